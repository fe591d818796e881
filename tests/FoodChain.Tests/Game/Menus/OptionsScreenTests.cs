/*
 * Drives the options screen as it opens over the main menu and over a paused round, and checks the
 * choices made there. Each change is looked for in its label, in the stored settings and, for
 * window and keys, in the GameSession that the running game uses. Two kinds of input matter: Press
 * sends a menu key's meaning, while PressKey sends the physical key, with its meaning if it has
 * one, which rebinding needs. The last test checks what one option, reduced flashes, does inside a
 * round.
 */
using FoodChain.Game;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Options;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

public sealed class OptionsScreenTests
{
    private static OptionsMenu Options(GameHarness game) => game.Scene.FindObject("OptionsMenu")!.GetComponent<OptionsMenu>()!;

    /// <summary>
    /// The key menu sits on the same object as the options, apart from the one on the main menu's
    /// SwipeArea, so the two keep separate choices.
    /// </summary>
    private static KeyMenu Keys(GameHarness game) => Options(game).Object.GetComponent<KeyMenu>()!;

    private static string Chosen(GameHarness game) => Keys(game).buttons[Keys(game).Chosen].Object.Name;

    /// <summary>
    /// The search starts at the options screen because other menus have buttons with a "Label"
    /// child too.
    /// </summary>
    private static string Label(GameHarness game, string button) =>
        game.Scene.FindObject("OptionsMenu")!.Under(button).Under("Label").GetComponent<TextWidget>()!.Text;

    private static GameHarness MenuWithOptions()
    {
        var game = new GameHarness(scene: GameSetup.MenuScene, location: 1);
        game.Frames();
        game.Tap(game.Scene.FindObject("OptionsButton")!);
        Assert.True(Options(game).Object.ActiveSelf);
        return game;
    }

    [Fact]
    public void The_keys_walk_the_screen_and_each_choice_is_stored_as_it_is_made()
    {
        var game = MenuWithOptions();
        game.Frames();
        Assert.Equal("WindowMode", Chosen(game));
        game.Press(MenuKeys.Confirm);
        Assert.Equal((WindowMode.Fullscreen, "FULLSCREEN"), (WindowChoice.Mode(game.Settings), Label(game, "WindowMode")));
        // Counts the window requests made so far, so the next choice can be checked for adding
        // exactly one.
        var asked = GameSession.Of(game.Engine).Window.Count;

        game.Press(MenuKeys.Down);
        Assert.Equal("WindowSize", Chosen(game));
        game.Press(MenuKeys.Confirm);
        // A size is a window's: choosing one leaves fullscreen.
        Assert.Equal(((1600, 900), WindowMode.Windowed), (WindowChoice.Size(game.Settings), WindowChoice.Mode(game.Settings)));
        // Size and mode both changed, yet the window may be asked only once; two requests would
        // make it change twice for one press.
        Assert.Equal(asked + 1, GameSession.Of(game.Engine).Window.Count);

        game.Press(MenuKeys.Down);
        game.Press(MenuKeys.Confirm);
        game.Press(MenuKeys.Down);
        game.Press(MenuKeys.Confirm);
        Assert.Equal((1, 1), (game.Settings.GetInt(SettingsKeys.ReduceFlashes.Name), game.Settings.GetInt(SettingsKeys.LargerText.Name)));
        Assert.Equal(("ON", "ON"), (Label(game, "ReduceFlashes"), Label(game, "LargerText")));

        // Right leaves the column of choices for the key buttons, whose first is named "Key".
        game.Press(MenuKeys.Right);
        Assert.Equal("Key", Chosen(game));
        game.Press(MenuKeys.Back);
        Assert.False(Options(game).Object.ActiveSelf);
        // Back on the main menu, which kept its own choice.
        Assert.Equal("OptionsButton", game.Scene.FindObject("SwipeArea")!.GetComponent<KeyMenu>()!.buttons[
            game.Scene.FindObject("SwipeArea")!.GetComponent<KeyMenu>()!.Chosen].Object.Name);
    }

    [Fact]
    public void A_key_button_takes_the_next_key_refuses_one_bound_elsewhere_and_reset_brings_all_back()
    {
        var game = MenuWithOptions();
        game.Frames();
        game.Press(MenuKeys.Right);
        Assert.Equal("Key", Chosen(game));
        // Enter presses the button; the same Enter is not taken as the new key.
        game.PressKey(KeyNames.Enter, MenuKeys.Confirm);
        // Slot 0 is waiting, and the dots in place of the key's name tell the player so.
        Assert.Equal((0, "..."), (Options(game).WaitingSlot, Label(game, "Key")));

        game.PressKey('P', MenuKeys.Pause);
        Assert.Equal("P is already PAUSE", Options(game).Line);
        // A refusal doesn't end the wait: the player can try another key without pressing the
        // button again.
        Assert.Equal(0, Options(game).WaitingSlot);
        // While it waits, the arrows and Esc's meanings do nothing else on the screen.
        game.PressKey(KeyNames.Down, MenuKeys.Down);
        Assert.Equal("DOWN is already DOWN", Options(game).Line);
        Assert.True(Options(game).Object.ActiveSelf);

        game.PressKey('I');
        var keys = GameSession.Of(game.Engine).Keys;
        Assert.Equal(('I', -1, "I"), (keys.Key(KeyAction.Up, 0), Options(game).WaitingSlot, Label(game, "Key")));
        // A fresh KeyBindings reads only the settings, so this proves the key was stored and not
        // just changed in the running session.
        Assert.Equal('I', new KeyBindings(game.Settings).Key(KeyAction.Up, 0));

        // Esc gives the wait up and keeps the old key; the screen stays open.
        game.PressKey(KeyNames.Enter, MenuKeys.Confirm);
        game.PressKey(KeyNames.Escape, MenuKeys.Back);
        Assert.Equal(('I', -1), (keys.Key(KeyAction.Up, 0), Options(game).WaitingSlot));
        Assert.True(Options(game).Object.ActiveSelf);

        game.Tap(game.Scene.FindObject("OptionsMenu")!.Under("ResetKeys"));
        Assert.Equal((KeyNames.Up, "UP"), (keys.Key(KeyAction.Up, 0), Label(game, "Key")));
        Assert.Equal(KeyNames.Up, new KeyBindings(game.Settings).Key(KeyAction.Up, 0));
    }

    [Fact]
    public void Over_the_pause_menu_the_round_stays_frozen_and_back_returns_to_the_pause()
    {
        var game = new GameHarness(scene: GameSetup.WorldScene, location: 1);
        game.BeginAtForm1();
        // The pause key pauses beside Esc.
        game.Press(MenuKeys.Pause);
        var pause = game.Scene.FindObject("PauseMenu")!;
        Assert.True(pause.ActiveSelf);
        game.Tap(pause.Under("OptionsButton"));
        Assert.True(Options(game).Object.ActiveSelf);
        // Game time is noted while paused, so that any time leaking through behind the options
        // screen shows up as a difference.
        var time = game.Engine.Clock.GameTime;
        // Under the options the pause key must not resume the round, and Down must move only
        // inside the screen; thirty frames then give a mistaken resume time to show.
        game.Press(MenuKeys.Pause);
        game.Press(MenuKeys.Down);
        game.Frames(30);
        Assert.Equal((0f, RoundPhase.Paused, time), (game.Engine.TimeScale, game.Round.Phase, game.Engine.Clock.GameTime));
        Assert.True(Options(game).Object.ActiveSelf && pause.ActiveSelf);

        // Back closes one layer at a time: the options go, the pause menu stays and time is still
        // stopped.
        game.Press(MenuKeys.Back);
        Assert.False(Options(game).Object.ActiveSelf);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, game.Engine.TimeScale);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, ViewComfort.SoftFlash)]
    public void A_hurt_flashes_softer_while_flashes_are_reduced(int reduced, float share)
    {
        var game = new GameHarness(scene: GameSetup.WorldScene, location: 1);
        // Stored before the round begins, so the setting is in place when the hurt effect is
        // started.
        game.Settings.SetInt(SettingsKeys.ReduceFlashes.Name, reduced);
        game.BeginAtForm1();
        game.Round.Hurt(2);
        game.Frames();
        var flash = game.Scene.FindObject("DamageEffect")!.GetComponent<FoodChain.Platform.UI.ImageWidget>()!.Color.A;
        // The share scales only the opacity: 1 leaves the usual damage colour, SoftFlash lowers
        // it. Three decimals leave room for rounding.
        Assert.Equal(FoodChain.Game.Scenes.SceneChoices.DamageColor.A * share, flash, 3);
    }
}
