namespace FoodChain.Host;

/// <summary>A rectangle on the desktop, in screen points, x right and y down from the desktop's top-left corner.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>Where a kept window may stand now: on a monitor that is there, and no larger than it.</summary>
public static class WindowPlacement
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>
    /// The window of the kept size at the kept corner, moved and shrunk onto the monitor under its centre (the first
    /// monitor when none is, as when the monitor it stood on is gone); without a kept corner, centred on the first.
    /// </summary>
    public static DesktopRect Fit(int width, int height, (int X, int Y)? corner, ReadOnlySpan<DesktopRect> monitors)
    {
        if (monitors.IsEmpty) return new DesktopRect(corner?.X ?? 0, corner?.Y ?? 0, Math.Max(MinWidth, width), Math.Max(MinHeight, height));
        var monitor = monitors[0];
        if (corner is var (cx, cy))
        {
            foreach (var candidate in monitors)
            {
                if (!candidate.Contains(cx + width / 2, cy + height / 2)) continue;
                monitor = candidate;
                break;
            }
        }
        var w = Math.Clamp(width, Math.Min(MinWidth, monitor.Width), monitor.Width);
        var h = Math.Clamp(height, Math.Min(MinHeight, monitor.Height), monitor.Height);
        var (x, y) = corner ?? (monitor.X + (monitor.Width - w) / 2, monitor.Y + (monitor.Height - h) / 2);
        x = Math.Clamp(x, monitor.X, monitor.X + monitor.Width - w);
        y = Math.Clamp(y, monitor.Y, monitor.Y + monitor.Height - h);
        return new DesktopRect(x, y, w, h);
    }
}
