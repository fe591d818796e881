using FoodChain.Host;

namespace FoodChain.Tests.Host;

public sealed class CommandLineTests
{
    [Theory]
    // Good command lines: the options they give, as the options record prints them.
    [InlineData("", "Scene = Menu, Location = , Seed = , SettingsPath = , Steering = Pointer, Headless = False, Frames = ")]
    [InlineData("--scene Game2", "Scene = Game2")]
    [InlineData("--scene game", "Scene = Game,")]
    [InlineData("--location 2 --seed -17", "Location = 2, Seed = -17")]
    [InlineData("--settings /tmp/fc/settings.json", "SettingsPath = /tmp/fc/settings.json")]
    [InlineData("--steering touch --headless --frames 5", "Steering = Touch, Headless = True, Frames = 5")]
    [InlineData("--size 1x1 --fullscreen", "Width = 1, Height = 1, Fullscreen = True")]
    [InlineData("--size=800x600", "Width = 800, Height = 600")]
    [InlineData("--start-form 12 --ads never --autoplay", "StartForm = 12, Ads = Never, Autoplay = True")]
    [InlineData("--ads slow --report r.json --screenshot s.png", "ScreenshotPath = s.png, ReportPath = r.json")]
    [InlineData("--scene Game --scene Menu", "Scene = Menu,")]
    [InlineData("--uncapped --crowd 1000", "Uncapped = True, Crowd = 1000")]
    // Bad ones: the one line the player sees.
    [InlineData("--size 1280", "foodchain: --size expects WxH, e.g. 1280x720, not \"1280\"")]
    [InlineData("--size 0x720", "foodchain: --size expects WxH, e.g. 1280x720, not \"0x720\"")]
    [InlineData("--size", "foodchain: --size expects WxH, e.g. 1280x720")]
    [InlineData("--scene Shop", "foodchain: --scene expects a scene name: Menu, Game or Game2, not \"Shop\"")]
    [InlineData("--scene --headless", "foodchain: --scene expects a scene name: Menu, Game or Game2")]
    [InlineData("--location 3", "foodchain: --location expects 1 or 2, not \"3\"")]
    [InlineData("--seed 1.5", "foodchain: --seed expects a whole number, not \"1.5\"")]
    [InlineData("--start-form 0", "foodchain: --start-form expects a form from 1 to 12, not \"0\"")]
    [InlineData("--start-form 13", "foodchain: --start-form expects a form from 1 to 12, not \"13\"")]
    [InlineData("--frames 0", "foodchain: --frames expects a number of frames, 1 or more, not \"0\"")]
    [InlineData("--steering mouse", "foodchain: --steering expects pointer or touch, not \"mouse\"")]
    [InlineData("--ads sometimes", "foodchain: --ads expects ready, slow or never, not \"sometimes\"")]
    [InlineData("--headless=yes", "foodchain: --headless takes no value")]
    [InlineData("--crowd -1", "foodchain: --crowd expects a number of creatures, 0 to 100000, not \"-1\"")]
    [InlineData("--colour red", "foodchain: unknown option --colour (try --help)")]
    [InlineData("Game", "foodchain: unexpected argument Game (try --help)")]
    [InlineData("--headless --screenshot s.png", "foodchain: --screenshot needs the window; leave out --headless")]
    public void ReadsOptionsOrSaysWhatIsWrong(string line, string expected)
    {
        var result = CommandLine.Parse(Split(line));

        Assert.False(result.ShowHelp);
        if (expected.StartsWith("foodchain:", StringComparison.Ordinal))
        {
            Assert.Null(result.Options);
            Assert.Equal(expected, result.Error);
        }
        else
        {
            Assert.Null(result.Error);
            Assert.Contains(expected, result.Options!.ToString(), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("--help", 0, "usage: foodchain", "")]
    [InlineData("--scene Game --help", 0, "usage: foodchain", "")]
    [InlineData("--size big", 2, "", "foodchain: --size expects WxH, e.g. 1280x720, not \"big\"\n")]
    [InlineData("--nope", 2, "", "foodchain: unknown option --nope (try --help)\n")]
    public void HelpAndBadLinesEndTheRunWithTheirExitCode(string line, int code, string output, string error)
    {
        using var stdout = new StringWriter { NewLine = "\n" };
        using var stderr = new StringWriter { NewLine = "\n" };

        Assert.Equal(code, Program.Run(Split(line), stdout, stderr));
        Assert.StartsWith(output, stdout.ToString(), StringComparison.Ordinal);
        Assert.Equal(error, stderr.ToString());
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
