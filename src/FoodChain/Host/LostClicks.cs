namespace FoodChain.Host;

/// <summary>
/// Replays clicks that raylib's polled input lost. A press and release that reach the window between two polls leave
/// raylib's button state as it was, so the click is gone; <see cref="XInputButtons"/> still hears both. Each lost
/// click is played back as the button held for one frame and released the next, at the pointer's place, which is
/// what the engine's routing needs to press a button. A press edge raylib did see this frame accounts for one of the
/// pairs heard, so a click split across a poll is not played twice.
/// </summary>
public struct LostClicks
{
    private const int MostQueued = 4;

    private int queued;
    private bool replayHeld;

    /// <summary>True while a lost click is being played back as held.</summary>
    public readonly bool Held => replayHeld;

    /// <summary>True in the frame a replayed click is let go.</summary>
    public bool Released { get; private set; }

    /// <summary>
    /// Advances one frame: <paramref name="pairsHeard"/> press-release pairs that began and ended since the last frame,
    /// and whether raylib itself saw a press edge this frame.
    /// </summary>
    public void Next(int pairsHeard, bool raylibPressed)
    {
        var lost = raylibPressed ? pairsHeard - 1 : pairsHeard;
        if (lost > 0) queued = Math.Min(MostQueued, queued + lost);
        Released = replayHeld;
        if (replayHeld)
        {
            replayHeld = false;
        }
        else if (queued > 0 && !raylibPressed)
        {
            queued--;
            replayHeld = true;
        }
    }
}
