using FoodChain.Game.Art;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Scenes;

/// <summary>
/// The round's interface on a 1280x720 reference screen scaled by height: the playing screen's pieces (layer 0), the
/// damage flash over the field (layer 5) and the menus over both (layer 10), every menu hidden at first.
/// </summary>
public static class RoundInterface
{
    public static RoundInterfaceParts Build(Scene scene, GameContent content, int location)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var (hearts, pause) = RoundHud.Build(scene, content);
        var dragHint = SwipeMenus.BuildDragHint(scene, content, location);
        var damage = InterfaceKit.FullScreen(scene, "DamageEffect", null, InterfaceStyle.DamageLayer);
        var damageEffect = InterfaceKit.AddImage(damage, content.Picture(PictureNames.White), Rgba.Clear);

        var lose = EndMenus.BuildLose(scene, content);
        var win = EndMenus.BuildWin(scene, content);
        var ranking = EndMenus.BuildRanking(scene, content);
        var (pauseMenu, pauseSwipe) = SwipeMenus.BuildPause(scene, content);
        var (tutorial, tutorialSwipe) = SwipeMenus.BuildTutorial(scene, content);
        var roulette = RouletteMenuLayout.Build(scene, content);

        SceneObject[] hidden = [dragHint, lose.Menu, win.Menu, ranking.Menu, pauseMenu, tutorial, roulette.Menu];
        foreach (var menu in hidden) menu.SetActive(false);

        return new RoundInterfaceParts
        {
            heart1 = hearts[1],
            heart2 = hearts[2],
            heart3 = hearts[3],
            DamageEffect = damageEffect,
            LoseMenu = lose.Menu,
            WinMenu = win.Menu,
            RouletteMenu = roulette.Menu,
            TutorialMenu = tutorial,
            SwipeMenu = dragHint,
            RankingMenu = ranking.Menu,
            PauseMenu = pauseMenu,
            WatchAd = lose.WatchAd,
            Revive = lose.Revive,
            ReviveButton = lose.ReviveButton,
            LoseRankingButton = lose.Buttons.Ranking,
            LoseRetryButton = lose.Buttons.Retry,
            LoseMenuButton = lose.Buttons.Menu,
            WinRankingButton = win.Buttons.Ranking,
            WinRetryButton = win.Buttons.Retry,
            WinMenuButton = win.Buttons.Menu,
            RankingRetryButton = ranking.Retry,
            RankingMenuButton = ranking.ToMenu,
            PauseButton = pause,
            RouletteWatchButton = roulette.Watch,
            RouletteCloseButton = roulette.Close,
            RouletteStripArea = roulette.StripArea,
            TutorialSwipeArea = tutorialSwipe,
            PauseSwipeArea = pauseSwipe,
            RankingBoard = ranking.Board,
        };
    }
}
