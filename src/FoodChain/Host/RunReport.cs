using System.Text.Json;
using FoodChain.Game;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>What a run writes to <c>--report</c>: the round's figures and how fast and lean the frames were.</summary>
public sealed class RunReport
{
    public const int Forms = FoodChain.Game.Round.Forms.Count;

    public long Frames { get; set; }
    public double GameSeconds { get; set; }
    public string Scene { get; set; } = string.Empty;
    public int Form { get; set; }
    public int Exp { get; set; }
    public int Hearts { get; set; }
    public int Eaten { get; set; }

    /// <summary>Whether a round of the run was won.</summary>
    public bool? Won { get; set; }

    public int? Losses { get; set; }
    public int? Rounds { get; set; }
    public int? Wins { get; set; }

    /// <summary>Times a round was paused (Esc, the pause button, the window losing the focus).</summary>
    public int? Pauses { get; set; }

    /// <summary>World units the player's creature moved, over every round of the run.</summary>
    public double? PlayerTravel { get; set; }

    /// <summary>
    /// For the round that went furthest, the game seconds since it began at which each form 1..12 was first reached;
    /// null for a form not reached.
    /// </summary>
    public double?[] SecondsToForm { get; set; } = new double?[Forms];

    /// <summary>The whole frame: in the window from the top of the loop to the return of EndDrawing.</summary>
    public FrameTimes FrameMs { get; set; } = new();

    /// <summary>The frame's phases: the engine (input and the game), the drawing submitted, and EndDrawing (what was
    /// drawn rasterised, the buffers swapped, and under the 60 a second cap the wait for the next frame).</summary>
    public FrameTimes EngineMs { get; set; } = new();
    public FrameTimes? DrawMs { get; set; }
    public FrameTimes? PresentMs { get; set; }

    /// <summary>Textured quads drawn in the median window frame, and the median count of live creatures.</summary>
    public long? Quads { get; set; }
    public long? Creatures { get; set; }

    /// <summary>Frames a second over the run's steady frames, in wall time (the window holds 60 at most).</summary>
    public double? Fps { get; set; }

    /// <summary>Frames a second over the frames that ended in the run's first second of wall time, and over those after it.</summary>
    public double? FirstSecondFps { get; set; }
    public double? SteadyFps { get; set; }

    /// <summary>
    /// In a headless run with a steady part: frames a second of a plain loop over flat arrays doing the engine's work
    /// for the run's median crowd, measured right after the run (see <see cref="FlatArrayFrames"/>).
    /// </summary>
    public double? FlatArrayFps { get; set; }

    /// <summary>Milliseconds from the process's start to the end of its first frame (in the window: the first one presented).</summary>
    public double? StartupMs { get; set; }

    /// <summary>Live scene objects at the end of the run, and the most after any frame.</summary>
    public int? Objects { get; set; }
    public int? PeakObjects { get; set; }

    /// <summary>Managed memory in use at the end of the run, after a full collection.</summary>
    public long? ManagedBytes { get; set; }

    public long? AllocatedBytesPerFrame { get; set; }

    /// <summary>Reads the figures of a finished run from the engine, the round summary and the frame measurements.</summary>
    public static RunReport From(Engine engine, FrameStats stats, RoundTracker tracker, LoadGauge? load = null, double? flatArrayFps = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(stats);
        ArgumentNullException.ThrowIfNull(tracker);
        var secondsToForm = new double?[Forms];
        for (var i = 0; i < Forms; i++) secondsToForm[i] = tracker.SecondsToForm[i] is { } s ? Math.Round(s, 2) : null;
        return new RunReport
        {
            Frames = stats.Frames,
            GameSeconds = engine.Clock.GameTime,
            Scene = engine.Scene.Name,
            Form = tracker.LastRound?.status ?? 0,
            Exp = tracker.LastRound?.exp ?? 0,
            Hearts = tracker.LastRound?.heart ?? 0,
            Eaten = tracker.Eaten,
            Won = tracker.Wins > 0,
            Losses = tracker.Losses,
            Rounds = tracker.Rounds,
            Wins = tracker.Wins,
            Pauses = tracker.Pauses,
            PlayerTravel = Math.Round(tracker.PlayerTravel, 2),
            SecondsToForm = secondsToForm,
            FrameMs = FrameTimes.Of(stats.Whole),
            EngineMs = FrameTimes.Of(stats.Engine),
            DrawMs = stats.Draw.Count > 0 ? FrameTimes.Of(stats.Draw) : null,
            PresentMs = stats.Present.Count > 0 ? FrameTimes.Of(stats.Present) : null,
            Quads = stats.Quads.At(0.5),
            Creatures = stats.Creatures.At(0.5),
            AllocatedBytesPerFrame = stats.MedianAllocatedBytes(),
            Fps = stats.FramesPerSecond is { } fps ? Math.Round(fps, 1) : null,
            FirstSecondFps = stats.FirstSecondFramesPerSecond is { } first ? Math.Round(first, 1) : null,
            SteadyFps = stats.SteadyFramesPerSecond is { } steady ? Math.Round(steady, 1) : null,
            FlatArrayFps = flatArrayFps is { } flat ? Math.Round(flat, 1) : null,
            StartupMs = stats.StartupMilliseconds is { } startup ? Math.Round(startup) : null,
            Objects = engine.Scene.Objects.Count,
            PeakObjects = load?.PeakObjects,
            ManagedBytes = GC.GetTotalMemory(forceFullCollection: true),
        };
    }

    public string ToJson() => JsonSerializer.Serialize(this, RunReportJson.Default.RunReport);

    /// <summary>Writes the report; an <see cref="IOException"/> says that not all of it reached the disk.</summary>
    public void WriteTo(string path) => OutputPaths.Write(path, System.Text.Encoding.UTF8.GetBytes(ToJson() + "\n"));

    public sealed class FrameTimes
    {
        public double? P50 { get; set; }
        public double? P99 { get; set; }

        public static FrameTimes Of(FrameSeries ticks) => new()
        {
            P50 = Round(FrameStats.Milliseconds(ticks, 0.5)),
            P99 = Round(FrameStats.Milliseconds(ticks, 0.99)),
        };

        private static double? Round(double? ms) => ms is { } value ? Math.Round(value, 4) : null;
    }
}
