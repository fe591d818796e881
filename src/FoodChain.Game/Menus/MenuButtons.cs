using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>The main menu: locations, their locks and the sound switch.</summary>
public sealed class MenuButtons : Behaviour
{
    /// <summary>Settings key of the location chosen in the main menu: 1 World, 2 Cave.</summary>
    public static readonly string PlayLevel = "PlayLevel";
}
