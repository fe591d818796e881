using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.Replays;

/// <summary>
/// A checkpoint: a hash of where a round stands (its values and phase, the game time, the player's creature and every
/// creature on the field, kind by kind in creation order, with positions and velocities bit for bit). It reads no
/// object id, which differs between an engine that played a menu first and one that did not. FNV-1a, the same in
/// every process.
/// </summary>
public static class RoundHash
{
    public static ulong Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var hash = new Fnv1a();
        var scene = engine.Scene;
        hash.Add(engine.Clock.GameTime);
        var player = scene.FindBehaviour<Player>();
        if (player?.round is { } round)
        {
            hash.Add(round.Location);
            hash.Add((int)round.Phase);
            hash.Add(round.status);
            hash.Add(round.exp);
            hash.Add(round.current);
            hash.Add(round.heart);
            hash.Add(round.Counter);
            hash.Add(round.maximum);
            hash.Add((round.Lose ? 1 : 0) | (round.LoseStop ? 2 : 0) | (round.DamageLevelUp ? 4 : 0) | (round.DetectionSwipe ? 8 : 0)
                | (round.isDamage ? 16 : 0));
            if (round.status is >= 1 and <= Forms.Count && player.forms[round.status] is { } shown) MixObject(ref hash, shown);
        }
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            foreach (var listed in scene.Tagged(Forms.Get(kind).Tag))
            {
                if (!FieldCreatures.IsOnField(listed, kind)) continue;
                hash.Add(kind);
                MixObject(ref hash, listed);
            }
        }
        return hash.Value;
    }

    private static void MixObject(ref Fnv1a hash, SceneObject thing)
    {
        var position = thing.Transform.Position;
        hash.Add(position.X);
        hash.Add(position.Y);
        hash.Add(position.Z);
        var velocity = thing.GetComponent<Body>()?.Velocity ?? Vector2.Zero;
        hash.Add(velocity.X);
        hash.Add(velocity.Y);
    }
}
