using System.Numerics;
using FoodChain.Platform.Input;

namespace FoodChain.Host;

/// <summary>
/// Gives one finger its touch phases from what is held where, frame by frame: a press begins, a held finger that moved
/// has moved, one that did not is stationary, and a release ends the touch (for that one frame, where it was last seen).
/// </summary>
public struct FingerTracker
{
    private bool wasDown;
    private Vector2 last;

    /// <summary>The finger this frame; null when no finger is down and none was released.</summary>
    public (TouchPhase Phase, Vector2 Position)? Next(bool down, Vector2 position)
    {
        if (down)
        {
            var phase = !wasDown ? TouchPhase.Began : position != last ? TouchPhase.Moved : TouchPhase.Stationary;
            wasDown = true;
            last = position;
            return (phase, position);
        }
        if (!wasDown) return null;
        wasDown = false;
        return (TouchPhase.Ended, last);
    }
}
