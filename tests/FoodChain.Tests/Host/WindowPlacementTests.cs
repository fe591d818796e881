using FoodChain.Host;

namespace FoodChain.Tests.Host;

public sealed class WindowPlacementTests
{
    private static readonly DesktopRect Left = new(0, 0, 1920, 1080);
    private static readonly DesktopRect Right = new(1920, 0, 1280, 1024);

    public static TheoryData<int, int, int?, int?, DesktopRect> Cases => new()
    {
        // Kept where it was, on either monitor.
        { 1280, 720, 100, 50, new DesktopRect(100, 50, 1280, 720) },
        { 960, 540, 2000, 100, new DesktopRect(2000, 100, 960, 540) },
        // Too large for the monitor under it: shrunk to it and moved onto it.
        { 1920, 1080, 2000, 0, new DesktopRect(1920, 0, 1280, 1024) },
        // Its monitor is gone: brought onto the first.
        { 1280, 720, 5000, 3000, new DesktopRect(640, 360, 1280, 720) },
        // Half off the edge: moved back inside.
        { 1280, 720, -600, 900, new DesktopRect(0, 360, 1280, 720) },
        // Never kept: centred on the first; a size below the smallest window grows to it.
        { 100, 100, null, null, new DesktopRect(640, 360, 640, 360) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_kept_window_lands_whole_on_a_monitor_that_is_there(int width, int height, int? x, int? y, DesktopRect expected)
    {
        (int, int)? corner = x is { } cx && y is { } cy ? (cx, cy) : null;
        Assert.Equal(expected, WindowPlacement.Fit(width, height, corner, [Left, Right]));
    }
}
