using System.Numerics;
using FoodChain.Platform.Input;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Reads the keyboard and the first gamepad into the snapshot's steering and menu keys: arrows and WASD (held) and the
/// left stick steer; Enter, Space or A confirm, Esc, B or Start go back, the arrows and the pad's cross choose.
/// </summary>
public static class KeyReader
{
    private const int Pad = 0;

    /// <summary>Sticks rest a little off centre; below this they count as let go.</summary>
    public const float StickDeadZone = 0.2f;

    public static InputSnapshot AddKeys(InputSnapshot snapshot) => snapshot with
    {
        Stick = ReadStick(),
        Keys = ReadMenuKeys(),
        PointerInside = Raylib.IsCursorOnScreen(),
    };

    private static Vector2 ReadStick()
    {
        var keys = new Vector2(
            Held(KeyboardKey.Right, KeyboardKey.D) - Held(KeyboardKey.Left, KeyboardKey.A),
            Held(KeyboardKey.Up, KeyboardKey.W) - Held(KeyboardKey.Down, KeyboardKey.S));
        if (keys != Vector2.Zero) return Vector2.Normalize(keys);
        if (!Raylib.IsGamepadAvailable(Pad)) return Vector2.Zero;
        // The pad's y axis points down; the game's points up.
        return DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
    }

    /// <summary>The stick with its resting wobble removed and the rest of its travel stretched back to 0..1.</summary>
    public static Vector2 DeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (!(length > StickDeadZone)) return Vector2.Zero;
        var scaled = (Math.Min(length, 1f) - StickDeadZone) / (1f - StickDeadZone);
        return stick / length * scaled;
    }

    private static MenuKeys ReadMenuKeys()
    {
        var keys = MenuKeys.None;
        // raylib queues every key pressed since the last frame, also one let go again within it (a quick tap), which
        // the key's state alone would miss.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed()) keys |= MenuKey(key);
        // Held arrows repeat, so a long press walks along a row of buttons.
        foreach (var arrow in Arrows)
        {
            if (Raylib.IsKeyPressedRepeat(arrow)) keys |= MenuKey(arrow);
        }
        if (!Raylib.IsGamepadAvailable(Pad)) return keys;
        if (PadPressed(GamepadButton.RightFaceDown)) keys |= MenuKeys.Confirm;
        if (PadPressed(GamepadButton.RightFaceRight) || PadPressed(GamepadButton.MiddleRight)) keys |= MenuKeys.Back;
        if (PadPressed(GamepadButton.LeftFaceUp)) keys |= MenuKeys.Up;
        if (PadPressed(GamepadButton.LeftFaceDown)) keys |= MenuKeys.Down;
        if (PadPressed(GamepadButton.LeftFaceLeft)) keys |= MenuKeys.Left;
        if (PadPressed(GamepadButton.LeftFaceRight)) keys |= MenuKeys.Right;
        return keys;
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
