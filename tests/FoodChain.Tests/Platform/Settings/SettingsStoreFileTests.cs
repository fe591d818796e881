/*
 * Real files and folders, without a simulated disk, are used to check what a SettingsStore reads,
 * writes, refuses to write and tells. Most tests write a file or set permissions, open a store,
 * change values, wait with Flush or Saved, and compare the file, the names in the folder or a
 * newly opened store. Changes that cannot be saved stay in the memory of the store, and a later
 * change tries them again together with itself. Tests that take permissions away give them back
 * before they need to read or write there again.
 */
using System.Text.Json;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Platform.Settings;

public sealed class SettingsStoreFileTests : IDisposable
{
    /// <summary>
    /// The path tests use by default, SettingsPath, lies in this folder, and FileNames lists what a
    /// test has left in it.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_reopening_and_the_file_is_sorted_with_no_leftovers()
    {
        // The folder does not exist, so the store has to make it before it can save.
        string path = Path.Combine(folder.Root, "not yet made", "settings.json");
        using (DebugLog.Capture(out var lines))
        {
            var first = SettingsStore.Open(path);
            first.SetInt("b", 2);
            first.SetInt("PlayLevel", 7);
            first.SetInt("a", -1);
            // The second value for the key has to win, and the keys are set out of order so that
            // the sorting below has work to do.
            first.SetInt("PlayLevel", 8);
            first.Saved();
            Assert.True(first.IsPersistent);
            Assert.Empty(lines);
        }

        var second = SettingsStore.Open(path);
        Assert.Equal(8, second.GetInt("PlayLevel"));
        Assert.Equal(2, second.GetInt("b"));
        Assert.Equal(-1, second.GetInt("a"));
        // Keys differ by case: "a" is stored, so "A" is missing and GetInt gives the default
        // passed to it.
        Assert.False(second.HasKey("A"));
        Assert.Equal(5, second.GetInt("A", 5));
        // The lock file stays: removing it could let two copies of the game lock two different files.
        Assert.Equal(["settings.json", "settings.json.lock"], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order());

        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        // The order is ordinal, in which capitals come before small letters, so "PlayLevel" stands
        // before "a".
        Assert.Equal(["PlayLevel", "a", "b"], document.RootElement.EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// Common Unix file systems allow 255 bytes in a name, counted in bytes and not in letters: 'é'
    /// takes two in UTF-8 and '狐' three. A dot, 32 hex digits and ".tmp" add 37 bytes, so a name of
    /// 219 would already come to 256 with them. Names at the limit leave no room for any suffix.
    /// </summary>
    public static TheoryData<int, char> LongNames => new()
    {
        // bytes in the file's name, the letter it is made of
        { 219, 'a' },
        { 255, 'a' },
        { 255, 'é' },
        { 254, '狐' },
    };

    /// <summary>
    /// A save needs more files than the settings file itself, and their names have to be shortened
    /// where the long name plus a suffix would not fit.
    /// </summary>
    [Theory]
    [MemberData(nameof(LongNames))]
    public void A_file_name_as_long_as_the_system_allows_is_saved_like_any_other(int bytes, char letter)
    {
        string name = LongName(bytes, letter);
        string path = Path.Combine(folder.Root, name);
        File.WriteAllText(path, """{"PlayLevel":2}""");

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(path);
        store.SetInt("Sound", 1);
        store.Saved();

        Assert.Empty(lines);
        Assert.Equal("PlayLevel=2,Sound=1", SettingsStore.Open(path).Describe("PlayLevel", "Sound"));
        // One other file may stay beside the settings. It is counted and not named, because for
        // the longest names it cannot be the full name with something added.
        Assert.Equal(2, folder.FileNames().Length);
        Assert.DoesNotContain(folder.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(LongNames))]
    public void A_damaged_file_of_a_name_as_long_as_the_system_allows_is_copied_aside_and_repaired(int bytes, char letter)
    {
        string name = LongName(bytes, letter);
        string path = Path.Combine(folder.Root, name);
        File.WriteAllText(path, """{"PlayLevel":2,"Sound":""");

        var store = SettingsStore.Open(path);
        store.SetInt("Sound", 1);
        store.Saved();

        Assert.Equal("PlayLevel=2,Sound=1", SettingsStore.Open(path).Describe("PlayLevel", "Sound"));
        // The copy is looked for by its contents, since its name may be shortened. Exactly one
        // match also shows that the settings file no longer holds the damaged text.
        Assert.Single(folder.FileNames(), n => File.ReadAllText(Path.Combine(folder.Root, n)) == """{"PlayLevel":2,"Sound":""");
    }

    [Fact]
    public void A_file_of_many_keys_is_written_back_small_enough_to_read_again_with_every_key()
    {
        // Each pair, such as "k0000":100000, takes 14 bytes and a comma, so 15,000 of them make
        // about 225,000 bytes.
        var many = Enumerable.Range(0, 15_000).ToDictionary(i => $"k{i:x4}", i => 100_000 + i);
        File.WriteAllText(folder.SettingsPath, System.Text.Json.JsonSerializer.Serialize(many));
        // This checks the test's own premise: the file is large, but still of a size that is read.
        Assert.InRange(new FileInfo(folder.SettingsPath).Length, 200 * 1024, SettingsFile.MaximumBytes);

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 2);
        store.Saved();
        var reopened = SettingsStore.Open(folder.SettingsPath);

        Assert.Empty(lines);
        // One key a line, as small files are written, would add four bytes to each pair, a line
        // break, two spaces and a space after the colon, some 60,000 in all. The size after saving
        // therefore needs a check of its own.
        Assert.InRange(new FileInfo(folder.SettingsPath).Length, 1, SettingsFile.MaximumBytes);
        Assert.Equal(2, reopened.GetInt("PlayLevel"));
        Assert.All(many, pair => Assert.Equal(pair.Value, reopened.GetInt(pair.Key)));
        Assert.Equal(["settings.json", "settings.json.lock"], folder.FileNames());
    }

    /// <summary>
    /// A file can be small enough to read and still grow past the limit when written back. Saving
    /// it would make a file that the next start counts as damaged, so the save has to fail and
    /// leave the old one.
    /// </summary>
    [Fact]
    public void Settings_that_would_be_written_larger_than_the_game_reads_are_not_written()
    {
        // Letters no version of Unicode has given a meaning yet take one escape of six bytes each when written.
        var keys = Enumerable.Range(0, 2_000).Select(i => $"k{i:x4}" + new string('\u0378', 60));
        // The text is joined by hand because a serializer would write the letters as escapes at
        // once. Here each takes two bytes, which gives 130 a pair and about 260,000 in all; with
        // six bytes a letter it would be 370 a pair and about 740,000.
        string contents = "{" + string.Join(",", keys.Select(k => $"\"{k}\":1")) + "}";
        File.WriteAllText(folder.SettingsPath, contents);
        Assert.InRange(new FileInfo(folder.SettingsPath).Length, 200 * 1024, SettingsFile.MaximumBytes);

        var store = SettingsStore.Open(folder.SettingsPath);
        using var capture = DebugLog.Capture(out var lines);
        store.SetInt("PlayLevel", 2);

        Assert.False(store.Flush(StoreHelpers.Patience));
        Assert.Contains(lines, l => l.Contains("cannot save", StringComparison.Ordinal) && l.Contains("KB", StringComparison.Ordinal));
        Assert.Equal(contents, File.ReadAllText(folder.SettingsPath));
        // The refused save takes nothing from the running game, which still sees its new value.
        Assert.Equal(2, store.GetInt("PlayLevel"));
    }

    [Fact]
    public void A_few_settings_are_written_one_key_a_line_for_a_person_to_read()
    {
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 2);
        store.SetInt("Sound", 1);
        store.Saved();

        // The expected text fixes the layout: two spaces of indent, "\n" as the line break
        // whatever the system, and no line break at the end.
        Assert.Equal("{\n  \"PlayLevel\": 2,\n  \"Sound\": 1\n}", File.ReadAllText(folder.SettingsPath));
    }

    [Fact]
    public void Setting_an_unchanged_value_does_not_write()
    {
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("Sound", 1);
        store.Saved();
        // The deleted file serves as the detector, because a write would bring it back. The same
        // value must leave it missing, and the changed one further down must make it appear.
        File.Delete(folder.SettingsPath);

        store.SetInt("Sound", 1);
        store.Saved();

        Assert.False(File.Exists(folder.SettingsPath));
        store.SetInt("Sound", 0);
        store.Saved();
        Assert.True(File.Exists(folder.SettingsPath));
    }

    /// <summary>
    /// Two kinds of trouble are told apart. Text that cannot be read to its end as one object is
    /// set aside whole, with the complete pairs kept; in the second row Sound is dropped, since a
    /// number at the very end may have lost digits. In a whole object only the values that fit no
    /// int are skipped: 2.0 counts as 2, and 2147483648 is one too large. A byte order mark, a
    /// comment and a trailing comma are no damage.
    /// </summary>
    public static TheoryData<string, string, bool, string[]> Damaged => new()
    {
        // file contents, values kept, whole file set aside, keys named as skipped
        { "this is not json", "", true, [] },
        { """{"PlayLevel":3,"Sound":1""", "PlayLevel=3", true, [] },
        { "", "", true, [] },
        { "[1,2,3]", "", true, [] },
        { "42", "", true, [] },
        { """{"PlayLevel":3,"Name":"fox","Ratio":0.5,"Nested":{"A":1},"List":[1],"On":true,"Whole":2.0}""", "PlayLevel=3,Whole=2", false, ["Name", "Ratio", "Nested", "List", "On"] },
        { """{"PlayLevel":3,"Big":2147483648,"Small":-2147483649,"Huge":1e400,"Max":2147483647,"Min":-2147483648}""", "Max=2147483647,Min=-2147483648,PlayLevel=3", false, ["Big", "Small", "Huge"] },
        { "\uFEFF{\"PlayLevel\":3, /* edited by hand */ \"Sound\":0,}", "PlayLevel=3,Sound=0", false, [] },
    };

    /// <summary>
    /// Each row goes through the whole course: open beside an older copy, check the message, the
    /// values and the copy, reopen, and then save a new value as after any other start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_keeps_every_good_value_and_says_so_once(string contents, string kept, bool setAside, string[] skipped)
    {
        // An earlier damaged copy is never overwritten; the new one takes the next number.
        string earlierCopy = folder.SettingsPath + ".corrupt";
        string asidePath = folder.SettingsPath + ".corrupt.2";
        File.WriteAllText(earlierCopy, "older damage");
        File.WriteAllText(folder.SettingsPath, contents);

        SettingsStore store;
        using (DebugLog.Capture(out var lines))
        {
            store = SettingsStore.Open(folder.SettingsPath);
            // Clean means that nothing was set aside or skipped, and then there must be no
            // message. Otherwise one line has to cover everything, including each skipped key.
            bool clean = !setAside && skipped.Length == 0;
            Assert.Equal(clean ? 0 : 1, lines.Count);
            foreach (string key in skipped)
            {
                Assert.Contains(key, lines[0], StringComparison.Ordinal);
            }
        }

        // Missing keys do not appear in the result, so the list can name those of all rows. The
        // rows give the kept values in sorted order, Max, Min, PlayLevel, and not in the order
        // asked for here.
        Assert.Equal(kept, store.Describe("PlayLevel", "Sound", "Whole", "Max", "Min", "Name", "Ratio", "Nested", "List", "On", "Big", "Small", "Huge"));
        Assert.Equal("older damage", File.ReadAllText(earlierCopy));
        // For a row that is not set aside both sides are null, which means that no second copy was
        // made.
        Assert.Equal(setAside ? contents : null, File.Exists(asidePath) ? File.ReadAllText(asidePath) : null);
        // What was read of a file set aside is saved again at once.
        Assert.Equal(kept, SettingsStore.Open(folder.SettingsPath).Describe("PlayLevel", "Sound", "Whole", "Max", "Min"));

        // The store must still be able to save after the trouble, including in the rows where it
        // kept nothing at all.
        store.SetInt("Sound", 9);
        store.Saved();
        Assert.Equal(9, SettingsStore.Open(folder.SettingsPath).GetInt("Sound"));
    }

    [Theory]
    // the value of each key, the end of the file: cut short after a comma, or whole with values that are not numbers
    [InlineData("1", ",")]
    [InlineData("\"fox\"", "}")]
    public void A_file_of_thousands_of_keys_with_a_fault_is_told_in_one_short_line(string value, string end)
    {
        // The keys run from k0000 to k3a97, which is 14,999 in hex. Listing them all would make
        // the line far too long.
        string contents = "{" + string.Join(",", Enumerable.Range(0, 15_000).Select(i => $"\"k{i:x4}\":{value}")) + end;
        File.WriteAllText(folder.SettingsPath, contents);

        using var capture = DebugLog.Capture(out var lines);
        SettingsStore.Open(folder.SettingsPath);

        string told = Assert.Single(lines);
        Assert.InRange(told.Length, 1, 400);
        // The line gives the number of keys and the first one as an example, and the same holds
        // for both kinds of fault.
        Assert.Contains("15000", told, StringComparison.Ordinal);
        Assert.Contains("k0000", told, StringComparison.Ordinal);
    }

    /// <summary>
    /// A directory at the path can be neither read nor replaced. Two changes are made so that a
    /// message repeated at each of them would be noticed.
    /// </summary>
    [Fact]
    public void A_folder_where_the_file_should_be_keeps_settings_in_memory_and_is_left_alone()
    {
        Directory.CreateDirectory(folder.SettingsPath);

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 2);
        store.SetInt("Sound", 1);

        Assert.Single(lines);
        Assert.False(store.IsPersistent);
        Assert.Equal(2, store.GetInt("PlayLevel"));
        Assert.True(Directory.Exists(folder.SettingsPath));
    }

    [Fact]
    public void A_file_where_the_folder_should_be_keeps_settings_in_memory()
    {
        // A regular file takes the name of the parent folder, so that folder can never be made and
        // each save fails. The store still answers from memory and tells of it once for the three
        // changes.
        string blocker = Path.Combine(folder.Root, "FoodChain");
        File.WriteAllText(blocker, "someone else's file");

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(Path.Combine(blocker, "settings.json"));
        store.SetInt("PlayLevel", 2);
        store.SetInt("Sound", 1);
        store.SetInt("PlayLevel", 3);

        Assert.False(store.Flush(StoreHelpers.Patience));
        Assert.Single(lines, l => l.Contains("cannot save", StringComparison.Ordinal));
        Assert.Equal(3, store.GetInt("PlayLevel"));
        Assert.Equal(1, store.GetInt("Sound"));
        Assert.Equal("someone else's file", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_folder_that_turns_read_only_loses_nothing_and_the_next_change_after_it_heals_saves_all()
    {
        // The superuser may write in spite of the permission bits, so there the saves would
        // succeed and the test would say nothing.
        Assert.SkipWhen(OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess, "needs file permissions that apply to this process");
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 5);
        store.Saved();

        using (DebugLog.Capture(out var lines))
        {
            // Without the write bit no new file can be made in the folder, so a save cannot write
            // its temporary file. Reading still works, which the check with a second store relies
            // on.
            LockDown(folder.Root, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            store.SetInt("Sound", 1);
            Assert.False(store.Flush(StoreHelpers.Patience));
            store.SetInt("PlayLevel", 6);
            Assert.False(store.Flush(StoreHelpers.Patience));

            Assert.Equal(6, store.GetInt("PlayLevel"));
            Assert.Equal(1, store.GetInt("Sound"));
            // The file still has the value of the last good save, while the store above already
            // answers 6.
            Assert.Equal(5, SettingsStore.Open(folder.SettingsPath).GetInt("PlayLevel"));
            Assert.Equal(["settings.json", "settings.json.lock"], folder.FileNames());
            // One line for the problem, however often it repeats, and none more for closing with it unsaved.
            Assert.Single(lines);
            Assert.Contains("cannot save", lines[0], StringComparison.Ordinal);
        }

        // The write bit is needed again for the next save. That save is started by the change to
        // Sound and takes the waiting PlayLevel=6 with it.
        LockDown(folder.Root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        store.SetInt("Sound", 2);
        store.Saved();
        Assert.Equal("PlayLevel=6,Sound=2", SettingsStore.Open(folder.SettingsPath).Describe("PlayLevel", "Sound"));
    }

    /// <summary>
    /// A file that cannot be read may hold good values, so the store must not save its defaults
    /// over it. It works in memory instead.
    /// </summary>
    [Fact]
    public void An_unreadable_file_gives_defaults_and_is_never_overwritten()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess, "needs file permissions that apply to this process");
        File.WriteAllText(folder.SettingsPath, """{"PlayLevel":5}""");
        LockDown(folder.SettingsPath, UnixFileMode.None);

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 1);

        Assert.Single(lines);
        Assert.False(store.IsPersistent);
        Assert.Equal(1, store.GetInt("PlayLevel"));
        // The test itself could not read the file before this, so the permissions come back first.
        LockDown(folder.SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("""{"PlayLevel":5}""", File.ReadAllText(folder.SettingsPath));
    }

    /// <summary>A file name of <paramref name="bytes"/> bytes in UTF-8, of <paramref name="letter"/> and ending in ".json".</summary>
    private static string LongName(int bytes, char letter)
    {
        int letterBytes = System.Text.Encoding.UTF8.GetByteCount([letter]);
        // Five bytes go to ".json" and the rest is filled with the letter. What is left over is
        // filled with 'a': 255 bytes of a three-byte letter would give 83 letters, one 'a' and the
        // ending, 249 + 1 + 5. The check below holds the sum to the byte.
        string name = new string(letter, (bytes - 5) / letterBytes) + new string('a', (bytes - 5) % letterBytes) + ".json";
        Assert.Equal(bytes, System.Text.Encoding.UTF8.GetByteCount(name));
        return name;
    }

    /// <summary>
    /// No row has the owner's write bit, and the third shows that the group's does not make up for
    /// it. The test also runs for the superuser, who could write anyway, so the store has to go by
    /// the mode and not wait for a write to fail.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead)]
    [InlineData(UnixFileMode.UserRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupWrite)]
    public void A_read_only_file_is_read_and_never_replaced_and_the_game_plays_on_in_memory(UnixFileMode mode)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "file modes are a Unix matter");
        const string contents = """{"PlayLevel":2,"Sound":1}""";
        File.WriteAllText(folder.SettingsPath, contents);
        LockDown(folder.SettingsPath, mode);

        using var capture = DebugLog.Capture(out var lines);
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 1);
        store.Flush(StoreHelpers.Patience);

        var told = Assert.Single(lines);
        Assert.Contains(folder.SettingsPath, told, StringComparison.Ordinal);
        Assert.Contains("read-only", told, StringComparison.Ordinal);
        Assert.False(store.IsPersistent);
        // Sound comes from the file and PlayLevel from the change, so the file was read even
        // though it will not be written.
        Assert.Equal("PlayLevel=1,Sound=1", store.Describe("PlayLevel", "Sound"));
        Assert.Equal(contents, File.ReadAllText(folder.SettingsPath));
        if (!OperatingSystem.IsWindows()) Assert.Equal(mode, File.GetUnixFileMode(folder.SettingsPath));
    }

    /// <summary>
    /// Here the store was opened as persistent and stays so. The failed saves only wait, unlike
    /// those of a file that is read-only from the start.
    /// </summary>
    [Fact]
    public void A_file_made_read_only_while_the_game_runs_keeps_the_changes_in_memory_until_it_is_writable_again()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "file modes are a Unix matter");
        var store = SettingsStore.Open(folder.SettingsPath);
        store.SetInt("PlayLevel", 2);
        store.Saved();
        string saved = File.ReadAllText(folder.SettingsPath);

        using (DebugLog.Capture(out var lines))
        {
            LockDown(folder.SettingsPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            store.SetInt("PlayLevel", 3);
            Assert.False(store.Flush(StoreHelpers.Patience));
            store.SetInt("Sound", 1);
            Assert.False(store.Flush(StoreHelpers.Patience));

            // Two saves have failed for the same reason by now, but only the first may be told.
            Assert.Contains("read-only", Assert.Single(lines), StringComparison.Ordinal);
            Assert.Equal(saved, File.ReadAllText(folder.SettingsPath));
        }

        LockDown(folder.SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // Making the file writable does not save anything by itself. This change starts the save,
        // which also writes the waiting PlayLevel=3 and Sound=1.
        store.SetInt("muted", 1);
        store.Saved();
        Assert.Equal("PlayLevel=3,Sound=1,muted=1", SettingsStore.Open(folder.SettingsPath).Describe("PlayLevel", "Sound", "muted"));
    }

    /// <summary>
    /// Despite the name it sets whatever mode it is given, so tests also use it to give permissions
    /// back. On Windows it does nothing, since File.SetUnixFileMode is not supported there.
    /// </summary>
    private static void LockDown(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

}
