using System.Numerics;
using FoodChain.Platform.Input;
using FoodChain.Platform.UI;

namespace FoodChain.Autopilot;

/// <summary>
/// Taps and swipes as a player's mouse makes them: a queue of input snapshots handed to the engine one a frame.
/// Positions are screen pixels, origin bottom-left.
/// </summary>
internal sealed class Gestures
{
    private readonly Queue<InputSnapshot> pending = new();

    public bool TryNext(out InputSnapshot snapshot) => pending.TryDequeue(out snapshot);

    public void Clear() => pending.Clear();

    /// <summary>Press and release on the middle of a button's rectangle.</summary>
    public void Tap(ScreenRect area)
    {
        var centre = Centre(area);
        pending.Enqueue(InputSnapshot.Mouse(centre, held: true));
        pending.Enqueue(InputSnapshot.Mouse(centre, held: true));
        pending.Enqueue(InputSnapshot.Mouse(centre, held: false));
        pending.Enqueue(InputSnapshot.Mouse(centre, held: false));
    }

    /// <summary>Press on the middle of an area and drag sideways well past the drag threshold, then let go.</summary>
    public void Swipe(ScreenRect area)
    {
        var start = Centre(area);
        pending.Enqueue(InputSnapshot.Mouse(start, held: true));
        for (var step = 1; step <= 6; step++) pending.Enqueue(InputSnapshot.Mouse(start + new Vector2(step * 20f, 0f), held: true));
        pending.Enqueue(InputSnapshot.Mouse(start + new Vector2(120f, 0f), held: false));
        pending.Enqueue(InputSnapshot.Mouse(start + new Vector2(120f, 0f), held: false));
    }

    private static Vector2 Centre(ScreenRect area) => new(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
}
