using FoodChain.Platform.Settings;

namespace FoodChain.Game.Options;

/// <summary>
/// The two switches for an easier view: softer flashes and shaking, and larger text. Both off by default, when the
/// round looks exactly as it always has; the rules' timings are never touched, only how strong or large a thing is drawn.
/// </summary>
public static class ViewComfort
{
    /// <summary>The share of the hurt flash's opacity kept when flashes are reduced.</summary>
    public const float SoftFlash = 0.3f;

    /// <summary>The share of the camera shake's reach kept when shaking is reduced.</summary>
    public const float SoftShake = 0.2f;

    /// <summary>How much larger the larger text is.</summary>
    public const float LargeText = 1.25f;

    public static bool FlashesReduced(SettingsStore settings) => IsOn(settings, SettingsKeys.ReduceFlashes);

    public static bool TextLarger(SettingsStore settings) => IsOn(settings, SettingsKeys.LargerText);

    public static float FlashScale(SettingsStore settings) => FlashesReduced(settings) ? SoftFlash : 1f;

    public static float ShakeScale(SettingsStore settings) => FlashesReduced(settings) ? SoftShake : 1f;

    public static float TextScale(SettingsStore settings) => TextLarger(settings) ? LargeText : 1f;

    /// <summary>Turns the switch the other way and stores it; true when it is now on.</summary>
    public static bool Toggle(SettingsStore settings, SettingKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var on = !IsOn(settings, key);
        settings.SetInt(key.Name, on ? 1 : 0);
        return on;
    }

    private static bool IsOn(SettingsStore settings, SettingKey key)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(key.Name, key.Default) == 1;
    }
}
