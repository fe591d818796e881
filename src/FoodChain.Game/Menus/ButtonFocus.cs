using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>The frame that shows a button is chosen, by the menu keys or under the pointer.</summary>
public sealed class ButtonFocus : Component
{
    public SceneObject? Frame;
}
