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
/// </summary>
public readonly record struct InputSnapshot(
    int TouchCount,
    TouchPhase FirstTouchPhase,
    Vector2 FirstTouchPosition,
    bool MouseHeld,
    Vector2 MousePosition)
{
    public static InputSnapshot Mouse(Vector2 position, bool held) => new(0, TouchPhase.Canceled, Vector2.Zero, held, position);

    public static InputSnapshot Touch(TouchPhase phase, Vector2 position) => new(1, phase, position, false, position);

    /// <summary>The pointer as a widget sees it: the first touch if there is one, else the mouse.</summary>
    public bool PointerDown => TouchCount > 0 ? FirstTouchPhase is not (TouchPhase.Ended or TouchPhase.Canceled) : MouseHeld;

    public Vector2 PointerPosition => TouchCount > 0 ? FirstTouchPosition : MousePosition;

    internal InputSnapshot WithoutPointer() => this with { TouchCount = 0, MouseHeld = false };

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
    };

    private static Vector2 Limit(Vector2 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y) && MathF.Abs(position.X) <= PositionLimit && MathF.Abs(position.Y) <= PositionLimit
            ? position
            : new Vector2(LimitCoordinate(position.X), LimitCoordinate(position.Y));

    private static float LimitCoordinate(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -PositionLimit, PositionLimit);
}
