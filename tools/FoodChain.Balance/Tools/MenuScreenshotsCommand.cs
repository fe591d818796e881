using System.Diagnostics;
using System.Globalization;
using FoodChain.Game.Ads;
using FoodChain.Game.Menus;
using FoodChain.CommandLine;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Settings;

namespace FoodChain.Balance.Tools;

/// <summary>
/// Saves every screen of the game as the real window draws it, at each window shape the game must fit (tall, square,
/// wide, very wide and small), one PNG each; needs a display. Each screenshot is taken by a child process of its own:
/// raylib does not stand opening and closing its window many times in one process.
/// </summary>
public static class MenuScreenshotsCommand
{
    public const string Verb = "menu-screenshots";

    /// <summary>The window shapes every screen must fit whole.</summary>
    public static readonly (int Width, int Height)[] Shapes = [(720, 1280), (1000, 1000), (1280, 720), (2560, 1080), (640, 360)];

    private static readonly (string Scene, string Screen)[] Shots =
    [
        ("Menu", "menu"), ("Game", "tutorial"), ("Game2", "roulette"), ("Game", "play"), ("Game", "pause"), ("Game", "lose"),
        ("Game", "win"), ("Game", "ranking"), ("Game", "advertisement"), ("Menu", "options"), ("Game", "pause-options"), ("Menu", "rounds"),
    ];

    /// <summary>The option that makes a child process take the one screenshot of this name.</summary>
    public const string OnlyOption = "--only";

    /// <summary>0 when every screen was saved; otherwise the first failing child's exit code.</summary>
    public static int Run(string folder, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Directory.CreateDirectory(folder);
        foreach (var (width, height) in Shapes)
        {
            foreach (var (scene, screen) in Shots)
            {
                var start = ToolProcess.Start();
                foreach (var argument in new[] { Verb, "--out", folder, OnlyOption, Name(width, height, scene, screen) }) start.ArgumentList.Add(argument);
                using var child = Process.Start(start) ?? throw new InvalidOperationException("the screenshot process did not start");
                // Both pipes are drained at once: a child that fills one while the other is read would never end.
                var lines = child.StandardError.ReadToEndAsync();
                child.StandardOutput.ReadToEnd();
                child.WaitForExit();
                if (child.ExitCode == 0) continue;
                error.Write(lines.Result);
                return child.ExitCode;
            }
        }
        return 0;
    }

    /// <summary>Takes the one screenshot of this name, at the window size its name starts with; 2 when no screenshot has it.</summary>
    public static int RunOne(string folder, string only, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(only);
        Directory.CreateDirectory(folder);
        foreach (var (scene, screen) in Shots)
        {
            var shot = $"-{scene}-{screen}";
            if (only.EndsWith(shot, StringComparison.Ordinal) && WindowSize.Read(only[..^shot.Length], 8192) is { } size)
            {
                return Save(folder, scene, screen, size.Width, size.Height, error);
            }
        }
        error.WriteLine($"foodchain-balance: no screenshot is called {only}");
        return 2;
    }

    private static string Name(int width, int height, string scene, string screen) =>
        string.Create(CultureInfo.InvariantCulture, $"{width}x{height}-{scene}-{screen}");

    private static int Save(string folder, string scene, string screen, int width, int height, TextWriter error)
    {
        var opensWithMenu = screen is "tutorial" or "roulette" or "menu" or "options";
        var options = new HostOptions
        {
            Scene = scene,
            Frames = 40,
            StartForm = opensWithMenu ? null : 3,
            Width = width,
            Height = height,
            Ads = AdsMode.Ready,
        };
        var engine = GameStartup.CreateEngine(options, SettingsStore.InMemory());
        engine.Settings.SetInt(Player.SwipeOn, screen == "roulette" ? 4 : 0);
        // As the desktop keeps replays: the Rounds screen lists a history and the end menus offer to watch the round.
        GameSession.Of(engine).Replays = new SampleShelf();
        SampleShelf.StageFigures(engine.Settings);
        engine.Frame(1f / 60f);
        GameSession.Of(engine).Round?.Counter = 100;
        if (screen == "options") engine.Scene.FindObject("OptionsMenu")!.GetComponent<OptionsMenu>()!.Open();
        if (screen == "rounds") engine.Scene.FindObject("RoundsMenu")!.GetComponent<RoundsMenu>()!.Open();
        if (scene != "Menu")
        {
            var buttons = engine.Scene.FindBehaviour<ButtonManager>()!;
            var player = engine.Scene.FindBehaviour<Player>()!;
            switch (screen)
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
                case "pause-options":
                    buttons.Pause();
                    engine.Scene.FindObject("OptionsMenu")!.GetComponent<OptionsMenu>()!.Open();
                    break;
                case "advertisement":
                    engine.Ads.Show(Placements.Rewarded);
                    break;
            }
        }
        var shot = Path.Combine(folder, Name(width, height, scene, screen) + ".png");
        return new WindowHost().Run(engine, options with { ScreenshotPath = shot }, new FrameStats(), error);
    }
}
