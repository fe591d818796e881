using System.Diagnostics;

namespace FoodChain.Host;

/// <summary>
/// The yardstick a headless run's speed is read against, measured in the same process right after the run: the
/// engine's work per frame for a crowd of boxes written as a plain loop over flat arrays. Fixed steps of 0.02 s move
/// every box by its velocity, each step tests every box against the player's and counts the overlaps new since the
/// step before, and every frame wraps the boxes round the field. The game's frame does that and the round's rules
/// besides, so the ratio of the two says what the rest costs.
/// </summary>
public sealed class FlatArrayFrames
{
    private const float StepSeconds = 0.02f;
    private const float HalfWidth = 24f;
    private const float HalfHeight = 12.5f;
    private const float PlayerHalf = 1.5f;
    private const float PlayerVelocityX = 2f;
    private const float PlayerVelocityY = 0.5f;
    private const int FramesPerLap = 64;

    private readonly float[] x;
    private readonly float[] y;
    private readonly float[] halfSize;
    private readonly float[] velocityX;
    private readonly bool[] overlapped;
    private float playerX;
    private float playerY;
    private double accumulator;

    /// <summary>A crowd spread evenly over the field, half of it going each way, sizes from small to large.</summary>
    public FlatArrayFrames(int boxes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(boxes);
        x = new float[boxes];
        y = new float[boxes];
        halfSize = new float[boxes];
        velocityX = new float[boxes];
        overlapped = new bool[boxes];
        for (var i = 0; i < boxes; i++)
        {
            // Golden-ratio spacing: an even spread with no random source.
            var u = (float)(i * 0.6180339887498949 % 1.0);
            var v = (float)(i * 0.7548776662466927 % 1.0);
            x[i] = (u * 2f - 1f) * HalfWidth;
            y[i] = (v * 2f - 1f) * HalfHeight;
            halfSize[i] = 0.3f + 1.5f * ((i * 7 % 11) / 10f);
            velocityX[i] = (i % 2 == 0 ? -1f : 1f) * (0.9f + 0.4f * v);
        }
    }

    /// <summary>Overlaps begun since the start, so that the work cannot be left out.</summary>
    public int Entered { get; private set; }

    /// <summary>
    /// Frames a second of this loop over <paramref name="boxes"/> boxes once it runs optimised code: it warms up for
    /// <paramref name="warmUp"/>, then runs whole laps of frames for at least <paramref name="measure"/> of wall time.
    /// </summary>
    public static double FramesPerSecond(int boxes, TimeSpan warmUp, TimeSpan measure)
    {
        var loop = new FlatArrayFrames(boxes);
        loop.RunFor(warmUp);
        var (frames, ticks) = loop.RunFor(measure);
        return frames * (double)Stopwatch.Frequency / ticks;
    }

    public void Frame()
    {
        accumulator += HeadlessRunner.FrameSeconds;
        while (accumulator >= StepSeconds - 1e-7)
        {
            accumulator -= StepSeconds;
            Step();
        }
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = Wrap(x[i], HalfWidth);
            y[i] = Wrap(y[i], HalfHeight);
        }
        playerX = Wrap(playerX, HalfWidth);
        playerY = Wrap(playerY, HalfHeight);
    }

    private (long Frames, long Ticks) RunFor(TimeSpan span)
    {
        var start = Stopwatch.GetTimestamp();
        var until = start + (long)(span.TotalSeconds * Stopwatch.Frequency);
        long frames = 0, now;
        do
        {
            for (var i = 0; i < FramesPerLap; i++) Frame();
            frames += FramesPerLap;
            now = Stopwatch.GetTimestamp();
        }
        while (now < until);
        return (frames, Math.Max(1, now - start));
    }

    private void Step()
    {
        playerX += PlayerVelocityX * StepSeconds;
        playerY += PlayerVelocityY * StepSeconds;
        for (var i = 0; i < x.Length; i++)
        {
            x[i] += velocityX[i] * StepSeconds;
            var reach = halfSize[i] + PlayerHalf;
            var overlaps = MathF.Abs(x[i] - playerX) <= reach && MathF.Abs(y[i] - playerY) <= reach;
            if (overlaps && !overlapped[i]) Entered++;
            overlapped[i] = overlaps;
        }
    }

    private static float Wrap(float value, float half) => value > half ? -half : value < -half ? half : value;
}
