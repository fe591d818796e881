/*
 * Checks how music and effects volumes, kept as whole steps from 0 to 10, travel from the settings
 * store to the mixer's gains from 0 to 1. The small tests use an in-memory store with a bare
 * mixer, and the round test runs a full game harness so that real sources are scaled. The last
 * test installs the game on a new engine whose store is already filled, so the values must reach
 * the mixer without a call to Step.
 */
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Game.Audio;

public class SoundVolumesTests
{
    [Theory]
    [InlineData(null, 10)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    [InlineData(99, 10)]
    public void A_stored_volume_is_read_within_its_steps_and_absent_is_full(int? stored, int read)
    {
        // Leaving the key unset for null tests an absent setting, which is a different case from a
        // stored 0.
        var store = SettingsStore.InMemory();
        if (stored is { } value) store.SetInt(SettingsKeys.MusicVolume.Name, value);
        Assert.Equal(read, SoundVolumes.Music(store));
        // Only the music key was written, so effects still read as full: the two settings do not
        // leak into each other.
        Assert.Equal(10, SoundVolumes.Effects(store));
    }

    [Theory]
    [InlineData(10, +1, 10)]
    [InlineData(10, -1, 9)]
    [InlineData(0, -1, 0)]
    [InlineData(3, +1, 4)]
    public void A_step_stays_within_the_range_and_is_stored_and_applied(int from, int by, int to)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(SettingsKeys.EffectsVolume.Name, from);
        var mixer = new AudioMixer();
        Assert.Equal(to, SoundVolumes.Step(store, mixer, music: false, by));
        Assert.Equal(to, store.GetInt(SettingsKeys.EffectsVolume.Name));
        Assert.Equal(to / 10f, mixer.EffectsVolume, 5);
        // With music: false the music gain keeps its starting value of 1.
        Assert.Equal(1f, mixer.MusicVolume);
    }

    [Fact]
    public void The_stored_volumes_scale_the_music_and_the_effects_of_a_round_and_the_sound_switch_keeps_its_meaning()
    {
        var game = new GameHarness(options: new GameOptions(), spawning: false);
        var audio = game.Engine.Audio;
        // Nothing is stored yet, so the step starts from the full 10 and lands on 4, a gain of
        // 0.4.
        SoundVolumes.Step(game.Settings, audio, music: true, -6); // 4 of 10
        SoundVolumes.Step(game.Settings, audio, music: false, -8); // 2 of 10
        game.Frames();
        var manager = game.Scene.FindBehaviour<AudioManager>()!;
        var music = manager.sounds.Single(s => s.name == SoundNames.GameMusic).source!;
        var damage = manager.sounds.Single(s => s.name == SoundNames.Damage).source!;

        Assert.True(music.IsMusic && !damage.IsMusic);
        Assert.Equal(music.Volume * 0.4f, audio.VolumeOf(music), 5);
        Assert.Equal(damage.Volume * 0.2f, audio.VolumeOf(damage), 5);
        damage.PlayOneShot(null, 0.5f);
        // Three factors multiply here: the source's own volume, the one-shot's 0.5 and the effects
        // gain of 0.2.
        Assert.Equal(damage.Volume * 0.5f * 0.2f, audio.VolumeOf(audio.OneShots[^1]), 5);
        Assert.False(audio.Paused);
    }

    [Fact]
    public void A_new_run_starts_at_the_stored_volumes()
    {
        var store = SettingsStore.InMemory();
        store.SetInt(SettingsKeys.MusicVolume.Name, 3);
        store.SetInt(SettingsKeys.EffectsVolume.Name, 0);
        var engine = new FoodChain.Platform.Scenes.Engine(store);
        GameSetup.Install(engine, new GameOptions());
        Assert.Equal((0.3f, 0f), (engine.Audio.MusicVolume, engine.Audio.EffectsVolume));
    }
}
