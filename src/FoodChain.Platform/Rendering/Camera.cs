using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Rendering;

/// <summary>
/// An orthographic camera looking along +z. Its size is half the visible height in world units; the visible width
/// follows the screen's aspect, so a wider window shows more field and nothing is stretched. Screen points are pixels
/// with the origin at the bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float Size { get; set; } = 5f;
    public Rgba Background { get; set; } = new(0.4f, 0.7f, 1f, 1f);

    public float HalfWidth => Size * Engine.ScreenWidth / Engine.ScreenHeight;

    /// <summary>(0, 0) is the bottom-left corner of the view, (width, height) the top-right; z is camera z + depth.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var centre = Transform.Position;
        var x = centre.X + (screen.X / Engine.ScreenWidth * 2f - 1f) * HalfWidth;
        var y = centre.Y + (screen.Y / Engine.ScreenHeight * 2f - 1f) * Size;
        return new Vector3(x, y, centre.Z + screen.Z);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Transform.Position;
        var x = ((world.X - centre.X) / HalfWidth + 1f) * 0.5f * Engine.ScreenWidth;
        var y = ((world.Y - centre.Y) / Size + 1f) * 0.5f * Engine.ScreenHeight;
        return new Vector2(x, y);
    }
}
