using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FoodChain.Platform.Settings;

/// <summary>
/// Replaces the settings file in one step: the new contents go to a temporary file beside it, with the old file's
/// permissions, reach the disk, and only then take the file's place, so a crash or power cut leaves the old file or
/// the new one. A disk that does not confirm the write fails the save and the old file stays.
/// </summary>
internal static class SettingsFileWriter
{
    private const string TemporarySuffix = ".tmp";
    private const int EarlierUniquePartLength = 32;

    private static readonly JsonWriterOptions Layout = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonWriterOptions CompactLayout = Layout with { Indented = false };

    /// <summary>
    /// Writes <paramref name="values"/> to <paramref name="targetPath"/>, the real file (links already followed), in a
    /// folder that exists: the save made it before taking the lock beside the file.
    /// </summary>
    public static void Write(string targetPath, Dictionary<string, int> values, SettingsDisk disk)
    {
        // One key a line for a person who opens the file; compact when that would make a file too large to read back.
        var contents = Contents(values, Layout);
        if (contents.Length > SettingsFile.MaximumBytes) contents = Contents(values, CompactLayout);
        if (contents.Length > SettingsFile.MaximumBytes)
        {
            throw new IOException($"the settings would take {contents.Length / 1024} KB, more than the {SettingsFile.MaximumBytes / 1024} KB the game reads");
        }
        string temporaryPath = Path.Combine(Path.GetDirectoryName(targetPath)!, ShortNames.Temporary(Path.GetFileName(targetPath), TemporarySuffix));
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                KeepPermissions(targetPath, stream);
                stream.Write(contents.Span);
                disk.FlushToDisk(stream);
            }
            disk.Replace(temporaryPath, targetPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryPath);
            // The player knows the settings file, not our temporary one.
            throw new IOException(e.Message.Replace(temporaryPath, targetPath, StringComparison.Ordinal), e);
        }
    }

    /// <summary>
    /// Removes temporary files that a save killed mid-way left behind: only names of exactly the shape this writer
    /// makes for this file, and only ones old enough that no save could still be writing them.
    /// </summary>
    public static void RemoveStaleTemporaryFiles(string targetPath, TimeSpan staleAfter)
    {
        string folder = Path.GetDirectoryName(targetPath)!;
        string fileName = Path.GetFileName(targetPath);
        var before = DateTime.UtcNow - staleAfter;
        try
        {
            foreach (string candidate in Directory.EnumerateFiles(folder))
            {
                if (IsTemporaryNameOf(Path.GetFileName(candidate), fileName) && File.GetLastWriteTimeUtc(candidate) < before)
                {
                    TryDelete(candidate);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers do no harm; a folder we cannot list will show its trouble on the next save.
        }
    }

    /// <summary>
    /// Whether <paramref name="name"/> is a temporary name this writer makes for the file named
    /// <paramref name="fileName"/>, or "settings.json.{32 hex digits}.tmp", the name earlier versions of the game made.
    /// </summary>
    public static bool IsTemporaryNameOf(string name, string fileName) =>
        ShortNames.IsTemporaryOf(name, fileName, TemporarySuffix) || IsEarlierTemporaryNameOf(name, fileName);

    private static bool IsEarlierTemporaryNameOf(string name, string fileName) =>
        name.Length == fileName.Length + 1 + EarlierUniquePartLength + TemporarySuffix.Length
        && name.StartsWith(fileName, StringComparison.Ordinal)
        && name[fileName.Length] == '.'
        && name.EndsWith(TemporarySuffix, StringComparison.Ordinal)
        && ShortNames.IsLowerHex(name.AsSpan(fileName.Length + 1, EarlierUniquePartLength));

    private static void KeepPermissions(string targetPath, FileStream temporary)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(targetPath)) return;
        File.SetUnixFileMode(temporary.SafeFileHandle, File.GetUnixFileMode(targetPath));
    }

    private static ReadOnlyMemory<byte> Contents(Dictionary<string, int> values, JsonWriterOptions layout)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, layout))
        {
            WriteSorted(writer, values);
        }
        return buffer.WrittenMemory;
    }

    // Keys in ordinal order, so the same settings always make the same file.
    private static void WriteSorted(Utf8JsonWriter writer, Dictionary<string, int> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        writer.WriteStartObject();
        foreach (string key in keys)
        {
            writer.WriteNumber(key, values[key]);
        }
        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
