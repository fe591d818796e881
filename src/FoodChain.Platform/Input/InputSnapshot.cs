using System.Numerics;

namespace FoodChain.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One frame of input as the host read it: the touches (their count, and the first touch's phase and position) and
/// the mouse (button 0 held, pointer position). Positions are screen pixels with the origin at the bottom-left, y up.
/// Beside them the desktop's own: whether the pointer is inside the window, the steering of the keys and the
/// gamepad's stick, and the menu keys pressed in this frame.
/// </summary>
public readonly record struct InputSnapshot(
    int TouchCount,
    TouchPhase FirstTouchPhase,
    Vector2 FirstTouchPosition,
    bool MouseHeld,
    Vector2 MousePosition)
{
    /// <summary>Whether the mouse pointer lies inside the window.</summary>
    public bool PointerInside { get; init; }

    /// <summary>
    /// Where the arrows, WASD and the gamepad's left stick push: x right, y up, of length 0 (nothing pressed) to 1.
    /// </summary>
    public Vector2 Stick { get; init; }

    /// <summary>The menu keys pressed in this frame; a press is seen by one frame only.</summary>
    public MenuKeys Keys { get; init; }

    /// <summary>The first keyboard key pressed in this frame, by the window library's key code; 0 for none.</summary>
    public int Key { get; init; }

    /// <summary>The device the host saw used in this frame, where the rest of the snapshot cannot tell (a gamepad's keys).</summary>
    public InputDevice? Device { get; init; }

    public static InputSnapshot Mouse(Vector2 position, bool held) => new(0, TouchPhase.Canceled, Vector2.Zero, held, position);

    public static InputSnapshot Touch(TouchPhase phase, Vector2 position) => new(1, phase, position, false, position);

    /// <summary>The pointer as a widget sees it: the first touch if there is one, else the mouse.</summary>
    public bool PointerDown => TouchCount > 0 ? FirstTouchPhase is not (TouchPhase.Ended or TouchPhase.Canceled) : MouseHeld;

    public Vector2 PointerPosition => TouchCount > 0 ? FirstTouchPosition : MousePosition;

    internal InputSnapshot WithoutPointer() => this with { TouchCount = 0, MouseHeld = false, PointerInside = false };

    internal InputSnapshot WithoutPresses() => this with { Keys = MenuKeys.None, Key = 0 };

    /// <summary>How far from the origin, in pixels, a position may lie; far beyond any screen, near enough to stay finite.</summary>
    public const float PositionLimit = 1e6f;

    /// <summary>
    /// The snapshot with its positions held within <see cref="PositionLimit"/>: a pointer reported at the ends of the float
    /// range would turn into infinite world points, and a creature steered toward one would land nowhere.
    /// </summary>
    public InputSnapshot WithinLimits() => this with
    {
        FirstTouchPosition = Limit(FirstTouchPosition),
        MousePosition = Limit(MousePosition),
        Stick = LimitStick(Stick),
    };

    /// <summary>A stick of length at most 1; one reported beyond (or not a number) is pulled back onto the unit circle.</summary>
    private static Vector2 LimitStick(Vector2 stick)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        // Brought within a unit square first, so a huge stick's length cannot overflow.
        var largest = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (largest > 1f) stick /= largest;
        var length = stick.Length();
        return length > 1f ? stick / length : stick;
    }

    private static Vector2 Limit(Vector2 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y) && MathF.Abs(position.X) <= PositionLimit && MathF.Abs(position.Y) <= PositionLimit
            ? position
            : new Vector2(LimitCoordinate(position.X), LimitCoordinate(position.Y));

    private static float LimitCoordinate(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -PositionLimit, PositionLimit);
}
