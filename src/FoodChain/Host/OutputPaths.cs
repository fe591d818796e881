using FoodChain.Platform.Settings;

namespace FoodChain.Host;

/// <summary>
/// Checks on a file or folder that a run is going to write, made before the run so that a path that cannot be written
/// fails at once in one line, not after a whole session. Each returns null when the path will do, or what stands in
/// the way, worded to follow "--option PATH: ". Any command-line parser can call them.
/// </summary>
public static class OutputPaths
{
    private static readonly StringComparison FileNames = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    /// <summary>Whether a file can be written at <paramref name="path"/>; it may not be the settings file.</summary>
    public static string? ProblemWritingFile(string path, string? settingsPath = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (FullPath(path) is not { } full) return "not a usable path";
        var kind = PathKinds.Of(full);
        if (kind == PathKind.Folder) return "a folder, not a file";
        if (settingsPath is not null && FullPath(settingsPath) is { } settings && string.Equals(RealPath(full), RealPath(settings), FileNames))
        {
            return "the settings file; the run would write over the player's settings";
        }
        if (kind == PathKind.RegularFile && CannotOpenForWriting(full) is { } why) return $"cannot be written ({why})";
        return ProblemWritingFolder(Path.GetDirectoryName(full)!);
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
        if (FullPath(folder) is not { } full) return "not a usable path";
        string existing = full;
        while (!Directory.Exists(existing))
        {
            if (File.Exists(existing)) return $"{existing} is a file, not a folder";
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

    private static string? CannotOpenForWriting(string file)
    {
        try
        {
            // Opened without truncating, so a file that is fine keeps its contents until the run writes it.
            using (new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string? FullPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    // Two paths naming one file through a link are the same file.
    private static string RealPath(string full)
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
