using System.Diagnostics;

namespace FoodChain.Host;

/// <summary>
/// Wall time and managed allocation of each frame, for the run report. The first <see cref="WarmUpFrames"/> frames
/// (first calls, lazy set-up) are kept apart; the figures come from the frames after them, or from the warm-up frames
/// when a run is too short to have any. Later frames go into a ring, so a long window run keeps the latest ones and the
/// recording itself never allocates.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;
    private const int DefaultCapacity = 60 * 60 * 10;

    private readonly long[] warmUpTicks = new long[WarmUpFrames];
    private readonly long[] warmUpBytes = new long[WarmUpFrames];
    private readonly long[] ticks;
    private readonly long[] bytes;
    private long recorded;
    private long frameStartTicks;
    private long frameStartBytes;
    private long steadyStartTicks;
    private long steadyEndTicks;

    public FrameStats(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        ticks = new long[capacity];
        bytes = new long[capacity];
    }

    public long Frames => recorded;

    /// <summary>Frames per second of wall time over the steady frames, from their first start to their last end.</summary>
    public double? FramesPerSecond =>
        recorded > WarmUpFrames && steadyEndTicks > steadyStartTicks
            ? (recorded - WarmUpFrames) * (double)Stopwatch.Frequency / (steadyEndTicks - steadyStartTicks)
            : null;

    /// <summary>Milliseconds from the start of the process to the end of the first frame drawn.</summary>
    public double? StartupMilliseconds { get; private set; }

    public void BeginFrame()
    {
        if (recorded == WarmUpFrames) steadyStartTicks = Stopwatch.GetTimestamp();
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        frameStartTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = now - frameStartTicks;
        steadyEndTicks = now;
        StartupMilliseconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - frameStartBytes;
        Record(elapsed, allocated);
    }

    /// <summary>Adds one frame measured elsewhere: stopwatch ticks and allocated bytes.</summary>
    public void Record(long elapsedTicks, long allocatedBytes)
    {
        if (recorded < WarmUpFrames)
        {
            warmUpTicks[recorded] = elapsedTicks;
            warmUpBytes[recorded] = allocatedBytes;
        }
        else
        {
            var slot = (int)((recorded - WarmUpFrames) % ticks.Length);
            ticks[slot] = elapsedTicks;
            bytes[slot] = allocatedBytes;
        }
        recorded++;
    }

    /// <summary>Frame time at the given fraction (0.5 the median, 0.99 the slow tail), in milliseconds; null without frames.</summary>
    public double? FrameMilliseconds(double fraction)
    {
        var sorted = SortedSample(ticks, warmUpTicks);
        if (sorted.Length == 0) return null;
        return sorted[RankIndex(sorted.Length, fraction)] * 1000d / Stopwatch.Frequency;
    }

    /// <summary>The median frame's managed allocation in bytes; null without frames.</summary>
    public long? MedianAllocatedBytes()
    {
        var sorted = SortedSample(bytes, warmUpBytes);
        return sorted.Length == 0 ? null : sorted[RankIndex(sorted.Length, 0.5)];
    }

    private long[] SortedSample(long[] steady, long[] warmUp)
    {
        var steadyCount = (int)Math.Min(Math.Max(0, recorded - WarmUpFrames), steady.Length);
        var sample = steadyCount > 0 ? steady.AsSpan(0, steadyCount).ToArray() : warmUp.AsSpan(0, (int)recorded).ToArray();
        Array.Sort(sample);
        return sample;
    }

    // Nearest rank: the smallest value with at least the fraction of the sample at or below it.
    private static int RankIndex(int count, double fraction) =>
        Math.Clamp((int)Math.Ceiling(fraction * count) - 1, 0, count - 1);
}
