using FoodChain.Game.Creatures;
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Round;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Settings;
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
    private static readonly Lazy<ulong> Computed = new(Compute);

    public static ulong Value => Computed.Value;

    private static ulong Compute()
    {
        var hash = new Fnv1a();
        foreach (var form in Forms.All)
        {
            hash.Add(form.Number);
            hash.Add(form.Tag);
            hash.Add(form.LowestExperience);
            hash.Add(form.HighestExperience);
            hash.Add(form.BarMaximum);
            hash.Add(form.CameraSize ?? -1f);
            hash.Add(form.InterstitialFirst ? 1 : 0);
            hash.Add(SpawnBands.DrawRange(form.Number));
        }
        foreach (var kind in Kinds.All)
        {
            hash.Add(kind.Number);
            hash.Add(kind.RewardWorld);
            hash.Add(kind.RewardCave);
            hash.Add(kind.EntryOffset);
        }
        foreach (var location in (ReadOnlySpan<SpawnLocation>)[SpawnLocation.World, SpawnLocation.Cave])
        {
            for (var kind = 1; kind <= Forms.Count; kind++)
            {
                var respawn = location.RespawnTime(kind);
                hash.Add(respawn.Min);
                hash.Add(respawn.Max);
                for (var form = 1; form <= Forms.Count; form++)
                {
                    AddBand(ref hash, location.Right.Get(kind, form));
                    AddBand(ref hash, location.Left.Get(kind, form));
                }
            }
        }
        hash.Add(Forms.TopExperience);
        hash.Add(Roulette.Icons);
        hash.Add(Roulette.FirstPrizeForm);
        hash.Add(Roulette.LastPrizeForm);
        hash.Add(PhysicsWorld.StepSeconds);
        hash.Add(GameClock.MaxFrameSeconds);
        hash.Add(SimulatedAdsClient.AdLengthSeconds);
        hash.Add(Enemy.EatenSeconds);
        hash.Add(CreatureSpawner.LeftDelaySeconds);
        hash.Add(RoulettePrizeNotice.Seconds);
        hash.Add(FormChangeFlourish.Seconds);
        hash.Add(FadingNotice.NotReadySeconds);
        return hash.Value;
    }

    private static void AddBand(ref Fnv1a hash, SpawnBand band)
    {
        hash.Add(band.Low);
        hash.Add(band.Upper);
    }
}
