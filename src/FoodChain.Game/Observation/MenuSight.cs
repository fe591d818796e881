using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Observation;

/// <summary>
/// Which menu is over the screen. Menus may stand over one another (the pause over the roulette, say); the one named
/// is the first shown of tutorial, roulette, lose, ranking, win and pause, the order in which a player deals with them.
/// </summary>
internal static class MenuSight
{
    /// <summary>The menu, the object its buttons are laid under, and the round's player behaviour when a round is on screen.</summary>
    public readonly record struct Shown(ShownMenu Menu, SceneObject? Root, bool RouletteSpinning, Player? Player);

    public static Shown Of(Scene scene)
    {
        var player = scene.FindBehaviour<Player>();
        if (player is null)
        {
            var swipe = scene.FindBehaviour<SwipeDetection>();
            return swipe is null ? default : new Shown(ShownMenu.Main, swipe.Object, false, null);
        }
        if (IsShown(player.TutorialMenu) && scene.FindBehaviour<TutorialSwipe>()?.GetComponent<UiRect>() is not null)
            return new Shown(ShownMenu.Tutorial, player.TutorialMenu, false, player);
        if (IsShown(player.RouletteMenu) && scene.FindBehaviour<Roulette>() is { } roulette)
            return new Shown(ShownMenu.Roulette, player.RouletteMenu, roulette.RouletteOpen, player);
        if (IsShown(player.LoseMenu)) return new Shown(ShownMenu.Lose, player.LoseMenu, false, player);
        var buttons = scene.FindBehaviour<ButtonManager>();
        if (IsShown(buttons?.RankingMenu)) return new Shown(ShownMenu.Ranking, buttons!.RankingMenu, false, player);
        if (IsShown(player.WinMenu)) return new Shown(ShownMenu.Win, player.WinMenu, false, player);
        if (IsShown(buttons?.PauseMenu)) return new Shown(ShownMenu.Pause, buttons!.PauseMenu, false, player);
        return new Shown(ShownMenu.None, null, false, player);
    }

    private static bool IsShown(SceneObject? menu) => menu is { IsDestroyed: false } && menu.ActiveInHierarchy;
}
