using FoodChain.Game.Replays;

namespace FoodChain.Host.Watching;

/// <summary>
/// Where each recorded frame of a replay stands in its recorded real time, summed once when the replay is opened, so
/// a jump of ten seconds and the timeline's clock are a look-up rather than a walk over the frames.
/// </summary>
public sealed class PlaybackTimes
{
    // starts[f] is the time before frame f plays; starts[FrameCount] is the whole replay's length.
    private readonly double[] starts;

    public PlaybackTimes(IReplayPlayback playback)
    {
        ArgumentNullException.ThrowIfNull(playback);
        var count = Math.Max(0, playback.FrameCount);
        starts = new double[count + 1];
        for (var f = 0; f < count; f++) starts[f + 1] = starts[f] + SecondsOf(playback, f);
    }

    /// <summary>A time this close after a frame's start counts as reaching it.</summary>
    public const double Tolerance = 1e-4;

    public int FrameCount => starts.Length - 1;

    public double TotalSeconds => starts[^1];

    /// <summary>The recorded time when <paramref name="frame"/> frames have played.</summary>
    public double SecondsAt(int frame) => starts[Math.Clamp(frame, 0, FrameCount)];

    /// <summary>The last frame count whose time is at most <paramref name="seconds"/>: the frame a jump to that time lands on.</summary>
    public int FrameAt(double seconds)
    {
        // Frame times are floats summed: ten seconds after a frame may land a hair short of the frame ten seconds on.
        seconds += Tolerance;
        if (!(seconds > 0.0)) return 0;
        if (seconds >= TotalSeconds) return FrameCount;
        var found = Array.BinarySearch(starts, seconds);
        if (found >= 0)
        {
            // Frames of no time share a start: land on the last of them.
            while (found < FrameCount && starts[found + 1] == seconds) found++;
            return found;
        }
        return ~found - 1;
    }

    /// <summary>A frame's recorded seconds, as a viewer can use them: a missing or nonsense value counts as no time.</summary>
    public static double SecondsOf(IReplayPlayback playback, int frame)
    {
        ArgumentNullException.ThrowIfNull(playback);
        var seconds = playback.SecondsOf(frame);
        return float.IsFinite(seconds) && seconds > 0f ? seconds : 0.0;
    }
}
