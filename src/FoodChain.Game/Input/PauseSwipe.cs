using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Input;

/// <summary>The pause menu: a swipe on it closes it and lets the game run again.</summary>
public sealed class PauseSwipe : Behaviour, IDragReceiver
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public SceneObject? PauseMenu;

    public void OnBeginDrag()
    {
        PauseMenu?.SetActive(false);
        round.Resume();
    }

    public void OnDrag() { }
}
