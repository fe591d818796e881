/*
 * Draws the round's interface to PNG files for a person to look at, and is skipped unless the
 * environment variable names a folder. For each of two locations it builds a RoundInterfaceScreen,
 * puts mid-round values into the static fields, and then shows one menu at a time at two window
 * sizes. That gives 2 x 2 x 8 = 32 pictures, named by view, location and size.
 */
using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Scenes;

public class InterfacePreviewTool : RoundStateTest
{
    // Run with FOODCHAIN_UI_PREVIEW=/some/folder to draw the round's interface, each menu in turn, at two window sizes.
    [SkippableFact]
    public void Draws_the_round_interface_and_each_menu_when_asked()
    {
        var folder = Environment.GetEnvironmentVariable("FOODCHAIN_UI_PREVIEW");
        Skip.If(string.IsNullOrEmpty(folder), "Set FOODCHAIN_UI_PREVIEW to a folder to draw the interface previews.");
        Directory.CreateDirectory(folder);

        foreach (var location in new[] { 1, 2 })
        {
            var screen = new RoundInterfaceScreen(location);
            Player.status = 5;
            ExpScript.exp = 371;
            ExpBar.current = 107;
            ExpBar.maximum = 540;
            screen.Parts.heart3.SetActive(false);
            // The values above are set before these frames run, so that behaviours updating each
            // frame can carry them into the widgets before anything is drawn.
            screen.Fixture.Frames(2);
            var backdrop = screen.Fixture.Engine.Pictures.Find(location == 1 ? "bg_world" : "bg_cave");
            (string Name, SceneObject? Shown)[] views =
            [
                ("hud", null), ("swipe", screen.Parts.SwipeMenu), ("tutorial", screen.Parts.TutorialMenu),
                ("roulette", screen.Parts.RouletteMenu), ("pause", screen.Parts.PauseMenu), ("lose", screen.Parts.LoseMenu),
                ("win", screen.Parts.WinMenu), ("ranking", screen.Parts.RankingMenu),
            ];
            foreach (var (width, height) in new[] { (1280, 720), (800, 600) })
            {
                screen.Fixture.Engine.SetScreenSize(width, height);
                foreach (var (name, shown) in views)
                {
                    shown?.SetActive(true);
                    var canvas = InterfacePreview.Draw(screen.Fixture.Engine, backdrop);
                    PngWriter.Save(canvas.Width, canvas.Height, canvas.Rgba, Path.Combine(folder, $"{name}_{location}_{width}x{height}.png"));
                    // Hidden again straight after saving, or it would still be showing in the next
                    // view's picture. The "hud" view has no menu, so nothing is toggled for it.
                    shown?.SetActive(false);
                }
            }
        }
        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }
}
