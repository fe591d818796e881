/*
 * Awkward things are laid at the settings path, or a disk is made to fail, and the tests then
 * check what a SettingsStore keeps, writes and tells. The usual path is to prepare the file, open
 * a store, change values, wait with Flush or Saved, and open a second store, because only a fresh
 * Open shows what reached the disk. FaultyDisk throws at a chosen DiskStep until it is healed, and
 * goes in through StoreHelpers.OpenOn or straight into SettingsFile. Where messages matter,
 * DebugLog.Capture has to start before the step that causes them.
 */
using System.Diagnostics;
using System.Text;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Platform.Settings;

/// <summary>What lies at the path, kills, failing disks and a second copy of the game: nothing stored is lost or clobbered.</summary>
public sealed class SettingsStoreFaultTests : IDisposable
{
    /// <summary>
    /// The tests count from these numbers: PlayLevel 2 is the old value that a save changes, and
    /// SwipeOn 7 is the base for increments.
    /// </summary>
    private const string Saved = """{"LocationLevel":2,"PlayLevel":2,"SwipeOn":7}""";
    /// <summary>
    /// The text stops after the colon of "muted", so three complete pairs can still be read and the
    /// fourth key has no value to keep.
    /// </summary>
    private const string Damaged = """{"LocationLevel":2,"PlayLevel":2,"SwipeOn":7,"muted":""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts in its own
    /// folder, and Dispose ends it before the next one.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The entries starting with /dev/ are used as link targets by the default branch of the test;
    /// the other three words select a branch of their own.
    /// </summary>
    public static TheoryData<string> NotFiles => ["/dev/zero", "/dev/urandom", "/dev/null", "fifo", "device", "folder"];

    /// <summary>
    /// A store that finds something other than a regular file has to say so once, work in memory,
    /// and leave the thing in place without a damaged copy or a temporary file beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task Only_a_regular_file_is_read_or_replaced_and_anything_else_leaves_the_game_on_settings_in_memory(string what)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "pipes and devices at ordinary paths are a Unix matter");
        string path = folder.SettingsPath;
        switch (what)
        {
            case "fifo":
                Run("mkfifo", path);
                break;
            case "device":
                // The && keeps mknod from being run without the privilege, and a mknod that fails
                // even with it skips the case instead of failing it.
                Assert.SkipUnless(Environment.IsPrivilegedProcess && TryRun("mknod", path, "c", "1", "3"), "making a device needs the superuser");
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(folder.Root, "elsewhere"));
                File.CreateSymbolicLink(path, Path.Combine(folder.Root, "elsewhere"));
                break;
            default:
                File.CreateSymbolicLink(path, what);
                break;
        }

        using var capture = DebugLog.Capture(out var lines);
        // A pipe would hold the start for ever and a device would be read without end; neither may happen.
        var store = await Task.Run(() => SettingsStore.Open(path), TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        store.SetInt("PlayLevel", 2);
        // The result is not looked at. The call gives a wrongly persistent store the time to touch
        // the path before the checks below.
        store.Flush(StoreHelpers.Patience);

        Assert.Single(lines);
        Assert.Contains(path, lines[0], StringComparison.Ordinal);
        Assert.False(store.IsPersistent);
        Assert.Equal(2, store.GetInt("PlayLevel"));
        Assert.DoesNotContain(folder.FileNames(), name => name.Contains(".corrupt", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal));
        // A pipe or device was made at the path itself, so it must still exist and be no link. In
        // the other cases the path is a link, which makes the right side false; a regular file put
        // in the link's place would make it true and fail the test.
        Assert.Equal(what is "fifo" or "device", new FileInfo(path) is { Exists: true, LinkTarget: null });
    }

    [Fact]
    public void A_file_larger_than_settings_could_be_counts_as_damaged_and_keeps_what_it_starts_with()
    {
        // The digits alone fill MaximumBytes, so the text around them takes the file over the
        // limit. PlayLevel stands at the very start, within what is still read.
        string huge = """{"PlayLevel":2,"Pad":""" + new string('9', SettingsFile.MaximumBytes) + "}";
        File.WriteAllText(folder.SettingsPath, huge);

        var store = SettingsStore.Open(folder.SettingsPath);

        Assert.Equal("PlayLevel=2", store.Describe("PlayLevel", "Pad"));
        // The text is plain ASCII, one byte a character, so its length in characters is also the
        // size the copy must have: the whole file is set aside and not just the part that was
        // read.
        Assert.Equal(huge.Length, new FileInfo(folder.SettingsPath + ".corrupt").Length);
        Assert.Equal("PlayLevel=2", SettingsStore.Open(folder.SettingsPath).Describe("PlayLevel", "Pad"));
    }

    /// <summary>
    /// These are all the steps of DiskStep except None, because a repair both copies the damaged
    /// file aside and saves what was read from it.
    /// </summary>
    public static TheoryData<DiskStep> RepairSteps =>
        [DiskStep.BeforeCopyAside, DiskStep.AfterCopyAside, DiskStep.BeforeFlush, DiskStep.BeforeReplace, DiskStep.AfterReplace];

    /// <summary>
    /// The repair is part of opening, so the simulated kill comes out of OpenOn. A second start on
    /// a working disk then has to end in the same state whichever step was cut off.
    /// </summary>
    [Theory]
    [MemberData(nameof(RepairSteps))]
    public void A_kill_at_any_step_of_a_repair_keeps_the_values_read_from_the_damaged_file(DiskStep killedAt)
    {
        File.WriteAllText(folder.SettingsPath, Damaged);

        Assert.Throws<SimulatedKill>(() => StoreHelpers.OpenOn(folder.SettingsPath, FaultyDisk.KillAt(killedAt)));
        // The next start: a stale temporary file of the killed save may still lie there; it is not ours to count on.
        foreach (string leftover in Directory.EnumerateFiles(folder.Root, "*.tmp")) File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddHours(-1));
        var next = SettingsStore.Open(folder.SettingsPath);

        Assert.Equal("LocationLevel=2,PlayLevel=2,SwipeOn=7", next.Describe("LocationLevel", "PlayLevel", "SwipeOn", "muted"));
        // After a kill at AfterReplace the path no longer holds the damaged text, so the copy must
        // already exist before the replace. After a kill at BeforeCopyAside it is the next start
        // that makes it.
        Assert.Equal(Damaged, File.ReadAllText(folder.SettingsPath + ".corrupt"));
        // A third start proves that the repaired values are in the file and not only in the memory
        // of the second store.
        Assert.Equal("LocationLevel=2,PlayLevel=2,SwipeOn=7", SettingsStore.Open(folder.SettingsPath).Describe("LocationLevel", "PlayLevel", "SwipeOn", "muted"));
        Assert.DoesNotContain(folder.FileNames(), name => name.EndsWith(".tmp", StringComparison.Ordinal));
    }

    public static TheoryData<DiskStep, bool> SaveSteps => new()
    {
        // failing step, failing with something other than a disk error
        { DiskStep.BeforeFlush, false },
        { DiskStep.BeforeReplace, false },
        { DiskStep.BeforeFlush, true },
    };

    /// <summary>
    /// Both saves fail on the same fault, so the changes to PlayLevel and muted stay waiting in the
    /// store. The file keeps its old text, and the trouble is told once for the two failures.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void A_failed_flush_or_replace_is_a_failed_save_told_once_and_the_next_change_tries_again(DiskStep failing, bool unforeseen)
    {
        File.WriteAllText(folder.SettingsPath, Saved);
        // The other exception type checks that a fault which is no IOException also ends as a
        // failed save and does not escape from Flush.
        var disk = unforeseen ? new FaultyDisk(failing, static () => new InvalidOperationException("unforeseen")) : FaultyDisk.FailAt(failing);
        var store = StoreHelpers.OpenOn(folder.SettingsPath, disk);

        using (DebugLog.Capture(out var lines))
        {
            store.SetInt("PlayLevel", 1);
            Assert.False(store.Flush(StoreHelpers.Patience));
            store.SetInt("muted", 1);
            Assert.False(store.Flush(StoreHelpers.Patience));

            Assert.Equal(Saved, File.ReadAllText(folder.SettingsPath));
            // A disk error cleans up after itself; after anything else the temporary file waits for the next start.
            if (!unforeseen) Assert.Equal(["settings.json", "settings.json.lock"], folder.FileNames());
            // The line must name the settings file, which a player can find, and not the temporary
            // file that was being written.
            var told = Assert.Single(lines, l => l.Contains("cannot save", StringComparison.Ordinal));
            Assert.Contains(folder.SettingsPath, told, StringComparison.Ordinal);
            Assert.DoesNotContain(".tmp", told, StringComparison.Ordinal);
        }

        // Healing the disk only stops the faults. The change to LocationLevel on the next line
        // starts the new attempt, which also carries the waiting PlayLevel=1 and muted=1;
        // SwipeOn=7 comes from the file.
        disk.Healed = true;
        store.SetInt("LocationLevel", 3);
        store.Saved();
        Assert.Equal("LocationLevel=3,PlayLevel=1,SwipeOn=7,muted=1", SettingsStore.Open(folder.SettingsPath).Describe("LocationLevel", "PlayLevel", "SwipeOn", "muted"));
    }

    /// <summary>
    /// Each failed attempt starts again from a file that is still damaged. If each made its own
    /// copy, the attempts in this loop would be enough to push "older damage" out of the kept
    /// copies.
    /// </summary>
    [Fact]
    public void A_repair_that_keeps_failing_makes_one_copy_and_pushes_no_earlier_copy_out()
    {
        File.WriteAllText(folder.SettingsPath + ".corrupt", "older damage");
        File.WriteAllText(folder.SettingsPath, Damaged);
        var store = StoreHelpers.OpenOn(folder.SettingsPath, FaultyDisk.FailAt(DiskStep.BeforeFlush));

        for (var i = 0; i < SettingsFile.KeptDamagedCopies + 2; i++)
        {
            // The value differs from the one before in every round: 2 was read from the file, then
            // come 0, 1, 2 and so on. An unchanged value would start no save and test nothing.
            store.SetInt("PlayLevel", i);
            Assert.False(store.Flush(StoreHelpers.Patience));
        }

        Assert.Equal("older damage", File.ReadAllText(folder.SettingsPath + ".corrupt"));
        // The plain .corrupt name was taken, so the copy went to the next number, 2, and stayed
        // the only one.
        Assert.Equal(Damaged, File.ReadAllText(folder.SettingsPath + ".corrupt.2"));
        Assert.Equal(["settings.json", "settings.json.corrupt", "settings.json.corrupt.2", "settings.json.lock"], folder.FileNames());
    }

    /// <summary>
    /// Save is called on SettingsFile directly, without a store in between, so the simulated kill
    /// arrives in the test itself.
    /// </summary>
    [Theory]
    [InlineData(DiskStep.BeforeFlush)]
    [InlineData(DiskStep.BeforeReplace)]
    [InlineData(DiskStep.AfterReplace)]
    public void A_kill_in_the_middle_of_a_save_leaves_the_old_values_or_the_new_ones(DiskStep killedAt)
    {
        File.WriteAllText(folder.SettingsPath, Saved);
        var settingsFile = new SettingsFile(folder.SettingsPath, FaultyDisk.KillAt(killedAt), TimeSpan.Zero);
        var changes = new SettingsChanges();
        changes.Set("PlayLevel", 1);

        Assert.Throws<SimulatedKill>(() => settingsFile.Save(changes));

        Assert.Contains(SettingsStore.Open(folder.SettingsPath).GetInt("PlayLevel"), new[] { 1, 2 });
        // The first check allows either whole value, and this one says which. The old 2 is seen
        // until the replace has happened, and the new 1 after it, even though the kill then still
        // cuts the save off.
        Assert.Equal(killedAt == DiskStep.AfterReplace ? 1 : 2, SettingsStore.Open(folder.SettingsPath).GetInt("PlayLevel"));
    }

    /// <summary>
    /// Opening may delete a temporary file only when its name has the right shape and it is old
    /// enough, so each row fails one of these conditions. The third row, for example, has capital
    /// hex digits, and the last loses one digit because [..^5] cuts ".tmp" and the character before
    /// it. TemporaryOf swaps the last 20 characters, 16 digits and ".tmp", for fixed ones, which
    /// keeps the row the same at every call.
    /// </summary>
    public static TheoryData<string, bool> NotOurs => new()
    {
        // file name, made an hour ago
        { "settings.json.backup.tmp", true },
        { "settings.json.x.tmp", true },
        { "settings.json.0123456789ABCDEF0123456789ABCDEF.tmp", true },
        { "settings.json.0123456789abcdef0123456789abcdef.tmp.keep", true },
        { "other.0123456789abcdef0123456789abcdef.tmp", true },
        // The shape of ours, but young enough to be a save of another copy still under way.
        { "settings.json.0123456789abcdef0123456789abcdef.tmp", false },
        { TemporaryOf("settings.json"), false },
        // Another settings file's in the same folder, or not quite the shape of ours.
        { TemporaryOf("other.json"), true },
        { TemporaryOf("settings.json").ToUpperInvariant(), true },
        { TemporaryOf("settings.json") + ".keep", true },
        { TemporaryOf("settings.json")[..^5] + ".tmp", true },
    };

    /// <summary>A temporary name of this version for the file named <paramref name="fileName"/>, the same at every call.</summary>
    private static string TemporaryOf(string fileName) => ShortNames.Temporary(fileName, ".tmp")[..^20] + "0123456789abcdef.tmp";

    /// <summary>
    /// Two stale files that should go lie beside one neighbour that should stay, so a store that
    /// deletes too much and one that deletes nothing both fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotOurs))]
    public void Opening_removes_only_temporary_files_provably_its_own_and_stale(string name, bool old)
    {
        // Ours, stale: as this version names them and as earlier versions did.
        string[] stale = [folder.SettingsPath + $".{Guid.NewGuid():N}.tmp", Path.Combine(folder.Root, ShortNames.Temporary("settings.json", ".tmp"))];
        foreach (string leftover in stale)
        {
            File.WriteAllText(leftover, """{"PlayLevel":5""");
            File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddHours(-1));
        }
        string neighbour = Path.Combine(folder.Root, name);
        File.WriteAllText(neighbour, "not ours");
        // A row marked false keeps the time of writing, just now, which makes it look like a save
        // in progress.
        if (old) File.SetLastWriteTimeUtc(neighbour, DateTime.UtcNow.AddHours(-1));

        var store = SettingsStore.Open(folder.SettingsPath);
        // A save follows the opening, so that neither of the two can remove the neighbour
        // unnoticed.
        store.SetInt("PlayLevel", 4);
        store.Saved();

        Assert.All(stale, leftover => Assert.False(File.Exists(leftover), leftover));
        Assert.Equal("not ours", File.ReadAllText(neighbour));
    }

    /// <summary>
    /// Used as a search pattern, the file name "*" followed by a dot, a wildcard and ".tmp" would
    /// match all three old neighbours. The third even has the digits of a temporary name, but
    /// belongs to a file called "a".
    /// </summary>
    [Fact]
    public void A_settings_file_named_like_a_wildcard_deletes_nothing_of_its_neighbours()
    {
        string[] neighbours = ["notes.1.tmp", "photo.abc.tmp", "a.0123456789abcdef0123456789abcdef.tmp"];
        foreach (string name in neighbours)
        {
            File.WriteAllText(Path.Combine(folder.Root, name), "not ours");
            File.SetLastWriteTimeUtc(Path.Combine(folder.Root, name), DateTime.UtcNow.AddHours(-1));
        }

        var store = SettingsStore.Open(Path.Combine(folder.Root, "*"));
        store.SetInt("PlayLevel", 2);
        store.Saved();

        Assert.All(neighbours, name => Assert.True(File.Exists(Path.Combine(folder.Root, name)), name));
    }

    /// <summary>
    /// Saves are laid over what the file holds at that moment, key by key, and increments are added
    /// as differences. SwipeOn goes 7 + 1 = 8 by the first store, 8 + 1 = 9 by the second, though
    /// that one had read 7, and 9 + 1 = 10 by the first again.
    /// </summary>
    [Fact]
    public void Two_copies_of_the_game_on_one_file_keep_each_others_keys_and_both_counts_of_losses()
    {
        File.WriteAllText(folder.SettingsPath, Saved);
        var first = SettingsStore.Open(folder.SettingsPath);
        var second = SettingsStore.Open(folder.SettingsPath);

        first.Increment("SwipeOn");
        first.SetInt("LocationLevel", 3);
        first.Saved();
        second.Increment("SwipeOn");
        second.SetInt("PlayLevel", 1);
        second.Saved();
        first.Increment("SwipeOn");
        first.Saved();

        Assert.Equal("LocationLevel=3,PlayLevel=1,SwipeOn=10", SettingsStore.Open(folder.SettingsPath).Describe("LocationLevel", "PlayLevel", "SwipeOn"));
    }

    /// <summary>
    /// A waiting best must stay a comparison until it is written. If the failed save turned it into
    /// a plain value, the last save would put 9 over 12 and 250 over 200.
    /// </summary>
    [Fact]
    public void A_best_that_waited_through_failed_saves_is_still_laid_over_the_disk_as_a_best()
    {
        File.WriteAllText(folder.SettingsPath, Saved);
        var disk = FaultyDisk.FailAt(DiskStep.BeforeReplace);
        var store = StoreHelpers.OpenOn(folder.SettingsPath, disk);
        store.SetAtLeast("Best", 8);
        store.SetAtMost("Fastest", 300, floor: 1);
        Assert.False(store.Flush(StoreHelpers.Patience));
        var other = SettingsStore.Open(folder.SettingsPath);
        other.SetAtLeast("Best", 12);
        other.SetAtMost("Fastest", 200, floor: 1);
        other.Saved();

        // By now the file holds the better results of the other store, 12 and 200. The values 9
        // and 250 improve on this store's own 8 and 300 but not on those.
        disk.Healed = true;
        store.SetAtLeast("Best", 9);
        store.SetAtMost("Fastest", 250, floor: 1);
        store.Saved();

        Assert.Equal("Best=12,Fastest=200", SettingsStore.Open(folder.SettingsPath).Describe("Best", "Fastest"));
    }

    [Fact]
    public void A_copy_that_cannot_get_the_lock_says_so_once_never_holds_up_the_game_and_saves_when_it_can()
    {
        File.WriteAllText(folder.SettingsPath, Saved);
        // No step of the disk reports None, so this one never throws. It is used for its record of
        // the thread that flushed.
        var disk = new FaultyDisk(DiskStep.None, static () => new SimulatedKill());
        var store = StoreHelpers.OpenOn(folder.SettingsPath, disk);

        using (DebugLog.Capture(out var lines))
        {
            // The test plays the other copy by holding the lock for the length of this block.
            // TryTake gives null when the lock is not to be had, hence the check that follows.
            using (var otherCopy = SettingsFileLock.TryTake(folder.SettingsPath, TimeSpan.Zero))
            {
                Assert.NotNull(otherCopy);
                store.SetInt("PlayLevel", 1);
                store.Increment("SwipeOn");
                // The wait is short because it has to run out: the lock is released only after
                // this call.
                Assert.False(store.Flush(TimeSpan.FromMilliseconds(400)));
                Assert.Equal(Saved, File.ReadAllText(folder.SettingsPath));
            }
            // The lock is free again here. No new value is set, so what gets written are the two
            // changes that waited.
            store.Saved();
            Assert.Single(lines, l => l.Contains("another copy", StringComparison.Ordinal));
        }
        // The waiting and the writing happen beside the game's loop, never on the thread that made the change.
        Assert.NotEqual(Environment.CurrentManagedThreadId, disk.FlushedOnThread);
        Assert.Equal("PlayLevel=1,SwipeOn=8", SettingsStore.Open(folder.SettingsPath).Describe("PlayLevel", "SwipeOn"));
    }

    /// <summary>
    /// The third row shows the plain sum: -2 raised twice gives 0 in the first store, and the raise
    /// of the other store makes it 1 in the file. The first two rows reach int.MaxValue and must
    /// stay there, both in memory and when the differences are added to the file.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 3, int.MaxValue)]
    [InlineData(-2, 2, 0)]
    public void A_count_stops_at_the_largest_number_instead_of_turning_negative(int stored, int raises, int expected)
    {
        // The doubled $ makes {{stored}} the inserted value and leaves the single braces as JSON
        // text.
        File.WriteAllText(folder.SettingsPath, $$"""{"SwipeOn":{{stored}}}""");
        var store = SettingsStore.Open(folder.SettingsPath);
        var other = SettingsStore.Open(folder.SettingsPath);

        for (var i = 0; i < raises; i++) store.Increment("SwipeOn");
        other.Increment("SwipeOn");
        other.Saved();
        store.Saved();

        // The store keeps its own count after saving; the raise made by the other store shows only
        // in the file.
        Assert.Equal(expected, store.GetInt("SwipeOn"));
        // The sum is taken as long, because as int int.MaxValue + 1 would wrap round to a negative
        // number and Math.Min would choose that.
        Assert.Equal(Math.Min((long)expected + 1, int.MaxValue), SettingsStore.Open(folder.SettingsPath).GetInt("SwipeOn"));
    }

    public static TheoryData<string> Encodings => ["utf-8", "utf-16LE", "utf-16BE", "utf-32LE", "utf-32BE"];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_file_saved_in_utf16_or_utf32_with_a_byte_order_mark_keeps_its_values(string encodingName)
    {
        // Each encoding is built to emit its byte order mark, which File.WriteAllText puts at the
        // start of the file. The cast in the last arm gives the switch one common type.
        var encoding = encodingName switch
        {
            "utf-8" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
            "utf-16LE" => new UnicodeEncoding(bigEndian: false, byteOrderMark: true),
            "utf-16BE" => new UnicodeEncoding(bigEndian: true, byteOrderMark: true),
            "utf-32LE" => new UTF32Encoding(bigEndian: false, byteOrderMark: true),
            _ => (Encoding)new UTF32Encoding(bigEndian: true, byteOrderMark: true),
        };
        File.WriteAllText(folder.SettingsPath, Saved, encoding);

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(folder.SettingsPath);

        // Silence shows that the file was read as whole and not rescued as a damaged one.
        Assert.Empty(lines);
        Assert.Equal("LocationLevel=2,PlayLevel=2,SwipeOn=7", store.Describe("LocationLevel", "PlayLevel", "SwipeOn"));
    }

    [Fact]
    public void A_linked_settings_file_stays_a_link_and_the_file_keeps_its_permissions()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "file modes are a Unix matter");
        // SkipWhen has already ended the test on Windows by throwing. This plain return is a form
        // that the platform analyzer accepts as a guard for the Unix-only mode calls below.
        if (OperatingSystem.IsWindows()) return;
        string real = Path.Combine(folder.Root, "dotfiles", "foodchain.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, Saved);
        File.SetUnixFileMode(real, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead);
        // The target is relative, so it is resolved from the folder of the link. The store has to
        // write to the real file in "dotfiles", because replacing the path itself would turn the
        // link into a regular file.
        File.CreateSymbolicLink(folder.SettingsPath, Path.Combine("dotfiles", "foodchain.json"));

        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 1);
        store.Saved();

        Assert.Equal(Path.Combine("dotfiles", "foodchain.json"), new FileInfo(folder.SettingsPath).LinkTarget);
        Assert.Equal(1, SettingsStore.Open(real).GetInt("PlayLevel"));
        // A save puts a new file in the place of the old one, so the mode has to be carried over
        // for this to hold.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead, File.GetUnixFileMode(real));
    }

    /// <summary>
    /// In the first row the folders of the target are missing too; in the second only the file is,
    /// so creating it would be possible and must still not happen.
    /// </summary>
    [Theory]
    [InlineData("gone/deeper/foodchain.json")]
    [InlineData("foodchain.json")]
    public void A_link_to_nothing_leaves_the_game_on_settings_in_memory_and_makes_nothing_where_it_points(string target)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "links need a privilege on Windows");
        File.CreateSymbolicLink(folder.SettingsPath, target);

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 2);
        store.Flush(StoreHelpers.Patience);

        var told = Assert.Single(lines);
        Assert.Contains(folder.SettingsPath, told, StringComparison.Ordinal);
        Assert.False(store.IsPersistent);
        Assert.Equal(2, store.GetInt("PlayLevel"));
        Assert.Equal(target, new FileInfo(folder.SettingsPath).LinkTarget);
        // The link is alone in the folder: no target, no copy and not even a lock file was made.
        Assert.Equal(["settings.json"], folder.FileNames());
    }

    /// <summary>
    /// Two more damaged files than the limit allows are opened one after another, so the two oldest
    /// copies have to go while the newer ones keep their own text.
    /// </summary>
    [Fact]
    public void Damaged_files_again_and_again_keep_a_few_copies_and_never_overwrite_one()
    {
        for (var n = 1; n <= SettingsFile.KeptDamagedCopies + 2; n++)
        {
            File.WriteAllText(folder.SettingsPath, $"damage {n}");
            var copies = Directory.GetFiles(folder.Root, "settings.json.corrupt*");
            // Rounds follow so closely that write times could be equal. Moving all earlier copies
            // back a minute in each round keeps them in order: at round 4, "damage 1" has been
            // moved three times and "damage 3" once.
            foreach (string copy in copies) File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(copy).AddMinutes(-1));

            SettingsStore.Open(folder.SettingsPath);
        }

        var kept = Directory.GetFiles(folder.Root, "settings.json.corrupt*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        // The list is written out for a limit of five: seven rounds, of which 3 to 7 remain. A
        // change of KeptDamagedCopies needs a change here as well.
        Assert.Equal(["damage 3", "damage 4", "damage 5", "damage 6", "damage 7"], kept);
    }

    private static void Run(string program, params string[] arguments) => Assert.True(TryRun(program, arguments), $"{program} failed");

    /// <summary>
    /// False means that the program ran and ended with a code other than 0. A program that cannot
    /// be started makes Process.Start throw instead. Standard error is redirected to keep the
    /// tool's complaints out of the test output.
    /// </summary>
    private static bool TryRun(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
        process!.WaitForExit();
        return process.ExitCode == 0;
    }
}
