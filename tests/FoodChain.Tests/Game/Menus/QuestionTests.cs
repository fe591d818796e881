using FoodChain.Game;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

/// <summary>The questions asked before leaving: Quit in the main menu, and back from an end menu.</summary>
public class QuestionTests
{
    private static GameHarness MainMenu()
    {
        var game = new GameHarness(scene: GameSetup.MenuScene, location: 1);
        game.Frames();
        return game;
    }

    /// <summary>Esc asks; only yes quits, and no, a second Esc or Enter on the answer chosen first leave the menu as it was.</summary>
    [Theory]
    [InlineData(new[] { MenuKeys.Back }, true, false)]
    [InlineData(new[] { MenuKeys.Back, MenuKeys.Back }, false, false)]
    [InlineData(new[] { MenuKeys.Back, MenuKeys.Confirm }, false, false)]
    [InlineData(new[] { MenuKeys.Back, MenuKeys.Left, MenuKeys.Confirm }, false, true)]
    [InlineData(new[] { MenuKeys.Back, MenuKeys.Left, MenuKeys.Right, MenuKeys.Confirm }, false, false)]
    public void Esc_in_the_main_menu_asks_whether_to_quit(MenuKeys[] presses, bool asking, bool quits)
    {
        var game = MainMenu();
        foreach (var keys in presses) game.Press(keys);
        Assert.Equal((asking, quits), (game.Scene.FindObject("QuitQuestion")!.ActiveSelf, game.Engine.QuitRequested));
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
    }

    [Fact]
    public void Quit_is_reached_by_the_keys_and_by_the_mouse_and_the_round_does_not_start_under_the_question()
    {
        var game = MainMenu();
        game.Press(MenuKeys.Down);
        Assert.True(game.Scene.FindObject("QuitButtonFocus")!.ActiveSelf);
        game.Press(MenuKeys.Confirm);
        var question = game.Scene.FindObject("QuitQuestion")!;
        Assert.True(question.ActiveSelf);
        // A swipe over the question is not the menu's swipe.
        game.Swipe(question.Under("Panel"));
        game.Frames();
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        game.Tap(question.Under("NoButton"));
        Assert.False(question.ActiveSelf || game.Engine.QuitRequested);

        game.Tap(game.Scene.FindObject("QuitButton")!);
        game.Tap(question.Under("YesButton"));
        Assert.True(game.Engine.QuitRequested);
    }

    public enum End
    {
        Lost,
        Won,
        Ranked,
    }

    /// <summary>Plays from form 1 and ends the round the given way; the menu of that end is shown.</summary>
    internal static SceneObject Ended(GameHarness game, End end)
    {
        game.BeginAtForm1();
        if (end == End.Won)
        {
            game.Round.exp = Forms.TopExperience + 1;
            game.Frames(3);
            return game.Player.WinMenu!;
        }
        game.Round.heart = 0;
        game.FramesUntil(() => game.Player.LoseMenu!.ActiveSelf);
        game.Frames();
        if (end == End.Lost) return game.Player.LoseMenu!;
        game.Tap(game.Player.LoseMenu!.Under("RankingButton"));
        return game.Scene.FindBehaviour<ButtonManager>()!.RankingMenu!;
    }

    /// <summary>On every end menu Esc asks before the main menu; Esc again is no, and the menu is still there.</summary>
    [Theory]
    [InlineData(End.Lost, "The revive offer and summary go")]
    [InlineData(End.Won, "This round's summary goes")]
    [InlineData(End.Ranked, "")]
    public void Esc_on_an_end_menu_asks_and_a_second_esc_stays(End end, string detail)
    {
        var game = new GameHarness();
        var menu = Ended(game, end);
        var question = game.Scene.FindObject("LeaveQuestion")!;
        game.Press(MenuKeys.Back);
        game.Frames(3);
        Assert.True(question.ActiveSelf && menu.ActiveSelf);
        Assert.Equal(detail, question.Under("Detail").GetComponent<TextWidget>()!.Text);
        game.Press(MenuKeys.Back);
        game.Frames(3);
        Assert.False(question.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);

        game.Press(MenuKeys.Back);
        game.Tap(question.Under("YesButton"));
        game.Frames();
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
    }

    [Fact]
    public void A_quit_asked_for_in_a_headless_run_ends_the_run_there()
    {
        var game = MainMenu();
        var stats = new FoodChain.Host.FrameStats();
        game.Engine.RequestQuit();
        FoodChain.Host.HeadlessRunner.Run(game.Engine, 100, stats, new FoodChain.Host.RunCompanions());
        Assert.Equal(0, stats.Frames);
    }
}
