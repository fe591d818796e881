using Raylib_cs;

namespace FoodChain.Host.Watching;

/// <summary>
/// The viewer's keys: Space plays or pauses, Left and Right jump ten seconds, comma and full stop step a frame, 1 to 5
/// choose a speed and minus and plus step through them, Esc closes. On a gamepad A plays or pauses, B closes, the
/// shoulders jump, the cross steps (left, right) and changes the speed (up, down).
/// </summary>
public static class ViewerKeys
{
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

    public static ViewerAction ActionOf(GamepadButton button) => button switch
    {
        GamepadButton.RightFaceDown => new(ViewerCommand.TogglePlay),
        GamepadButton.RightFaceRight or GamepadButton.MiddleRight => new(ViewerCommand.Close),
        GamepadButton.LeftTrigger1 => new(ViewerCommand.JumpBack),
        GamepadButton.RightTrigger1 => new(ViewerCommand.JumpForward),
        GamepadButton.LeftFaceLeft => new(ViewerCommand.StepBack),
        GamepadButton.LeftFaceRight => new(ViewerCommand.StepForward),
        GamepadButton.LeftFaceUp => new(ViewerCommand.Faster),
        GamepadButton.LeftFaceDown => new(ViewerCommand.Slower),
        _ => ViewerAction.None,
    };
}
