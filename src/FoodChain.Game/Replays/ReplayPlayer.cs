using FoodChain.Game.Ads;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.Replays;

/// <summary>
/// Plays a recorded round again in an engine of its own: the game installed as every run installs it, over an
/// in-memory copy of the round's settings (so watching never writes the player's settings, records or counts), the
/// session's carried values, the clock's sums, the advertising client's state and the last input put back as they
/// were, the round built with its own seed, and then the recorded frames fed exactly as they were consumed. A frame
/// an advertisement covered goes through the same cover step, with the recorded press; the replay shows no
/// advertisement the round did not. Before each frame that has a checkpoint, the round's state is hashed and
/// compared, and the first frame that differs is kept.
/// </summary>
public sealed class ReplayPlayer : IReplayPlayback
{
    private readonly float[] seconds;
    private FrameUnpacker frames;
    private int nextCheckpoint;

    private ReplayPlayer(Replay replay, float[] seconds)
    {
        Replay = replay;
        this.seconds = seconds;
        Engine = Build(replay.Start);
        frames = new FrameUnpacker(replay.Frames);
    }

    public Replay Replay { get; }

    public Engine Engine { get; private set; }

    public int Frame { get; private set; }

    public int FrameCount => Replay.FrameCount;

    public IReadOnlyList<ReplayMark> Marks => Replay.Marks;

    /// <summary>The first recorded frame whose checkpoint differed from the round as played again; -1 while none has.</summary>
    public int FirstMismatch { get; private set; } = -1;

    /// <summary>
    /// A playback of the replay, its frames read through once first so that playing can never meet a damaged one;
    /// a <see cref="ReplayFormatException"/> when they cannot be read.
    /// </summary>
    public static ReplayPlayer Open(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        // Counted first, so a frame count the file only claims never sizes anything.
        var reader = new FrameUnpacker(replay.Frames);
        var counted = 0;
        for (; counted < replay.FrameCount && !reader.AtEnd; counted++) reader.Next();
        if (counted != replay.FrameCount || !reader.AtEnd)
        {
            throw new ReplayFormatException($"{replay.FrameCount} frames told and {(reader.AtEnd ? counted.ToString(System.Globalization.CultureInfo.InvariantCulture) : "more")} recorded");
        }
        var seconds = new float[replay.FrameCount];
        reader = new FrameUnpacker(replay.Frames);
        for (var i = 0; i < seconds.Length; i++) seconds[i] = reader.Next().Seconds;
        return new ReplayPlayer(replay, seconds);
    }

    public float SecondsOf(int frame) => frame >= 0 && frame < seconds.Length ? seconds[frame] : 0f;

    public bool Advance()
    {
        if (Frame >= FrameCount) return false;
        var checkpoints = Replay.Checkpoints;
        if (nextCheckpoint < checkpoints.Count && checkpoints[nextCheckpoint].Frame == Frame)
        {
            if (FirstMismatch < 0 && RoundHash.Of(Engine) != checkpoints[nextCheckpoint].Hash) FirstMismatch = Frame;
            nextCheckpoint++;
        }
        var frame = frames.Next();
        if (frame.FocusLost) PauseKey.Press(Engine);
        Engine.SetScreenSize(frame.Width, frame.Height);
        if (frame.Covered)
        {
            AdvertisementCover.Step(Engine, frame.Seconds, frame.CloseWhenWatched, frame.Press);
        }
        else
        {
            Engine.RestoreInput(frame.Input, frame.Device);
            Engine.Frame(frame.Seconds);
        }
        Frame++;
        return true;
    }

    public void Restart()
    {
        Engine = Build(Replay.Start);
        frames = new FrameUnpacker(Replay.Frames);
        Frame = 0;
        nextCheckpoint = 0;
        FirstMismatch = -1;
    }

    /// <summary>Plays every frame left; true when every checkpoint matched.</summary>
    public bool PlayToEnd()
    {
        while (Advance())
        {
        }
        return FirstMismatch < 0;
    }

    private static Engine Build(ReplayStart start)
    {
        var ads = start.Ads is { } state ? SimulatedAdsClient.FromState(state) : new SimulatedAdsClient(readyDelaySeconds: -1f);
        var engine = new Engine(SettingsStore.InMemory(start.Settings), new RandomSource(start.Seed), ads);
        engine.SetScreenSize(start.Width, start.Height);
        GameSetup.Install(engine, start.Options);
        var session = GameSession.Of(engine);
        session.Recorder.Enabled = false;
        session.Replays = WatchedShelf.Instance;
        session.ViewMargin = start.Margin;
        session.maximum = start.Maximum;
        session.DetectionSwipe = start.DetectionSwipe;
        session.isDamage = start.IsDamage;
        engine.Clock.Restore(start.GameTime, start.FrameIndex, start.TimeScale);
        engine.RestoreInput(start.Input, start.Device);
        session.Recorder.SeedNextRound(start.Seed);
        engine.LoadSceneNow(start.Scene);
        return engine;
    }
}
