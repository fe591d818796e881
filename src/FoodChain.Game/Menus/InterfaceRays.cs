using FoodChain.Game.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>
/// The roulette's prize line and the ranking board's highlight look for the interface's own boxes only, so a creature
/// or the player standing on the line in the field cannot hide the icon or the row drawn there.
/// </summary>
internal static class InterfaceRays
{
    public const uint Mask = 1u << SceneChoices.InterfaceContactLayer;
}
