namespace FoodChain.Game.Replays;

/// <summary>
/// The window's frame time in whole ticks of 1/960 s: the game is fed exactly the ticked time, so what a replay keeps is
/// what the game consumed, and at a steady frame rate every frame is the same count and packs to nothing. What each
/// frame leaves over is carried to the next, so game time does not drift from the real clock. 1/60 s is 16 ticks
/// exactly, so a headless run's frames are unchanged.
/// </summary>
public sealed class FrameTicks
{
    public const int PerSecond = 960;

    // The engine never counts a frame for more than a third of a second; a longer one carries nothing over.
    private const int MostPerFrame = 320;

    private double carried;

    public float Next(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds <= 0f) return 0f;
        var total = carried + realSeconds;
        var ticks = Math.Round(total * PerSecond);
        if (ticks >= MostPerFrame)
        {
            carried = 0;
            return MostPerFrame / (float)PerSecond;
        }
        carried = total - ticks / PerSecond;
        return (float)ticks / PerSecond;
    }

    /// <summary>The ticks of a fed frame time when it is a whole number of them, else -1.</summary>
    public static int Of(float seconds)
    {
        if (!(seconds >= 0f) || seconds > MostPerFrame / (float)PerSecond) return -1;
        var ticks = (int)MathF.Round(seconds * PerSecond);
        return (float)ticks / PerSecond == seconds ? ticks : -1;
    }
}
