using System.Numerics;
using FoodChain.Game.Input;
using FoodChain.Platform.Input;
using FoodChain.Platform.Settings;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Reads the keyboard and the first gamepad into the snapshot's steering and menu keys, the keyboard's through the
/// player's bindings: by default arrows and WASD (held) and the left stick steer; Enter, Space or A confirm, Esc, B or
/// Start go back, P pauses, the arrows and the pad's cross choose. It also hands on the first key pressed, for the
/// options screen that binds it, and says which of the two devices was used, for the prompts that speak of the one
/// used last.
/// </summary>
public static class KeyReader
{
    private const int Pad = 0;

    /// <summary>Sticks rest a little off centre; below this they count as let go.</summary>
    public const float StickDeadZone = 0.2f;

    private static readonly KeyBindings DefaultBindings = new(SettingsStore.InMemory());

    public static InputSnapshot AddKeys(InputSnapshot snapshot, KeyBindings? bindings = null)
    {
        bindings ??= DefaultBindings;
        var keyboard = false;
        var pad = false;
        var stick = ReadStick(bindings, ref keyboard, ref pad);
        var keys = ReadMenuKeys(bindings, out var first, ref keyboard, ref pad);
        return snapshot with
        {
            Stick = stick,
            Keys = keys,
            Key = first,
            PointerInside = Raylib.IsCursorOnScreen(),
            Device = keyboard ? InputDevice.Keyboard : pad ? InputDevice.Gamepad : null,
        };
    }

    private static Vector2 ReadStick(KeyBindings bindings, ref bool keyboard, ref bool pad)
    {
        var keys = new Vector2(
            Held(bindings, KeyAction.Right) - Held(bindings, KeyAction.Left),
            Held(bindings, KeyAction.Up) - Held(bindings, KeyAction.Down));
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

    private static MenuKeys ReadMenuKeys(KeyBindings bindings, out int first, ref bool keyboard, ref bool pad)
    {
        var keys = MenuKeys.None;
        first = 0;
        // raylib queues every key pressed since the last frame, also one let go again within it (a quick tap), which
        // the key's state alone would miss.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            keys |= bindings.MenuKey(key);
            if (first == 0) first = key;
            keyboard = true;
        }
        // Held direction keys repeat, so a long press walks along a row of buttons.
        foreach (var direction in Directions)
        {
            var key = bindings.Key(direction, 0);
            if (key != 0 && Raylib.IsKeyPressedRepeat((KeyboardKey)key)) keys |= bindings.MenuKey(key);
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

    private static readonly KeyAction[] Directions = [KeyAction.Up, KeyAction.Down, KeyAction.Left, KeyAction.Right];

    /// <summary>What the key means to the menus with the keys as they come.</summary>
    public static MenuKeys MenuKey(KeyboardKey key) => DefaultBindings.MenuKey((int)key);

    private static float Held(KeyBindings bindings, KeyAction action) => Down(bindings.Key(action, 0)) || Down(bindings.Key(action, 1)) ? 1f : 0f;

    private static bool Down(int key) => key != 0 && Raylib.IsKeyDown((KeyboardKey)key);

    private static bool PadPressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(Pad, button);
}
