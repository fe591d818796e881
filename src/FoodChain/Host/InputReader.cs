using System.Numerics;
using FoodChain.Game;
using FoodChain.Platform.Input;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>Reads the window's mouse and touches into the engine's snapshot, in pixels from the bottom-left.</summary>
public sealed class InputReader
{
    private FingerTracker touch;
    private FingerTracker mouseFinger;

    public InputSnapshot Read(SteeringMode steering, int screenHeight)
    {
        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X, screenHeight - raw.Y);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // On the desktop raylib reports a held mouse button as touch 0 as well; only a touch without the button is a finger.
        var touchCount = held ? 0 : Raylib.GetTouchPointCount();
        var touchPosition = Vector2.Zero;
        if (touchCount > 0)
        {
            var rawTouch = Raylib.GetTouchPosition(0);
            touchPosition = new Vector2(rawTouch.X, screenHeight - rawTouch.Y);
        }
        if (touch.Next(touchCount > 0, touchPosition) is var (touchPhase, at))
        {
            mouseFinger.Next(false, mouse);
            return new InputSnapshot(Math.Max(1, touchCount), touchPhase, at, false, mouse);
        }
        if (steering == SteeringMode.Touch)
        {
            return mouseFinger.Next(held, mouse) is var (phase, position)
                ? new InputSnapshot(1, phase, position, false, mouse)
                : InputSnapshot.Mouse(mouse, false);
        }
        return InputSnapshot.Mouse(mouse, held);
    }
}
