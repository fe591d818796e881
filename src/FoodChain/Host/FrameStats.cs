using System.Diagnostics;

namespace FoodChain.Host;

/// <summary>
/// Wall time and managed allocation of each frame, for the run report. A window frame is timed whole, from the top of
/// the loop to the return of EndDrawing (where the software renderer rasterises what was drawn and the buffers swap),
/// and split into its phases: the engine (input and the game's frame), the drawing submitted, and the
/// present. A headless frame is all engine. The screenshot's read-back is left out of every phase.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;
    private const int DefaultCapacity = 60 * 60 * 10;

    private long phaseStartTicks;
    private long engineTicks;
    private long drawTicks;
    private long frameStartBytes;
    private long steadyStartTicks;
    private long steadyEndTicks;
    private long firstStartTicks;
    private long firstSecondEndTicks;
    private long firstSecondFrames;
    private bool drawn;
    private readonly Func<long> timestamp;

    /// <param name="capacity">How many of the latest frames are kept.</param>
    /// <param name="timestamp">The clock in stopwatch ticks; the stopwatch unless a test steps its own.</param>
    public FrameStats(int capacity = DefaultCapacity, Func<long>? timestamp = null)
    {
        this.timestamp = timestamp ?? Stopwatch.GetTimestamp;
        Whole = new FrameSeries(capacity);
        Engine = new FrameSeries(capacity);
        Draw = new FrameSeries(capacity);
        Present = new FrameSeries(capacity);
        Allocated = new FrameSeries(capacity);
        Quads = new FrameSeries(capacity);
        Creatures = new FrameSeries(capacity);
    }

    /// <summary>Stopwatch ticks of each whole frame, and of its engine, drawing and present phases.</summary>
    public FrameSeries Whole { get; }
    public FrameSeries Engine { get; }
    public FrameSeries Draw { get; }
    public FrameSeries Present { get; }

    /// <summary>Managed bytes allocated in each frame.</summary>
    public FrameSeries Allocated { get; }

    /// <summary>Textured quads drawn in each window frame, and live creatures after every sampled frame (counted outside the timing).</summary>
    public FrameSeries Quads { get; }
    public FrameSeries Creatures { get; }

    public long Frames => Whole.Count;

    /// <summary>Frames per second of wall time over the steady frames, from their first start to their last end.</summary>
    public double? FramesPerSecond =>
        Frames > WarmUpFrames && steadyEndTicks > steadyStartTicks
            ? (Frames - WarmUpFrames) * (double)Stopwatch.Frequency / (steadyEndTicks - steadyStartTicks)
            : null;

    /// <summary>
    /// Frames a second of wall time over the frames that ended within the run's first second: code the process has not
    /// run before is still being compiled then, so this is the figure of a short run.
    /// </summary>
    public double? FirstSecondFramesPerSecond =>
        firstSecondFrames > 0 && firstSecondEndTicks > firstStartTicks
            ? firstSecondFrames * (double)Stopwatch.Frequency / (firstSecondEndTicks - firstStartTicks)
            : null;

    /// <summary>Frames a second of wall time over the frames after the first second; null for a run shorter than that.</summary>
    public double? SteadyFramesPerSecond =>
        Frames > firstSecondFrames && steadyEndTicks > firstSecondEndTicks
            ? (Frames - firstSecondFrames) * (double)Stopwatch.Frequency / (steadyEndTicks - firstSecondEndTicks)
            : null;

    /// <summary>Milliseconds from the start of the process to the end of its first frame (in the window: the first one presented).</summary>
    public double? StartupMilliseconds { get; private set; }

    public void BeginFrame()
    {
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        phaseStartTicks = timestamp();
        if (Frames == 0) firstStartTicks = phaseStartTicks;
        if (Frames == WarmUpFrames) steadyStartTicks = phaseStartTicks;
        engineTicks = drawTicks = 0;
        drawn = false;
    }

    /// <summary>The engine's part of the frame is done; drawing begins.</summary>
    public void EngineDone()
    {
        engineTicks = Lap();
        drawn = true;
    }

    /// <summary>The drawing is submitted; what follows until <see cref="BeginPresent"/> (a screenshot) is left out.</summary>
    public void DrawDone() => drawTicks = Lap();

    public void BeginPresent() => phaseStartTicks = timestamp();

    /// <summary>Ends the frame: a window frame after EndDrawing; a headless frame, which is all engine, after the engine.</summary>
    public void EndFrame(int quads = 0)
    {
        var now = timestamp();
        var last = now - phaseStartTicks;
        long engine = drawn ? engineTicks : last, present = drawn ? last : 0;
        steadyEndTicks = now;
        StartupMilliseconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Record(engine + drawTicks + present, GC.GetAllocatedBytesForCurrentThread() - frameStartBytes);
        if (now - firstStartTicks <= Stopwatch.Frequency)
        {
            firstSecondFrames = Frames;
            firstSecondEndTicks = now;
        }
        Engine.Record(engine);
        if (drawn)
        {
            Draw.Record(drawTicks);
            Present.Record(present);
            Quads.Record(quads);
        }
    }

    /// <summary>Adds one whole frame measured elsewhere: stopwatch ticks and allocated bytes.</summary>
    public void Record(long elapsedTicks, long allocatedBytes)
    {
        Whole.Record(elapsedTicks);
        Allocated.Record(allocatedBytes);
    }

    /// <summary>Frame time at the given fraction (0.5 the median, 0.99 the slow tail), in milliseconds; null without frames.</summary>
    public double? FrameMilliseconds(double fraction) => Milliseconds(Whole, fraction);

    /// <summary>The median frame's managed allocation in bytes; null without frames.</summary>
    public long? MedianAllocatedBytes() => Allocated.At(0.5);

    public static double? Milliseconds(FrameSeries ticks, double fraction)
    {
        ArgumentNullException.ThrowIfNull(ticks);
        return ticks.At(fraction) is { } value ? value * 1000d / Stopwatch.Frequency : null;
    }

    private long Lap()
    {
        var now = timestamp();
        var lap = now - phaseStartTicks;
        phaseStartTicks = now;
        return lap;
    }
}
