using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;

namespace FoodChain.Game.Observation;

/// <summary>The player's creature: the object of the current form, once the round has begun.</summary>
internal static class PlayerSight
{
    public static bool TryRead(Player player, Vector2 fieldCorner, double now, out SeenPlayer seen, out float untouchableSeconds)
    {
        var form = player.round.status;
        untouchableSeconds = 0f;
        if (form is < 1 or > Forms.Count || player.forms[form] is not { } shown)
        {
            seen = default;
            return false;
        }
        var p = shown.Transform.Position;
        // Until the form has been kept inside once, it may stand anywhere on the field.
        var room = shown.GetComponent<StayInside>() is { Room: { Width: > 0f } kept } ? kept
            : new Bounds(-fieldCorner.X, -fieldCorner.Y, fieldCorner.X, fieldCorner.Y);
        seen = new SeenPlayer(new Vector2(p.X, p.Y), (shown.GetComponent<ContactBox>()?.Size ?? Vector2.One) * 0.5f, room);
        if (player.round.DamageLevelUp && shown.GetComponent<PlayerController>() is { } controller)
        {
            untouchableSeconds = (float)Math.Max(0d, controller.BlinkEndsAt - now);
        }
        return true;
    }
}
