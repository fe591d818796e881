using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>
/// On an end menu, shows the button that watches the round just played only in a run that keeps replays. It looks when
/// the menu is first shown, since the host may hand the session its replays after the round's scene was built.
/// </summary>
public sealed class WatchOffer : Behaviour
{
    public SceneObject? button;

    protected override void Start() => button?.SetActive(GameSession.Of(Engine).Replays is not null);
}
