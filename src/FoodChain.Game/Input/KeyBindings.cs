using FoodChain.Platform.Input;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.Input;

/// <summary>What a key can be bound to on the options screen.</summary>
public enum KeyAction
{
    Up,
    Down,
    Left,
    Right,
    Confirm,
    Back,
    Pause,
}

/// <summary>Why a key was not bound.</summary>
public enum BindOutcome
{
    Bound,

    /// <summary>The key already does another action (or the other slot of this one).</summary>
    Taken,

    /// <summary>The key is kept by the window (fullscreen, screenshot) or is no key.</summary>
    Reserved,
}

/// <summary>
/// The keyboard's keys for each action, two a action, kept in the settings store and read by the host every frame.
/// A steering action's first key also walks the menus; its second only steers, as WASD always has. The numbers are the
/// window library's key codes, which <see cref="KeyNames"/> names.
/// </summary>
public sealed class KeyBindings
{
    public const int Slots = 2;
    public const int Actions = 7;

    private readonly int[] keys = new int[Actions * Slots];

    /// <summary>A fresh set as stored, the defaults where nothing is.</summary>
    public KeyBindings(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Load(settings);
    }

    /// <summary>Counts every change of a key, so a line naming the keys is worded again only after one.</summary>
    public int Version { get; private set; }

    /// <summary>The key in the slot (0 or 1) of the action; 0 for none.</summary>
    public int Key(KeyAction action, int slot) => keys[(int)action * Slots + slot];

    /// <summary>The action the key does and its slot; false when it does none.</summary>
    public bool TryFind(int key, out KeyAction action, out int slot)
    {
        for (var i = 0; key != 0 && i < keys.Length; i++)
        {
            if (keys[i] != key) continue;
            action = (KeyAction)(i / Slots);
            slot = i % Slots;
            return true;
        }
        action = default;
        slot = -1;
        return false;
    }

    /// <summary>What a key pressed means to the menus under these bindings.</summary>
    public MenuKeys MenuKey(int key)
    {
        if (!TryFind(key, out var action, out var slot))
        {
            // The keypad's Enter stays a second Enter while nothing else has it.
            return key == KeyNames.KeypadEnter && Key(KeyAction.Confirm, 0) == KeyNames.Enter ? MenuKeys.Confirm : MenuKeys.None;
        }
        return action switch
        {
            KeyAction.Up when slot == 0 => MenuKeys.Up,
            KeyAction.Down when slot == 0 => MenuKeys.Down,
            KeyAction.Left when slot == 0 => MenuKeys.Left,
            KeyAction.Right when slot == 0 => MenuKeys.Right,
            KeyAction.Confirm => MenuKeys.Confirm,
            KeyAction.Back => MenuKeys.Back,
            KeyAction.Pause => MenuKeys.Pause,
            _ => MenuKeys.None,
        };
    }

    /// <summary>Binds the key to the slot of the action and stores it, unless another action or slot has it already.</summary>
    public BindOutcome Bind(SettingsStore settings, KeyAction action, int slot, int key)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (key <= 0 || KeyNames.IsReserved(key)) return BindOutcome.Reserved;
        if (TryFind(key, out var holder, out var holderSlot)) return holder == action && holderSlot == slot ? BindOutcome.Bound : BindOutcome.Taken;
        keys[(int)action * Slots + slot] = key;
        settings.SetInt(SettingsKeys.KeyBinding[(int)action * Slots + slot].Name, key);
        Version++;
        return BindOutcome.Bound;
    }

    /// <summary>Every action back on its first keys, stored so.</summary>
    public void Reset(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        for (var i = 0; i < keys.Length; i++)
        {
            var setting = SettingsKeys.KeyBinding[i];
            keys[i] = setting.Default;
            if (settings.HasKey(setting.Name)) settings.SetInt(setting.Name, setting.Default);
        }
        Version++;
    }

    /// <summary>
    /// Reads the stored keys; a stored key that is reserved or repeats an earlier one (a hand-edited file) falls back to
    /// its default, or to none when that is taken too, so no key ever does two actions.
    /// </summary>
    public void Load(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Array.Clear(keys);
        for (var i = 0; i < keys.Length; i++)
        {
            var setting = SettingsKeys.KeyBinding[i];
            var key = settings.GetInt(setting.Name, setting.Default);
            if (key < 0 || KeyNames.IsReserved(key) || key != 0 && Array.IndexOf(keys, key, 0, i) >= 0) key = setting.Default;
            if (key != 0 && Array.IndexOf(keys, key, 0, i) >= 0) key = 0;
            keys[i] = key;
        }
        Version++;
    }

    /// <summary>The default key of each slot, in action order, two slots each.</summary>
    public static readonly int[] Defaults =
    [
        KeyNames.Up, 'W', KeyNames.Down, 'S', KeyNames.Left, 'A', KeyNames.Right, 'D',
        KeyNames.Enter, ' ', KeyNames.Escape, 0, 'P', 0,
    ];
}
