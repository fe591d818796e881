/*
 * Runs the settings store over a real temporary folder while a substitute disk reports chosen sync
 * errors, then checks the file's text, the folder's entries and the debug log. Setting the disk's
 * Healed flag lets later saves through, and reopening the path without that disk shows what was
 * really written. The last test leaves the store out and calls the system's sync directly, on one
 * good and one bad handle.
 */
using System.Runtime.InteropServices;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Settings;
using Microsoft.Win32.SafeHandles;

namespace FoodChain.Tests.Platform.Settings;

/// <summary>The disk's own word on a write: a sync that fails is a save that failed, whatever the runtime makes of it.</summary>
public sealed class SettingsStoreSyncTests : IDisposable
{
    private const string Saved = """{"LocationLevel":2,"PlayLevel":2,"SwipeOn":7}""";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Names rather than codes, because the codes differ by platform; CodeOf turns each into the
    /// running system's own number.
    /// </summary>
    public static TheoryData<string> SyncFailures => ["input/output", "disk full", "no reason given"];

    private static int CodeOf(string failure) => failure switch
    {
        "input/output" => OperatingSystem.IsWindows() ? 1117 : 5,
        "disk full" => OperatingSystem.IsWindows() ? 112 : 28,
        _ => FileSync.UnknownError,
    };

    [Theory]
    [MemberData(nameof(SyncFailures))]
    public void A_sync_the_disk_fails_keeps_the_old_file_is_told_once_and_the_next_change_tries_again(string failure)
    {
        File.WriteAllText(folder.SettingsPath, Saved);
        var disk = new FailingSyncDisk(CodeOf(failure));
        var store = StoreHelpers.OpenOn(folder.SettingsPath, disk);

        using (DebugLog.Capture(out var lines))
        {
            // Each change gets its own flush, so the second failure is a retry that carries both
            // changes.
            store.SetInt("PlayLevel", 1);
            Assert.False(store.Flush(StoreHelpers.Patience));
            store.Increment("SwipeOn");
            Assert.False(store.Flush(StoreHelpers.Patience));

            // The text is unchanged and no temporary file is left beside the lock.
            Assert.Equal(Saved, File.ReadAllText(folder.SettingsPath));
            Assert.Equal(["settings.json", "settings.json.lock"], folder.FileNames());
            // One problem, one line: not another on each retry, nor one more when the game closes with the changes unsaved.
            var told = Assert.Single(lines);
            Assert.Contains("cannot save", told, StringComparison.Ordinal);
            Assert.Contains(folder.SettingsPath, told, StringComparison.Ordinal);
            Assert.Contains(FileSync.Describe(CodeOf(failure)), told, StringComparison.Ordinal);
        }

        // Only "muted" changes now, yet PlayLevel=1 and SwipeOn=8 (7 + 1) must arrive too: the
        // failed flushes kept their changes pending.
        disk.Healed = true;
        store.SetInt("muted", 1);
        store.Saved();
        Assert.Equal("LocationLevel=2,PlayLevel=1,SwipeOn=8,muted=1", SettingsStore.Open(folder.SettingsPath).Describe("LocationLevel", "PlayLevel", "SwipeOn", "muted"));
    }

    [Fact]
    public void A_copy_of_a_damaged_file_that_the_disk_did_not_take_is_no_copy_and_the_damaged_file_stays()
    {
        // Cut off after the second key, so PlayLevel can still be read but "muted" has no value.
        const string damaged = """{"PlayLevel":2,"muted":""";
        File.WriteAllText(folder.SettingsPath, damaged);
        var disk = new FailingSyncDisk(CodeOf("input/output"), nameEnd: ".corrupt");

        var store = StoreHelpers.OpenOn(folder.SettingsPath, disk);

        Assert.Equal(2, store.GetInt("PlayLevel"));
        Assert.Equal(damaged, File.ReadAllText(folder.SettingsPath));
        // With the copy now possible, the next save may replace the damaged file; "muted" is left
        // out below because Describe skips keys the store lacks.
        disk.Healed = true;
        store.SetInt("Sound", 1);
        store.Saved();
        Assert.Equal(damaged, File.ReadAllText(folder.SettingsPath + ".corrupt"));
        Assert.Equal("PlayLevel=2,Sound=1", SettingsStore.Open(folder.SettingsPath).Describe("PlayLevel", "Sound", "muted"));
    }

    [Fact]
    public void The_systems_sync_confirms_a_written_file_and_names_the_error_of_one_it_cannot_sync()
    {
        string path = Path.Combine(folder.Root, "some.file");
        using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
        {
            stream.WriteByte(1);
            // Moves the byte from the stream's buffer to the system, since the sync works on the
            // bare handle.
            stream.Flush();
            Assert.Equal(0, FileSync.Sync(stream.SafeFileHandle));
        }

        // A handle that names no open file: the call fails, and its own error code is read, not a stale one.
        using var nothing = new SafeFileHandle(new IntPtr(OperatingSystem.IsWindows() ? 0x7FFF_FFF0 : 1_000_000), ownsHandle: false);
        Marshal.SetLastPInvokeError(0);
        // The invalid-handle code on Windows, EBADF elsewhere.
        Assert.Equal(OperatingSystem.IsWindows() ? 6 : 9, FileSync.Sync(nothing));
    }
}
