using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game;

/// <summary>Puts the game into an engine: its pictures, its sounds and its scenes.</summary>
public static class GameSetup
{
    public static readonly string[] SceneNames = ["Menu", "Game", "Game2"];

    public static void Install(Engine engine, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        // Placeholder content until the game's own scenes land.
        engine.Pictures.Add(new Picture("white", 1, 1, [255, 255, 255, 255]));
        foreach (var name in SceneNames)
        {
            engine.RegisterScene(name, scene =>
            {
                var camera = scene.CreateObject("Main Camera");
                camera.Tag = Camera.MainCameraTag;
                camera.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -10f);
                camera.AddComponent<Camera>().Size = 2.5f;
                var thing = scene.CreateObject("thing");
                var sprite = thing.AddComponent<SpriteRenderer>();
                sprite.Picture = engine.Pictures.Get("white");
                sprite.Tint = new Rgba(1f, 0.5f, 0.2f, 1f);
            });
        }
    }
}
