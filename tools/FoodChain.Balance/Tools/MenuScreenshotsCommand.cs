using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Settings;

namespace FoodChain.Balance.Tools;

/// <summary>Saves every menu of a round as the real window draws it, one PNG each; needs a display.</summary>
public static class MenuScreenshotsCommand
{
    public const string Verb = "menu-screenshots";

    private static readonly (string Scene, string Menu)[] Shots =
    [
        ("Game", "lose"), ("Game", "win"), ("Game", "ranking"), ("Game", "pause"), ("Game2", "roulette"), ("Game2", "play"),
    ];

    /// <summary>0 when every menu was saved; 1 when the window could not be made.</summary>
    public static int Run(string folder, TextWriter error)
    {
        Directory.CreateDirectory(folder);
        foreach (var (scene, menu) in Shots)
        {
            var options = new HostOptions { Scene = scene, Frames = 40, StartForm = menu == "roulette" ? null : 3 };
            var engine = GameStartup.CreateEngine(options, SettingsStore.InMemory());
            engine.Settings.SetInt(Player.SwipeOn, menu == "roulette" ? 4 : 0);
            engine.Frame(1f / 60f);
            var buttons = engine.Scene.FindBehaviour<ButtonManager>()!;
            var player = engine.Scene.FindBehaviour<Player>()!;
            Player.Counter = 100;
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
            var shot = Path.Combine(folder, $"{scene}-{menu}.png");
            var code = new WindowHost().Run(engine, options with { ScreenshotPath = shot }, new FrameStats(), error);
            if (code != 0) return code;
        }
        return 0;
    }
}
