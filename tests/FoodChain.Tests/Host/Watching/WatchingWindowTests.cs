/*
 * Starts the game as a separate process, has it save a 640x360 screenshot, and compares pixels
 * between a watched replay, the plain menu and the demo. Shot does one run and returns its pixels;
 * without a DISPLAY the test is skipped before any run.
 */
using FoodChain.Host.Watching;
using Raylib_cs;

namespace FoodChain.Tests.Host.Watching;

/// <summary>The viewer and the demo as the window draws them, each run in a process of its own.</summary>
[Collection(HostRunCollection.Name)]
public sealed class WatchingWindowTests
{
    private const string NoDisplay = "no display: the window test needs X (CI runs it under xvfb-run)";
    private static readonly Color PanelFace = new(0xF6, 0xEB, 0xD0, 0xFF);

    [Fact]
    public void The_viewer_draws_its_bar_over_the_replay_and_the_demo_dims_the_menus_backdrop()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        using var folder = new TempFolder();

        var watched = Shot(folder, "watched", "--watch-autopilot", "--frames", "30");
        var menu = Shot(folder, "menu", "--frames", "90");
        var demo = Shot(folder, "demo", "--frames", "90", "--demo-after", "0.5");

        var layout = new ViewerLayout(640, 360);
        var gap = layout.ButtonArea(5);
        // A point halfway between the clock's right edge and button 5's left edge, at the button's
        // mid-height, where the bar's bare face should show.
        var (x, y) = ((int)(layout.Clock.X + layout.Clock.Width + gap.X) / 2, (int)(gap.Y + gap.Height / 2));
        // Pixels are stored row by row, so (x, y) is at y * 640 + x.
        Assert.Equal(PanelFace, watched[y * 640 + x]);
        Assert.NotEqual(PanelFace, menu[y * 640 + x]);
        // The demo's field under its cover is darker than the menu's own bright backdrop, the menu's lettering over both.
        Assert.True(Brightness(demo) < Brightness(menu) * 0.75, $"the demo is drawn at {Brightness(demo):F0} against the menu's {Brightness(menu):F0}");
    }

    private static double Brightness(Color[] pixels) => pixels.Average(static c => (c.R + c.G + c.B) / 3.0);

    /// <summary>
    /// Settings and screenshot are named after the run, so the three runs share no file.
    /// </summary>
    private static Color[] Shot(TempFolder folder, string name, params string[] args)
    {
        var (code, _, errors) = GameProcess.Run(GameProcess.In(folder,
            ["--size", "640x360", "--settings", folder.File(name + ".json"), "--screenshot", folder.File(name + ".png"), .. args]));
        Assert.True(code == 0, errors);
        return WindowRunTests.LoadPixels(folder.File(name + ".png"), out _, out _);
    }
}
