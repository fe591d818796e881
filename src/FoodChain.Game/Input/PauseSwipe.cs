using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Input;

/// <summary>The pause menu: a swipe on it closes it and lets the game run again.</summary>
public sealed class PauseSwipe : Behaviour, IDragReceiver
{
    public SceneObject? PauseMenu;

    public void OnBeginDrag()
    {
        PauseMenu?.SetActive(false);
        Engine.TimeScale = 1f;
    }

    public void OnDrag() { }
}
