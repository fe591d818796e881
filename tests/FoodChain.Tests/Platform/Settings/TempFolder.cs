namespace FoodChain.Tests.Platform.Settings;

/// <summary>A fresh folder for one test, removed afterwards even if the test locked it down.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "FoodChain.Tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string SettingsPath => Path.Combine(Root, "settings.json");

    public string[] FileNames() => Directory.GetFileSystemEntries(Root).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(Root, "*", SearchOption.AllDirectories).Prepend(Root))
            {
                // A mode set on a link lands on what it points to, such as /dev/null: links are left alone.
                if (new FileInfo(entry).LinkTarget is not null) continue;
                File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        Directory.Delete(Root, recursive: true);
    }
}
