using System.Numerics;
using FoodChain.Platform.Input;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Reads the keyboard and the first gamepad into the snapshot's steering and menu keys: arrows and WASD (held) and the
/// left stick steer; Enter, Space or A confirm, Esc, B or Start go back, the arrows and the pad's cross choose. It also
/// says which of the two was used, for the prompts that speak of the device used last.
/// </summary>
public static class KeyReader
{
    private const int Pad = 0;

    /// <summary>Sticks rest a little off centre; below this they count as let go.</summary>
    public const float StickDeadZone = 0.2f;

    public static InputSnapshot AddKeys(InputSnapshot snapshot)
    {
        var keyboard = false;
        var pad = false;
        var stick = ReadStick(ref keyboard, ref pad);
        var keys = ReadMenuKeys(ref keyboard, ref pad);
        return snapshot with
        {
            Stick = stick,
            Keys = keys,
            PointerInside = Raylib.IsCursorOnScreen(),
            Device = keyboard ? InputDevice.Keyboard : pad ? InputDevice.Gamepad : null,
        };
    }

    private static Vector2 ReadStick(ref bool keyboard, ref bool pad)
    {
        var keys = new Vector2(
            Held(KeyboardKey.Right, KeyboardKey.D) - Held(KeyboardKey.Left, KeyboardKey.A),
            Held(KeyboardKey.Up, KeyboardKey.W) - Held(KeyboardKey.Down, KeyboardKey.S));
        if (keys != Vector2.Zero)
        {
            keyboard = true;
            return Vector2.Normalize(keys);
        }
        if (!Raylib.IsGamepadAvailable(Pad)) return Vector2.Zero;
        // The pad's y axis points down; the game's points up.
        var stick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
        pad |= stick != Vector2.Zero;
        return stick;
    }

    /// <summary>The stick with its resting wobble removed and the rest of its travel stretched back to 0..1.</summary>
    public static Vector2 DeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (!(length > StickDeadZone)) return Vector2.Zero;
        var scaled = (Math.Min(length, 1f) - StickDeadZone) / (1f - StickDeadZone);
        return stick / length * scaled;
    }

    private static MenuKeys ReadMenuKeys(ref bool keyboard, ref bool pad)
    {
        var keys = MenuKeys.None;
        // raylib queues every key pressed since the last frame, also one let go again within it (a quick tap), which
        // the key's state alone would miss.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            keys |= MenuKey(key);
            keyboard = true;
        }
        // Held arrows repeat, so a long press walks along a row of buttons.
        foreach (var arrow in Arrows)
        {
            if (Raylib.IsKeyPressedRepeat(arrow)) keys |= MenuKey(arrow);
        }
        if (!Raylib.IsGamepadAvailable(Pad)) return keys;
        var padKeys = MenuKeys.None;
        if (PadPressed(GamepadButton.RightFaceDown)) padKeys |= MenuKeys.Confirm;
        if (PadPressed(GamepadButton.RightFaceRight) || PadPressed(GamepadButton.MiddleRight)) padKeys |= MenuKeys.Back;
        if (PadPressed(GamepadButton.LeftFaceUp)) padKeys |= MenuKeys.Up;
        if (PadPressed(GamepadButton.LeftFaceDown)) padKeys |= MenuKeys.Down;
        if (PadPressed(GamepadButton.LeftFaceLeft)) padKeys |= MenuKeys.Left;
        if (PadPressed(GamepadButton.LeftFaceRight)) padKeys |= MenuKeys.Right;
        pad |= padKeys != MenuKeys.None;
        return keys | padKeys;
    }

    private static readonly KeyboardKey[] Arrows = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    public static MenuKeys MenuKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => MenuKeys.Confirm,
        KeyboardKey.Escape => MenuKeys.Back,
        KeyboardKey.Up => MenuKeys.Up,
        KeyboardKey.Down => MenuKeys.Down,
        KeyboardKey.Left => MenuKeys.Left,
        KeyboardKey.Right => MenuKeys.Right,
        _ => MenuKeys.None,
    };

    private static float Held(KeyboardKey one, KeyboardKey other) => Raylib.IsKeyDown(one) || Raylib.IsKeyDown(other) ? 1f : 0f;

    private static bool PadPressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(Pad, button);
}
