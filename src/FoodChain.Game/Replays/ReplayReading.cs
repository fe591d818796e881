namespace FoodChain.Game.Replays;

/// <summary>Reading a replay file for playing: capped, and every problem one line that says what is wrong.</summary>
public static class ReplayReading
{
    /// <summary>The file's bytes, refused beyond <see cref="ReplayFile.MaxFileBytes"/> before more than that is read.</summary>
    public static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > ReplayFile.MaxFileBytes) throw TooLarge();
        using var read = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int count;
        while ((count = stream.Read(chunk)) > 0)
        {
            // A file that grows while it is read is held to the cap all the same.
            if (read.Length + count > ReplayFile.MaxFileBytes) throw TooLarge();
            read.Write(chunk, 0, count);
        }
        return read.ToArray();
    }

    private static ReplayFormatException TooLarge() => new($"a file larger than the {ReplayFile.MaxFileBytes / 1024 / 1024} MB a replay may take");

    /// <summary>The replay in a file, or null with the line that says why not.</summary>
    public static Replay? Load(string path, out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = ReadCapped(path);
        }
        catch (ReplayFormatException e)
        {
            problem = $"{path} is not a replay this game can play: {e.Message}.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot read the replay {path}: {e.Message}";
            return null;
        }
        return FromBytes(bytes, path, out problem);
    }

    /// <summary>The replay in a file's bytes, or null with the line that names <paramref name="name"/> and says why not.</summary>
    public static Replay? FromBytes(ReadOnlySpan<byte> bytes, string name, out string? problem)
    {
        try
        {
            problem = null;
            return ReplayFile.Read(bytes);
        }
        catch (ReplayFormatException e)
        {
            problem = $"{name} is not a replay this game can play: {e.Message}.";
            return null;
        }
    }

    /// <summary>A playback of the replay, or null with the line that says why it cannot be played.</summary>
    public static ReplayPlayer? Playable(Replay replay, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(replay);
        if (replay.Fingerprint != RulesFingerprint.Value)
        {
            problem = $"This replay was made by version {replay.Version} under other rules; version {RoundRecorder.GameVersion} cannot play it.";
            return null;
        }
        try
        {
            problem = null;
            return ReplayPlayer.Open(replay);
        }
        catch (ReplayFormatException e)
        {
            problem = $"This replay's frames cannot be read: {e.Message}.";
            return null;
        }
    }
}
