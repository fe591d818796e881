/*
 * Checks which keys can be bound to which actions, how bindings are stored and how the menus read
 * them. Binding writes to an in-memory settings store, so building a second KeyBindings on the
 * same store stands in for restarting the game. An action's slots lie side by side in one flat
 * order, which the defaults and the settings keys share, so the tests turn an index into action
 * and slot by division and remainder.
 */
using FoodChain.Game;
using FoodChain.Game.Input;
using FoodChain.Platform.Input;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Game.Input;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// A key is refused even when the same action holds it in its other slot: Up in slot 1 is Taken
    /// because slot 0 has it. Giving slot 0 the key it already holds is Bound.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Up, 0, 'I', BindOutcome.Bound)]
    [InlineData(KeyAction.Pause, 1, KeyNames.Space, BindOutcome.Taken)]
    [InlineData(KeyAction.Back, 1, 'W', BindOutcome.Taken)]
    [InlineData(KeyAction.Up, 1, KeyNames.Up, BindOutcome.Taken)]
    [InlineData(KeyAction.Up, 0, KeyNames.Up, BindOutcome.Bound)]
    [InlineData(KeyAction.Confirm, 0, KeyNames.F11, BindOutcome.Reserved)]
    [InlineData(KeyAction.Confirm, 0, KeyNames.F12, BindOutcome.Reserved)]
    [InlineData(KeyAction.Back, 1, 0, BindOutcome.Reserved)]
    public void A_key_is_bound_only_where_no_other_action_has_it_and_survives_a_restart(KeyAction action, int slot, int key, BindOutcome expected)
    {
        var store = SettingsStore.InMemory();
        var before = new KeyBindings(store).Key(action, slot);
        Assert.Equal(expected, new KeyBindings(store).Bind(store, action, slot, key));
        var restarted = new KeyBindings(store);
        // A refused bind must leave the stored key alone, so the key read before the attempt is
        // expected back.
        Assert.Equal(expected == BindOutcome.Bound ? key : before, restarted.Key(action, slot));
    }

    [Fact]
    public void Reset_brings_back_the_first_keys_and_the_menus_follow_the_bindings()
    {
        var store = SettingsStore.InMemory();
        var keys = new KeyBindings(store);
        Assert.Equal(MenuKeys.Up, keys.MenuKey(KeyNames.Up));
        // The second steering keys steer but do not walk the menus, as WASD never has.
        Assert.Equal(MenuKeys.None, keys.MenuKey('W'));
        Assert.Equal(MenuKeys.Pause, keys.MenuKey('P'));
        Assert.Equal(MenuKeys.Confirm, keys.MenuKey(KeyNames.KeypadEnter));

        Assert.Equal(BindOutcome.Bound, keys.Bind(store, KeyAction.Up, 0, 'I'));
        Assert.Equal(BindOutcome.Bound, keys.Bind(store, KeyAction.Confirm, 0, 'E'));
        Assert.Equal((MenuKeys.Up, MenuKeys.None), (keys.MenuKey('I'), keys.MenuKey(KeyNames.Up)));
        // The keypad's Enter confirmed only through Confirm's first key, so moving that to E takes
        // the keypad's Enter away too.
        Assert.Equal(MenuKeys.None, keys.MenuKey(KeyNames.KeypadEnter));

        keys.Reset(store);
        var restarted = new KeyBindings(store);
        for (var i = 0; i < KeyBindings.Actions * KeyBindings.Slots; i++)
        {
            // Undoes the flat index: with two slots, i = 5 is action 2, slot 1.
            Assert.Equal(KeyBindings.Defaults[i], restarted.Key((KeyAction)(i / KeyBindings.Slots), i % KeyBindings.Slots));
        }
    }

    /// <summary>
    /// An edited key that clashes or is not allowed gives way to the default: Down set to Up's key
    /// goes back to Down. When the default is what clashes, the slot is left empty: Up keeps S, so
    /// KeyDown2 reads 0.
    /// </summary>
    [Theory]
    [InlineData("KeyDown", KeyNames.Up, "KeyUp", KeyNames.Up, "KeyDown", KeyNames.Down)]
    [InlineData("KeyBack", KeyNames.F12, "KeyBack", KeyNames.Escape, "KeyPause", 'P')]
    [InlineData("KeyUp", 'S', "KeyUp", 'S', "KeyDown2", 0)]
    [InlineData("KeyPause2", -7, "KeyPause2", 0, "KeyPause", 'P')]
    public void A_hand_edited_file_never_gives_one_key_two_actions(string edited, int value, string first, int firstKey, string second, int secondKey)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(edited, value);
        var keys = new KeyBindings(store);
        Assert.Equal(firstKey, KeyOf(keys, first));
        Assert.Equal(secondKey, KeyOf(keys, second));
    }

    private static int KeyOf(KeyBindings keys, string name)
    {
        for (var i = 0; i < SettingsKeys.KeyBinding.Length; i++)
        {
            if (SettingsKeys.KeyBinding[i].Name == name) return keys.Key((KeyAction)(i / KeyBindings.Slots), i % KeyBindings.Slots);
        }
        // A misspelt name in the test data fails here rather than passing as an unbound 0.
        throw new ArgumentException(name);
    }
}
