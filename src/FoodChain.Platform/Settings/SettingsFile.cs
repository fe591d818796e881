namespace FoodChain.Platform.Settings;

internal enum FileState
{
    Missing,
    Sound,
    Damaged,

    /// <summary>Not something to read or replace: a folder, a device, a pipe, or a file we may not read.</summary>
    Unusable,

    /// <summary>A file the player made read-only: its values are read, and it is never replaced.</summary>
    ReadOnly,
}

/// <summary>The settings file as read at one moment: its values, and what was wrong with it.</summary>
internal sealed record FileContents(FileState State, Dictionary<string, int> Values, List<string> SkippedKeys, string? Problem);

internal enum SaveResult
{
    Saved,

    /// <summary>Another copy of the game held the lock all the time we waited.</summary>
    Busy,
    Failed,
}

/// <summary>How a save went, the line to tell the player if any, and the values on disk after it.</summary>
internal readonly record struct SaveOutcome(SaveResult Result, string? Line, Dictionary<string, int>? Values);

/// <summary>
/// One settings file on disk. Reading touches only a regular file (a link is followed to one), never more than
/// <see cref="MaximumBytes"/> of it. A save holds the lock, reads the file as it is now, lays this copy's changes over
/// it and replaces it atomically. A damaged file is first copied aside to a numbered <c>.corrupt</c> name and then
/// replaced by what could be read of it, so at every moment the path holds the old file or the repaired one.
/// Every message names the player's path, never one of ours.
/// </summary>
internal sealed class SettingsFile(string path, SettingsDisk disk, TimeSpan lockWait)
{
    /// <summary>Far more than a handful of numbers need; a larger file is not one the game wrote.</summary>
    public const int MaximumBytes = 256 * 1024;

    public const int KeptDamagedCopies = 5;

    // No save takes this long, so a temporary file this old belongs to a save that was killed.
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    private bool tidied;

    public FileContents Read()
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var skippedKeys = new List<string>();
        string target;
        try
        {
            target = TargetOf(path);
        }
        catch (IOException e)
        {
            return new(FileState.Unusable, values, skippedKeys, $"cannot follow the link {path} ({e.Message})");
        }
        switch (PathKinds.Of(target))
        {
            // A link to nothing is most likely a place not there yet (a disk not mounted): making folders and a file
            // there, or putting a file in the link's place, would split the player's progress in two.
            case PathKind.Missing when LinkOf(path) is { } link:
                return new(FileState.Unusable, values, skippedKeys, $"{path} is a link to {link}, where there is no file");
            case PathKind.Missing:
                return new(FileState.Missing, values, skippedKeys, null);
            case PathKind.Folder:
                return new(FileState.Unusable, values, skippedKeys, $"{path} is a folder, not a file");
            case PathKind.Special:
                return new(FileState.Unusable, values, skippedKeys, $"{path} is a device, a pipe or a socket, not a settings file");
        }
        byte[] bytes;
        try
        {
            bytes = ReadAtMost(target, MaximumBytes + 1);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(FileState.Missing, values, skippedKeys, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(FileState.Unusable, values, skippedKeys, $"cannot read {path} ({Own(e.Message, target)})");
        }
        if (IsReadOnly(target))
        {
            SettingsFileReader.TryRead(bytes.AsMemory(0, Math.Min(bytes.Length, MaximumBytes)), values, skippedKeys);
            return new(FileState.ReadOnly, values, skippedKeys, $"{path} is read-only");
        }
        if (bytes.Length > MaximumBytes)
        {
            SettingsFileReader.TryRead(bytes.AsMemory(0, MaximumBytes), values, skippedKeys);
            return new(FileState.Damaged, values, [], $"is larger than {MaximumBytes / 1024} KB, far more than settings need");
        }
        return SettingsFileReader.TryRead(bytes, values, skippedKeys)
            ? new(FileState.Sound, values, skippedKeys, null)
            : new(FileState.Damaged, values, skippedKeys, "is damaged (not a JSON object of whole numbers)");
    }

    /// <summary>Lays <paramref name="changes"/> over the file as it is on disk now; repairs a damaged file even with no changes.</summary>
    public SaveOutcome Save(SettingsChanges changes)
    {
        string target = path;
        try
        {
            target = TargetOf(path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using var held = SettingsFileLock.TryTake(target, lockWait);
            if (held is null)
            {
                return new(SaveResult.Busy, $"Settings: another copy of the game is saving to {path}; trying again shortly.", null);
            }
            if (!tidied)
            {
                SettingsFileWriter.RemoveStaleTemporaryFiles(target, StaleAfter);
                tidied = true;
            }
            var now = Read();
            if (now.State is FileState.Unusable or FileState.ReadOnly)
            {
                return new(SaveResult.Failed, $"Settings: {now.Problem}; changes are kept in memory.", null);
            }
            string? line = null;
            if (now.State == FileState.Damaged)
            {
                line = $"Settings: {path} {now.Problem}; kept a copy as {KeepDamagedCopy(target)} and going on with {Kept(now.Values)}.";
            }
            else if (changes.IsEmpty)
            {
                return new(SaveResult.Saved, null, now.Values);
            }
            changes.ApplyTo(now.Values);
            SettingsFileWriter.Write(target, now.Values, disk);
            return new(SaveResult.Saved, line, now.Values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(SaveResult.Failed, $"Settings: cannot save to {path} ({Own(e.Message, target)}); changes are kept in memory and saved at the next change.", null);
        }
    }

    /// <summary>The real file behind <paramref name="linkOrFile"/>: saves write through a link, so it stays a link.</summary>
    private static string TargetOf(string linkOrFile)
    {
        try
        {
            return File.ResolveLinkTarget(linkOrFile, returnFinalTarget: true)?.FullName ?? linkOrFile;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return linkOrFile;
        }
    }

    // The system lets the superuser replace a file whatever its mode, and anyone who may write the folder replace it
    // by a rename: only the mode says what the player meant.
    private static bool IsReadOnly(string file)
    {
        try
        {
            return OperatingSystem.IsWindows()
                ? File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly)
                : (File.GetUnixFileMode(file) & UnixFileMode.UserWrite) == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string? LinkOf(string file)
    {
        try
        {
            return new FileInfo(file).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static byte[] ReadAtMost(string file, int limit)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[limit];
        var length = 0;
        int read;
        while (length < limit && (read = stream.Read(buffer, length, limit - length)) > 0) length += read;
        return buffer[..length];
    }

    // A repair that failed after its copy (a full disk), or was killed there, finds its copy at the next try and
    // uses it, so retries never push an older, different copy out.
    private string KeepDamagedCopy(string target)
    {
        for (var n = 1; n <= KeptDamagedCopies; n++)
        {
            var name = CopyName(n);
            if (PathKinds.Of(name) == PathKind.RegularFile && SameContents(name, target))
            {
                disk.ConfirmCopy(name);
                return name;
            }
        }
        string copy = FreeCopyName();
        disk.KeepCopy(target, copy);
        return copy;
    }

    private string CopyName(int n) =>
        Path.Combine(Path.GetDirectoryName(path)!, ShortNames.Beside(Path.GetFileName(path), n == 1 ? ".corrupt" : $".corrupt.{n}"));

    // settings.json.corrupt, then .corrupt.2 and on; when all are taken the oldest makes room.
    private string FreeCopyName()
    {
        string? oldest = null;
        var oldestTime = DateTime.MaxValue;
        for (var n = 1; n <= KeptDamagedCopies; n++)
        {
            var name = CopyName(n);
            var isFile = File.Exists(name);
            if (!isFile && !Directory.Exists(name)) return name;
            if (!isFile) continue;
            var written = File.GetLastWriteTimeUtc(name);
            if (written < oldestTime) (oldest, oldestTime) = (name, written);
        }
        if (oldest is null) throw new IOException($"no free name for a copy of the damaged {path}");
        File.Delete(oldest);
        return oldest;
    }

    private static bool SameContents(string a, string b)
    {
        using var first = new FileStream(a, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var second = new FileStream(b, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (first.Length != second.Length) return false;
        Span<byte> left = stackalloc byte[4096];
        Span<byte> right = stackalloc byte[4096];
        int read;
        while ((read = first.ReadAtLeast(left, left.Length, throwOnEndOfStream: false)) > 0)
        {
            if (second.ReadAtLeast(right[..read], read, throwOnEndOfStream: false) != read || !left[..read].SequenceEqual(right[..read])) return false;
        }
        return true;
    }

    private static string Kept(Dictionary<string, int> values) => values.Count == 0
        ? "defaults"
        : $"the {values.Count} value(s) read before the damage ({FirstNames(values.Keys, values.Count)}) and defaults";

    /// <summary>A few of <paramref name="keys"/> by name, and how many more: a line stays a line however large the file.</summary>
    public static string FirstNames(IEnumerable<string> keys, int count)
    {
        const int Named = 5;
        string named = string.Join(", ", keys.Take(Named));
        return count > Named ? $"{named} and {count - Named} more" : named;
    }

    // Messages from the system name the lock file or the link's target; the player knows the settings path.
    private string Own(string message, string target) => message
        .Replace(SettingsFileLock.PathFor(target), path, StringComparison.Ordinal)
        .Replace(target, path, StringComparison.Ordinal);
}
