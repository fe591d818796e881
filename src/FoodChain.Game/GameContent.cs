using FoodChain.Game.Art;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Round;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game;

/// <summary>The game's pictures and clips, made in code once at start, and the options of this run.</summary>
public sealed class GameContent
{
    // Pictures and clips are made once per process: they are plain data that no scene changes.
    private static readonly Lazy<PictureLibrary> MadePictures = new(() =>
    {
        var library = new PictureLibrary();
        GameArt.AddAll(library);
        return library;
    });

    private static readonly Lazy<Dictionary<string, AudioClip>> MadeClips = new(() =>
    {
        var byName = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var clip in GameSounds.QuickWhenHeard()) byName.Add(clip.Name, clip);
        return byName;
    });

    // The round's tune takes the longest to make and the menu does not play it, so it is made beside the game once the
    // first frame is up (see PrepareRoundMusic); a round that asks for it sooner starts it and waits for it.
    private static readonly Lazy<Task<AudioClip>> MadeGameMusic = new(() => Task.Run(GameSounds.BuildGameMusic));

    private readonly Dictionary<string, AudioClip> clips;
    private readonly TreePool[] creatureTrees = [new(), new()];

    public GameContent(Engine engine, GameOptions options)
    {
        Engine = engine;
        Options = options;
        Session = new GameSession(engine);
        engine.Services.AddService(typeof(GameSession), Session);
        foreach (var picture in MadePictures.Value.All)
        {
            if (engine.Pictures.Find(picture.Name) is null) engine.Pictures.Add(picture);
        }
        clips = MadeClips.Value;
    }

    /// <summary>Begins making the round's tune beside the game, if nothing has asked for it yet.</summary>
    public static void PrepareRoundMusic() => _ = MadeGameMusic.Value;

    public Engine Engine { get; }
    public GameOptions Options { get; }

    /// <summary>What this engine keeps from round to round.</summary>
    public GameSession Session { get; }
    public PictureLibrary Pictures => Engine.Pictures;

    /// <summary>
    /// Where destroyed creatures wait to walk in again, one pool for each side: every kind's tree has the same shape, so
    /// a creature eaten as one kind comes back as whichever kind enters next from its side.
    /// </summary>
    public TreePool CreatureTrees(bool fromLeft) => creatureTrees[fromLeft ? 0 : 1];

    public Picture Picture(string name) => Engine.Pictures.Get(name);

    public AudioClip Clip(string name)
    {
        if (name == SoundNames.GameMusic) return MadeGameMusic.Value.GetAwaiter().GetResult();
        return clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No clip named {name}.");
    }
}
