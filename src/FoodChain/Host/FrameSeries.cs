namespace FoodChain.Host;

/// <summary>
/// One figure per frame (a duration, a byte count, a number of quads), kept for its percentiles. The first
/// <see cref="FrameStats.WarmUpFrames"/> frames (first calls, lazy set-up) are kept apart; the percentiles come from
/// the frames after them, or from the warm-up frames when a run is too short to have any. Later frames go into a
/// ring, so a long run keeps the latest ones and recording never allocates.
/// </summary>
public sealed class FrameSeries
{
    private readonly long[] warmUp = new long[FrameStats.WarmUpFrames];
    private readonly long[] steady;
    private long recorded;

    public FrameSeries(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        steady = new long[capacity];
    }

    public long Count => recorded;

    public void Record(long value)
    {
        if (recorded < warmUp.Length) warmUp[recorded] = value;
        else steady[(int)((recorded - warmUp.Length) % steady.Length)] = value;
        recorded++;
    }

    /// <summary>The value at the given fraction of the sample (0.5 the median, 0.99 the slow tail); null when empty.</summary>
    public long? At(double fraction)
    {
        var steadyCount = (int)Math.Min(Math.Max(0, recorded - warmUp.Length), steady.Length);
        var sample = steadyCount > 0 ? steady.AsSpan(0, steadyCount).ToArray() : warmUp.AsSpan(0, (int)recorded).ToArray();
        if (sample.Length == 0) return null;
        Array.Sort(sample);
        return sample[RankIndex(sample.Length, fraction)];
    }

    // Nearest rank: the smallest value with at least the fraction of the sample at or below it.
    private static int RankIndex(int count, double fraction) =>
        Math.Clamp((int)Math.Ceiling(fraction * count) - 1, 0, count - 1);
}
