/*
 * Drives the end menus of a round through the test harness and checks where their buttons lead:
 * main menu, retry, ranking and revive. A test usually gets a running round from Playing, then
 * forces its end through Ended or Lose, which write the round's own exp or heart and step frames
 * until the menu is up. It then taps buttons by object name and checks the scene, the game time
 * and which menu shows.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public class RoundMenuTests
{
    private const string Rewarded = "Rewarded_Android";

    public enum End
    {
        Lost,
        Won,
        Ranked,
    }

    /// <summary>
    /// Any location but 1 maps to the cave, so the tests' location 2 plays there.
    /// </summary>
    private static string SceneOf(int location) => location == 1 ? GameSetup.WorldScene : GameSetup.CaveScene;

    /// <summary>
    /// Scene and location agree here, and the advertisement's readiness is set before the round
    /// begins.
    /// </summary>
    private static GameHarness Playing(int location = 1, bool rewardedReady = false)
    {
        var game = new GameHarness(scene: SceneOf(location), location: location);
        game.Scripted.SetReady(Rewarded, rewardedReady);
        game.BeginAtForm1();
        return game;
    }

    private static ButtonManager Buttons(GameHarness game) => game.Scene.FindBehaviour<ButtonManager>()!;

    /// <summary>
    /// Setting heart to 0 is enough to lose; the 20 frames let the loss run until the menu is up.
    /// Callers can rely on a shown menu and stopped game time afterwards.
    /// </summary>
    private static void Lose(GameHarness game)
    {
        game.Round.heart = 0;
        game.Frames(20);
        Assert.True(game.Player.LoseMenu!.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);
    }

    /// <summary>The round ended the given way, with the menu of that end shown.</summary>
    private static SceneObject Ended(GameHarness game, End end)
    {
        if (end == End.Won)
        {
            game.Round.exp = Forms.TopExperience + 1;
            game.Frames(3);
            return game.Player.WinMenu!;
        }
        Lose(game);
        if (end == End.Lost) return game.Player.LoseMenu!;
        // The ranking is reached through the lose menu, so Ranked means a lost round here.
        game.Tap(game.Player.LoseMenu!.Under("RankingButton"));
        return Buttons(game).RankingMenu!;
    }

    public static TheoryData<int, End> EveryEndOfEveryLocation => new()
    {
        { 1, End.Lost }, { 1, End.Won }, { 1, End.Ranked },
        { 2, End.Lost }, { 2, End.Won }, { 2, End.Ranked },
    };

    [Theory]
    [MemberData(nameof(EveryEndOfEveryLocation))]
    public void Menu_starts_the_main_menu_with_time_running(int location, End end)
    {
        var game = Playing(location);
        var menu = Ended(game, end);
        Assert.True(menu.ActiveSelf);
        // Time must stand still first, or the check for 1 after the tap would prove nothing.
        Assert.Equal(0f, game.Engine.TimeScale);

        game.Tap(menu.Under("MenuButton"));
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        Assert.Equal(1f, game.Engine.TimeScale);
        // A few more frames show that nothing in the menu scene stops time again.
        game.Frames(5);
        Assert.Equal(1f, game.Engine.TimeScale);
    }

    /// <summary>Each round scene offers the retry of its own location, and the retry leaves game time as it was.</summary>
    [Theory]
    [MemberData(nameof(EveryEndOfEveryLocation))]
    public void Retry_reloads_the_location_of_the_round(int location, End end)
    {
        var game = Playing(location);
        var menu = Ended(game, end);
        // The retried scene has the same name as the old one, so only a different instance proves
        // a reload.
        var before = game.Scene;

        game.Tap(menu.Under("RetryButton"));
        Assert.NotSame(before, game.Scene);
        Assert.Equal(SceneOf(location), game.Scene.Name);
        Assert.Equal(0f, game.Engine.TimeScale);
    }

    [Theory]
    [InlineData(GameSetup.WorldScene, false, GameSetup.WorldScene)]
    [InlineData(GameSetup.WorldScene, true, GameSetup.CaveScene)]
    [InlineData(GameSetup.CaveScene, false, GameSetup.WorldScene)]
    [InlineData(GameSetup.CaveScene, true, GameSetup.CaveScene)]
    public void Retry_always_loads_the_world_and_Retry2_the_cave_whatever_was_chosen(string from, bool second, string loaded)
    {
        // The location is set to the opposite of the scene. From the world with location 2, Retry
        // must still load the world, so a retry that followed the chosen location would fail.
        var game = new GameHarness(scene: from, location: from == GameSetup.WorldScene ? 2 : 1);
        game.Frames();
        if (second) Buttons(game).Retry2();
        else Buttons(game).Retry();
        game.Frames();
        Assert.Equal(loaded, game.Scene.Name);
    }

    [Theory]
    [InlineData(End.Lost)]
    [InlineData(End.Won)]
    public void The_ranking_button_swaps_the_end_menu_for_the_ranking(End end)
    {
        var game = Playing();
        var menu = Ended(game, end);
        var ranking = Buttons(game).RankingMenu!;
        Assert.False(ranking.ActiveSelf);

        game.Tap(menu.Under("RankingButton"));
        Assert.False(menu.ActiveSelf);
        Assert.True(ranking.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);
    }

    [Fact]
    public void A_revive_taken_is_gone_for_the_rest_of_the_round_and_back_in_the_next()
    {
        var game = Playing(rewardedReady: true);
        Lose(game);
        var lose = game.Player.LoseMenu!;
        game.Tap(lose.Under("WatchAd"));
        Assert.Equal([Rewarded], game.Scripted.Shown);
        // FindObject also finds hidden objects, so null means the offer has left the scene, and
        // that already before the advertisement has finished.
        Assert.Null(game.Scene.FindObject("WatchAd"));
        Assert.Null(game.Scene.FindObject("Revive"));

        // The reward hangs on the Finished result: three hearts, time running and the lose menu
        // gone.
        game.Scripted.Finish(Rewarded, ShowResult.Finished);
        game.Frames();
        Assert.False(lose.ActiveSelf);
        Assert.Equal((3, 1f), (game.Round.heart, game.Engine.TimeScale));

        Lose(game);
        Assert.Null(game.Scene.FindObject("WatchAd"));
        Assert.Null(game.Scene.FindObject("Revive"));
        Assert.True(lose.Under("RetryButton").ActiveInHierarchy);

        // The offer belongs to the scene's round, so a freshly loaded scene has it again.
        game.Tap(lose.Under("RetryButton"));
        game.Frames();
        Assert.NotNull(game.Scene.FindObject("WatchAd"));
        Assert.NotNull(game.Scene.FindObject("Revive"));
    }

    [Fact]
    public void A_revive_whose_advertisement_is_not_ready_stays_offered()
    {
        var game = Playing(rewardedReady: false);
        Lose(game);
        var lose = game.Player.LoseMenu!;
        game.Tap(lose.Under("WatchAd"));
        game.Frames();
        // With nothing ready the tap shows no advertisement and must not use up the single revive.
        Assert.Empty(game.Scripted.Shown);
        Assert.True(game.Scene.FindObject("WatchAd")!.ActiveInHierarchy);
        Assert.True(game.Scene.FindObject("Revive")!.ActiveInHierarchy);
        Assert.True(lose.ActiveSelf);
    }
}
