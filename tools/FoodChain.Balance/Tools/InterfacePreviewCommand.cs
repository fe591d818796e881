/*
 * Draws the round's interface to PNG files with no window and no play, for checking its layout.
 * For each of two locations, BuildInterface loads a scene with just a camera and the interface,
 * and Run writes made-up figures into the round and steps two frames. It then shows one menu at a
 * time over the location's backdrop at both sizes, giving 2 x 2 x 8 = 32 pictures.
 */
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Game.Scenes;
using FoodChain.Game;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Balance.Tools;

/// <summary>Draws the round's interface, each menu in turn, at two window sizes, without a window.</summary>
public static class InterfacePreviewCommand
{
    public const string Verb = "interface-preview";

    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var location in new[] { 1, 2 })
        {
            var (engine, parts) = BuildInterface(location);
            RoundOf(engine).status = 5;
            RoundOf(engine).exp = 371;
            RoundOf(engine).current = 107;
            RoundOf(engine).maximum = 540;
            parts.Hud.Hearts[3].SetActive(false);
            // The figures above must be written before these frames, the only ones run; nothing
            // steps the engine between the pictures.
            engine.Frame(1f / 60f);
            engine.Frame(1f / 60f);
            var backdrop = engine.Pictures.Find(location == 1 ? PictureNames.WorldBackdrop : PictureNames.CaveBackdrop);
            (string Name, SceneObject? Shown)[] views =
            [
                ("hud", null), ("swipe", parts.DragHint), ("tutorial", parts.Tutorial.Menu),
                ("roulette", parts.Roulette.Menu), ("pause", parts.Pause.Menu), ("lose", parts.Lose.Menu),
                ("win", parts.Win.Menu), ("ranking", parts.Ranking.Menu),
            ];
            foreach (var (width, height) in new[] { (1280, 720), (800, 600) })
            {
                engine.SetScreenSize(width, height);
                foreach (var (name, shown) in views)
                {
                    // The hud view has no object to show, so it is drawn as it stands; the others
                    // are hidden again after drawing, or they would stay in the next picture.
                    shown?.SetActive(true);
                    var canvas = InterfacePreview.Draw(engine, backdrop);
                    PngWriter.Save(canvas.Width, canvas.Height, canvas.Rgba, Path.Combine(folder, $"{name}_{location}_{width}x{height}.png"));
                    shown?.SetActive(false);
                }
            }
        }
    }

    /// <summary>A scene holding only the round's interface under a main camera, built with the game's own pictures.</summary>
    private static (Engine Engine, RoundScreens Parts) BuildInterface(int location)
    {
        var engine = new Engine();
        // Filled in by the scene's callback, which runs inside LoadSceneNow; registering the scene
        // alone would leave it null at the return.
        RoundScreens? parts = null;
        engine.RegisterScene("Interface", scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>().Size = 5f;
            // Goes before the interface is built from these pictures; Run later finds its backdrop
            // in the same library.
            GameArt.AddAll(scene.Engine.Pictures);
            var content = new GameContent(scene.Engine, new GameOptions());
            parts = RoundInterface.Build(scene, content, content.Session.BeginRound(location),
                scene.CreateObject("ButtonManager").AddComponent<ButtonManager>(), scene.CreateObject("AdsManager").AddComponent<AdsManager>());
        });
        engine.LoadSceneNow("Interface");
        return (engine, parts!);
    }

    /// <summary>
    /// Relies on the scene having been loaded, since its callback is what begins the round.
    /// </summary>
    private static RoundState RoundOf(Engine engine) => GameSession.Of(engine).Round!;
}
