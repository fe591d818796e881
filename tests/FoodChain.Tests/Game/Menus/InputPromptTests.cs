/*
 * Checks that prompts name the input device used last, on the main menu, the tutorial, the pause
 * menu and the round's first hint. Use sends input that marks a device as used without acting on
 * the screen, and the tests then run a frame and read the text widgets by object name. The fixed
 * captions, such as "Swipe to play", are checked beside the prompts to show that they do not
 * follow the device. The hint test differs: there the device under test must itself close the
 * roulette.
 */
using System.Numerics;
using FoodChain.Game;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Platform.Input;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

/// <summary>The desktop's prompts speak of the device used last, beside the rules' own captions, which stay as they are.</summary>
public class InputPromptTests
{
    /// <summary>
    /// Nothing stands for no input beyond the starting pointer position, and KeyboardThenMouse
    /// shows that the later device wins.
    /// </summary>
    public enum Used
    {
        Nothing,
        Mouse,
        Keyboard,
        Gamepad,
        Touch,
        KeyboardThenMouse,
    }

    /// <summary>
    /// A spot where a press sets nothing off: the main menu test touches here and must still be on
    /// the menu afterwards.
    /// </summary>
    private static readonly Vector2 Corner = new(4f, 4f);

    /// <summary>Something that does nothing on any screen but say which device it came from.</summary>
    private static void Use(GameHarness game, Used used)
    {
        var at = game.Engine.RawInput.MousePosition;
        switch (used)
        {
            case Used.Mouse:
                // Moving is enough to count as using the mouse. From the corner at (4, 4) the
                // pointer goes to (7, 5) with no button held.
                game.Pointer(at + new Vector2(3f, 1f), false);
                break;
            case Used.Keyboard:
                // No key is pressed, only the device is named, so the prompt can change without
                // the menu reacting.
                game.Engine.SetInput(game.Engine.RawInput with { Keys = MenuKeys.None, Device = InputDevice.Keyboard });
                game.Frames();
                break;
            case Used.Gamepad:
                game.Engine.SetInput(game.Engine.RawInput with { Keys = MenuKeys.None, Device = InputDevice.Gamepad });
                game.Frames();
                break;
            case Used.Touch:
                game.Engine.SetInput(InputSnapshot.Touch(TouchPhase.Began, Corner));
                game.Frames();
                game.Engine.SetInput(InputSnapshot.Touch(TouchPhase.Ended, Corner));
                game.Frames();
                // Takes the finger off the input after its release. The prompt must go on saying
                // Tap once the touch is gone.
                game.Engine.SetInput(new InputSnapshot(0, TouchPhase.Canceled, Vector2.Zero, false, Corner));
                game.Frames();
                break;
            case Used.KeyboardThenMouse:
                Use(game, Used.Keyboard);
                Use(game, Used.Mouse);
                break;
        }
    }

    private static string Text(GameHarness game, string name) =>
        game.Scene.FindObject(name)!.GetComponent<TextWidget>()!.Text;

    [Theory]
    [InlineData(Used.Nothing, "Click to play")]
    [InlineData(Used.Mouse, "Click to play")]
    [InlineData(Used.Keyboard, "Press Enter to play")]
    [InlineData(Used.Gamepad, "Press A to play")]
    [InlineData(Used.Touch, "Tap to play")]
    [InlineData(Used.KeyboardThenMouse, "Click to play")]
    public void The_main_menu_says_how_to_play_with_the_device_used_last(Used used, string prompt)
    {
        var game = new GameHarness(scene: GameSetup.MenuScene);
        // Puts the pointer at a known place first, so that the mouse case is a real move from
        // there.
        game.Pointer(Corner, false);
        Use(game, used);
        game.Frames();
        Assert.Equal(GameSetup.MenuScene, game.Scene.Name);
        Assert.Equal(prompt, game.Scene.FindObject("PlayButton")!.Under("Label").GetComponent<TextWidget>()!.Text);
        Assert.Equal("Swipe to play", Text(game, "SwipeToPlay"));
    }

    [Fact]
    public void The_main_menus_prompt_button_plays_as_the_swipe_does()
    {
        var game = new GameHarness(scene: GameSetup.MenuScene);
        game.Frames();
        game.Tap(game.Scene.FindObject("PlayButton")!);
        game.Frames();
        // The button acts on a plain tap, unlike the swipe area and the location tiles, where a
        // tap does not start the round.
        Assert.Equal(GameSetup.WorldScene, game.Scene.Name);
    }

    /// <summary>
    /// With touch the start prompt is empty, since the caption "Swipe to start" already says what
    /// to do.
    /// </summary>
    [Theory]
    [InlineData(Used.Mouse, "Drag with the mouse to start", "Swipe or click RESUME to continue")]
    [InlineData(Used.Keyboard, "Press Enter to start", "Press Esc to continue")]
    [InlineData(Used.Gamepad, "Press A to start", "Press B to continue")]
    [InlineData(Used.Touch, "", "Swipe to continue")]
    public void The_tutorial_and_the_pause_say_how_to_go_on_with_the_device_used_last(Used used, string start, string resume)
    {
        var game = new GameHarness();
        game.Pointer(Corner, false);
        game.Frames();
        Use(game, used);
        game.Frames();
        Assert.True(game.Player.TutorialMenu!.ActiveSelf);
        Assert.Equal(start, Text(game, "StartPrompt"));
        Assert.Equal("Swipe to start", game.Player.TutorialMenu.Under("Title").GetComponent<TextWidget>()!.Text);

        game.BeginAtForm1();
        game.Press(MenuKeys.Back);
        // The device is used again because the Back press just before may count as the keyboard's
        // and would change the prompt.
        Use(game, used);
        game.Frames();
        var pause = game.Scene.FindBehaviour<ButtonManager>()!.PauseMenu!;
        Assert.True(pause.ActiveSelf);
        Assert.Equal(resume, pause.Under("Continue").GetComponent<TextWidget>()!.Text);
    }

    /// <summary>
    /// The round's first hint keeps the rules' "Drag to move" and says under it how the device that closed the roulette
    /// steers; the mouse's line follows the steering choice.
    /// </summary>
    [Theory]
    [InlineData(Used.Keyboard, ControlsChoice.HoldToSteer, "Arrows or WASD to move")]
    [InlineData(Used.Gamepad, ControlsChoice.HoldToSteer, "Left stick to move")]
    [InlineData(Used.Mouse, ControlsChoice.HoldToSteer, "Hold the mouse button to steer")]
    [InlineData(Used.Mouse, ControlsChoice.FollowThePointer, "Move the mouse to steer")]
    [InlineData(Used.Touch, ControlsChoice.HoldToSteer, "")]
    public void The_drag_hint_says_how_to_steer_with_the_device_used_last(Used used, ControlsChoice choice, string prompt)
    {
        var game = new GameHarness();
        // The steering choice is stored before the hint appears; of these cases only the mouse's
        // wording depends on it.
        game.Settings.SetInt(SettingsKeys.Controls.Name, (int)choice);
        game.Frames(2);
        // Confirm leaves the tutorial for the roulette, whose close button can then be located.
        game.Press(MenuKeys.Confirm);
        game.Frames();
        var close = PlayerHand.CentreOf(game.Player.RouletteMenu!.Under("CloseButton"));
        switch (used)
        {
            case Used.Mouse:
                game.Pointer(close, true);
                game.Pointer(close, false);
                break;
            case Used.Touch:
                game.Engine.SetInput(InputSnapshot.Touch(TouchPhase.Began, close));
                game.Frames();
                game.Engine.SetInput(InputSnapshot.Touch(TouchPhase.Ended, close));
                game.Frames();
                game.Engine.SetInput(new InputSnapshot(0, TouchPhase.Canceled, Vector2.Zero, false, close));
                // No frame is run here; the twelve below take this snapshot in.
                break;
            default:
                // Keys with no device named count as the keyboard's, so null serves the keyboard
                // case and only the gamepad has to be named.
                game.Engine.SetInput(game.Engine.RawInput with { Keys = MenuKeys.Confirm, Device = used == Used.Gamepad ? InputDevice.Gamepad : null });
                break;
        }
        game.Frames(12);
        // Confirms that the roulette really closed and the round reached form 1, as the hint
        // belongs to that moment.
        Assert.Equal(1, game.Round.status);
        var hint = game.Player.SwipeMenu!;
        Assert.True(hint.ActiveSelf);
        Assert.Equal("Drag to move", hint.Under("Caption").GetComponent<TextWidget>()!.Text);
        Assert.Equal(prompt, hint.Under("MovePrompt").GetComponent<TextWidget>()!.Text);
    }
}
