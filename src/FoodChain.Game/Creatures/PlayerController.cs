using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>The player's side of a touch between a form and a creature.</summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>A damage has happened since the last round tick.</summary>
    public static bool isDamage;
}
