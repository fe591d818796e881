/*
 * Plays the swipes that move the game on: from the main menu into a round, from the tutorial to
 * the roulette, and from the pause menu back to play. The tests run the whole game through
 * GameHarness, with PlayerHand pressing, moving and releasing on named widgets. Most of them pair
 * a swipe with a tap on the same area, because a tap must change nothing. Time scale shows whether
 * the game is frozen.
 */
using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Ads;

namespace FoodChain.Tests.Game.Input;

public class SwipeTests
{
    private const string Banner = "Banner_Android";

    /// <summary>The main menu with its banner up.</summary>
    private static GameHarness MenuWithBanner(int location)
    {
        var ads = new ScriptedAdsClient();
        ads.SetReady(Banner, true);
        var game = new GameHarness(scene: GameSetup.MenuScene, location: location, ads: ads);
        game.Frames();
        // Proves the banner is up first; otherwise the later checks that it was hidden could pass
        // without it ever showing.
        Assert.Equal((true, Banner), (ads.IsBannerShown, ads.BannerPlacement));
        return game;
    }

    /// <summary>
    /// Locations 1 and 2 have scenes of their own. With 0 or 5 the game stays on the menu scene,
    /// yet the swipe still hides the banner.
    /// </summary>
    [Theory]
    [InlineData(1, GameSetup.WorldScene)]
    [InlineData(2, GameSetup.CaveScene)]
    [InlineData(5, GameSetup.MenuScene)]
    [InlineData(0, GameSetup.MenuScene)]
    public void The_menu_swipe_loads_the_stored_location_and_hides_the_banner(int location, string loaded)
    {
        var game = MenuWithBanner(location);
        game.Swipe(game.Scene.FindObject("SwipeArea")!);
        Assert.Equal(loaded, game.Scene.Name);
        Assert.False(game.Scripted.IsBannerShown);
        Assert.Null(game.Scripted.BannerPlacement);
    }

    /// <summary>Direction and start play no part: a swipe that begins on a location tile is the menu's swipe too.</summary>
    [Theory]
    [InlineData("SwipeArea", 3f, 0f)]
    [InlineData("SwipeArea", -3f, -1f)]
    [InlineData("SwipeArea", 0f, -3f)]
    [InlineData("World", -2f, 2f)]
    [InlineData("Cave", 40f, 0f)]
    public void Any_swipe_past_the_threshold_starts_the_round(string from, float dx, float dy)
    {
        var game = MenuWithBanner(1);
        // Swipe takes four steps, so (3, 0) travels 12 in all and (-2, 2), the shortest case,
        // about 11.3.
        game.Swipe(game.Scene.FindObject(from)!, new Vector2(dx, dy));
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);
    }

    [Fact]
    public void A_tap_on_the_menu_neither_starts_the_round_nor_hides_the_banner()
    {
        var game = MenuWithBanner(1);
        game.Tap(game.Scene.FindObject("SwipeArea")!);
        game.Tap(game.Scene.FindObject("World")!);
        game.Frames();
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        Assert.True(game.Scripted.IsBannerShown);
    }

    [Fact]
    public void A_long_menu_swipe_starts_the_round_behind_its_tutorial_and_does_not_close_it()
    {
        var game = MenuWithBanner(1);
        var at = PlayerHand.CentreOf(game.Scene.FindObject("SwipeArea")!);
        game.Pointer(at, true);
        // The finger goes on for 240 in all, well after the swipe has been recognised, so the same
        // held press carries over into the new scene. The tutorial there must not take the rest of
        // it as its own swipe.
        for (var i = 1; i <= 30; i++) game.Pointer(at + new Vector2(0f, 8f * i), true);
        game.Pointer(at + new Vector2(0f, 240f), false);
        game.Frames();

        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);
        Assert.True(game.Player.TutorialMenu!.ActiveSelf);
        Assert.False(game.Player.RouletteMenu!.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);
    }

    [Fact]
    public void The_tutorial_freezes_every_tick_and_its_swipe_opens_the_roulette_which_keeps_time_frozen()
    {
        var game = new GameHarness();
        game.Frames();
        var tutorial = game.Player.TutorialMenu!;
        Assert.True(tutorial.ActiveSelf);
        for (var tick = 0; tick < 3; tick++)
        {
            // Time is set running again on each pass, so finding 0 afterwards shows that the
            // tutorial freezes it on every tick and not just once on opening.
            game.Engine.TimeScale = 1f;
            game.Frames();
            Assert.Equal(0f, game.Engine.TimeScale);
        }

        var area = tutorial.Under("TutorialSwipeArea");
        game.Tap(area);
        Assert.True(tutorial.ActiveSelf);
        Assert.False(game.Player.RouletteMenu!.ActiveSelf);

        game.Swipe(area, new Vector2(-5f, 0f));
        Assert.False(tutorial.ActiveSelf);
        Assert.True(game.Player.RouletteMenu.ActiveSelf);
        // The same trial for the roulette, which must hold time at 0 by itself now that the
        // tutorial is closed.
        game.Engine.TimeScale = 1f;
        game.Frames();
        Assert.Equal(0f, game.Engine.TimeScale);
        Assert.Equal(0, game.Round.status);
    }

    /// <summary>The pause button freezes the game even when something froze it already; only the swipe lets it run.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_button_freezes_and_only_a_swipe_on_the_pause_menu_lets_the_game_run(bool alreadyFrozen)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        // This case tells freezing from toggling: a button that merely flipped the time scale
        // would set the game running here.
        if (alreadyFrozen) game.Engine.TimeScale = 0f;
        var buttons = game.Scene.FindBehaviour<ButtonManager>()!;
        game.Tap(game.Scene.FindObject("PauseButton")!);
        var pause = buttons.PauseMenu!;
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);

        var area = pause.Under("PauseSwipeArea");
        game.Tap(area);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);

        game.Swipe(area, new Vector2(4f, -4f));
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, game.Engine.TimeScale);
    }
}
