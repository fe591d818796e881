using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio;

/// <summary>One entry of a scene's sound list: a name, its clip, volume and loop flag, and the source made for it.</summary>
public sealed class Sound
{
    public string name = string.Empty;
    public AudioClip? clip;
    public float volume = 1f;
    public bool loop;

    /// <summary>Whether the entry is music, heard at the music volume rather than the effects volume.</summary>
    public bool music;

    /// <summary>Made by the registry when it is created.</summary>
    public AudioSource? source;
}
