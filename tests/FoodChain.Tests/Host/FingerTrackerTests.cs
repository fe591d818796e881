/*
 * Feeds FingerTracker one pointer reading per frame and checks the touch phase and position it
 * makes of them, from press through hold and move to release.
 */
using System.Numerics;
using FoodChain.Host;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Host;

public sealed class FingerTrackerTests
{
    [Fact]
    public void APressHoldMoveAndReleaseGoThroughTheTouchPhases()
    {
        var tracker = new FingerTracker();
        // The rows are consecutive frames of one tracker, so their order matters: each phase
        // depends on the row before. The last row shows that a new press begins afresh after a
        // release.
        var frames = new (bool Down, Vector2 At, TouchPhase? Phase, Vector2 Reported)[]
        {
            (false, new(1, 1), null, default),
            (true, new(10, 20), TouchPhase.Began, new(10, 20)),
            (true, new(10, 20), TouchPhase.Stationary, new(10, 20)),
            (true, new(14, 20), TouchPhase.Moved, new(14, 20)),
            (true, new(14, 20), TouchPhase.Stationary, new(14, 20)),
            // Released: the touch ends where it was last held, then is gone.
            (false, new(99, 99), TouchPhase.Ended, new(14, 20)),
            (false, new(99, 99), null, default),
            (true, new(5, 5), TouchPhase.Began, new(5, 5)),
        };

        foreach (var (down, at, phase, reported) in frames)
        {
            var finger = tracker.Next(down, at);
            Assert.Equal(phase, finger?.Phase);
            // Without a touch there is no position to compare, so the default in those rows is a
            // filler.
            if (finger is { } f) Assert.Equal(reported, f.Position);
        }
    }
}
