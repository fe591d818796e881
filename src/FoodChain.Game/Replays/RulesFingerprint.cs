using FoodChain.Game.Creatures;
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Round;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Replays;

/// <summary>
/// A fixed hash (FNV-1a over the values' bits) of the tables and timings the rules play by: the forms and their
/// experience ranges, the kinds' rewards, every spawn band and respawn range of both locations, the draw ranges, the
/// roulette's prizes and the timings of the frame, the advertisement and the round's notices. A replay made under
/// other rules has another fingerprint and is not played: its input would not mean the same round.
/// </summary>
public static class RulesFingerprint
{
    private const ulong Start = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    private static readonly Lazy<ulong> Computed = new(Compute);

    public static ulong Value => Computed.Value;

    private static ulong Compute()
    {
        var hash = Start;
        foreach (var form in Forms.All)
        {
            Mix(ref hash, form.Number);
            Mix(ref hash, form.Tag);
            Mix(ref hash, form.LowestExperience);
            Mix(ref hash, form.HighestExperience);
            Mix(ref hash, form.BarMaximum);
            Mix(ref hash, form.CameraSize ?? -1f);
            Mix(ref hash, form.InterstitialFirst ? 1 : 0);
            Mix(ref hash, SpawnBands.DrawRange(form.Number));
        }
        foreach (var kind in Kinds.All)
        {
            Mix(ref hash, kind.Number);
            Mix(ref hash, kind.RewardWorld);
            Mix(ref hash, kind.RewardCave);
            Mix(ref hash, kind.EntryOffset);
        }
        foreach (var location in (ReadOnlySpan<SpawnLocation>)[SpawnLocation.World, SpawnLocation.Cave])
        {
            for (var kind = 1; kind <= Forms.Count; kind++)
            {
                var respawn = location.RespawnTime(kind);
                Mix(ref hash, respawn.Min);
                Mix(ref hash, respawn.Max);
                for (var form = 1; form <= Forms.Count; form++)
                {
                    Mix(ref hash, location.Right.Get(kind, form));
                    Mix(ref hash, location.Left.Get(kind, form));
                }
            }
        }
        Mix(ref hash, Forms.TopExperience);
        Mix(ref hash, Roulette.Icons);
        Mix(ref hash, Roulette.FirstPrizeForm);
        Mix(ref hash, Roulette.LastPrizeForm);
        Mix(ref hash, PhysicsWorld.StepSeconds);
        Mix(ref hash, GameClock.MaxFrameSeconds);
        Mix(ref hash, SimulatedAdsClient.AdLengthSeconds);
        Mix(ref hash, Enemy.EatenSeconds);
        Mix(ref hash, CreatureSpawner.LeftDelaySeconds);
        Mix(ref hash, RoulettePrizeNotice.Seconds);
        Mix(ref hash, FormChangeFlourish.Seconds);
        Mix(ref hash, FadingNotice.NotReadySeconds);
        return hash;
    }

    private static void Mix(ref ulong hash, SpawnBand band)
    {
        Mix(ref hash, band.Low);
        Mix(ref hash, band.Upper);
    }

    private static void Mix(ref ulong hash, string text)
    {
        foreach (var c in text) Mix(ref hash, c);
    }

    private static void Mix(ref ulong hash, float value) => Mix(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Mix(ref ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash = (hash ^ (byte)(value >> (8 * i))) * Prime;
        }
    }
}
