using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// The window's size when neither the command line nor the player chose one: two thirds of the monitor it opens on, at
/// 16:9, so that it looks the same share of a small laptop's screen and of a large desktop's.
/// </summary>
public static class DefaultWindow
{
    /// <summary>The size for a monitor of <paramref name="monitorWidth"/> by <paramref name="monitorHeight"/>; today's default when it is not known.</summary>
    public static (int Width, int Height) Size(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (HostOptions.DefaultWidth, HostOptions.DefaultHeight);
        var width = (int)Math.Min(monitorWidth * 2L / 3, monitorHeight * 2L / 3 * 16 / 9);
        // Whole multiples of 16 by 9 keep the aspect exact.
        width -= width % 16;
        return width < WindowPlacement.MinWidth ? (WindowPlacement.MinWidth, WindowPlacement.MinHeight) : (width, width / 16 * 9);
    }

    /// <summary>Sizes the open window for the monitor it is on and centres it there.</summary>
    public static void Apply()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = Size(monitorWidth, monitorHeight);
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight() || monitorWidth <= 0 || monitorHeight <= 0) return;
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)at.X + Math.Max(0, monitorWidth - width) / 2, (int)at.Y + Math.Max(0, monitorHeight - height) / 2);
    }
}
