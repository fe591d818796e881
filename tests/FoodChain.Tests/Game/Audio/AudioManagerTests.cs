/*
 * Checks the audio manager, which keeps a list of named sounds and plays or stops them by name.
 * Registry builds a scene with three entries, two of them sharing a name, and hands back the
 * fixture whose frames advance playback. The tests then look at the source belonging to an entry
 * to see which one a name reached and how far it has played.
 */
using FoodChain.Game.Audio;
using FoodChain.Platform.Audio;
using FoodChain.Tests.Platform;
using SoundEntry = FoodChain.Game.Audio.Sound;

namespace FoodChain.Tests.Game.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// At 100 samples a second a clip stays tiny yet has a real length: 0.4 s is 40 silent samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    /// <summary>
    /// The manager is caught inside the fixture's scene callback, which has to have run before this
    /// returns. The second "Damage" entry is there to show which duplicate a name selects.
    /// </summary>
    private static (EngineFixture Fixture, AudioManager Manager) Registry()
    {
        AudioManager? manager = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            manager = scene.CreateObject("AudioManager").AddComponent<AudioManager>();
            manager.sounds =
            [
                new SoundEntry { name = "Damage", clip = Clip("damage", 0.4f), volume = 0.9f },
                new SoundEntry { name = "GameMusic", clip = Clip("music", 1f), loop = true },
                new SoundEntry { name = "Damage", clip = Clip("second damage", 0.4f) },
            ];
        });
        return (fixture, manager!);
    }

    [Fact]
    public void Creation_gives_every_entry_its_own_silent_source()
    {
        var (_, manager) = Registry();
        Assert.All(manager.sounds, s => Assert.Same(s.clip, s.source!.Clip));
        Assert.Equal(3, manager.Object.Components.OfType<AudioSource>().Count());
        Assert.Equal(0.9f, manager.sounds[0].source!.Volume);
        Assert.True(manager.sounds[1].source!.Loop);
        Assert.All(manager.sounds, s => Assert.False(s.source!.IsPlaying));
    }

    [Fact]
    public void Play_restarts_the_first_entry_of_the_name_and_stop_stops_it()
    {
        var (fixture, manager) = Registry();
        var damage = manager.sounds[0].source!;
        manager.Play("Damage");
        fixture.Frames(12); // 0.2 s of a 0.4 s clip
        Assert.True(damage.IsPlaying);
        manager.Play("Damage");
        // The source had played for 0.2 s, so a position of 0 proves a restart, while PlayCount
        // tells it from a source that was merely rewound.
        Assert.Equal(0f, damage.PlaybackSeconds);
        Assert.Equal(2, damage.PlayCount);
        Assert.False(manager.sounds[2].source!.IsPlaying);

        // Thirty frames are 0.5 s, longer than the 0.4 s clip.
        fixture.Frames(30);
        Assert.False(damage.IsPlaying); // a clip that does not loop ends by itself

        manager.Play("GameMusic");
        // Five seconds of a one-second clip: only looping keeps it playing.
        fixture.Frames(300);
        Assert.True(manager.sounds[1].source!.IsPlaying);
        manager.Stop("GameMusic");
        Assert.False(manager.sounds[1].source!.IsPlaying);
    }

    /// <summary>
    /// "damage" differs from a listed name only in case, so names are matched exactly.
    /// </summary>
    [Theory]
    [InlineData("damage")]
    [InlineData("Nothing")]
    [InlineData("")]
    public void A_name_the_list_lacks_is_skipped(string name)
    {
        var (_, manager) = Registry();
        manager.Play(name);
        manager.Stop(name);
        Assert.All(manager.sounds, s => Assert.False(s.source!.IsPlaying));
    }

    [Fact]
    public void The_global_pause_holds_every_source_where_it_is()
    {
        var (fixture, manager) = Registry();
        manager.Play("Damage");
        fixture.Engine.Audio.Paused = true;
        // Two seconds would have ended the clip five times over, yet the source still counts as
        // playing and its position has not moved.
        fixture.Frames(120);
        Assert.True(manager.sounds[0].source!.IsPlaying);
        Assert.Equal(0f, manager.sounds[0].source!.PlaybackSeconds);
    }
}
