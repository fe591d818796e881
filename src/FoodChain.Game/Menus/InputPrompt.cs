using FoodChain.Game.Input;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// What a desktop prompt says for each device: touch (empty where the rules' own caption already speaks of touch), the
/// mouse (by the steering choice where it matters), the keyboard and the gamepad.
/// </summary>
public sealed record PromptLines(string Touch, string Mouse, string Keyboard, string Gamepad)
{
    /// <summary>What the mouse says under the follow-the-pointer choice; the same as <see cref="Mouse"/> unless given.</summary>
    public string? MouseFollowing { get; init; }

    /// <summary>The keyboard's line worded from the keys bound; <see cref="Keyboard"/> is what it says with the defaults.</summary>
    public Func<KeyBindings, string>? KeyboardBound { get; init; }

    public string For(InputDevice device, bool following) => device switch
    {
        InputDevice.Touch => Touch,
        InputDevice.Keyboard => Keyboard,
        InputDevice.Gamepad => Gamepad,
        _ => following ? MouseFollowing ?? Mouse : Mouse,
    };

    /// <summary>The keyboard's line under these bindings.</summary>
    public string KeyboardFor(KeyBindings keys) => KeyboardBound is { } bound ? bound(keys) : Keyboard;
}

/// <summary>A line of lettering that speaks of the device the player used last, changing as soon as another is used.</summary>
public sealed class InputPrompt : Behaviour
{
    public TextWidget? label;
    public PromptLines lines = new(string.Empty, string.Empty, string.Empty, string.Empty);

    private readonly BoundWording keyboard = new();

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (label is null) return;
        label.Text = Engine.LastDevice == InputDevice.Keyboard
            ? keyboard.Line(Engine, lines.KeyboardBound, lines.Keyboard)
            : lines.For(Engine.LastDevice, ControlsSetting.Follows(Engine));
    }
}

/// <summary>A line of lettering that names the keys bound, on every device, worded again whenever a key changes.</summary>
public sealed class BoundKeysLine : Behaviour
{
    public TextWidget? label;
    public Func<KeyBindings, string>? wording;

    private readonly BoundWording line = new();

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (label is not null) label.Text = line.Line(Engine, wording, label.Text);
    }
}

/// <summary>A line worded from the bindings, kept until a key changes so a frame makes no new text.</summary>
internal sealed class BoundWording
{
    private KeyBindings? worded;
    private int version;
    private string? text;

    public string Line(Engine engine, Func<KeyBindings, string>? wording, string fallback)
    {
        if (wording is null || GameSession.Find(engine)?.Keys is not { } keys) return fallback;
        if (text is null || !ReferenceEquals(keys, worded) || keys.Version != version)
        {
            worded = keys;
            version = keys.Version;
            text = wording(keys);
        }
        return text;
    }
}
