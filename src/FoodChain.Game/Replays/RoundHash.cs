using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Replays;

/// <summary>
/// A checkpoint: a hash of where a round stands (its values and phase, the game time, the player's creature and every
/// creature on the field, kind by kind in creation order, with positions and velocities bit for bit). It reads no
/// object id, which differs between an engine that played a menu first and one that did not. FNV-1a, the same in
/// every process.
/// </summary>
public static class RoundHash
{
    private const ulong Start = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static ulong Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var hash = Start;
        var scene = engine.Scene;
        Mix(ref hash, engine.Clock.GameTime);
        var player = scene.FindBehaviour<Player>();
        if (player?.round is { } round)
        {
            Mix(ref hash, round.Location);
            Mix(ref hash, (int)round.Phase);
            Mix(ref hash, round.status);
            Mix(ref hash, round.exp);
            Mix(ref hash, round.current);
            Mix(ref hash, round.heart);
            Mix(ref hash, round.Counter);
            Mix(ref hash, round.maximum);
            Mix(ref hash, (round.Lose ? 1 : 0) | (round.LoseStop ? 2 : 0) | (round.DamageLevelUp ? 4 : 0) | (round.DetectionSwipe ? 8 : 0)
                | (round.isDamage ? 16 : 0));
            if (round.status is >= 1 and <= Forms.Count && player.forms[round.status] is { } shown) MixObject(ref hash, shown);
        }
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            foreach (var listed in scene.Tagged(Forms.Get(kind).Tag))
            {
                if (!FieldCreatures.IsOnField(listed, kind)) continue;
                Mix(ref hash, kind);
                MixObject(ref hash, listed);
            }
        }
        return hash;
    }

    private static void MixObject(ref ulong hash, SceneObject thing)
    {
        var position = thing.Transform.Position;
        Mix(ref hash, position.X);
        Mix(ref hash, position.Y);
        Mix(ref hash, position.Z);
        var velocity = thing.GetComponent<Body>()?.Velocity ?? Vector2.Zero;
        Mix(ref hash, velocity.X);
        Mix(ref hash, velocity.Y);
    }

    private static void Mix(ref ulong hash, float value) => Mix(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Mix(ref ulong hash, double value)
    {
        var bits = BitConverter.DoubleToInt64Bits(value);
        Mix(ref hash, (int)bits);
        Mix(ref hash, (int)(bits >> 32));
    }

    private static void Mix(ref ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash = (hash ^ (byte)(value >> (8 * i))) * Prime;
        }
    }
}
