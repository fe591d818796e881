using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>Frames the location button of the stored choice, so the player sees where the swipe will take them.</summary>
public sealed class LocationHighlight : Behaviour
{
    /// <summary>The frame of each location, by its number (1 World, 2 Cave).</summary>
    public readonly SceneObject?[] frames = new SceneObject?[3];

    protected override void Update()
    {
        var chosen = Engine.Settings.GetInt(MenuButtons.PlayLevel);
        for (var location = 1; location < frames.Length; location++) frames[location]?.SetActive(location == chosen);
    }
}
