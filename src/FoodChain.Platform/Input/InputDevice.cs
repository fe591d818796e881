namespace FoodChain.Platform.Input;

/// <summary>What the player works the game with; the desktop's prompts speak of the one used last.</summary>
public enum InputDevice
{
    Mouse,
    Touch,
    Keyboard,
    Gamepad,
}

/// <summary>Which device a frame's input came from, where the snapshot itself tells.</summary>
public static class InputDevices
{
    /// <summary>
    /// The device used in this frame: the one the host named, else a touch, a key or the steering keys (the keyboard,
    /// unless the host said the gamepad), a mouse button going down or the pointer moving; the last one when nothing
    /// was used.
    /// </summary>
    public static InputDevice Used(in InputSnapshot now, in InputSnapshot before, InputDevice last)
    {
        if (now.Device is { } named) return named;
        if (now.TouchCount > 0) return InputDevice.Touch;
        if (now.Keys != MenuKeys.None || now.Stick != System.Numerics.Vector2.Zero) return InputDevice.Keyboard;
        if (now.MouseHeld && !before.MouseHeld || now.MousePosition != before.MousePosition) return InputDevice.Mouse;
        return last;
    }
}
