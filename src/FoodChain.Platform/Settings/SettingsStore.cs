using FoodChain.Platform.Diagnostics;

namespace FoodChain.Platform.Settings;

/// <summary>
/// The player's stored numbers (level reached, sound on or off, and the like) under text keys, kept in a JSON file.
/// The game reads and changes them from its main loop; saving happens on a worker, so a save never holds up a frame.
/// What the store promises about the file:
/// <list type="bullet">
/// <item>A kill at any moment leaves the file as it was or with the change; every write goes to a temporary file
/// beside it, reaches the disk and then takes its place in one step. Temporary files are removed only when their name
/// is exactly of the shape the store makes and they are too old to belong to a save still running.</item>
/// <item>A damaged file keeps every value that can still be read: a copy goes aside first (settings.json.corrupt,
/// then .corrupt.2 and on, a few kept, none overwritten), then what was read replaces it, in that order, so a kill in
/// between repeats the repair at the next start. Only a regular file, or a link to one, is ever read or replaced, and
/// at most 256 KB of it, and none is written that would pass that; a folder, a device or a pipe at the path, a link to
/// nothing, or a file the player made read-only leaves the game playing on settings in memory.</item>
/// <item>Two copies of the game on one file keep each other's progress: each save takes a lock file beside the
/// settings, reads what is on disk now and lays over it only this copy's changes (a key it set gets the value set, a
/// count it raised goes up by as much on disk, a best it reached replaces the one on disk only if it is better). A copy that cannot get the lock soon says so and tries again later.</item>
/// <item>A disk that fails a write, or does not confirm it when asked to sync the file, fails the save: the old file stays, one line says why, and the
/// changes are tried again with the next change.</item>
/// </list>
/// Each problem is told once, in one line on the debug log; the game goes on with the values in memory.
/// </summary>
public sealed class SettingsStore
{
    private static readonly TimeSpan LockWait = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan BusyRetry = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, int> values;
    private readonly SettingsFile? file;
    private readonly TimeSpan busyRetry;

    // Shared with the worker, under the gate.
    private readonly object gate = new();
    private SettingsChanges pending = new();
    private SettingsChanges inFlight = new();
    private bool saving;

    // The last problem told, so a save failing again and again says so once, and closing does not say it again.
    private string? lastTold;
    private bool lastToldFailed;

    private SettingsStore(string? path, Dictionary<string, int> values, SettingsFile? file, TimeSpan busyRetry)
    {
        Path = path;
        this.values = values;
        this.file = file;
        this.busyRetry = busyRetry;
    }

    /// <summary>The settings file; null for a store that never had one.</summary>
    public string? Path { get; }

    /// <summary>Whether changes go to the file; false in memory, or when what lies at the path is no file to write.</summary>
    public bool IsPersistent => file is not null;

    public static SettingsStore InMemory() => new(null, NewValues(), null, BusyRetry);

    /// <summary>A store in memory holding these values, such as a copy of another store's, that never writes anywhere.</summary>
    public static SettingsStore InMemory(IEnumerable<KeyValuePair<string, int>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var store = InMemory();
        foreach (var (key, value) in values) store.values[key] = value;
        return store;
    }

    /// <summary>Every value held now, in the ordinal order of the keys, so two copies of the same values read the same.</summary>
    public KeyValuePair<string, int>[] CopyValues()
    {
        var copy = new KeyValuePair<string, int>[values.Count];
        var i = 0;
        foreach (var pair in values) copy[i++] = pair;
        Array.Sort(copy, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return copy;
    }

    public static string DefaultPath() => SettingsLocation.Default();

    public static SettingsStore Open(string path) => Open(path, SettingsDisk.Real, LockWait, BusyRetry);

    internal static SettingsStore Open(string path, SettingsDisk disk, TimeSpan lockWait, TimeSpan busyRetry)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = System.IO.Path.GetFullPath(path);
        var file = new SettingsFile(fullPath, disk, lockWait);
        var contents = file.Read();
        if (contents.State is FileState.Unusable or FileState.ReadOnly)
        {
            DebugLog.Log($"Settings: {contents.Problem}; settings are kept in memory and not saved this session.");
            return new SettingsStore(fullPath, contents.Values, null, busyRetry);
        }
        if (contents.SkippedKeys.Count > 0)
        {
            DebugLog.Log($"Settings: ignored {contents.SkippedKeys.Count} value(s) in {fullPath} that are not whole numbers: {SettingsFile.FirstNames(contents.SkippedKeys, contents.SkippedKeys.Count)}.");
        }
        var store = new SettingsStore(fullPath, contents.Values, file, busyRetry);
        // At the start, before any frame: tidy up after a killed save, and repair a damaged file at once.
        var outcome = file.Save(new SettingsChanges());
        // With nothing to repair there is nothing to tell yet: a folder we cannot write says so at the first change.
        if (contents.State == FileState.Damaged || outcome.Result == SaveResult.Saved) store.Tell(outcome);
        if (outcome is { Result: SaveResult.Saved, Values: { } onDisk })
        {
            store.values.Clear();
            foreach (var (key, value) in onDisk) store.values[key] = value;
        }
        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out int current) && current == value)
        {
            return;
        }
        values[key] = value;
        if (file is null) return;
        lock (gate)
        {
            pending.Set(key, value);
            StartSaving();
        }
    }

    /// <summary>
    /// Adds one to a count (rounds lost and the like), stopping at the largest int instead of wrapping round to a
    /// negative one. Another copy of the game raising the same count meanwhile is not undone: both raises count.
    /// </summary>
    public void Increment(string key) => Raise(key, 1);

    /// <summary>
    /// Adds <paramref name="amount"/> to a count (seconds played and the like), as <see cref="Increment"/> adds one: it
    /// stops at the largest int, and another copy of the game raising the same count meanwhile is not undone.
    /// </summary>
    public void Raise(string key, int amount)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        int current = GetInt(key);
        if (amount == 0 || current == int.MaxValue && values.ContainsKey(key)) return;
        values[key] = SettingsChanges.SaturatingSum(current, amount);
        if (file is null) return;
        lock (gate)
        {
            pending.Raise(key, amount);
            StartSaving();
        }
    }

    /// <summary>
    /// Keeps the higher of <paramref name="value"/> and the value stored (a record, an unlock): a stored value above
    /// <paramref name="ceiling"/> is not one the game keeps and counts as none. Another copy of the game that stored a
    /// higher value meanwhile keeps it.
    /// </summary>
    public void SetAtLeast(string key, int value, int ceiling = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, ceiling);
        KeepBest(key, value, ceiling, higher: true);
    }

    /// <summary>
    /// Keeps the lower of <paramref name="value"/> and the value stored (a fastest time): a stored value below
    /// <paramref name="floor"/> counts as none. Another copy of the game that stored a lower value meanwhile keeps it.
    /// </summary>
    public void SetAtMost(string key, int value, int floor = int.MinValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentOutOfRangeException.ThrowIfLessThan(value, floor);
        KeepBest(key, value, floor, higher: false);
    }

    // The value kept is the one a save lays over the disk, so memory and the file agree on which best stays.
    private void KeepBest(string key, int value, int bound, bool higher)
    {
        if (values.TryGetValue(key, out int current) && SettingsChanges.Best(current, value, bound, higher) == current) return;
        values[key] = value;
        if (file is null) return;
        lock (gate)
        {
            pending.KeepBest(key, value, bound, higher);
            StartSaving();
        }
    }

    /// <summary>
    /// Waits for the saves under way, tries once more what an earlier save could not write, and tells whether every
    /// change is on disk. The host calls it before the game exits.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        if (file is null) return true;
        lock (gate)
        {
            if (!pending.IsEmpty) StartSaving();
            long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
            while (saving && Environment.TickCount64 < deadline)
            {
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(deadline - Environment.TickCount64));
            }
            if (pending.IsEmpty && !saving) return true;
            // A failed save has told its line, the one line of that problem; a wait for another copy promised a retry.
            if (lastToldFailed) return false;
        }
        DebugLog.Log($"Settings: closing with changes that are not saved to {Path}.");
        return false;
    }

    // Under the gate. One worker at a time; it runs until nothing is pending.
    private void StartSaving()
    {
        if (saving) return;
        saving = true;
        _ = Task.Run(SaveWhilePendingAsync);
    }

    private async Task SaveWhilePendingAsync()
    {
        while (true)
        {
            lock (gate)
            {
                if (pending.IsEmpty)
                {
                    Stop();
                    return;
                }
                (pending, inFlight) = (inFlight, pending);
            }
            var outcome = SaveInFlight();
            Tell(outcome);
            lock (gate)
            {
                if (outcome.Result == SaveResult.Saved)
                {
                    inFlight.Clear();
                    continue;
                }
                pending.TakeUnder(inFlight);
                if (outcome.Result == SaveResult.Failed)
                {
                    // The next change tries again; trying on our own would only fail the same way.
                    Stop();
                    return;
                }
            }
            await Task.Delay(busyRetry).ConfigureAwait(false);
        }
    }

    // Nothing but the disk should fail a save; should anything else, the worker must still end and the next change retry.
    private SaveOutcome SaveInFlight()
    {
        try
        {
            return file!.Save(inFlight);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new(SaveResult.Failed, $"Settings: cannot save to {Path} ({e.Message}); changes are kept in memory and saved at the next change.", null);
        }
    }

    private void Stop()
    {
        saving = false;
        Monitor.PulseAll(gate);
    }

    private void Tell(SaveOutcome outcome)
    {
        lock (gate)
        {
            if (outcome.Result == SaveResult.Saved) lastTold = null;
            lastToldFailed = outcome.Result == SaveResult.Failed && outcome.Line is not null;
            if (outcome.Line is not { } line || line == lastTold) return;
            DebugLog.Log(line);
            if (outcome.Result != SaveResult.Saved) lastTold = line;
        }
    }

    private static Dictionary<string, int> NewValues() => new(StringComparer.Ordinal);
}
