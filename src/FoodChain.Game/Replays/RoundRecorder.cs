using System.Reflection;
using FoodChain.Game.Ads;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Replays;

/// <summary>
/// Records each round of one engine from its scene's build to its end (a retry, the menu or the end of the run): what
/// the round starts from, then every frame the host feeds, packed as it comes, with a checkpoint of the round's state
/// every second of recorded time and a mark for what the timeline shows. The round's seed is drawn here from the
/// engine's random source and the source reseeded with it, so the round depends on nothing before it but what is
/// recorded. Recording a frame allocates nothing once the buffers have grown; the finished replay is handed to
/// <see cref="Finished"/> when the round ends, off the frames.
/// </summary>
public sealed class RoundRecorder
{
    private const double CheckpointSeconds = 1.0;

    private readonly Engine engine;
    private readonly GameSession session;
    private readonly List<ReplayCheckpoint> checkpoints = new(2048);
    private readonly List<ReplayMark> marks = new(512);
    private FramePacker? packer;
    private ReplayStart? start;
    private RoundState? round;
    private DateTimeOffset playedAt;
    private int startForm;
    private int formReached;
    private bool focusLost;
    private double sinceCheckpoint;
    private int? nextSeed;

    internal RoundRecorder(Engine engine, GameSession session)
    {
        this.engine = engine;
        this.session = session;
    }

    /// <summary>Whether rounds are recorded; a replay's own engine records nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Where the time a round was played is read, for the list of kept rounds only.</summary>
    public TimeProvider WallClock { get; set; } = TimeProvider.System;

    public string Version { get; set; } = GameVersion;

    /// <summary>Told each finished round's replay, once its round has ended.</summary>
    public Action<Replay>? Finished { get; set; }

    public bool Recording => start is not null;

    /// <summary>The game's version as the assembly names it.</summary>
    public static string GameVersion { get; } =
        typeof(RoundRecorder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The next round is played with this seed instead of one drawn: a replay rebuilding its round.</summary>
    public void SeedNextRound(int seed) => nextSeed = seed;

    /// <summary>
    /// The round scene's builder, before anything else: the round before ends, what this one starts from is taken, and
    /// the round's seed is drawn and put in the random source.
    /// </summary>
    internal void BeginRound(string scene, GameOptions options)
    {
        EndRound();
        var seed = nextSeed ?? engine.Random.Range(0, int.MaxValue);
        nextSeed = null;
        if (Enabled)
        {
            start = new ReplayStart
            {
                Scene = scene,
                Seed = seed,
                Width = engine.ScreenWidth,
                Height = engine.ScreenHeight,
                Options = options,
                Margin = session.ViewMargin,
                Settings = engine.Settings.CopyValues(),
                Maximum = session.maximum,
                DetectionSwipe = session.DetectionSwipe,
                IsDamage = session.isDamage,
                GameTime = engine.Clock.GameTime,
                FrameIndex = engine.Clock.FrameIndex,
                TimeScale = engine.Clock.TimeScale,
                Ads = (engine.Ads as SimulatedAdsClient)?.CaptureState(),
                Input = engine.RawInput,
                Device = engine.LastDevice,
            };
            playedAt = WallClock.GetUtcNow();
            packer = new FramePacker();
            checkpoints.Clear();
            marks.Clear();
            startForm = 0;
            formReached = 0;
            focusLost = false;
            sinceCheckpoint = CheckpointSeconds;
        }
        engine.Random.Reseed(seed);
    }

    internal void Follow(RoundState followed)
    {
        if (!Recording) return;
        round = followed;
        followed.Happened += Note;
    }

    /// <summary>The host lost the window's focus before this frame; the game paused for it.</summary>
    public void LoseFocus()
    {
        if (Recording) focusLost = true;
    }

    /// <summary>The host is about to play an engine frame of these seconds, with the engine's input already set.</summary>
    public void EngineFrame(float seconds)
    {
        if (!Recording) return;
        var frame = new ReplayFrame { Seconds = seconds, Input = engine.RawInput, Device = engine.LastDevice };
        Add(ref frame);
    }

    /// <summary>An advertisement covered this frame: its clock ran for these seconds and the player pressed this on it.</summary>
    public void Covered(float seconds, bool closeWhenWatched, AdScreenPress press)
    {
        if (!Recording) return;
        var frame = new ReplayFrame
        {
            Seconds = seconds,
            Covered = true,
            CloseWhenWatched = closeWhenWatched,
            Press = press,
            Input = engine.RawInput,
            Device = engine.LastDevice,
        };
        Add(ref frame);
    }

    /// <summary>The round in play ends here; its replay goes to <see cref="Finished"/>, unless not one frame of it was played.</summary>
    public void EndRound()
    {
        if (!Recording) return;
        var replay = SoFar()!;
        if (round is not null) round.Happened -= Note;
        start = null;
        round = null;
        packer = null;
        if (replay.FrameCount > 0) Finished?.Invoke(replay);
    }

    /// <summary>The round in play as recorded up to now, to watch from its own end menus; null outside a round.</summary>
    public Replay? SoFar()
    {
        if (start is null || packer is null) return null;
        var ending = round switch
        {
            { Phase: RoundPhase.Won } => RoundEnding.Won,
            { Phase: RoundPhase.Lost } or { Lose: true } => RoundEnding.Lost,
            _ => RoundEnding.Left,
        };
        return new Replay
        {
            Version = Version,
            Fingerprint = RulesFingerprint.Value,
            PlayedAt = playedAt,
            Start = start,
            Location = round?.Location ?? (start.Scene == GameSetup.CaveScene ? 2 : 1),
            StartForm = startForm,
            FormReached = formReached,
            Eaten = round?.Counter ?? 0,
            Seconds = Math.Max(0, engine.Clock.GameTime - start.GameTime),
            Ending = ending,
            FrameCount = packer.FrameCount,
            Frames = packer.Packed.ToArray(),
            Checkpoints = [.. checkpoints],
            Marks = [.. marks],
        };
    }

    private void Add(ref ReplayFrame frame)
    {
        // The window gives its margin once the first scene is built; the frames are played with the margin they meet.
        if (packer!.FrameCount == 0 && start!.Margin != session.ViewMargin) start = start with { Margin = session.ViewMargin };
        frame.FocusLost = focusLost;
        focusLost = false;
        frame.Width = engine.ScreenWidth;
        frame.Height = engine.ScreenHeight;
        if (sinceCheckpoint >= CheckpointSeconds)
        {
            sinceCheckpoint -= CheckpointSeconds;
            checkpoints.Add(new ReplayCheckpoint(packer!.FrameCount, RoundHash.Of(engine)));
        }
        sinceCheckpoint += frame.Seconds;
        packer!.Add(frame);
    }

    private void Note(RoundEvent happened)
    {
        if (happened.Kind == RoundEventKind.FormReached)
        {
            if (startForm == 0) startForm = happened.Form;
            formReached = Math.Max(formReached, happened.Form);
        }
        if (ReplayMark.IsMarked(happened.Kind))
        {
            marks.Add(new ReplayMark(Math.Max(0, packer!.FrameCount - 1), happened.Kind, happened.Form));
        }
    }
}
