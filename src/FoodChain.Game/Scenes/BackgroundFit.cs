/*
 * Each late update centres the sprite on the main camera and sizes it from the camera's current
 * size, skipping the frame while camera, sprite or picture is missing.
 */
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>Keeps the location's backdrop filling the view as the camera widens; the picture repeats sideways.</summary>
public sealed class BackgroundFit : Behaviour
{
    private SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var camera = Scene.MainCamera;
        if (camera is null || sprite?.Picture is not { } picture) return;
        var height = camera.Size * 2f;
        var tile = height * picture.Width / picture.Height;
        var centre = camera.Transform.Position;
        Transform.LocalPosition = new System.Numerics.Vector3(centre.X, centre.Y, 1f);
        // Rounds up to whole tiles with at least one spare: a 16-wide view and 10-wide tiles give
        // 2.6, so three.
        sprite.Size = new System.Numerics.Vector2(MathF.Ceiling(camera.HalfWidth * 2f / tile + 1f) * tile, height);
        sprite.TileWidth = tile;
    }
}
