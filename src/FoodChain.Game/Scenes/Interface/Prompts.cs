using System.Numerics;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>
/// The desktop's prompts, beside the captions the rules give (which speak of touch): each says how to do the same with
/// the device used last. Named once here, with the pause menu's legend of every control.
/// </summary>
internal static class Prompts
{
    public static readonly PromptLines Play = new("Tap to play", "Click to play", "Press Enter to play", "Press A to play")
    {
        KeyboardBound = static keys => $"Press {KeyWords.First(keys, KeyAction.Confirm)} to play",
    };

    public static readonly PromptLines Start = new(string.Empty, "Drag with the mouse to start", "Press Enter to start", "Press A to start")
    {
        KeyboardBound = static keys => $"Press {KeyWords.First(keys, KeyAction.Confirm)} to start",
    };

    public static readonly PromptLines Move = new(string.Empty, "Hold the mouse button to steer", "Arrows or WASD to move", "Left stick to move")
    {
        MouseFollowing = "Move the mouse to steer",
        KeyboardBound = static keys => KeyWords.Capital(KeyWords.Or(KeyWords.Steer(keys), "keys")) + " to move",
    };

    public static readonly PromptLines Continue = new("Swipe to continue", "Swipe or click RESUME to continue", "Press Esc to continue",
        "Press B to continue")
    {
        KeyboardBound = static keys => $"Press {KeyWords.Or(KeyWords.First(keys, KeyAction.Back), KeyWords.First(keys, KeyAction.Pause))} to continue",
    };

    /// <summary>The pause menu's legend of every control, a line each, as the default keys have it.</summary>
    public static readonly string[] Legend =
    [
        "Steer: mouse, arrows or WASD, left stick    Pause: Esc, B",
        "Choose: arrows    Press: Enter, A    Back: Esc, B    F11 fullscreen    F12 screenshot",
    ];

    /// <summary>The legend's lines worded from the keys bound.</summary>
    public static readonly Func<KeyBindings, string>[] LegendBound =
    [
        static keys => $"Steer: mouse, {KeyWords.Or(KeyWords.Steer(keys), "-")}, left stick    Pause: {PauseKeys(keys)}, B",
        static keys => $"Choose: {KeyWords.Or(KeyWords.Slot(keys, 0), "-")}    Press: {KeyWords.Or(KeyWords.First(keys, KeyAction.Confirm), "-")}, A    "
            + $"Back: {KeyWords.Or(KeyWords.First(keys, KeyAction.Back), "-")}, B    F11 fullscreen    F12 screenshot",
    ];

    /// <summary>
    /// The back key pauses, and the pause key beside it; the legend has always left the pause key's own P unsaid to stay
    /// short, but names a pause key the player chose.
    /// </summary>
    private static string PauseKeys(KeyBindings keys)
    {
        var pause = keys.Key(KeyAction.Pause, 0) == KeyBindings.Defaults[(int)KeyAction.Pause * KeyBindings.Slots]
            ? string.Empty
            : KeyWords.First(keys, KeyAction.Pause);
        return KeyWords.Or(KeyWords.Either(KeyWords.First(keys, KeyAction.Back), pause, ", "), "-");
    }

    /// <summary>A prompt's line: outlined, so it reads on the bright world as on a dim menu, and as wide as its longest text.</summary>
    public static InputPrompt Build(Scene scene, SceneObject parent, string name, PromptLines lines, float size, Rgba colour,
        Vector2 anchor, Vector2 offset, bool outlined = true)
    {
        var text = Text(scene, name, parent, Longest(lines), size, colour, anchor, offset);
        if (outlined) text.Outline = Rgba.Black;
        var prompt = text.Object.AddComponent<InputPrompt>();
        prompt.label = text;
        prompt.lines = lines;
        text.Text = lines.Mouse;
        return prompt;
    }

    /// <summary>
    /// A button whose label is a prompt: a press on it does what the prompt says, for a player who would rather not
    /// swipe; its width fits the longest label. Left unbound, as every button is.
    /// </summary>
    public static ButtonWidget BuildButton(Scene scene, GameContent content, string name, SceneObject parent, PromptLines lines,
        Vector2 anchor, Vector2 offset)
    {
        var button = FittedButton(scene, content, name, parent, Longest(lines), anchor, offset);
        var label = LabelOf(button);
        var prompt = label.Object.AddComponent<InputPrompt>();
        prompt.label = label;
        prompt.lines = lines;
        label.Text = lines.Mouse;
        return button;
    }

    private static string Longest(PromptLines lines)
    {
        var longest = lines.Touch;
        foreach (var line in (ReadOnlySpan<string?>)[lines.Mouse, lines.MouseFollowing, lines.Keyboard, lines.Gamepad])
        {
            if (line is not null && line.Length > longest.Length) longest = line;
        }
        return longest;
    }
}
