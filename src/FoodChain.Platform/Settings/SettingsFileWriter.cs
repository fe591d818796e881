using System.Text.Encodings.Web;
using System.Text.Json;

namespace FoodChain.Platform.Settings;

/// <summary>
/// Replaces the settings file in one step: the new contents go to a temporary file beside it, reach the
/// disk, and only then take the file's place, so a crash or power cut leaves the old file or the new one.
/// </summary>
internal static class SettingsFileWriter
{
    private const string TemporarySuffix = ".tmp";

    private static readonly JsonWriterOptions Layout = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string path, Dictionary<string, int> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporaryPath = $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, Layout))
                {
                    WriteSorted(writer, values);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    /// <summary>Removes temporary files left by a write that never finished (the game was killed mid-save).</summary>
    public static void RemoveStaleTemporaryFiles(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (string stale in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TemporarySuffix))
            {
                TryDelete(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers do no harm; a folder we cannot list will show its trouble on the first save.
        }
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
