using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Input;

/// <summary>The tutorial: the round waits behind it, and a swipe on it opens the reward roulette.</summary>
public sealed class TutorialSwipe : Behaviour, IDragReceiver
{
    public SceneObject? TutorialMenu;
    public SceneObject? RouletteMenu;

    protected override void Update() => Engine.TimeScale = 0f;

    public void OnBeginDrag()
    {
        TutorialMenu?.SetActive(false);
        RouletteMenu?.SetActive(true);
    }

    public void OnDrag() { }
}
