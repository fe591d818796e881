/*
 * Checks that the keyboard prompts and the legend are worded from the current key bindings. One
 * test builds bindings from a short text and compares the lines directly, without running a game.
 * The other opens the pause menu in a running round, changes keys under it and reads the widgets
 * again after a frame. With default bindings the worded lines must equal the fixed texts, so a
 * change to either wording has to be made in both.
 */
using System.Globalization;
using FoodChain.Game;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Input;
using FoodChain.Platform.Settings;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Menus;

/// <summary>The keyboard's prompts and the pause menu's legend name the keys bound, and say today's words with the defaults.</summary>
public sealed class BoundPromptTests
{
    /// <summary>Rebinds written "Action slot key", space apart: a key is its one character or its code.</summary>
    private static KeyBindings Bound(SettingsStore store, string rebinds)
    {
        var keys = new KeyBindings(store);
        foreach (var rebind in rebinds.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = rebind.Split(':');
            // One character stands for itself, so "J" is 74, while "340" is read as a code. A
            // single digit therefore means the digit's key: "5" is 53, not 5.
            var key = parts[2].Length == 1 ? parts[2][0] : int.Parse(parts[2], CultureInfo.InvariantCulture);
            // Rebinds apply from left to right and each must succeed, so a row cannot use a key
            // that another slot still holds at that point.
            Assert.Equal(BindOutcome.Bound, keys.Bind(store, Enum.Parse<KeyAction>(parts[0]), int.Parse(parts[1], CultureInfo.InvariantCulture), key));
        }
        return keys;
    }

    /// <summary>
    /// Steering keys are named in the order up, left, down, right. The default sets are called
    /// arrows and WASD; other sets run together when their names are single characters, as in IJKL,
    /// and are parted by slashes when one is longer, as in Up/Backspace/Down/Right. The menu's
    /// Choose names the first slots only, so rebinding the second slots leaves it at arrows. The
    /// gamepad's A and B do not change with the keys.
    /// </summary>
    [Theory]
    [InlineData("", "Press Enter to play", "Arrows or WASD to move", "Press Esc to continue",
        "Steer: mouse, arrows or WASD, left stick    Pause: Esc, B",
        "Choose: arrows    Press: Enter, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Confirm:0:J", "Press J to play", "Arrows or WASD to move", "Press Esc to continue",
        "Steer: mouse, arrows or WASD, left stick    Pause: Esc, B",
        "Choose: arrows    Press: J, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Confirm:0:340", "Press L Shift to play", "Arrows or WASD to move", "Press Esc to continue",
        "Steer: mouse, arrows or WASD, left stick    Pause: Esc, B",
        "Choose: arrows    Press: L Shift, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Back:0:259", "Press Enter to play", "Arrows or WASD to move", "Press Backspace to continue",
        "Steer: mouse, arrows or WASD, left stick    Pause: Backspace, B",
        "Choose: arrows    Press: Enter, A    Back: Backspace, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Up:0:I Left:0:J Down:0:K Right:0:L", "Press Enter to play", "IJKL or WASD to move", "Press Esc to continue",
        "Steer: mouse, IJKL or WASD, left stick    Pause: Esc, B",
        "Choose: IJKL    Press: Enter, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Up:1:328 Left:1:324 Down:1:325 Right:1:326", "Press Enter to play", "Arrows or KP 8/KP 4/KP 5/KP 6 to move",
        "Press Esc to continue", "Steer: mouse, arrows or KP 8/KP 4/KP 5/KP 6, left stick    Pause: Esc, B",
        "Choose: arrows    Press: Enter, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Up:1:T Left:1:F Down:1:G Right:1:H", "Press Enter to play", "Arrows or TFGH to move", "Press Esc to continue",
        "Steer: mouse, arrows or TFGH, left stick    Pause: Esc, B",
        "Choose: arrows    Press: Enter, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Left:0:259", "Press Enter to play", "Up/Backspace/Down/Right or WASD to move", "Press Esc to continue",
        "Steer: mouse, Up/Backspace/Down/Right or WASD, left stick    Pause: Esc, B",
        "Choose: Up/Backspace/Down/Right    Press: Enter, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    [InlineData("Pause:0:O", "Press Enter to play", "Arrows or WASD to move", "Press Esc to continue",
        "Steer: mouse, arrows or WASD, left stick    Pause: Esc, O, B",
        "Choose: arrows    Press: Enter, A    Back: Esc, B    F11 fullscreen    F12 screenshot")]
    public void The_keyboards_lines_name_the_keys_bound(string rebinds, string play, string move, string resume, string steerLegend,
        string menuLegend)
    {
        var keys = Bound(SettingsStore.InMemory(), rebinds);
        Assert.Equal(play, Prompts.Play.KeyboardFor(keys));
        // Start and Play share one wording but for the verb, so the expected text is made from the
        // other instead of being given in every row.
        Assert.Equal(play.Replace("play", "start", StringComparison.Ordinal), Prompts.Start.KeyboardFor(keys));
        Assert.Equal(move, Prompts.Move.KeyboardFor(keys));
        Assert.Equal(resume, Prompts.Continue.KeyboardFor(keys));
        // LegendBound holds functions that take the bindings and return a line, the steering line
        // first and the menu line second.
        Assert.Equal([steerLegend, menuLegend], Prompts.LegendBound.Select(line => line(keys)));
        if (rebinds.Length == 0)
        {
            Assert.Equal(Prompts.Legend, Prompts.LegendBound.Select(line => line(keys)));
            foreach (var lines in (PromptLines[])[Prompts.Play, Prompts.Start, Prompts.Move, Prompts.Continue])
            {
                Assert.Equal(lines.Keyboard, lines.KeyboardFor(keys));
            }
        }
    }

    /// <summary>A key changed while the pause menu is up (as on the options screen over it) is named from the next frame.</summary>
    [Fact]
    public void The_pause_menus_lines_follow_a_key_changed_while_they_are_shown()
    {
        var game = new GameHarness(scene: GameSetup.WorldScene, location: 1);
        game.BeginAtForm1();
        // Back opens the pause menu during a round, which is why the round has to be begun first.
        game.Press(MenuKeys.Back);
        // The snapshot is copied from the current input, so Keys is cleared to keep Back from
        // being pressed again, which could act on the menu just opened. Naming the keyboard as the
        // device makes the prompts speak of keys.
        game.Engine.SetInput(game.Engine.RawInput with { Keys = MenuKeys.None, Device = InputDevice.Keyboard });
        game.Frames();
        var pause = game.Scene.FindBehaviour<ButtonManager>()!.PauseMenu!;
        Assert.True(pause.ActiveSelf);
        // These local functions read the widgets afresh on each call, so the same check works
        // before and after a rebind.
        string Continue() => pause.Under("Continue").GetComponent<TextWidget>()!.Text;
        string[] Legend()
        {
            var lines = new List<TextWidget>();
            pause.GetComponentsInChildren(lines);
            return [.. lines.Where(line => line.Object.Name == "Legend").Select(line => line.Text)];
        }
        Assert.Equal("Press Esc to continue", Continue());
        Assert.Equal(Prompts.Legend, Legend());

        // The keys are changed on the session's own bindings, the ones the running game words its
        // prompts from.
        var keys = GameSession.Of(game.Engine).Keys;
        Assert.Equal(BindOutcome.Bound, keys.Bind(game.Settings, KeyAction.Back, 0, 259));
        Assert.Equal(BindOutcome.Bound, keys.Bind(game.Settings, KeyAction.Up, 0, 'I'));
        // The text is renewed as frames run, so one must pass between the rebind and the check.
        game.Frames();
        Assert.Equal("Press Backspace to continue", Continue());
        // Only Up has moved, but that is enough to lose the name arrows: the four keys are now
        // listed one by one, with slashes because Left, Down and Right are longer than a
        // character.
        Assert.Equal(["Steer: mouse, I/Left/Down/Right or WASD, left stick    Pause: Backspace, B",
            "Choose: I/Left/Down/Right    Press: Enter, A    Back: Backspace, B    F11 fullscreen    F12 screenshot"], Legend());

        // Resetting must show in the open menu as well, without closing it.
        keys.Reset(game.Settings);
        game.Frames();
        Assert.Equal("Press Esc to continue", Continue());
        Assert.Equal(Prompts.Legend, Legend());
    }
}
