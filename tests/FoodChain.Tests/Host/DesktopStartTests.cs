/*
 * Checks what is settled before the window opens on a desktop: the default window size for a
 * monitor, whether the command line leaves that size to the monitor, and which extra gamepad
 * mappings the environment supplies.
 */
using FoodChain.CommandLine;
using FoodChain.Host;

namespace FoodChain.Tests.Host;

public sealed class DesktopStartTests
{
    /// <summary>
    /// The expected sizes are whole multiples of 16 x 9. For 2560 x 1440, two thirds of the height
    /// is 960, which holds 106 whole nines, giving 106 * 16 = 1696 by 106 * 9 = 954.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1440, 1696, 954)]
    [InlineData(3840, 2160, 2560, 1440)]
    [InlineData(1366, 768, 896, 504)]
    [InlineData(2560, 1080, 1280, 720)] // wide: the height decides
    [InlineData(1080, 1920, 720, 405)] // turned on its side: the width decides
    [InlineData(800, 600, 640, 360)] // never below the smallest window
    [InlineData(0, 0, 1280, 720)] // no monitor known
    [InlineData(-1, 1080, 1280, 720)]
    public void TheDefaultWindowIsTwoThirdsOfTheMonitorAtSixteenByNine(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), DefaultWindow.Size(monitorWidth, monitorHeight));
    }

    /// <summary>
    /// A given --size counts even when it equals the 1280 x 720 used with no known monitor.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("--fullscreen", true)]
    [InlineData("--size 800x600", false)]
    [InlineData("--size 1280x720", false)]
    public void OnlyAWindowWithNoSizeAskedForFollowsTheMonitor(string line, bool fromMonitor)
    {
        var options = GameCommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Options!;

        Assert.Equal(fromMonitor, options.SizeFromMonitor);
    }

    /// <summary>
    /// Entries are trimmed, blank lines dropped and the rest joined by "\n"; a value containing
    /// U+FFFD gives null.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData(" \n ", null)]
    [InlineData("03000000de280000ff11000001000000,Steam Virtual Gamepad,a:b0,b:b1,platform:Linux,",
        "03000000de280000ff11000001000000,Steam Virtual Gamepad,a:b0,b:b1,platform:Linux,")]
    [InlineData("one,Pad A,a:b0,\r\n\r\n two,Pad B,a:b1,\n", "one,Pad A,a:b0,\ntwo,Pad B,a:b1,")]
    [InlineData("bytes\uFFFD,Pad,a:b0,", null)]
    public void ExtraGamepadMappingsAreReadFromTheEnvironmentOneALine(string? value, string? mappings)
    {
        // Any other variable name answers "other", so a lookup under the wrong name fails even the
        // null cases.
        Assert.Equal(mappings, GamepadMappings.From(name => name == "SDL_GAMECONTROLLERCONFIG" ? value : "other"));
    }
}
