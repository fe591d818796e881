using FoodChain.Autopilot;
using FoodChain.Game;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host.Watching;

/// <summary>
/// The built-in player's play, as a playback the viewer can watch: a seeded round in an engine of its own over fresh
/// settings in memory, with advertisements never ready, one frame of 1/60 s for each recorded frame. Played once
/// through when it is made, to learn its marks. It stands in for a kept replay where there is none: the viewer's
/// development run and the tests.
/// </summary>
public sealed class AutopilotPlayback : IReplayPlayback
{
    /// <summary>Two minutes of play: what the viewer's development run watches.</summary>
    public const int SampleFrames = 120 * 60;

    private readonly HostOptions options;
    private readonly ReplayMark[] marks;
    private Pilot pilot = null!;

    public AutopilotPlayback(int seed, int frameCount, int width, int height, string scene = GameSetup.WorldScene)
    {
        options = PilotRound.Options(seed, scene, width, height);
        FrameCount = Math.Max(0, frameCount);
        marks = PlayForMarks();
        Restart();
    }

    public Engine Engine { get; private set; } = null!;

    public int Frame { get; private set; }

    public int FrameCount { get; }

    public IReadOnlyList<ReplayMark> Marks => marks;

    public float SecondsOf(int frame) => frame >= 0 && frame < FrameCount ? HeadlessRunner.FrameSeconds : 0f;

    public bool Advance()
    {
        if (Frame >= FrameCount) return false;
        Step();
        Frame++;
        return true;
    }

    public void Restart()
    {
        Engine = PilotRound.NewEngine(options);
        pilot = new Pilot(watchAdvertisements: false);
        Frame = 0;
    }

    private void Step() => PilotRound.Step(Engine, pilot);

    private ReplayMark[] PlayForMarks()
    {
        Restart();
        var found = new List<ReplayMark>();
        var session = GameSession.Of(Engine);
        RoundState? followed = null;
        var frame = 0;
        void Heard(RoundEvent happened)
        {
            if (TimelineMarks.Shows(happened.Kind)) found.Add(new ReplayMark(frame, happened.Kind, happened.Form));
        }
        for (; frame < FrameCount; frame++)
        {
            Step();
            if (session.Round == followed) continue;
            // A round begun in this frame told its first events before it could be heard; they are few and early.
            followed?.Happened -= Heard;
            followed = session.Round;
            followed?.Happened += Heard;
        }
        followed?.Happened -= Heard;
        return [.. found];
    }
}
