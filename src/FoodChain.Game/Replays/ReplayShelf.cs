using System.Globalization;
using System.Text.RegularExpressions;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.Replays;

/// <summary>
/// The replays kept in one folder. Each round's replay is written when its round ends, on a worker so no frame waits:
/// a temporary file beside it, synced to the disk (and the sync's answer checked), then renamed into place, so a
/// replay is whole or absent; a write that fails is one line in the log and the game goes on. After each write the
/// folder keeps the last <see cref="KeptRecent"/> rounds and the best round of each location (form reached, then
/// eaten, then the shorter time), within <see cref="SizeCap"/> bytes; older ones go. Only regular files named as this
/// game names its replays are read or removed; anything else in the folder, and anything outside it, is left alone.
/// </summary>
public sealed partial class ReplayShelf : IReplayShelf
{
    public const string FolderName = "replays";
    public const int KeptRecent = 20;
    public const long SizeCap = 32L * 1024 * 1024;

    private readonly RoundRecorder? recorder;
    private readonly object gate = new();
    private Task writing = Task.CompletedTask;
    private volatile string? latest;
    private Task<bool>? firstRoundWritten;

    /// <param name="folder">The replay folder; made at the first write.</param>
    /// <param name="recorder">The recorder whose finished rounds are kept here and whose round in play can be watched.</param>
    public ReplayShelf(string folder, RoundRecorder? recorder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
        this.recorder = recorder;
        recorder?.Finished = Keep;
    }

    public string Folder { get; }

    public string? Latest => latest;

    /// <summary>A file the run's first finished round is written to as well as kept, for a replay of one's choosing.</summary>
    public string? FirstRoundFile { get; init; }

    /// <summary>The replay folder beside a settings file: the <c>replays</c> folder in the settings file's folder.</summary>
    public static string FolderBeside(string settingsPath) =>
        Path.Join(Path.GetDirectoryName(Path.GetFullPath(settingsPath)), FolderName);

    /// <summary>Whether a file name is one this game gives its replays.</summary>
    public static bool IsReplayName(string name) => ReplayName().IsMatch(name);

    /// <summary>Keeps a finished round: written off the frame, then the folder trimmed.</summary>
    public void Keep(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        lock (gate)
        {
            writing = writing.ContinueWith(_ => WriteAndTrim(replay), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            if (FirstRoundFile is { } path && firstRoundWritten is null) firstRoundWritten = Export(replay, path);
        }
    }

    /// <summary>Whether the first round reached <see cref="FirstRoundFile"/> whole; true when none was asked for.</summary>
    public bool FirstRoundKept
    {
        get
        {
            if (FirstRoundFile is null) return true;
            lock (gate) return firstRoundWritten is { IsCompletedSuccessfully: true, Result: true };
        }
    }

    /// <summary>Writes a round's replay to a file of the player's choosing too, after the writes before it; true once it is whole on disk.</summary>
    public Task<bool> Export(Replay replay, string path)
    {
        ArgumentNullException.ThrowIfNull(replay);
        ArgumentNullException.ThrowIfNull(path);
        lock (gate)
        {
            var written = writing.ContinueWith(_ => ExportNow(replay, path), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            writing = written;
            return written;
        }
    }

    /// <summary>Waits for the writes under way; false when they did not end in time.</summary>
    public bool Flush(TimeSpan timeout)
    {
        Task last;
        lock (gate) last = writing;
        return last.Wait(timeout);
    }

    public IReadOnlyList<KeptRound> Rounds()
    {
        var kept = Read();
        var rounds = new List<KeptRound>(kept.Count);
        var best = BestOfEachLocation(kept);
        foreach (var (round, _) in kept) rounds.Add(round with { Best = best.Contains(round.Name) });
        return rounds;
    }

    public IReplayPlayback? Open(string name, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(name);
        Replay? replay;
        if (name == IReplayShelf.RoundInPlay)
        {
            replay = recorder?.SoFar();
            if (replay is null)
            {
                problem = "No round is being played.";
                return null;
            }
        }
        else
        {
            if (!IsReplayName(name) || !IsOwnFile(Path.Join(Folder, name)))
            {
                problem = $"There is no kept replay named {name}.";
                return null;
            }
            if (ReplayReading.Load(Path.Join(Folder, name), out problem) is not { } read) return null;
            replay = read;
        }
        return ReplayReading.Playable(replay, out problem);
    }

    // Newest first: the names begin with the time the round was played, and the number after it tells one second's rounds apart.
    private List<(KeptRound Round, long Bytes)> Read()
    {
        var kept = new List<(KeptRound, long)>();
        foreach (var file in OwnFiles())
        {
            try
            {
                var header = ReplayFile.ReadHeader(ReplayReading.ReadCapped(file.FullName));
                kept.Add((header.Kept(file.Name), file.Length));
            }
            catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
            {
                // A file that cannot be read is not listed, and not removed: it may be a newer version's.
            }
        }
        kept.Sort(static (a, b) => string.CompareOrdinal(b.Item1.Name, a.Item1.Name));
        return kept;
    }

    private List<FileInfo> OwnFiles()
    {
        var files = new List<FileInfo>();
        var folder = new DirectoryInfo(Folder);
        if (!folder.Exists) return files;
        try
        {
            foreach (var file in folder.EnumerateFiles())
            {
                if (IsReplayName(file.Name) && file.LinkTarget is null && IsOwnFile(file.FullName)) files.Add(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log($"Replays: cannot list {Folder} ({e.Message}).");
        }
        return files;
    }

    // Only a regular file: a pipe named like a replay would hold the reading of it until something wrote to it.
    private static bool IsOwnFile(string path) => PathKinds.Of(path) == PathKind.RegularFile;

    private static HashSet<string> BestOfEachLocation(List<(KeptRound Round, long Bytes)> kept)
    {
        var best = new Dictionary<int, KeptRound>();
        foreach (var (round, _) in kept)
        {
            if (!best.TryGetValue(round.Location, out var held) || KeptRound.BestFirst(round, held) < 0) best[round.Location] = round;
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var round in best.Values) names.Add(round.Name);
        return names;
    }

    private void WriteAndTrim(Replay replay)
    {
        try
        {
            var bytes = ReplayFile.Write(replay);
            if (bytes.Length > ReplayFile.MaxFileBytes)
            {
                // Kept, it could never be read back: the reading cap is what keeps a hostile file harmless.
                DebugLog.Log($"Replays: the round's replay takes {bytes.Length / 1024 / 1024} MB, more than the {ReplayFile.MaxFileBytes / 1024 / 1024} MB a replay may; it is not kept.");
                return;
            }
            Directory.CreateDirectory(Folder);
            latest = WriteNew(replay.PlayedAt, bytes);
            Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log($"Replays: cannot keep the round's replay in {Folder} ({e.Message}).");
        }
    }

    private static bool ExportNow(Replay replay, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        try
        {
            var temporary = WriteTemporary(folder, ReplayFile.Write(replay));
            try
            {
                File.Move(temporary, full, overwrite: true);
            }
            catch
            {
                TryDelete(temporary);
                throw;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log($"Replays: cannot write the replay to {full} ({e.Message}).");
            return false;
        }
    }

    // A file of our own name beside the one it becomes, whole on the disk before anything is renamed.
    private static string WriteTemporary(string folder, byte[] bytes)
    {
        var temporary = Path.Join(folder, $".round-{Random.Shared.NextInt64():x16}.tmp");
        try
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush();
            if (FileSync.Sync(stream.SafeFileHandle) is var error && error != 0) throw new IOException(FileSync.Describe(error));
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        return temporary;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is the one told.
        }
    }

    private string WriteNew(DateTimeOffset playedAt, byte[] bytes)
    {
        var stamp = playedAt.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var temporary = WriteTemporary(Folder, bytes);
        try
        {
            for (var number = 1; ; number++)
            {
                var name = string.Create(CultureInfo.InvariantCulture, $"round-{stamp}-{number:d3}{ReplayFile.Extension}");
                var path = Path.Join(Folder, name);
                if (File.Exists(path) || Directory.Exists(path)) continue;
                try
                {
                    File.Move(temporary, path, overwrite: false);
                    return name;
                }
                catch (IOException) when (File.Exists(path) && number < 999)
                {
                    // Another copy of the game took the name a moment ago; the next number is free.
                }
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private void Trim()
    {
        RemoveStaleTemporaryFiles();
        var kept = Read();
        var best = BestOfEachLocation(kept);
        var total = 0L;
        for (var i = 0; i < kept.Count; i++)
        {
            var (round, bytes) = kept[i];
            var keep = best.Contains(round.Name) || (i < KeptRecent && total + bytes <= SizeCap);
            if (keep)
            {
                total += bytes;
                continue;
            }
            var path = Path.Join(Folder, round.Name);
            // Only a regular file of our own name, looked at again just before it goes.
            if (new FileInfo(path) is { Exists: true, LinkTarget: null }) File.Delete(path);
        }
    }

    // A write killed mid-way leaves its temporary file; one this old belongs to no write still running.
    private void RemoveStaleTemporaryFiles()
    {
        var before = DateTime.UtcNow - TimeSpan.FromHours(1);
        foreach (var file in new DirectoryInfo(Folder).EnumerateFiles(".round-*.tmp"))
        {
            if (TemporaryName().IsMatch(file.Name) && file.LinkTarget is null && file.LastWriteTimeUtc < before) TryDelete(file.FullName);
        }
    }

    [GeneratedRegex(@"^round-[0-9]{8}-[0-9]{6}-[0-9]{3}\.fcreplay\z", RegexOptions.CultureInvariant)]
    private static partial Regex ReplayName();

    [GeneratedRegex(@"^\.round-[0-9a-f]{16}\.tmp\z", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();
}
