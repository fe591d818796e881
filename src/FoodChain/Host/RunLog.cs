using System.Text;
using FoodChain.Platform.Settings;

namespace FoodChain.Host;

/// <summary>The systems whose local data folder the log follows.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// The run's log file, <c>foodchain.log</c> in the user's local data folder: a Windows build has no standard error to
/// read, so the lines told there are kept here too. The file is made with the first line, the last run's log kept
/// beside it as <c>foodchain.log.1</c>, and a run writes at most <see cref="MaxBytes"/> into it.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "foodchain.log";
    public const string FolderName = "FoodChain";
    public const long MaxBytes = 1 << 20;

    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly Lock gate = new();
    private readonly string folder;
    private FileStream? file;
    private long written;
    private bool full;
    private bool failed;

    public RunLog(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        this.folder = folder;
    }

    public string Path => System.IO.Path.Combine(folder, FileName);

    /// <summary>The local data folder of this machine's user, with the game's folder in it; null when there is none.</summary>
    public static string? DefaultFolder() => ChooseFolder(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable, Environment.GetFolderPath, Directory.Exists);

    /// <summary>
    /// The game's log folder on <paramref name="system"/>: on Linux <c>$XDG_DATA_HOME</c> when it is absolute, else
    /// <c>~/.local/share</c> (read from the environment, since GetFolderPath passes over a folder not made yet); on
    /// Windows the local application data folder; on macOS <c>~/Library/Application Support</c>. Null with no home, or
    /// a home that is not there (no home folder is made for a log).
    /// </summary>
    public static string? ChooseFolder(DesktopSystem system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> specialFolder,
        Func<string, bool> folderExists)
    {
        ArgumentNullException.ThrowIfNull(variable);
        ArgumentNullException.ThrowIfNull(specialFolder);
        ArgumentNullException.ThrowIfNull(folderExists);
        if (system == DesktopSystem.Windows)
        {
            var local = specialFolder(Environment.SpecialFolder.LocalApplicationData);
            return Usable(local) ? System.IO.Path.Join(local, FolderName) : null;
        }
        if (system == DesktopSystem.Linux && UserFolders.Absolute(variable, "XDG_DATA_HOME") is { } data) return System.IO.Path.Join(data, FolderName);
        var home = variable("HOME");
        if (!Usable(home)) home = specialFolder(Environment.SpecialFolder.UserProfile);
        if (!Usable(home) || !folderExists(home!)) return null;
        return system == DesktopSystem.MacOS
            ? System.IO.Path.Join(home, "Library", "Application Support", FolderName)
            : System.IO.Path.Join(home, ".local", "share", FolderName);
    }

    // A name .NET could not read as UTF-8 is another folder.
    private static bool Usable(string? folder) => !string.IsNullOrEmpty(folder) && System.IO.Path.IsPathRooted(folder) && !UserFolders.NotText(folder);

    /// <summary>Adds one line with the time it was written; a log that cannot be written is given up quietly.</summary>
    public void Write(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lock (gate)
        {
            if (full || failed || (file is null && !Open())) return;
            var text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line.TrimEnd('\r', '\n')}\n";
            var bytes = Utf8.GetBytes(text);
            if (written + bytes.Length > MaxBytes)
            {
                full = true;
                bytes = Utf8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} (the log is full; the rest of this run is not kept)\n");
            }
            try
            {
                file!.Write(bytes);
                file.Flush();
                written += bytes.Length;
            }
            catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
            {
                // A full disk or a file size limit: the lines still reach standard error.
                failed = true;
            }
        }
    }

    /// <summary>A writer that tells <paramref name="inner"/> everything as before and keeps each whole line here too.</summary>
    public TextWriter Beside(TextWriter inner) => new TeeWriter(inner, this);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            failed = true;
        }
    }

    private bool Open()
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path;
            // Only a regular file is moved aside or opened: a link or a device at the name is left alone.
            var there = new FileInfo(path);
            if (there.LinkTarget is not null) throw new IOException($"{path} is a link");
            if (there.Exists) File.Move(path, path + ".1", overwrite: true);
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failed = true;
            return false;
        }
    }

    private sealed class TeeWriter(TextWriter inner, RunLog log) : TextWriter
    {
        private readonly StringBuilder pending = new();

        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value)
        {
            inner.Write(value);
            Keep(value);
        }

        public override void Write(string? value)
        {
            inner.Write(value);
            foreach (var c in value ?? "") Keep(c);
        }

        public override void WriteLine(string? value)
        {
            inner.WriteLine(value);
            foreach (var c in value ?? "") Keep(c);
            Keep('\n');
        }

        public override void Flush() => inner.Flush();

        private void Keep(char c)
        {
            lock (pending)
            {
                if (c != '\n')
                {
                    if (c != '\r') pending.Append(c);
                    return;
                }
                log.Write(pending.ToString());
                pending.Clear();
            }
        }
    }
}
