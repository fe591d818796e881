namespace FoodChain.Platform.Time;

/// <summary>Game time: the scale, the length of the last frame and the sum of all frame times.</summary>
public sealed class GameClock
{
    /// <summary>A frame never counts for more than this, however long the window was away (minimised, dragged).</summary>
    public const float MaxFrameSeconds = 0.333f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game-time length of the current frame in seconds; 0 while the scale is 0.</summary>
    public float DeltaTime { get; private set; }

    public float RealDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public long FrameIndex { get; private set; }

    /// <summary>
    /// Sets the sums a replayed round starts from, so its waits end in the same frames as when it was played: a
    /// wait's end is the sum of frame times reaching it, and that sum rounds differently from another start.
    /// </summary>
    public void Restore(double gameTime, long frameIndex, float timeScale)
    {
        GameTime = gameTime;
        FrameIndex = frameIndex;
        TimeScale = timeScale;
    }

    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        RealDeltaTime = MathF.Min(realSeconds, MaxFrameSeconds);
        var scale = float.IsFinite(TimeScale) && TimeScale > 0f ? TimeScale : 0f;
        DeltaTime = RealDeltaTime * scale;
        GameTime += DeltaTime;
        FrameIndex++;
    }
}
