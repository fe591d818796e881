using FoodChain.Platform.Audio;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.Audio;

/// <summary>
/// The music and effects volumes, 0 to 10 in the settings store, as the mixer's scales of 0 to 1. They sit beside the
/// sound switch, which still silences everything whatever the volumes are.
/// </summary>
public static class SoundVolumes
{
    public const int Steps = 10;

    public static int Music(SettingsStore settings) => Read(settings, SettingsKeys.MusicVolume);

    public static int Effects(SettingsStore settings) => Read(settings, SettingsKeys.EffectsVolume);

    /// <summary>Gives the mixer the stored volumes.</summary>
    public static void Apply(SettingsStore settings, AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        mixer.MusicVolume = Music(settings) / (float)Steps;
        mixer.EffectsVolume = Effects(settings) / (float)Steps;
    }

    /// <summary>Moves one volume a step up or down, within 0..10, stores it and applies it; returns the new value.</summary>
    public static int Step(SettingsStore settings, AudioMixer mixer, bool music, int by)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var key = music ? SettingsKeys.MusicVolume : SettingsKeys.EffectsVolume;
        var value = Math.Clamp(Read(settings, key) + by, 0, Steps);
        settings.SetInt(key.Name, value);
        Apply(settings, mixer);
        return value;
    }

    private static int Read(SettingsStore settings, SettingKey key)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return Math.Clamp(settings.GetInt(key.Name, key.Default), 0, Steps);
    }
}
