/*
 * Checks when PauseKey.Press may pause: only in a round being played with no menu up. On brings
 * the game to each menu the way a player would reach it, and the main theory then tries the key
 * there twice, once with time as the menu left it and once with time forced to run. Press returns
 * true when it paused, so a refusal must return false and leave both the time scale and the pause
 * menu as they were.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public class PauseKeyTests
{
    /// <summary>
    /// The menus that On can bring up, used as the theory's rows.
    /// </summary>
    public enum Screen
    {
        Tutorial,
        Roulette,
        Lost,
        Won,
        Ranking,
        Paused,
    }

    private static ButtonManager Buttons(GameHarness game) => game.Scene.FindBehaviour<ButtonManager>()!;

    private static GameHarness On(Screen screen)
    {
        switch (screen)
        {
            case Screen.Tutorial:
                {
                    var game = new GameHarness();
                    game.Frames(2);
                    Assert.True(game.Player.TutorialMenu!.ActiveSelf);
                    return game;
                }
            case Screen.Roulette:
                {
                    // Four lost rounds make the round open on the roulette, with no tutorial to
                    // close first.
                    var game = new GameHarness(lostRounds: 4);
                    game.Frames(2);
                    Assert.True(game.Player.RouletteMenu!.ActiveSelf);
                    return game;
                }
            default:
                {
                    var game = new GameHarness();
                    game.BeginAtForm1();
                    if (screen == Screen.Won)
                    {
                        // Experience past the top form wins the round, and a few frames bring up
                        // the win menu.
                        game.Round.exp = Forms.TopExperience + 1;
                        game.Frames(3);
                    }
                    else if (screen == Screen.Paused)
                    {
                        game.Tap(game.Scene.FindObject("PauseButton")!);
                    }
                    else
                    {
                        // Lost and Ranking share this path, because the ranking is opened from the
                        // lose menu. Twenty frames let that menu appear before its button is
                        // tapped.
                        game.Round.heart = 0;
                        game.Frames(20);
                        if (screen == Screen.Ranking) game.Tap(game.Player.LoseMenu!.Under("RankingButton"));
                    }
                    return game;
                }
        }
    }

    [Fact]
    public void Esc_pauses_a_round_being_played()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        game.Frames(10);

        Assert.True(PauseKey.Press(game.Engine));
        Assert.True(Buttons(game).PauseMenu!.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);
        // Further frames must not set time going again: the pause has to hold, not only start.
        game.Frames(10);
        Assert.Equal(0f, game.Engine.TimeScale);
    }

    /// <summary>Each menu on its own keeps Esc out, even at a moment when game time happens to run behind it.</summary>
    [Theory]
    [InlineData(Screen.Tutorial, false)]
    [InlineData(Screen.Tutorial, true)]
    [InlineData(Screen.Roulette, false)]
    [InlineData(Screen.Roulette, true)]
    [InlineData(Screen.Lost, false)]
    [InlineData(Screen.Lost, true)]
    [InlineData(Screen.Won, false)]
    [InlineData(Screen.Won, true)]
    [InlineData(Screen.Ranking, false)]
    [InlineData(Screen.Ranking, true)]
    [InlineData(Screen.Paused, false)]
    [InlineData(Screen.Paused, true)]
    public void Esc_does_nothing_while_a_menu_is_up(Screen screen, bool timeRunning)
    {
        var game = On(screen);
        // Running time and a started round remove the other signs that play has stopped, so only
        // the open menu itself can keep the key out.
        if (timeRunning)
        {
            game.Engine.TimeScale = 1f;
            if (game.Round.status == 0) game.Round.status = 1;
        }
        // Read after the override, so the comparison is with the state that the key really met.
        var scale = game.Engine.TimeScale;
        var paused = Buttons(game).PauseMenu!.ActiveSelf;

        Assert.False(PauseKey.Press(game.Engine));
        Assert.Equal(scale, game.Engine.TimeScale);
        Assert.Equal(paused, Buttons(game).PauseMenu!.ActiveSelf);
    }

    [Fact]
    public void Esc_does_nothing_in_the_main_menu_even_after_a_round()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        Buttons(game).Menu();
        game.Frames(2);
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        // The status still says a round is on although its scene is gone, so the key can't rely on
        // the status alone to refuse here.
        Assert.Equal(1, game.Round.status);

        Assert.False(PauseKey.Press(game.Engine));
        Assert.Equal(1f, game.Engine.TimeScale);
    }
}
