using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Observation;

/// <summary>
/// The creatures and heal pickups on the field, as drawn: where each is, its speed and line, and its contact box
/// scaled as the creature is. One that is being eaten has lost its box and is left out.
/// </summary>
internal static class FieldSight
{
    private const string PickupTag = "Heal";

    public static void ReadCreatures(Scene scene, List<SeenCreature> into)
    {
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            foreach (var creature in scene.Tagged(Forms.Get(kind).Tag))
            {
                if (!FieldCreatures.IsOnField(creature, kind)) continue;
                if (!TryRead(creature, out var place, out var velocity, out var half)) continue;
                into.Add(new SeenCreature(creature.Id, kind, place, velocity, half));
            }
        }
    }

    public static void ReadPickups(Scene scene, List<SeenPickup> into)
    {
        foreach (var pickup in scene.Tagged(PickupTag))
        {
            if (pickup.IsDestroyed || pickup.Parent is not null || !pickup.ActiveSelf) continue;
            if (TryRead(pickup, out var place, out var velocity, out var half)) into.Add(new SeenPickup(place, velocity, half));
        }
    }

    private static bool TryRead(SceneObject thing, out Vector2 place, out Vector2 velocity, out Vector2 half)
    {
        var p = thing.Transform.Position;
        place = new Vector2(p.X, p.Y);
        var (box, body) = BoxAndBody(thing);
        if (box is not { IsRemoved: false })
        {
            velocity = half = Vector2.Zero;
            return false;
        }
        velocity = body?.Velocity ?? Vector2.Zero;
        var scale = thing.Transform.LossyScale;
        half = new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y)) * 0.5f;
        return true;
    }

    /// <summary>The first contact box and first body, in one walk over the components.</summary>
    private static (ContactBox? Box, Body? Body) BoxAndBody(SceneObject thing)
    {
        ContactBox? box = null;
        Body? body = null;
        foreach (var component in thing.Components)
        {
            if (component is ContactBox isBox) box ??= isBox;
            else if (component is Body isBody) body ??= isBody;
            if (box is not null && body is not null) break;
        }
        return (box, body);
    }
}
