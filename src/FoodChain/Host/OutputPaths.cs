using System.Text;
using FoodChain.Platform.Settings;

namespace FoodChain.Host;

/// <summary>
/// Checks on a file or folder that a run is going to write, made before the run so that a path that cannot be written
/// fails at once in one line, not after a whole session, and the one way outputs are written. Each check returns null
/// when the path will do, or what stands in the way, worded to follow "--option PATH: ". Any command-line parser can
/// call them.
/// </summary>
/// <remarks>
/// A path is followed as the system will follow it when the file is written: each part in turn, a link in any folder
/// of it replaced by where it leads before the next part is read, ".." taken after the link before it. Two paths that
/// end at one place name one file; where the file is there, its device and inode say so even through a hard link.
/// Nothing but a regular file is ever opened, and that without waiting, so a pipe with no reader cannot hold the run.
/// </remarks>
public static class OutputPaths
{
    private const int MostLinks = 40;
    private const int LongestName = 255;
    private static readonly int LongestPath = OperatingSystem.IsMacOS() ? 1023 : 4095;
    private static readonly StringComparison FileNames = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    /// <summary>
    /// Whether a file can be written at <paramref name="path"/>; it may be neither the settings file
    /// <paramref name="settingsPath"/> nor one the settings store keeps beside it.
    /// </summary>
    public static string? ProblemWritingFile(string path, string? settingsPath = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Absolute(path) is not { } given) return "not a usable path";
        if (TooLong(given) is { } longer) return longer;
        if (Followed(given) is not { } real) return "too many links in a row (a link that leads back to itself?)";
        if (TooLong(real) is { } linkedLonger) return $"where its links lead, {linkedLonger}";
        var facts = Look(real);
        if (facts.Type == FileType.Folder) return "a folder, not a file";
        if (facts.Type == FileType.Other) return "not a regular file (a pipe, a device or a socket); only a regular file is written";
        if (facts.Error is not (0 or UnixFiles.NotFolder)) return $"cannot be looked at ({UnixFiles.Failure(facts.Error).Message})";
        if (settingsPath is not null && Clash(real, facts, settingsPath) is { } clash) return clash;
        if (facts.Type == FileType.Regular && CannotOpenForWriting(real) is { } why) return $"cannot be written ({why})";
        return ProblemWritingFolder(Path.GetDirectoryName(real)!);
    }

    /// <summary>Whether a file can be read at <paramref name="path"/>: a regular file that is there (links followed).</summary>
    public static string? ProblemReadingFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Absolute(path) is not { } given) return "not a usable path";
        if (TooLong(given) is { } longer) return longer;
        if (Followed(given) is not { } real) return "too many links in a row (a link that leads back to itself?)";
        var facts = Look(real);
        return facts.Type switch
        {
            FileType.Missing => "no such file",
            FileType.Folder => "a folder, not a file",
            FileType.Other => "not a regular file (a pipe, a device or a socket); only a regular file is read",
            _ => facts.Error is 0 ? null : $"cannot be looked at ({UnixFiles.Failure(facts.Error).Message})",
        };
    }

    /// <summary>Whether a PNG picture can be saved at <paramref name="path"/>: a writable file whose name ends in .png.</summary>
    public static string? ProblemWritingPicture(string path, string? settingsPath = null) =>
        ProblemWritingFile(path, settingsPath)
        ?? (Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase) ? null : "not a PNG file name (end it in .png)");

    /// <summary>
    /// Whether files can be made in <paramref name="folder"/>. A missing folder is not made here (the run makes it);
    /// the nearest folder above it that exists is the one that must take new files.
    /// </summary>
    public static string? ProblemWritingFolder(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (Absolute(folder) is not { } given) return "not a usable path";
        if (TooLong(given) is { } longer) return longer;
        if (Followed(given) is not { } existing) return "too many links in a row (a link that leads back to itself?)";
        while (!Directory.Exists(existing))
        {
            if (Path.Exists(existing)) return $"{existing} is a file, not a folder";
            if (Path.GetDirectoryName(existing) is not { } above) return "not a usable path";
            existing = above;
        }
        string probe = Path.Combine(existing, $".foodchain-{Guid.NewGuid():N}.probe");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The probe is ours; the player knows only the folder.
            return $"cannot write in {existing} ({e.Message.Replace(probe, existing, StringComparison.Ordinal)})";
        }
    }

    /// <summary>
    /// Writes <paramref name="contents"/> to <paramref name="path"/>, making its folder, and throws an
    /// <see cref="IOException"/> unless all of it reached the disk; anything there but a regular file is not opened.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        ArgumentNullException.ThrowIfNull(path);
        string target = Absolute(path) is { } given && Followed(given) is { } real ? real : path;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        using var stream = UnixFiles.Available ? UnixFiles.OpenForWriting(target, truncate: true) : new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.Read, 1);
        try
        {
            stream.Write(contents);
            if (UnixFiles.Available) UnixFiles.FlushToDisk(stream);
            else stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            // What was written is cut short; no half a file is left to pass for the whole.
            stream.Dispose();
            TryDelete(target);
            throw;
        }
    }

    /// <summary>The place <paramref name="path"/> ends at, every link on the way followed; null when links lead round too long.</summary>
    public static string? Followed(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsWindows()) return FollowedOnWindows(path);
        var pending = new Stack<string>();
        PushParts(pending, path);
        var done = new List<string>();
        var links = 0;
        var beyondWhatIsThere = false;
        while (pending.TryPop(out var part))
        {
            if (part is "" or ".") continue;
            if (part == "..")
            {
                if (done.Count > 0) done.RemoveAt(done.Count - 1);
                continue;
            }
            string here = "/" + string.Join('/', done.Append(part));
            var target = beyondWhatIsThere ? null : LinkTarget(here, out beyondWhatIsThere);
            if (target is null)
            {
                done.Add(part);
                continue;
            }
            if (++links > MostLinks) return null;
            if (target.StartsWith('/')) done.Clear();
            PushParts(pending, target);
        }
        return "/" + string.Join('/', done);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write's own failure is the one to tell.
        }
    }

    private static string? Clash(string real, FileFacts facts, string settingsPath)
    {
        if (Absolute(settingsPath) is not { } settingsGiven || Followed(settingsGiven) is not { } settingsReal) return null;
        // The store names its lock and temporary files after the settings file, once the link to it is followed; they are
        // looked for beside the link too.
        string? linkFolder = Followed(Path.GetDirectoryName(settingsGiven)!);
        var settingsPlaces = new List<string> { settingsReal };
        if (linkFolder is not null) settingsPlaces.Add(Path.Combine(linkFolder, Path.GetFileName(settingsGiven)));
        const string SettingsItself = "the settings file; the run would write over the player's settings";
        if (settingsPlaces.Exists(place => string.Equals(place, real, FileNames))) return SettingsItself;
        if (facts.Type == FileType.Regular && Look(settingsReal).SameFileAs(facts)) return SettingsItself;
        foreach (var place in settingsPlaces)
        {
            string folder = Path.GetDirectoryName(place)!;
            string settingsName = Path.GetFileName(place);
            string beside = $"a file the settings store keeps beside the settings file {place} (its lock, a save's temporary file or a damaged copy); the run would write over it";
            if (string.Equals(Path.GetDirectoryName(real), folder, FileNames) && SettingsLocation.IsStoreFileBeside(Path.GetFileName(real), settingsName)) return beside;
            if (facts.Type == FileType.Regular && StoreFilesIn(folder, settingsName).Any(file => Look(file).SameFileAs(facts))) return beside;
        }
        return null;
    }

    private static IEnumerable<string> StoreFilesIn(string folder, string settingsName)
    {
        try
        {
            return [.. Directory.EnumerateFiles(folder, settingsName + ".*").Where(file => SettingsLocation.IsStoreFileBeside(Path.GetFileName(file), settingsName))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // Without statx (Windows, macOS) a file's type is told only from folders, and no two paths are known to be one file
    // but by their names.
    private static FileFacts Look(string path)
    {
        if (UnixFiles.Available) return UnixFiles.Look(path);
        if (Directory.Exists(path)) return new FileFacts(FileType.Folder, 0, 0, 0);
        return File.Exists(path) ? new FileFacts(FileType.Regular, 0, 0, 0) : default;
    }

    private static string? TooLong(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        int bytes = Encoding.UTF8.GetByteCount(path);
        if (bytes > LongestPath) return $"longer than the system takes ({bytes} bytes; at most {LongestPath})";
        foreach (var part in path.Split('/'))
        {
            int nameBytes = Encoding.UTF8.GetByteCount(part);
            if (nameBytes > LongestName) return $"a name in it is longer than the system takes ({nameBytes} bytes; at most {LongestName})";
        }
        return null;
    }

    private static string? CannotOpenForWriting(string file)
    {
        try
        {
            // Opened without emptying it, so a file that is fine keeps its contents until the run writes it.
            using (UnixFiles.Available ? UnixFiles.OpenForWriting(file, truncate: false) : new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // The path from the working folder when it is relative, and otherwise as given: ".." is left to be taken after the
    // link before it, as the system takes it.
    private static string? Absolute(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0', StringComparison.Ordinal)) return null;
        try
        {
            return OperatingSystem.IsWindows() ? Path.GetFullPath(path) : Path.IsPathRooted(path) ? path : Path.Combine(Environment.CurrentDirectory, path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static void PushParts(Stack<string> pending, string path)
    {
        var parts = path.Split('/');
        for (var i = parts.Length - 1; i >= 0; i--) pending.Push(parts[i]);
    }

    private static string? LinkTarget(string path, out bool missing)
    {
        try
        {
            var info = new FileInfo(path);
            missing = !info.Exists && !Directory.Exists(path) && info.LinkTarget is null;
            return info.LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A part that cannot be read is taken as it is; the check of what lies there names the trouble.
            missing = false;
            return null;
        }
    }

    private static string FollowedOnWindows(string full)
    {
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            return full;
        }
    }
}
