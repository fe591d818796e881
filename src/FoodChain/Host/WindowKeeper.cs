using FoodChain.Game;
using FoodChain.Game.Options;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// The window's mode, size and place as the player keeps them: put back at the start (on the monitors there now),
/// changed when the options screen asks or F11 is pressed, and stored as the window closes. The size and place kept
/// are the window's own, not the fullscreen's.
/// </summary>
internal sealed class WindowKeeper
{
    private const int MaxMonitors = 16;

    private readonly SettingsStore settings;
    private readonly WindowRequests? requests;
    private int seen;
    private int windowedWidth;
    private int windowedHeight;
    private (int X, int Y)? windowedCorner;

    /// <summary>While the command line's window stands unchanged, closing keeps nothing: the next start gets the player's own.</summary>
    private bool commandLineWindow;

    public WindowKeeper(Engine engine, bool commandLineWindow)
    {
        this.commandLineWindow = commandLineWindow;
        settings = engine.Settings;
        requests = GameSession.Find(engine)?.Window;
        seen = requests?.Count ?? 0;
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
    }

    /// <summary>Puts the window as it was last kept; a store that never kept one leaves it as opened.</summary>
    public void PutBack()
    {
        if (!HasKept(settings)) return;
        var (width, height) = WindowChoice.Size(settings);
        Apply(WindowChoice.Mode(settings), width, height, WindowChoice.Position(settings));
    }

    /// <summary>Whether <paramref name="settings"/> keep a window the player had.</summary>
    public static bool HasKept(SettingsStore settings) =>
        settings.HasKey(SettingsKeys.WindowMode.Name) || settings.HasKey(SettingsKeys.WindowWidth.Name);

    /// <summary>Once a frame: honours a new request, and follows the window's own size and place while it is a window.</summary>
    public void Follow()
    {
        if (requests is not null && requests.Count != seen)
        {
            seen = requests.Count;
            commandLineWindow = false;
            var (width, height) = WindowChoice.Size(settings);
            Apply(WindowChoice.Mode(settings), width, height, windowedCorner);
        }
        if (Current() != WindowMode.Windowed) return;
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
        var corner = Raylib.GetWindowPosition();
        windowedCorner = ((int)corner.X, (int)corner.Y);
    }

    /// <summary>F11: fullscreen from a window or borderless, a window from fullscreen; the new mode is kept at once.</summary>
    public void ToggleFullscreen()
    {
        commandLineWindow = false;
        var next = Current() == WindowMode.Fullscreen ? WindowMode.Windowed : WindowMode.Fullscreen;
        Apply(next, windowedWidth, windowedHeight, windowedCorner);
        WindowChoice.Keep(settings, next, windowedWidth, windowedHeight, null);
    }

    /// <summary>Stores the mode and the window's own size and place, as the window closes.</summary>
    public void Keep()
    {
        if (!commandLineWindow) WindowChoice.Keep(settings, Current(), windowedWidth, windowedHeight, windowedCorner);
    }

    /// <summary>The command line's --fullscreen, which is the run's and is not kept.</summary>
    public void BeginFullscreen() => Apply(WindowMode.Fullscreen, windowedWidth, windowedHeight, null);

    private static WindowMode Current() =>
        Raylib.IsWindowFullscreen() ? WindowMode.Fullscreen
        : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless
        : WindowMode.Windowed;

    private static (float X, float Y) WindowUnitsPerPoint()
    {
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        if (OperatingSystem.IsMacOS() || screenWidth <= 0 || screenHeight <= 0) return (1f, 1f);
        return ((float)Raylib.GetRenderWidth() / screenWidth, (float)Raylib.GetRenderHeight() / screenHeight);
    }

    private void Apply(WindowMode mode, int width, int height, (int X, int Y)? corner)
    {
        var now = Current();
        if (now == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        else if (now == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        Span<DesktopRect> monitors = stackalloc DesktopRect[Math.Clamp(Raylib.GetMonitorCount(), 0, MaxMonitors)];
        for (var i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new DesktopRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        // Sizes are kept in screen points; the monitors and SetWindowSize count in the system's window units, which
        // outside macOS are the framebuffer's pixels on a high-DPI display.
        var (perPointX, perPointY) = WindowUnitsPerPoint();
        var fit = WindowPlacement.Fit((int)MathF.Round(width * perPointX), (int)MathF.Round(height * perPointY), corner, monitors);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
        (windowedWidth, windowedHeight, windowedCorner) = ((int)MathF.Round(fit.Width / perPointX), (int)MathF.Round(fit.Height / perPointY), (fit.X, fit.Y));
        if (mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        else if (mode == WindowMode.Fullscreen)
        {
            // Fullscreen at the window's own size would change the monitor's mode; take the monitor's size instead.
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
    }
}
