using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// What one engine keeps from round to round: the few values of the round state that a round reset leaves alone, the
/// round in play and the log of every round's events. One session per engine, so two engines share nothing.
/// </summary>
public sealed class GameSession
{
    private readonly Engine engine;
    private readonly History.LifetimeCount lifetime;

    public GameSession(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
        Keys = new Input.KeyBindings(engine.Settings);
        lifetime = new History.LifetimeCount(engine.Settings);
        Recorder = new Replays.RoundRecorder(engine, this);
    }

    /// <summary>Records every round played in this engine, for the replays the host keeps.</summary>
    public Replays.RoundRecorder Recorder { get; }

    /// <summary>The keyboard's keys for each action, which the host reads every frame and the options screen changes.</summary>
    public Input.KeyBindings Keys { get; }

    /// <summary>The window changes the options screen asked for, which the desktop host honours.</summary>
    public Options.WindowRequests Window { get; } = new();

    /// <summary>Width of the current form's experience range; kept from the previous round until the first ladder step.</summary>
    public int maximum { get; internal set; }

    /// <summary>The player has steered at least once since the game started.</summary>
    public bool DetectionSwipe { get; internal set; }

    /// <summary>A damage has happened since the last round tick; a damage in a round's last frame reaches the next one.</summary>
    public bool isDamage { get; internal set; }

    /// <summary>The round in play, or the last one played once its scene is gone; null before the first.</summary>
    public RoundState? Round { get; private set; }

    public RoundLog Log { get; } = new();

    /// <summary>
    /// What the window keeps of its edges for the interface, given by the desktop host; none in a headless run, where
    /// the rules' bounds hold alone.
    /// </summary>
    public Creatures.ViewMargin? ViewMargin { get; set; }

    /// <summary>The kept replays, when the host keeps them; null in a run that keeps none.</summary>
    public Replays.IReplayShelf? Replays { get; set; }

    /// <summary>
    /// The replay a screen asked to watch (a name from <see cref="Replays"/>), until the host takes the request; the
    /// game's own state is left as it is while the replay plays in an engine of its own.
    /// </summary>
    public string? WatchRequest { get; private set; }

    public void RequestWatch(string name) => WatchRequest = name;

    /// <summary>The host takes the request to watch, once.</summary>
    public string? TakeWatchRequest()
    {
        var name = WatchRequest;
        WatchRequest = null;
        return name;
    }

    /// <summary>The session the game installed in the engine.</summary>
    public static GameSession Of(Engine engine) =>
        Find(engine) ?? throw new InvalidOperationException("The game is not installed in this engine.");

    /// <summary>The session the game installed in the engine, or null in an engine without the game.</summary>
    public static GameSession? Find(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.GetService(typeof(GameSession)) as GameSession;
    }

    /// <summary>A round scene's builder makes its round here.</summary>
    public RoundState BeginRound(int location)
    {
        var round = new RoundState(engine, this, location);
        Round = round;
        Log.Follow(round);
        lifetime.Follow(round);
        Recorder.Follow(round);
        return round;
    }

    /// <summary>The menu's builder: outside a round, game time always runs.</summary>
    public void EnterMenu()
    {
        Recorder.EndRound();
        engine.TimeScale = 1f;
    }
}
