using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Input;

/// <summary>The tutorial: the round waits behind it, and a swipe on it opens the reward roulette.</summary>
public sealed class TutorialSwipe : Behaviour, IDragReceiver
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public SceneObject? TutorialMenu;
    public SceneObject? RouletteMenu;

    protected override void Update() => round.Wait();

    public void OnBeginDrag()
    {
        TutorialMenu?.SetActive(false);
        RouletteMenu?.SetActive(true);
    }

    public void OnDrag() { }
}
