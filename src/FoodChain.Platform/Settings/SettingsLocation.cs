using FoodChain.Platform.Diagnostics;

namespace FoodChain.Platform.Settings;

/// <summary>Where the settings file lives when the host does not say otherwise, and the names the store keeps beside it.</summary>
public static class SettingsLocation
{
    public const string FolderName = "FoodChain";
    public const string FileName = "settings.json";
    /// <summary>
    /// The default path on this machine, its folder made; when it is not where the player would look (the working
    /// folder, or a config folder the environment names that cannot be used), one line says so.
    /// </summary>
    public static string Default()
    {
        string path;
        string? why;
        if (OperatingSystem.IsLinux())
        {
            (path, why) = ChooseOnLinux(Environment.GetEnvironmentVariable, static () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                Directory.Exists, Directory.GetCurrentDirectory());
        }
        else
        {
            (path, var inWorkingFolder) = Choose(Environment.GetFolderPath, Directory.GetCurrentDirectory());
            string? home = Environment.GetEnvironmentVariable("HOME");
            why = !inWorkingFolder ? null : string.IsNullOrEmpty(home) ? UserFolders.NoHome : $"the home folder {home} does not exist";
        }
        if (why is not null) DebugLog.Log($"Settings: {why}, so settings go to {path} (--settings chooses another file).");
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first save makes the folder again and tells what stands in its way.
        }
        return path;
    }

    /// <summary>
    /// The settings path by the XDG base directory rules, taken from the environment here rather than from
    /// GetFolderPath, which passes over a config folder that does not exist yet: <c>$XDG_CONFIG_HOME</c> when it is set
    /// and absolute, else <c>~/.config</c>; with no home folder (or one whose name is not valid UTF-8, which .NET would
    /// read as another name), the working folder. The second value says why, when the path is not the one the
    /// environment asks for.
    /// </summary>
    public static (string Path, string? Why) ChooseOnLinux(Func<string, string?> variable, Func<string> accountHome, Func<string, bool> folderExists, string currentDirectory)
    {
        ArgumentNullException.ThrowIfNull(variable);
        ArgumentNullException.ThrowIfNull(accountHome);
        ArgumentNullException.ThrowIfNull(folderExists);
        string inWorkingFolder = System.IO.Path.Combine(currentDirectory, FolderName, FileName);
        string? config = variable("XDG_CONFIG_HOME");
        string? passedOver = null;
        if (!string.IsNullOrEmpty(config))
        {
            if (UserFolders.NotText(config)) passedOver = "XDG_CONFIG_HOME is not valid UTF-8";
            else if (!System.IO.Path.IsPathRooted(config)) passedOver = $"XDG_CONFIG_HOME ({config}) is not an absolute path";
            else return (System.IO.Path.Combine(config, FolderName, FileName), null);
        }
        var (home, problem) = UserFolders.Home(variable, accountHome);
        if (home is null) return (inWorkingFolder, problem);
        if (!folderExists(home)) return (inWorkingFolder, $"the home folder {home} does not exist");
        return (System.IO.Path.Combine(home, ".config", FolderName, FileName), passedOver);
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
