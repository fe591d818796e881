using FoodChain.Game.Sound;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game;

/// <summary>The game's pictures and clips, made in code once at start, and the options of this run.</summary>
public sealed class GameContent
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public GameContent(Engine engine, GameOptions options)
    {
        Engine = engine;
        Options = options;
        foreach (var clip in GameSounds.BuildAll()) clips.Add(clip.Name, clip);
    }

    public Engine Engine { get; }
    public GameOptions Options { get; }
    public PictureLibrary Pictures => Engine.Pictures;

    public Picture Picture(string name) => Engine.Pictures.Get(name);

    public AudioClip Clip(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No clip named {name}.");
}
