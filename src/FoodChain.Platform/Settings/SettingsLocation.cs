using FoodChain.Platform.Diagnostics;

namespace FoodChain.Platform.Settings;

/// <summary>Where the settings file lives when the host does not say otherwise, and the names the store keeps beside it.</summary>
public static class SettingsLocation
{
    public const string FolderName = "FoodChain";
    public const string FileName = "settings.json";

    /// <summary>The default path on this machine; when it has to fall back to the working folder, one line says so.</summary>
    public static string Default()
    {
        var (path, inWorkingFolder) = Choose(Environment.GetFolderPath, Directory.GetCurrentDirectory());
        if (inWorkingFolder)
        {
            string? home = Environment.GetEnvironmentVariable("HOME");
            string why = string.IsNullOrEmpty(home) ? "this session has no home folder" : $"the home folder {home} does not exist";
            DebugLog.Log($"Settings: {why}, so settings go to {path} (--settings chooses another file).");
        }
        return path;
    }

    /// <summary>
    /// The per-user application data folder; when the system reports none (no HOME, a stripped-down
    /// session), the user's home folder, and as a last resort the current directory.
    /// </summary>
    public static (string Path, bool InWorkingFolder) Choose(Func<Environment.SpecialFolder, string> folderOf, string currentDirectory)
    {
        string applicationData = folderOf(Environment.SpecialFolder.ApplicationData);
        if (applicationData.Length > 0)
        {
            return (Path.Combine(applicationData, FolderName, FileName), false);
        }
        string home = folderOf(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
        {
            return (Path.Combine(home, ".config", FolderName, FileName), false);
        }
        return (Path.Combine(currentDirectory, FolderName, FileName), true);
    }

    /// <summary>
    /// Whether <paramref name="name"/> is one the store makes beside the settings file named <paramref name="settingsName"/>:
    /// its lock, a temporary file of a save, or a copy of a damaged file (.corrupt, .corrupt.2 and on).
    /// </summary>
    public static bool IsStoreFileBeside(string name, string settingsName)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(settingsName);
        if (name == SettingsFileLock.PathFor(settingsName) || SettingsFileWriter.IsTemporaryNameOf(name, settingsName)) return true;
        string copy = settingsName + ".corrupt";
        if (!name.StartsWith(copy, StringComparison.Ordinal)) return false;
        var number = name.AsSpan(copy.Length);
        return number.IsEmpty || (number.Length > 1 && number[0] == '.' && !number[1..].ContainsAnyExceptInRange('0', '9'));
    }
}
