using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Input;

/// <summary>The player's choice of mouse steering, read from and written to the settings store.</summary>
public static class ControlsSetting
{
    public static ControlsChoice Read(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var key = SettingsKeys.Controls;
        // Any value but the follow choice's, stored by hand or by a later version, steers as the default does.
        return engine.Settings.GetInt(key.Name, key.Default) == (int)ControlsChoice.FollowThePointer
            ? ControlsChoice.FollowThePointer
            : ControlsChoice.HoldToSteer;
    }

    public static bool Follows(Engine engine) => Read(engine) == ControlsChoice.FollowThePointer;

    public static void Store(Engine engine, ControlsChoice choice)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Settings.SetInt(SettingsKeys.Controls.Name, (int)choice);
    }

    /// <summary>Switches to the other choice and stores it.</summary>
    public static ControlsChoice Toggle(Engine engine)
    {
        var next = Read(engine) == ControlsChoice.HoldToSteer ? ControlsChoice.FollowThePointer : ControlsChoice.HoldToSteer;
        Store(engine, next);
        return next;
    }

    /// <summary>What the switch reads for a choice.</summary>
    public static string Label(ControlsChoice choice) => choice == ControlsChoice.FollowThePointer ? "FOLLOW THE POINTER" : "HOLD TO STEER";
}
