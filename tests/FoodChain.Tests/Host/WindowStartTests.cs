/*
 * Starts the game as a child process for a few frames and judges it by what it leaves behind: exit
 * code, standard output, standard error, the last screenshot and the log. RunGame puts the
 * settings file and the screenshot in the test's own temporary folder, so a test has to write its
 * settings before the call and read the results before the folder is disposed. The window size is
 * read back from the PNG header, with no need to decode the picture.
 */
using System.Buffers.Binary;

namespace FoodChain.Tests.Host;

/// <summary>Whole runs of the game in a child process each, since raylib takes only so many windows in one process.</summary>
public sealed class WindowStartTests
{
    private const string NoDisplay = "no display: the window test needs X (CI runs it under xvfb-run)";

    public static TheoryData<string, string, int, int> Sizes => new()
    {
        // the settings kept, the command line, the size of the last frame (0 by 0: two thirds of the monitor)
        { "", "", 0, 0 },
        { "\"WindowWidth\": 900, \"WindowHeight\": 500", "", 900, 500 },
        { "\"WindowWidth\": 900, \"WindowHeight\": 500", "--size 800x450", 800, 450 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheWindowIsTheCommandLinesElseTheKeptOneElseAShareOfTheMonitor(string kept, string line, int width, int height)
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        using var folder = new TempFolder();
        // An empty kept string still gives a valid settings file, "{}", with no window size in it.
        File.WriteAllText(folder.File("settings.json"), "{" + kept + "}");

        var (code, output, errors) = RunGame(folder, [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        Assert.True(code == 0, $"exit {code}, {errors}");
        Assert.Equal("", output);
        var (shotWidth, shotHeight) = PngSize(folder.File("last.png"));
        if (width > 0)
        {
            Assert.Equal((width, height), (shotWidth, shotHeight));
            return;
        }
        // Cross-multiplying checks for 16:9 without rounding: 1280x720 gives 11520 on both sides.
        Assert.Equal(shotWidth * 9, shotHeight * 16);
        Assert.True(shotWidth >= 640, $"{shotWidth}x{shotHeight}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RaylibsLinesGoToTheLogNotStandardOutputAndItsInformationOnlyWhenVerbose(bool verbose)
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        using var folder = new TempFolder();

        var (code, output, errors) = RunGame(folder, verbose ? ["--verbose", "--size", "640x360"] : ["--size", "640x360"]);

        Assert.True(code == 0, $"exit {code}, {errors}");
        Assert.Equal("", output);
        var log = folder.File("data/FoodChain/foodchain.log");
        // A missing log counts as no lines, which a quiet run may leave; a verbose run then fails
        // on the next assertion.
        var lines = File.Exists(log) ? File.ReadAllLines(log) : [];
        Assert.Equal(verbose, lines.Any(static l => l.EndsWith(" raylib: Initializing raylib 5.5", StringComparison.Ordinal)));
        // Whatever the run told on standard error is in the log too.
        foreach (var told in errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)) Assert.Contains(lines, l => l.EndsWith(" " + told, StringComparison.Ordinal));
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so the width is at byte 16 and the height at byte 20, both big-endian.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    private static (int Code, string Output, string Errors) RunGame(TempFolder folder, string[] args)
    {
        // The test's own arguments come after the fixed ones.
        var (code, output, errors) = GameProcess.Run(GameProcess.In(folder,
            ["--frames", "5", "--settings", folder.File("settings.json"), "--screenshot", folder.File("last.png"), .. args]));
        // With "\n" alone, splitting leaves no "\r" that would spoil the comparison with the log's
        // line ends.
        return (code, output, errors.ReplaceLineEndings("\n"));
    }
}
