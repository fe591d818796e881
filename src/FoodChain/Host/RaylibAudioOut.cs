using System.Runtime.InteropServices;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Scenes;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Mirrors the engine's audio state onto the device. Each clip becomes one device sound, made the first time it is
/// heard; each source plays through its own alias of that sound, so sources of one clip do not cut each other off;
/// one-shots play on a few aliases per clip, each started once when the engine lists it and stopped when it leaves the
/// list (a scene switch ends them, muted or not). A changed play count is a restart; a looping source whose device copy ran
/// out is started again; sources that left the scene lose their aliases. Nothing here allocates once every source and
/// clip of a scene has been heard.
/// </summary>
public sealed class RaylibAudioOut : IAudioOut
{
    private const int OneShotVoicesPerClip = 4;

    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly Dictionary<AudioClip, OneShotVoices> oneShots = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> departed = new();
    private Scene? scene;
    private AudioMixer? mixer;
    private bool paused;
    private int frame;
    private int lastOneShotSerial;

    private RaylibAudioOut()
    {
    }

    /// <summary>Opens the device; without one, says so once and returns a silent out that never touches the device.</summary>
    public static IAudioOut Open(TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (AlsaErrors.Quietly(OpenDevice)) return new RaylibAudioOut();
        error.WriteLine("foodchain: no audio device; playing silent");
        return new SilentAudioOut();
    }

    private static bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Mirror(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Scene != scene)
        {
            ReleaseVoices();
            scene = engine.Scene;
        }
        frame++;
        if (engine.Audio != mixer)
        {
            // Another engine is heard now (a replay watched, or the game again after it): its serials are its own, and
            // what it was playing already is not started again halfway.
            var listed = engine.Audio.OneShots;
            if (mixer is not null) lastOneShotSerial = listed.Count > 0 ? listed[^1].Serial : 0;
            mixer = engine.Audio;
        }
        if (engine.Audio.Paused != paused)
        {
            paused = engine.Audio.Paused;
            SetPaused(paused);
        }
        var sources = scene.AudioSources;
        var seen = 0;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.IsRemoved || source.Clip is null) continue;
            MirrorSource(source, source.Clip, engine.Audio.VolumeOf(source));
            seen++;
        }
        if (voices.Count > seen) ReleaseDeparted();
        StopEndedOneShots(engine.Audio);
        var shots = engine.Audio.OneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            if (shots[i].Serial <= lastOneShotSerial) continue;
            lastOneShotSerial = shots[i].Serial;
            PlayOneShot(shots[i], engine.Audio.VolumeOf(shots[i]));
        }
    }

    private void StopEndedOneShots(AudioMixer audio)
    {
        foreach (var pool in oneShots.Values)
        {
            for (var i = 0; i < pool.Loaded; i++)
            {
                if (pool.Serials[i] == 0 || audio.IsOneShotPlaying(pool.Serials[i])) continue;
                pool.Serials[i] = 0;
                Raylib.StopSound(pool.Aliases[i]);
            }
        }
    }

    private void MirrorSource(AudioSource source, AudioClip clip, float volume)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            voice = new Voice { Clip = clip, Alias = Raylib.LoadSoundAlias(SoundFor(clip)) };
            voices.Add(source, voice);
        }
        else if (voice.Clip != clip)
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
            voice.Clip = clip;
            voice.Alias = Raylib.LoadSoundAlias(SoundFor(clip));
            voice.Volume = -1f;
            voice.PlayCount = -1;
            voice.Active = false;
        }
        voice.SeenFrame = frame;
        if (volume != voice.Volume)
        {
            voice.Volume = volume;
            Raylib.SetSoundVolume(voice.Alias, volume);
        }
        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            if (source.IsPlaying) Start(voice);
            else Stop(voice);
        }
        else if (!source.IsPlaying)
        {
            Stop(voice);
        }
        else if (source.Loop && !paused && !Raylib.IsSoundPlaying(voice.Alias))
        {
            Start(voice);
        }
    }

    private void Start(Voice voice)
    {
        Raylib.PlaySound(voice.Alias);
        if (paused) Raylib.PauseSound(voice.Alias);
        voice.Active = true;
    }

    private static void Stop(Voice voice)
    {
        if (!voice.Active) return;
        Raylib.StopSound(voice.Alias);
        voice.Active = false;
    }

    private void PlayOneShot(AudioMixer.OneShot shot, float volume)
    {
        var clip = shot.Clip;
        if (!oneShots.TryGetValue(clip, out var pool))
        {
            pool = new OneShotVoices();
            oneShots.Add(clip, pool);
        }
        var slot = -1;
        for (var i = 0; i < pool.Loaded; i++)
        {
            // A paused voice is not playing to the device, yet it still holds its one-shot until unmuted.
            if (pool.Serials[i] == 0 || (!paused && !Raylib.IsSoundPlaying(pool.Aliases[i])))
            {
                slot = i;
                break;
            }
        }
        if (slot < 0 && pool.Loaded < OneShotVoicesPerClip)
        {
            slot = pool.Loaded++;
            pool.Aliases[slot] = Raylib.LoadSoundAlias(SoundFor(clip));
        }
        if (slot < 0)
        {
            // Every voice is busy: cut the one that started longest ago.
            slot = pool.Oldest;
            pool.Oldest = (pool.Oldest + 1) % OneShotVoicesPerClip;
        }
        var alias = pool.Aliases[slot];
        pool.Serials[slot] = shot.Serial;
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        if (paused) Raylib.PauseSound(alias);
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        sound = LoadSound(clip);
        sounds.Add(clip, sound);
        return sound;
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        // The device takes 16-bit PCM; an empty clip becomes one silent sample so the device gets a valid buffer.
        var samples = clip.Samples;
        var count = Math.Max(1, samples.Length);
        var pcm = (short*)NativeMemory.AllocZeroed((nuint)count, sizeof(short));
        try
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var value = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
                pcm[i] = (short)MathF.Round(value * short.MaxValue);
            }
            var wave = new Wave
            {
                SampleCount = (uint)count,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }

    private void SetPaused(bool pause)
    {
        foreach (var voice in voices.Values)
        {
            if (pause) Raylib.PauseSound(voice.Alias);
            else Raylib.ResumeSound(voice.Alias);
        }
        foreach (var pool in oneShots.Values)
        {
            for (var i = 0; i < pool.Loaded; i++)
            {
                if (pause) Raylib.PauseSound(pool.Aliases[i]);
                else Raylib.ResumeSound(pool.Aliases[i]);
            }
        }
    }

    private void ReleaseDeparted()
    {
        foreach (var (source, voice) in voices)
        {
            if (voice.SeenFrame != frame) departed.Add(source);
        }
        foreach (var source in departed)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
        departed.Clear();
    }

    private void ReleaseVoices()
    {
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
    }

    private static void Release(Voice voice)
    {
        Raylib.StopSound(voice.Alias);
        Raylib.UnloadSoundAlias(voice.Alias);
    }

    public void Dispose()
    {
        ReleaseVoices();
        foreach (var pool in oneShots.Values)
        {
            for (var i = 0; i < pool.Loaded; i++) Raylib.UnloadSoundAlias(pool.Aliases[i]);
        }
        oneShots.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public Sound Alias;
        public int PlayCount;
        public float Volume = -1f;
        public bool Active;
        public int SeenFrame;
    }

    private sealed class OneShotVoices
    {
        public readonly Sound[] Aliases = new Sound[OneShotVoicesPerClip];
        public readonly int[] Serials = new int[OneShotVoicesPerClip];
        public int Loaded;
        public int Oldest;
    }
}
