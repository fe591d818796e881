using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Audio;

/// <summary>
/// The audio state that the engine owns: the global pause, the clocks of the scene's sources, and the one-shot sounds
/// playing now. A one-shot belongs to the scene it was played in: its clock stands still while the game is muted, it
/// ends with its clip or with the scene, and the host plays it once and stops it when it leaves this list.
/// </summary>
public sealed class AudioMixer
{
    // Far more than can be told apart by ear; a headless run that plays many at once drops the oldest.
    private const int MaxOneShots = 64;

    private readonly List<OneShot> oneShots = new();
    // Only the sources that play have a clock to advance; a crowd of silent ones costs nothing per frame.
    private readonly List<AudioSource> playing = new();
    private int lastSerial;

    /// <summary>Silences every source without stopping it; paused sources keep their place in their clips.</summary>
    public bool Paused { get; set; }

    /// <summary>The player's volume for music, 0 to 1; it scales every source marked as music.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>The player's volume for every other sound, 0 to 1; one-shots are effects.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>What a source is heard at: its own volume scaled by the player's volume for its kind of sound.</summary>
    public float VolumeOf(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Unit(source.Volume) * Unit(source.IsMusic ? MusicVolume : EffectsVolume);
    }

    /// <summary>What a one-shot is heard at: its own volume scaled by the effects volume.</summary>
    public float VolumeOf(in OneShot shot) => Unit(shot.Volume) * Unit(EffectsVolume);

    private static float Unit(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>The one-shots playing now, oldest first; serials grow with every one played.</summary>
    public IReadOnlyList<OneShot> OneShots => oneShots;

    /// <summary>Whether the one-shot with this serial is still playing (ordered serials: a binary search).</summary>
    public bool IsOneShotPlaying(int serial) => SortedSearch.IndexOf(oneShots, serial, static shot => shot.Serial) >= 0;

    internal void PlayOneShot(AudioClip clip, float volume)
    {
        if (oneShots.Count >= MaxOneShots) oneShots.RemoveAt(0);
        oneShots.Add(new OneShot(++lastSerial, clip, volume, 0f));
    }

    internal void StartedPlaying(AudioSource source) => playing.Add(source);

    internal void Advance(float realSeconds)
    {
        if (Paused) return;
        var still = 0;
        for (var i = 0; i < playing.Count; i++)
        {
            var source = playing[i];
            if (!source.IsRemoved) source.Advance(realSeconds);
            if (source.IsPlaying && !source.IsRemoved) playing[still++] = source;
            else source.Listed = false;
        }
        playing.RemoveRange(still, playing.Count - still);
        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            var played = shot.PlaybackSeconds + realSeconds;
            if (played < shot.Clip.LengthSeconds) oneShots[kept++] = shot with { PlaybackSeconds = played };
        }
        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    /// <summary>A scene switch ends every sound of the old scene.</summary>
    internal void Clear()
    {
        oneShots.Clear();
        foreach (var source in playing) source.Listed = false;
        playing.Clear();
    }

    /// <summary>A clip played once on top of a source, at a volume, for <see cref="PlaybackSeconds"/> real seconds so far.</summary>
    public readonly record struct OneShot(int Serial, AudioClip Clip, float Volume, float PlaybackSeconds);
}
