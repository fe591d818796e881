/*
 * Plays the menus with keys alone: the main menu, the tutorial, the roulette, the lose menu and
 * its leave question. GameHarness.Press sends one menu key, and the tests then read which button
 * is chosen, which focus frame is active, what is stored and which scene is loaded. A frame is run
 * after a menu opens so that its key handling is ready before the next press. Retrying loads a
 * scene of the same name, so a new round is recognised by a different Player instance.
 */
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Input;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public class MenuKeysTests
{
    /// <summary>
    /// SwipeArea is the object that holds the main menu's key choice, so this helper only works in
    /// that scene.
    /// </summary>
    private static string? ChosenName(GameHarness game) => game.Scene.FindObject("SwipeArea")!.ChosenButton();

    /// <summary>
    /// A button's frame is a separate object named after it with "Focus" added, as in "WorldFocus".
    /// </summary>
    private static bool Framed(GameHarness game, string name) => game.Scene.FindObject(name + "Focus")!.ActiveSelf;

    private static string Hint(GameHarness game) => game.Scene.FindObject("LockedHint")!.GetComponent<TextWidget>()!.Text;

    [Fact]
    public void In_the_main_menu_the_arrows_walk_the_locations_and_a_locked_one_says_how_it_opens()
    {
        // No location is stored, so the menu begins as on a first run, with the World chosen and
        // the rest locked.
        var game = new GameHarness(scene: GameSetup.MenuScene, location: null);
        game.Frames();
        Assert.Equal("World", ChosenName(game));
        Assert.True(Framed(game, "World"));

        game.Press(MenuKeys.Right);
        Assert.Equal("Cave", ChosenName(game));
        // The old frame must go as the new one comes, or two buttons would look chosen.
        Assert.True(Framed(game, "Cave") && !Framed(game, "World"));
        Assert.Equal("Win in the World to open the Cave", Hint(game));
        // A locked location is chosen, not picked: the round would still start in the World.
        Assert.Equal(1, game.Settings.GetInt(MenuButtons.PlayLevel));

        game.Press(MenuKeys.Right);
        Assert.Equal("Win in the Cave to open the Nether", Hint(game));
        // Two steps back from the Nether, by way of the Cave, reach the World. It is open, so the
        // hint has to be emptied and not left on its last text.
        game.Press(MenuKeys.Left);
        game.Press(MenuKeys.Left);
        Assert.Equal(("World", string.Empty), (ChosenName(game), Hint(game)));
    }

    [Fact]
    public void An_open_location_chosen_by_the_arrows_is_picked_and_confirm_starts_its_round()
    {
        var game = new GameHarness(scene: GameSetup.MenuScene, location: 1);
        // Level 2 opens the cave and must be stored before the first frame, when the menu reads
        // it.
        game.Settings.SetInt(Player.LocationLevel, 2);
        game.Frames();
        game.Press(MenuKeys.Right);
        // Moving onto an open location already stores it; confirm then only has to start the
        // round.
        Assert.Equal(2, game.Settings.GetInt(MenuButtons.PlayLevel));
        game.Press(MenuKeys.Confirm);
        Assert.Equal(GameSetup.CaveScene, game.Scene.Name);
    }

    [Fact]
    public void Up_reaches_the_switches_and_confirm_presses_them_there_instead_of_starting_the_round()
    {
        var game = new GameHarness(scene: GameSetup.MenuScene, location: 1);
        game.Frames();
        game.Press(MenuKeys.Up);
        Assert.Equal("ControlsSwitch", ChosenName(game));
        game.Press(MenuKeys.Confirm);
        Assert.Equal((int)ControlsChoice.FollowThePointer, game.Settings.GetInt(SettingsKeys.Controls.Name));
        Assert.Equal("FOLLOW THE POINTER", game.Scene.FindObject("ControlsSwitch")!.FindChild("Label")!.GetComponent<TextWidget>()!.Text);
        // Right passes the volume steps, which stand between the two switches.
        game.Press(MenuKeys.Right);
        Assert.Equal("Down", ChosenName(game));
        // The loop allows up to three more steps, so the test doesn't depend on how many volume
        // buttons lie between. The bound also stops it from running forever if the switch can't be
        // reached, and the next assertion then fails with the name it stopped on.
        for (var i = 0; i < 3 && ChosenName(game) != "SoundSwitch"; i++) game.Press(MenuKeys.Right);
        Assert.Equal("SoundSwitch", ChosenName(game));
        game.Press(MenuKeys.Confirm);
        Assert.Equal(1, game.Settings.GetInt(SettingsKeys.Muted.Name));
        // Confirm on a location would have loaded a round by now, so staying in the menu shows
        // that the presses went to the switches.
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
    }

    [Fact]
    public void A_round_is_begun_lost_and_retried_with_the_keys_alone()
    {
        var game = new GameHarness();
        game.Frames(2);
        Assert.True(game.Player.TutorialMenu!.ActiveSelf);
        game.Press(MenuKeys.Confirm);
        Assert.True(game.Player.RouletteMenu!.ActiveSelf);
        game.Frames();
        // The roulette offers its close first: Enter starts the round at form 1 without an advertisement.
        game.Press(MenuKeys.Confirm);
        Assert.False(game.Player.RouletteMenu!.ActiveSelf);
        Assert.Equal(1, game.Round.status);

        // The loss is forced by emptying the hearts. The wait runs until the lose menu is really
        // up, since it doesn't open at once.
        game.Round.heart = 0;
        game.FramesUntil(() => game.Player.LoseMenu!.ActiveSelf);
        game.Frames();
        // Kept to compare after the retry: the scene is the World before and after, so its name
        // alone can't show that a new round began.
        var round = game.Player;
        game.Press(MenuKeys.Confirm);
        game.Frames();
        Assert.NotSame(round, game.Player);
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);
    }

    [Fact]
    public void Back_closes_the_roulette_and_on_the_lose_menu_asks_before_leaving_with_the_offer()
    {
        // With four lost rounds behind it the round opens on the roulette without the tutorial, so
        // Back meets the roulette first.
        var game = new GameHarness(lostRounds: 4);
        game.Frames(2);
        Assert.True(game.Player.RouletteMenu!.ActiveSelf);
        game.Press(MenuKeys.Back);
        // Status 1 shows that closing the roulette also began the round, just as confirm does.
        Assert.Equal((false, 1), (game.Player.RouletteMenu!.ActiveSelf, game.Round.status));

        game.Round.heart = 0;
        game.FramesUntil(() => game.Player.LoseMenu!.ActiveSelf);
        var question = game.Scene.FindObject("LeaveQuestion")!;
        game.Press(MenuKeys.Back);
        game.Frames();
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);
        Assert.True(question.ActiveSelf);
        Assert.Equal("The revive offer and summary go", question.Under("Detail").GetComponent<TextWidget>()!.Text);
        // Back in the question is no: the lose menu stays with its offer.
        game.Press(MenuKeys.Back);
        Assert.False(question.ActiveSelf);
        Assert.True(game.Player.LoseMenu!.ActiveSelf && game.Player.LoseMenu.Under("WatchAd").ActiveSelf);
        // Back asks the question again, Left moves to the answer that leaves, and Confirm gives
        // it. Without the Left, Confirm would press the other answer.
        game.Press(MenuKeys.Back);
        game.Press(MenuKeys.Left);
        game.Press(MenuKeys.Confirm);
        game.Frames();
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
    }

    /// <summary>
    /// The lose menu shows with retry chosen while the pointer rests on its menu button: Enter presses what the keys
    /// chose, unless the pointer moved onto another button since, and a key chosen after that move wins again.
    /// </summary>
    [Theory]
    [InlineData(false, null, GameSetup.WorldScene)]
    [InlineData(true, null, GameSetup.MenuScene)]
    [InlineData(true, MenuKeys.Left, GameSetup.WorldScene)]
    public void Enter_presses_the_focused_button_and_the_pointer_takes_the_focus_only_by_moving(bool pointerMoves, MenuKeys? then, string loaded)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var toMenu = game.Player.LoseMenu!.Under("MenuButton");
        var over = PlayerHand.CentreOf(toMenu);
        // The pointer is laid on the menu button, unpressed, before the menu exists on screen.
        // When the menu opens it is already there without having moved, which must not take the
        // focus from retry.
        game.Pointer(over, false);
        game.Round.heart = 0;
        game.FramesUntil(() => game.Player.LoseMenu!.ActiveSelf);
        game.Frames();
        Assert.True(game.Player.LoseMenu!.Under("RetryButtonFocus").ActiveSelf);
        Assert.False(game.Player.LoseMenu!.Under("MenuButtonFocus").ActiveSelf);
        if (pointerMoves)
        {
            // Three units are enough to count as a move and still stay on the same button.
            game.Pointer(over + new System.Numerics.Vector2(3f, 0f), false);
            Assert.True(game.Player.LoseMenu!.Under("MenuButtonFocus").ActiveSelf);
        }
        // Left goes from the menu button back to retry, so the key takes the focus from the
        // resting pointer.
        if (then is { } key) game.Press(key);
        var round = game.Player;
        game.Press(MenuKeys.Confirm);
        game.Frames();
        Assert.Equal(loaded, game.Scene.Name);
        if (loaded == GameSetup.WorldScene) Assert.NotSame(round, game.Player);
    }
}
