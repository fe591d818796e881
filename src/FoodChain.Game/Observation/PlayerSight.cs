using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;

namespace FoodChain.Game.Observation;

/// <summary>The player's creature: the object of the current form, once the round has begun.</summary>
internal static class PlayerSight
{
    public static bool TryRead(Player player, out SeenPlayer seen)
    {
        var form = player.round.status;
        if (form is < 1 or > Forms.Count || player.forms[form] is not { } shown)
        {
            seen = default;
            return false;
        }
        var p = shown.Transform.Position;
        seen = new SeenPlayer(new Vector2(p.X, p.Y), (shown.GetComponent<ContactBox>()?.Size ?? Vector2.One) * 0.5f);
        return true;
    }
}
