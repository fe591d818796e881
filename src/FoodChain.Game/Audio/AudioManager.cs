using FoodChain.Platform.Audio;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Audio;

/// <summary>
/// Plays the scene's music and sounds by name. Each entry gets a source of its own when the registry is created, so a
/// sound never overlaps itself: playing it again restarts it. A name the list lacks is skipped without a word.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public Sound[] sounds = [];

    protected override void Awake()
    {
        foreach (var sound in sounds)
        {
            sound.source = Object.AddComponent<AudioSource>();
            sound.source.Clip = sound.clip;
            sound.source.Volume = sound.volume;
            sound.source.Loop = sound.loop;
            sound.source.IsMusic = sound.music;
        }
    }

    public void Play(string name) => Find(name)?.source?.Play();

    public void Stop(string name) => Find(name)?.source?.Stop();

    private Sound? Find(string name)
    {
        foreach (var sound in sounds)
        {
            if (string.Equals(sound.name, name, StringComparison.Ordinal)) return sound;
        }
        return null;
    }
}
