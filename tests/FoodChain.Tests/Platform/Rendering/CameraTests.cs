/*
 * Checks the camera's conversions between screen pixels and world points. Screen size and camera
 * position are set before any conversion, because the expected values depend on both; the corners
 * are then mapped out, and an off-centre pixel goes out and back.
 */
using System.Numerics;

namespace FoodChain.Tests.Platform.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720, 0f, 0f)]
    [InlineData(1280, 720, 3f, -1f)]
    [InlineData(1000, 1000, 0f, 0f)]
    [InlineData(1, 1, 0f, 0f)]
    public void Screen_corners_map_onto_the_view_around_the_camera(int width, int height, float cameraX, float cameraY)
    {
        var fixture = new EngineFixture((scene, _) => EngineFixture.AddCamera(scene, 2.5f));
        fixture.Engine.SetScreenSize(width, height);
        var camera = fixture.Scene.MainCamera!;
        camera.Transform.LocalPosition = new Vector3(cameraX, cameraY, -10f);
        // 2.5 is half the view's height, so the width follows the screen's shape: 1280 by 720
        // gives about 4.44, a square screen 2.5. Starting with the float avoids integer division.
        var halfWidth = 2.5f * width / height;

        var bottomLeft = camera.ScreenToWorld(Vector3.Zero);
        var topRight = camera.ScreenToWorld(new Vector3(width, height, 0f));
        Assert.Equal(new Vector3(cameraX - halfWidth, cameraY - 2.5f, -10f), bottomLeft);
        Assert.Equal(new Vector3(cameraX + halfWidth, cameraY + 2.5f, -10f), topRight);

        // A depth of 10 lands on the field; the inverse takes the point back to its pixel.
        var onField = camera.ScreenToWorld(new Vector3(width * 0.25f, height * 0.75f, 10f));
        Assert.Equal(0f, onField.Z);
        var back = camera.WorldToScreen(onField);
        Assert.Equal(width * 0.25f, back.X, 3);
        Assert.Equal(height * 0.75f, back.Y, 3);
    }
}
