using FoodChain.Platform.Settings;

namespace FoodChain.Game.Options;

/// <summary>How the window stands on the desktop.</summary>
public enum WindowMode
{
    Windowed,
    Fullscreen,
    Borderless,
}

/// <summary>
/// The window the player chose on the options screen, as kept in the settings store. The game only stores the choice
/// and counts a request; the desktop host, which alone knows a window, honours each new request and stores where the
/// window really stands.
/// </summary>
public static class WindowChoice
{
    /// <summary>The sizes the options screen steps through, smallest first.</summary>
    public static readonly (int Width, int Height)[] Presets = [(960, 540), (1280, 720), (1600, 900), (1920, 1080)];

    private static readonly string[] ModeNames = ["WINDOWED", "FULLSCREEN", "BORDERLESS"];
    private static readonly string[] PresetNames = BuildPresetNames();

    public static WindowMode Mode(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var stored = settings.GetInt(SettingsKeys.WindowMode.Name, SettingsKeys.WindowMode.Default);
        return stored is >= 0 and <= (int)WindowMode.Borderless ? (WindowMode)stored : WindowMode.Windowed;
    }

    public static (int Width, int Height) Size(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return (settings.GetInt(SettingsKeys.WindowWidth.Name, SettingsKeys.WindowWidth.Default),
            settings.GetInt(SettingsKeys.WindowHeight.Name, SettingsKeys.WindowHeight.Default));
    }

    /// <summary>Where the window's top-left corner was last kept; null before the first time.</summary>
    public static (int X, int Y)? Position(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.HasKey(SettingsKeys.WindowX.Name) && settings.HasKey(SettingsKeys.WindowY.Name)
            ? (settings.GetInt(SettingsKeys.WindowX.Name), settings.GetInt(SettingsKeys.WindowY.Name))
            : null;
    }

    public static string ModeName(WindowMode mode) => ModeNames[(int)mode];

    /// <summary>The preset's label, or the size itself when the window was sized by hand.</summary>
    public static string SizeName(SettingsStore settings)
    {
        var (width, height) = Size(settings);
        var preset = PresetIndex(width, height);
        return preset >= 0 ? PresetNames[preset] : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{width}X{height}");
    }

    /// <summary>The next mode after the stored one, stored and asked of the host.</summary>
    public static WindowMode NextMode(SettingsStore settings, WindowRequests requests)
    {
        ArgumentNullException.ThrowIfNull(requests);
        var next = (WindowMode)(((int)Mode(settings) + 1) % ModeNames.Length);
        settings.SetInt(SettingsKeys.WindowMode.Name, (int)next);
        requests.Ask();
        return next;
    }

    /// <summary>
    /// The next preset larger than the stored size (after the largest, the smallest), stored and asked of the host;
    /// the window becomes a window again to take it.
    /// </summary>
    public static (int Width, int Height) NextSize(SettingsStore settings, WindowRequests requests)
    {
        ArgumentNullException.ThrowIfNull(requests);
        var (width, height) = Size(settings);
        var next = Presets[0];
        foreach (var preset in Presets)
        {
            if (preset.Width * preset.Height <= width * height) continue;
            next = preset;
            break;
        }
        settings.SetInt(SettingsKeys.WindowWidth.Name, next.Width);
        settings.SetInt(SettingsKeys.WindowHeight.Name, next.Height);
        settings.SetInt(SettingsKeys.WindowMode.Name, (int)WindowMode.Windowed);
        requests.Ask();
        return next;
    }

    /// <summary>Stores where the window stands now; the host calls it when the window changes and as it closes.</summary>
    public static void Keep(SettingsStore settings, WindowMode mode, int width, int height, (int X, int Y)? position)
    {
        ArgumentNullException.ThrowIfNull(settings);
        SetIfChanged(settings, SettingsKeys.WindowMode.Name, (int)mode);
        if (width > 0 && height > 0)
        {
            SetIfChanged(settings, SettingsKeys.WindowWidth.Name, width);
            SetIfChanged(settings, SettingsKeys.WindowHeight.Name, height);
        }
        if (position is var (x, y))
        {
            SetIfChanged(settings, SettingsKeys.WindowX.Name, x);
            SetIfChanged(settings, SettingsKeys.WindowY.Name, y);
        }
    }

    private static void SetIfChanged(SettingsStore settings, string key, int value)
    {
        if (!settings.HasKey(key) || settings.GetInt(key) != value) settings.SetInt(key, value);
    }

    private static int PresetIndex(int width, int height)
    {
        for (var i = 0; i < Presets.Length; i++)
        {
            if (Presets[i] == (width, height)) return i;
        }
        return -1;
    }

    private static string[] BuildPresetNames()
    {
        var names = new string[Presets.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Presets[i].Width}X{Presets[i].Height}");
        }
        return names;
    }
}

/// <summary>Counts the window changes the game asked for, so the host can tell a new one by its number.</summary>
public sealed class WindowRequests
{
    public int Count { get; private set; }

    public void Ask() => Count++;
}
