/*
 * Builds an engine for a scene, brings up one menu and lets the real window run until it saves a
 * picture. It skips itself unless both the target folder and a display are set in the environment.
 */
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Host;

namespace FoodChain.Tests.Host;

/// <summary>
/// Not a check: a way to look at every menu of a round in the real window. Set FOODCHAIN_MENU_SHOTS to a folder and
/// run this under a display; each menu is saved there as a PNG.
/// </summary>
[Collection(HostRunCollection.Name)]
public sealed class MenuScreenshotTool
{
    [SkippableTheory]
    [InlineData("Game", "lose")]
    [InlineData("Game", "win")]
    [InlineData("Game", "ranking")]
    [InlineData("Game", "pause")]
    [InlineData("Game2", "roulette")]
    [InlineData("Game2", "play")]
    public void SavesTheMenu(string scene, string menu)
    {
        var folder = Environment.GetEnvironmentVariable("FOODCHAIN_MENU_SHOTS");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "set FOODCHAIN_MENU_SHOTS and run under a display to save the menus");
        // Round state is static and outlives an engine, so what an earlier run left would
        // otherwise show in the picture.
        RoundReset.ToProcessStart();
        using var settingsFolder = new TempFolder();
        // The roulette case leaves StartForm null and sets SwipeOn to 4 below; the other menus
        // start with form 3 and SwipeOn 0.
        var options = new HostOptions { Scene = scene, SettingsPath = settingsFolder.File("settings.json"), Frames = 40, StartForm = menu == "roulette" ? null : 3 };
        var engine = GameStartup.CreateEngine(options);
        engine.Settings.SetInt(Player.SwipeOn, menu == "roulette" ? 4 : 0);
        engine.Frame(1f / 60f);
        var buttons = engine.Scene.FindBehaviour<ButtonManager>()!;
        var player = engine.Scene.FindBehaviour<Player>()!;
        Player.Counter = 100;
        // The roulette and play cases have no branch here: their picture is the scene as the
        // options and settings above bring it up.
        switch (menu)
        {
            case "lose":
                player.LoseMenu!.SetActive(true);
                break;
            case "win":
                player.WinMenu!.SetActive(true);
                break;
            case "ranking":
                buttons.RankingMenu!.SetActive(true);
                break;
            case "pause":
                buttons.Pause();
                break;
        }
        var shot = Path.Combine(folder!, $"{scene}-{menu}.png");
        // The window goes on with the engine prepared above, so the menu switched on there is what
        // it draws.
        new WindowHost().Run(engine, options with { ScreenshotPath = shot }, new FrameStats(), TextWriter.Null);
        Assert.True(File.Exists(shot));
    }
}
