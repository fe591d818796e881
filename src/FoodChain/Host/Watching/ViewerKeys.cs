using Raylib_cs;

namespace FoodChain.Host.Watching;

/// <summary>
/// The viewer's keys: Space plays or pauses, Left and Right jump ten seconds, comma and full stop step a frame, 1 to 5
/// choose a speed and minus and plus step through them, Esc closes. On a gamepad A plays or pauses, B closes, the
/// shoulders jump, the cross steps (left, right) and changes the speed (up, down).
/// </summary>
public static class ViewerKeys
{
    // Held, these keys go on stepping or jumping, as the menus' arrows repeat.
    private static readonly KeyboardKey[] RepeatingKeys = [KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Comma, KeyboardKey.Period];

    private static readonly (GamepadButton Button, ViewerCommand Command)[] Pad =
    [
        (GamepadButton.RightFaceDown, ViewerCommand.TogglePlay),
        (GamepadButton.RightFaceRight, ViewerCommand.Close),
        (GamepadButton.MiddleRight, ViewerCommand.Close),
        (GamepadButton.LeftTrigger1, ViewerCommand.JumpBack),
        (GamepadButton.RightTrigger1, ViewerCommand.JumpForward),
        (GamepadButton.LeftFaceLeft, ViewerCommand.StepBack),
        (GamepadButton.LeftFaceRight, ViewerCommand.StepForward),
        (GamepadButton.LeftFaceUp, ViewerCommand.Faster),
        (GamepadButton.LeftFaceDown, ViewerCommand.Slower),
    ];

    public static ViewerAction ActionOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Space => new(ViewerCommand.TogglePlay),
        KeyboardKey.Left => new(ViewerCommand.JumpBack),
        KeyboardKey.Right => new(ViewerCommand.JumpForward),
        KeyboardKey.Comma => new(ViewerCommand.StepBack),
        KeyboardKey.Period => new(ViewerCommand.StepForward),
        >= KeyboardKey.One and <= KeyboardKey.Five => new(ViewerCommand.ChooseSpeed, key - KeyboardKey.One),
        >= KeyboardKey.Kp1 and <= KeyboardKey.Kp5 => new(ViewerCommand.ChooseSpeed, key - KeyboardKey.Kp1),
        KeyboardKey.Minus or KeyboardKey.KpSubtract => new(ViewerCommand.Slower),
        // Plus shares its key with equals on most layouts.
        KeyboardKey.Equal or KeyboardKey.KpAdd => new(ViewerCommand.Faster),
        KeyboardKey.Escape => new(ViewerCommand.Close),
        _ => ViewerAction.None,
    };

    /// <summary>Applies what this frame's keys and the first gamepad's buttons ask of the viewer, in the order they came.</summary>
    public static void ApplyPressed(ReplayViewer viewer)
    {
        ArgumentNullException.ThrowIfNull(viewer);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) viewer.Apply(ActionOf((KeyboardKey)key));
        foreach (var key in RepeatingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(key)) viewer.Apply(ActionOf(key));
        }
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var (button, command) in Pad)
        {
            if (Raylib.IsGamepadButtonPressed(0, button)) viewer.Apply(new ViewerAction(command));
        }
    }
}
