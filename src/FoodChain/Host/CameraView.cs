using System.Numerics;
using FoodChain.Platform.Rendering;

namespace FoodChain.Host;

/// <summary>The camera's view this frame: what is visible and how world points land on the screen (y down).</summary>
internal readonly struct CameraView
{
    private readonly Vector3 centre;
    private readonly float halfWidth;
    private readonly float halfHeight;
    private readonly float screenCentreX;
    private readonly float screenCentreY;

    public CameraView(Camera camera, int screenHeight)
    {
        centre = camera.Transform.Position;
        halfWidth = camera.HalfWidth;
        halfHeight = camera.Size;
        PixelsPerUnit = screenHeight / (2f * camera.Size);
        screenCentreX = halfWidth * PixelsPerUnit;
        screenCentreY = screenHeight * 0.5f;
    }

    public float PixelsPerUnit { get; }

    /// <summary>The camera's own mapping, worked out once a frame: the view's centre at the screen's, one scale on both axes.</summary>
    public Vector2 ToScreen(Vector3 world) =>
        new(screenCentreX + (world.X - centre.X) * PixelsPerUnit, screenCentreY - (world.Y - centre.Y) * PixelsPerUnit);

    /// <summary>Whether an unturned sprite covers every pixel of the view (to within a quarter of a pixel at the edges).</summary>
    public bool IsCoveredBy(in SpritePlacement placed)
    {
        if (placed.Angle != 0f) return false;
        var slack = 0.25f / PixelsPerUnit;
        return placed.Centre.X - placed.Width * 0.5f <= centre.X - halfWidth + slack
            && placed.Centre.X + placed.Width * 0.5f >= centre.X + halfWidth - slack
            && placed.Centre.Y - placed.Height * 0.5f <= centre.Y - halfHeight + slack
            && placed.Centre.Y + placed.Height * 0.5f >= centre.Y + halfHeight - slack;
    }

    /// <summary>Whether a box of this size around the point, turned by the angle, can reach into the view.</summary>
    public bool Overlaps(Vector3 at, float width, float height, float angle)
    {
        var extentX = width * 0.5f;
        var extentY = height * 0.5f;
        if (angle != 0f)
        {
            extentX = extentY = 0.5f * MathF.Sqrt(width * width + height * height);
        }
        return at.X + extentX >= centre.X - halfWidth && at.X - extentX <= centre.X + halfWidth
            && at.Y + extentY >= centre.Y - halfHeight && at.Y - extentY <= centre.Y + halfHeight;
    }
}
