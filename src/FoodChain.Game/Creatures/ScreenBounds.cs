using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// The world x and y of the top-right screen corner: the main camera's conversion of the screen point (width, height)
/// at the camera's own depth. The camera stays centred on the origin, so the field is -x..x by -y..y.
/// </summary>
public static class ScreenBounds
{
    public static Vector2 Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.MainCamera;
        if (camera is null) return Vector2.Zero;
        var engine = scene.Engine;
        var corner = camera.ScreenToWorld(new Vector3(engine.ScreenWidth, engine.ScreenHeight, camera.Transform.Position.Z));
        return new Vector2(corner.X, corner.Y);
    }
}
