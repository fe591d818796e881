/*
 * Puts damaged, odd or unreadable content where the settings file belongs and checks that the game
 * still starts. StartGame creates the engine on that path, runs sixty menu frames and returns the
 * engine with the log lines caught meanwhile. The tests compare the surviving values and the
 * number of lines, then StoresLater changes two settings and, where the store is persistent, reads
 * them back from disk. Where the path cannot be used as a file, the store must work in memory and
 * leave what is there alone.
 */
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Diagnostics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;
using FoodChain.Tests.Host;

namespace FoodChain.Tests.Robustness;

/// <summary>
/// Whatever lies where the settings file should be, the game starts and runs its menu, says so in at most one clear
/// line, keeps every good value it can read, and stores later changes.
/// </summary>
public sealed class SettingsFileFuzzTests
{
    // As the game writes it.
    private const string ValidFile = "{\n  \"LocationLevel\": 2,\n  \"PlayLevel\": 2,\n  \"SwipeOn\": 57,\n  \"muted\": 1\n}\n";

    /// <summary>
    /// Must match ValidFile entry for entry, since Complete searches that text for each key and
    /// value.
    /// </summary>
    private static readonly (string Key, int Value)[] ValidValues = [("LocationLevel", 2), ("PlayLevel", 2), ("SwipeOn", 57), ("muted", 1)];

    [Fact]
    public void A_file_cut_short_at_any_length_keeps_the_values_before_the_cut()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        // Runs from the empty file to the whole text, both included.
        for (var length = 0; length <= ValidFile.Length; length++)
        {
            var text = ValidFile[..length];
            File.Delete(path);
            File.WriteAllText(path, text);

            var (engine, lines) = StartGame(path);

            // The only closing brace is the last one, so losing just the final newline still
            // counts as a whole file and must log nothing. Any shorter cut must log exactly one
            // line.
            var whole = text.TrimEnd().EndsWith('}');
            Assert.True(lines.Count == (whole ? 0 : 1), $"cut at {length}: {string.Join(" | ", lines)}");
            foreach (var (key, value) in ValidValues)
            {
                if (Complete(text, key, value)) Assert.True(value == engine.Settings.GetInt(key), $"cut at {length}: {key} lost");
            }
            StoresLater(engine, path, persistent: true);
        }
    }

    /// <summary>
    /// The last argument lists the values that must survive, as key=value pairs split by commas;
    /// values that are lost are not checked. A number counts if it is whole, so 2.0 and 7e0 are
    /// kept and 1.5 is not listed. For a repeated key a bad value does not displace a good one,
    /// whichever comes first.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "this is not a settings file", "")]
    [InlineData("empty", "", "")]
    [InlineData("an array", "[1, 2, 3]", "")]
    [InlineData("a bare number", "3", "")]
    [InlineData("control characters", "\0\u0001\u0002{\"PlayLevel\": 2}", "")]
    [InlineData("deep nesting", "{\"PlayLevel\": 2, \"x\": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}", "PlayLevel=2")]
    [InlineData("damage inside a nested value", "{\"PlayLevel\": 2, \"x\": {\"a\": [1, ", "PlayLevel=2")]
    [InlineData("wrong types", "{\"PlayLevel\": \"2\", \"LocationLevel\": true, \"SwipeOn\": 4, \"muted\": null}", "SwipeOn=4")]
    [InlineData("huge numbers", "{\"SwipeOn\": 1e400, \"PlayLevel\": 99999999999, \"LocationLevel\": 2, \"muted\": -1e30}", "LocationLevel=2")]
    [InlineData("fractions", "{\"PlayLevel\": 1.5, \"LocationLevel\": 2.0, \"SwipeOn\": 7e0}", "LocationLevel=2,SwipeOn=7")]
    [InlineData("unknown keys", "{\"Colour\": 7, \"PlayLevel\": 2, \"nested\": {\"a\": 1}, \"list\": [1]}", "Colour=7,PlayLevel=2")]
    [InlineData("a key twice", "{\"PlayLevel\": 2, \"PlayLevel\": \"x\", \"SwipeOn\": \"y\", \"SwipeOn\": 5}", "PlayLevel=2,SwipeOn=5")]
    [InlineData("comments and a trailing comma", "// mine\n{\"PlayLevel\": 2, /* cave */ \"LocationLevel\": 2,}", "PlayLevel=2,LocationLevel=2")]
    public void A_bad_file_starts_the_game_with_every_good_value_in_it(string what, string contents, string kept)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, contents);

        var (engine, lines) = StartGame(path);

        // One line is the limit, not a demand, because some of these contents may be read without
        // complaint.
        Assert.True(lines.Count <= 1, $"{what}: {string.Join(" | ", lines)}");
        foreach (var pair in kept.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(value == engine.Settings.GetInt(key), $"{what}: {key} is {engine.Settings.GetInt(key)}, not {value}");
        }
        StoresLater(engine, path, persistent: true);
        // Values the game does not know are the player's too; a later store keeps them.
        if (kept.Contains("Colour=7", StringComparison.Ordinal)) Assert.Equal(7, SettingsStore.Open(path).GetInt("Colour"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_leaves_the_game_running_on_settings_in_memory()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        Directory.CreateDirectory(path);

        var (engine, lines) = StartGame(path);

        Assert.Single(lines);
        StoresLater(engine, path, persistent: false);
        // The folder must not have been replaced by a settings file when the changes were stored.
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_file_that_may_not_be_read_is_left_as_it_is_and_the_game_runs_on_settings_in_memory()
    {
        Assert.SkipWhen(Environment.IsPrivilegedProcess, "The superuser may read any file.");
        Assert.SkipWhen(OperatingSystem.IsWindows(), "File modes are a Unix matter.");
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, ValidFile);
        // Takes away all rights, so that reading fails although the content is valid.
        SetMode(path, UnixFileMode.None);
        try
        {
            var (engine, lines) = StartGame(path);

            Assert.Single(lines);
            StoresLater(engine, path, persistent: false);
        }
        finally
        {
            // Runs even when an assertion fails, and the check below needs the rights back to read
            // the file.
            SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal(ValidFile, File.ReadAllText(path));
    }

    private static void SetMode(string path, UnixFileMode mode)
    {
        // Unix file modes cannot be set on Windows; the test is skipped there, and this guard
        // keeps the call itself off that platform.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>Starts the game on the settings file as the host does and runs a second of its menu.</summary>
    private static (Engine Engine, IReadOnlyList<string> Lines) StartGame(string path)
    {
        using var capture = DebugLog.Capture(out var lines);
        var engine = GameStartup.CreateEngine(new HostOptions { Headless = true, SettingsPath = path, Ads = AdsMode.Never });
        for (var i = 0; i < 60; i++) engine.Frame(1f / 60f);
        Assert.Equal("Menu", engine.Scene.Name);
        // Any line from another part of the game fails here, so the callers' line counts concern
        // settings alone.
        foreach (var line in lines) Assert.StartsWith("Settings: ", line, StringComparison.Ordinal);
        // Copies the lines, so that the result no longer depends on the capture, which ends on
        // return.
        return (engine, lines.ToArray());
    }

    /// <summary>A change made after the start is kept, on disk when the store still can.</summary>
    private static void StoresLater(Engine engine, string path, bool persistent)
    {
        using var capture = DebugLog.Capture(out var lines);
        // Both values differ from those in the test files, such as 57 and 2, so a file left
        // unchanged cannot pass the read-back.
        engine.Settings.SetInt(Player.SwipeOn, 1234);
        engine.Settings.SetInt(MenuButtons.PlayLevel, 1);
        Assert.Equal((1234, 1), (engine.Settings.GetInt(Player.SwipeOn), engine.Settings.GetInt(MenuButtons.PlayLevel)));
        Assert.Equal(persistent, engine.Settings.IsPersistent);
        // In memory there is nothing to flush or reopen, so the check ends with the values read
        // from the running engine.
        if (!persistent) return;
        // Waits for pending saves to reach the disk; reopening the file sooner could show the old
        // values.
        Assert.True(engine.Settings.Flush(TimeSpan.FromSeconds(20)));
        Assert.Empty(lines);
        var reopened = SettingsStore.Open(path);
        Assert.Equal((1234, 1), (reopened.GetInt(Player.SwipeOn), reopened.GetInt(MenuButtons.PlayLevel)));
    }

    /// <summary>Whether the value and the comma or brace after it are all in the text.</summary>
    private static bool Complete(string text, string key, int value)
    {
        // A number at the very end of a cut text cannot be relied on: 57 cut after its first digit
        // reads as 5. Only the comma or brace that follows shows it is complete.
        var entry = $"\"{key}\": {value}";
        var at = ValidFile.IndexOf(entry, StringComparison.Ordinal) + entry.Length;
        while (char.IsWhiteSpace(ValidFile[at])) at++;
        // The index now points at that comma or brace, after any white space such as the newline
        // behind the muted entry, so the text must be at least one character longer than the
        // index.
        return text.Length > at;
    }
}
