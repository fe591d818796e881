using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Audio;

/// <summary>
/// A player of one clip. The engine keeps its state (playing, how far in real time, each play request numbered);
/// the host only mirrors that state onto the audio device.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Music follows the player's music volume; every other sound follows the effects volume.</summary>
    public bool IsMusic { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The mixer is advancing this source's clock.</summary>
    internal bool Listed { get; set; }

    /// <summary>Real seconds into the clip of the current play.</summary>
    public float PlaybackSeconds { get; private set; }

    /// <summary>Grows with every <see cref="Play"/>, so the host can tell a restart from a sound still playing.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from its beginning; a sound already playing restarts.</summary>
    public void Play()
    {
        if (Clip is null) return;
        IsPlaying = true;
        PlaybackSeconds = 0f;
        PlayCount++;
        if (Listed || !IsAttached) return;
        Listed = true;
        Engine.Audio.StartedPlaying(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackSeconds = 0f;
    }

    /// <summary>Plays the clip once more on top of whatever this source plays, at a volume scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        clip ??= Clip;
        if (clip is null) return;
        Engine.Audio.PlayOneShot(clip, Volume * volumeScale);
    }

    // A source the mixer still lists (it was playing when it was removed) is left alone.
    internal override bool CanRenew => !Listed;

    private protected override void OnRenew()
    {
        Clip = null;
        Volume = 1f;
        Loop = false;
        IsMusic = false;
        IsPlaying = false;
        PlaybackSeconds = 0f;
        PlayCount = 0;
    }

    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || Clip is null) return;
        PlaybackSeconds += realSeconds;
        var length = Clip.LengthSeconds;
        if (PlaybackSeconds < length) return;
        if (Loop && length > 0f) PlaybackSeconds %= length;
        else Stop();
    }
}
