namespace FoodChain.Platform.Time;

/// <summary>What a timed sequence waits for before its next step: the next frame, or seconds of game time.</summary>
public readonly record struct Wait(float Seconds, bool IsFrame)
{
    public static Wait NextFrame => new(0f, true);

    public static Wait ForSeconds(float seconds) => new(seconds, false);
}
