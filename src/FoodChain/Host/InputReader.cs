using System.Numerics;
using FoodChain.Game;
using FoodChain.Platform.Input;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Reads the window's mouse and touches into the engine's snapshot, in pixels from the bottom-left. Clicks that fell
/// between two of raylib's polls (touchpad taps, synthetic clicks) are played back from what X heard.
/// </summary>
public sealed class InputReader : IDisposable
{
    private XInputButtons? buttons;
    private LostClicks lostClicks;
    private FingerTracker touch;
    private FingerTracker mouseFinger;

    /// <summary>True in the frame the left button went down, played-back clicks included.</summary>
    public bool Pressed { get; private set; }

    /// <summary>True in the frame the left button was let go, played-back clicks included.</summary>
    public bool Released { get; private set; }

    /// <summary>Begins hearing the clicks that polls lose: a second connection to X, opened once the first frame is up.</summary>
    public void ListenForLostClicks() => buttons ??= XInputButtons.Open();

    public InputSnapshot Read(SteeringMode steering, int screenHeight)
    {
        var raw = Raylib.GetMousePosition();
        var mouse = new Vector2(raw.X, screenHeight - raw.Y);
        // Raw events are the whole screen's: only clicks on our window, while it has the focus, are ours.
        var clicks = buttons?.DrainClicks() ?? 0;
        var ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        lostClicks.Next(ours ? clicks : 0, Raylib.IsMouseButtonPressed(MouseButton.Left));
        var held = Raylib.IsMouseButtonDown(MouseButton.Left) || lostClicks.Held;
        Pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || lostClicks.Held;
        Released = Raylib.IsMouseButtonReleased(MouseButton.Left) || lostClicks.Released;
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

    public void Dispose() => buttons?.Dispose();
}
