using FoodChain.Game.Input;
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

    public string For(InputDevice device, bool following) => device switch
    {
        InputDevice.Touch => Touch,
        InputDevice.Keyboard => Keyboard,
        InputDevice.Gamepad => Gamepad,
        _ => following ? MouseFollowing ?? Mouse : Mouse,
    };
}

/// <summary>A line of lettering that speaks of the device the player used last, changing as soon as another is used.</summary>
public sealed class InputPrompt : Behaviour
{
    public TextWidget? label;
    public PromptLines lines = new(string.Empty, string.Empty, string.Empty, string.Empty);

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (label is not null) label.Text = lines.For(Engine.LastDevice, ControlsSetting.Follows(Engine));
    }
}
