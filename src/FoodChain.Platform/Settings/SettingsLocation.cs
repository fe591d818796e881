namespace FoodChain.Platform.Settings;

/// <summary>Where the settings file lives when the host does not say otherwise.</summary>
internal static class SettingsLocation
{
    public const string FolderName = "FoodChain";
    public const string FileName = "settings.json";

    /// <summary>
    /// The per-user application data folder; when the system reports none (no HOME, a stripped-down
    /// session), the user's home folder, and as a last resort the current directory.
    /// </summary>
    public static string Choose(Func<Environment.SpecialFolder, string> folderOf, string currentDirectory)
    {
        string applicationData = folderOf(Environment.SpecialFolder.ApplicationData);
        if (applicationData.Length > 0)
        {
            return Path.Combine(applicationData, FolderName, FileName);
        }
        string home = folderOf(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
        {
            return Path.Combine(home, ".config", FolderName, FileName);
        }
        return Path.Combine(currentDirectory, FolderName, FileName);
    }
}
