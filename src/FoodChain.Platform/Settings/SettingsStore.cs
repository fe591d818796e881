using FoodChain.Platform.Diagnostics;

namespace FoodChain.Platform.Settings;

/// <summary>
/// The player's stored numbers (level reached, sound on or off, and the like) under text keys. Backed by a
/// JSON file that is rewritten whole on every change. Whatever goes wrong with the file, the game keeps
/// running: it says so once on the debug log and carries on with the values in memory.
/// Used from the main loop only.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> values;

    private SettingsStore(string? path, Dictionary<string, int> values, bool isPersistent)
    {
        Path = path;
        this.values = values;
        IsPersistent = isPersistent;
    }

    /// <summary>The settings file; null for a store that never had one.</summary>
    public string? Path { get; }

    /// <summary>Whether changes still reach the file; false in memory, or once the file proved unusable.</summary>
    public bool IsPersistent { get; private set; }

    public static SettingsStore InMemory() => new(null, NewValues(), isPersistent: false);

    public static string DefaultPath() =>
        SettingsLocation.Choose(Environment.GetFolderPath, Directory.GetCurrentDirectory());

    public static SettingsStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = System.IO.Path.GetFullPath(path);
        SettingsFileWriter.RemoveStaleTemporaryFiles(fullPath);
        var values = NewValues();

        if (Directory.Exists(fullPath))
        {
            DebugLog.Log($"Settings: {fullPath} is a folder, not a file; settings are kept in memory and not saved this session.");
            return new SettingsStore(fullPath, values, isPersistent: false);
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SettingsStore(fullPath, values, isPersistent: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving over a file we could not read would throw away whatever the player had in it.
            DebugLog.Log($"Settings: cannot read {fullPath} ({e.Message}); using defaults in memory and not saving this session.");
            return new SettingsStore(fullPath, values, isPersistent: false);
        }

        var skippedKeys = new List<string>();
        if (!SettingsFileReader.TryRead(bytes, values, skippedKeys))
        {
            return SetAsideUnreadable(fullPath, values);
        }
        if (skippedKeys.Count > 0)
        {
            DebugLog.Log($"Settings: ignored {skippedKeys.Count} value(s) in {fullPath} that are not whole numbers: {string.Join(", ", skippedKeys)}.");
        }
        return new SettingsStore(fullPath, values, isPersistent: true);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out int current) && current == value)
        {
            return;
        }
        values[key] = value;
        if (!IsPersistent)
        {
            return;
        }
        try
        {
            SettingsFileWriter.Write(Path!, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsPersistent = false;
            DebugLog.Log($"Settings: cannot save to {Path} ({e.Message}); settings are kept in memory for the rest of this session.");
        }
    }

    // The unreadable file is kept for whoever wants to look at it, and the player starts afresh from what could be read.
    private static SettingsStore SetAsideUnreadable(string fullPath, Dictionary<string, int> values)
    {
        string asidePath = fullPath + ".corrupt";
        string start = values.Count == 0
            ? "starting with defaults"
            : $"starting with the {values.Count} value(s) read before the damage ({string.Join(", ", values.Keys)}) and defaults";
        try
        {
            File.Move(fullPath, asidePath, overwrite: true);
            // What was read goes straight back into a sound file, or the next session would start without it.
            if (values.Count > 0)
            {
                SettingsFileWriter.Write(fullPath, values);
            }
            DebugLog.Log($"Settings: {fullPath} is not a settings file any more (damaged or not a JSON object); moved it to {asidePath} and {start}.");
            return new SettingsStore(fullPath, values, isPersistent: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log($"Settings: {fullPath} is not a settings file any more and could not be moved aside ({e.Message}); {start} in memory, not saving this session.");
            return new SettingsStore(fullPath, values, isPersistent: false);
        }
    }

    private static Dictionary<string, int> NewValues() => new(StringComparer.Ordinal);
}
