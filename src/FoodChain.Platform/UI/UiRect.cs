using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.UI;

/// <summary>
/// Where a UI object is drawn: a rectangle placed inside its parent's rectangle (the screen for a root) by an anchor
/// and a pivot, with offsets and sizes in reference pixels of a 1280x720 screen. The reference screen is scaled to the
/// largest size that fits the window both ways, so whatever lies inside the reference screen lies inside any window,
/// tall, square or wide; anchors spread the pieces to the window's own edges. The canvas follows the camera, so
/// <see cref="WorldBounds"/> is where the drawn rectangle lies in the world.
/// </summary>
public sealed partial class UiRect : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Screen pixels per reference pixel in a window of this size.</summary>
    public static float ScaleFor(int width, int height) => MathF.Min(Math.Max(1, width) / ReferenceWidth, Math.Max(1, height) / ReferenceHeight);

    /// <summary>Point of the parent rectangle (0..1 on each axis, from the bottom-left) that the rectangle hangs on.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of this rectangle (0..1) that sits on the anchor.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    /// <summary>
    /// A further shift in screen pixels, not scaled with the window: for a piece that must meet a line drawn a fixed
    /// number of pixels from somewhere, whatever the window's size.
    /// </summary>
    public Vector2 PixelOffset { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Fill the parent rectangle instead of using <see cref="Size"/> (a full-screen panel).</summary>
    public bool Stretch { get; set; }

    /// <summary>Whether a press on this rectangle is claimed by the UI (false for pictures the pointer passes through).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Children are drawn only inside this rectangle (a window onto a strip that slides past).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Drawing layer of a root rectangle: higher layers are drawn on top and take the pointer first.</summary>
    public int Layer { get; set; }

    public float ScaleFactor => ScaleFor(Engine.ScreenWidth, Engine.ScreenHeight);

    /// <summary>The rectangle in screen pixels (origin bottom-left): x, y of the bottom-left corner, width, height.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var parentObject = Object.Parent;
            var parent = parentObject?.GetComponent<UiRect>()?.ScreenRect
                ?? new ScreenRect(0f, 0f, Engine.ScreenWidth, Engine.ScreenHeight);
            var scale = ScaleFactor;
            if (parentObject?.GetComponent<StackLayout>() is { } stack)
            {
                var placed = stack.Place(this, parent, scale);
                return new ScreenRect(placed.X + Offset.X * scale + PixelOffset.X, placed.Y + Offset.Y * scale + PixelOffset.Y, placed.Width, placed.Height);
            }
            if (Stretch)
            {
                var inset = Offset * scale;
                return new ScreenRect(parent.X + inset.X + PixelOffset.X, parent.Y + inset.Y + PixelOffset.Y, parent.Width - 2f * inset.X, parent.Height - 2f * inset.Y);
            }
            var size = Size * scale;
            var anchorPoint = new Vector2(parent.X + parent.Width * Anchor.X, parent.Y + parent.Height * Anchor.Y) + Offset * scale + PixelOffset;
            return new ScreenRect(anchorPoint.X - size.X * Pivot.X, anchorPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    public Bounds WorldBounds()
    {
        var camera = Scene.MainCamera;
        var rect = ScreenRect;
        if (camera is null) return new Bounds(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height);
        var min = camera.ScreenToWorld(new Vector3(rect.X, rect.Y, 0f));
        var max = camera.ScreenToWorld(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f));
        return new Bounds(min.X, min.Y, max.X, max.Y);
    }
}

public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
