/*
 * Runs the program and the balance tool in-process with output paths that cannot be written, then
 * checks the exit code and the lines on stderr. Exit 2 stands for a path refused before the run,
 * exit 1 for a write that fails later. The late failures come from links to /dev/full, a Linux
 * device that can be opened but refuses written data as a full disk does. Only the missing home
 * folder needs a child process, because its environment and working folder must differ from the
 * test's own. Settings and outputs stay inside a TempFolder made for the test.
 */
using System.Diagnostics;
using FoodChain.Balance;

namespace FoodChain.Tests.Host;

/// <summary>Every file a run writes: a path that cannot be written is told in one line, at the start when it can be.</summary>
[Collection(HostRunCollection.Name)]
public sealed class OutputPathTests
{
    private const string NoDisplay = "no display: the window test needs X (CI runs it under xvfb-run)";

    /// <summary>
    /// The first word of the description matters: a case starting with "screenshot" runs without
    /// --headless, the others with it.
    /// </summary>
    public static TheoryData<string, string> BadAtTheStart => new()
    {
        // what, arguments after --headless ("{0}" is the test's folder); every case keeps the settings in the folder
        { "report names a folder", "--report {0}/folder" },
        { "report is the settings file", "--report {0}/settings.json" },
        { "report is the settings file through a link", "--report {0}/link-to-settings.json" },
        { "report's folder is a file", "--report {0}/file/report.json" },
        { "report is blank", "--report \t" },
        { "screenshot names no PNG", "--screenshot {0}/shot.jpg" },
        { "screenshot's folder is a file", "--screenshot {0}/file/shot.png" },
    };

    [Theory]
    [MemberData(nameof(BadAtTheStart))]
    public void An_output_that_cannot_be_written_fails_at_the_start_in_one_line_with_exit_2(string what, string arguments)
    {
        // The folder holds an obstacle for each kind of case: a folder where a file is wanted, a
        // file where a folder is wanted, and a link that reaches the settings under another name,
        // which comparing the path texts alone would miss.
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("folder"));
        File.WriteAllText(folder.File("file"), "in the way");
        File.WriteAllText(folder.File("settings.json"), """{"PlayLevel":2}""");
        File.CreateSymbolicLink(folder.File("link-to-settings.json"), folder.File("settings.json"));
        // The folder is put in before the split, so its path must hold no space. Only spaces
        // split, which keeps the tab of the blank report as an argument of its own.
        var args = string.Format(System.Globalization.CultureInfo.InvariantCulture, arguments, folder.Path).Split(' ')
            .Concat(["--frames", "2", "--settings", folder.File("settings.json")]).ToArray();
        // The screenshot needs the window; without a display the case is still one of the start.
        if (!what.StartsWith("screenshot", StringComparison.Ordinal)) args = ["--headless", .. args];
        using var stderr = new StringWriter();

        var code = Program.Run(args, TextWriter.Null, stderr);

        Assert.True(code == 2, $"{what}: exit {code}, {stderr}");
        Assert.Single(Lines(stderr));
        // The message must begin with an option's name, so that the user knows which argument to
        // change.
        Assert.StartsWith("foodchain: --", stderr.ToString(), StringComparison.Ordinal);
        // A refused run must leave the settings as they were, above all when the report was aimed
        // at them.
        Assert.Equal("""{"PlayLevel":2}""", File.ReadAllText(folder.File("settings.json")));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("\t")]
    public void A_blank_settings_path_is_one_line_and_exit_2(string blank)
    {
        // No folder is needed: the blank path must be refused before any settings file is used.
        using var stderr = new StringWriter();

        Assert.Equal(2, Program.Run(["--headless", "--settings", blank], TextWriter.Null, stderr));
        Assert.StartsWith("foodchain: --settings expects a file path, not \"" + blank + "\"", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_that_fails_when_written_says_so_in_one_line_and_fails_the_run()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "needs a device that is always full");
        using var folder = new TempFolder();
        // The link can be opened, so the path passes the check at the start and the failure comes
        // only when the report is written, hence exit 1 and not 2.
        File.CreateSymbolicLink(folder.File("report.json"), "/dev/full");
        using var stderr = new StringWriter();

        var code = Program.Run(["--headless", "--frames", "2", "--report", folder.File("report.json"), "--settings", folder.File("settings.json")], TextWriter.Null, stderr);

        Assert.Equal(1, code);
        Assert.StartsWith("foodchain: cannot write the report to ", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_fails_the_run_in_one_line()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        Assert.SkipUnless(File.Exists("/dev/full"), "needs a device that is always full");
        using var folder = new TempFolder();
        // The link's name ends in .png, so the run gets past the check of the extension and fails
        // at saving.
        File.CreateSymbolicLink(folder.File("shot.png"), "/dev/full");
        using var stderr = new StringWriter();

        var code = Program.Run(["--frames", "3", "--size", "64x48", "--screenshot", folder.File("shot.png"), "--settings", folder.File("settings.json")], TextWriter.Null, stderr);

        Assert.Equal(1, code);
        // Unlike the headless tests, this one allows other lines on stderr; just one of them must
        // be about the screenshot.
        Assert.Single(Lines(stderr), line => line.StartsWith("foodchain: cannot save the screenshot to ", StringComparison.Ordinal));
    }

    [Fact]
    public void Balance_with_an_out_folder_that_cannot_be_made_stops_before_playing_in_one_line()
    {
        using var folder = new TempFolder();
        // A file already stands where --out wants its folder, so the folder cannot be made.
        File.WriteAllText(folder.File("file"), "in the way");
        using var stderr = new StringWriter();

        var code = BalanceTool.Run(["balance", "--location", "1", "--rounds", "1", "--max-seconds", "1", "--out", folder.File("file")], TextWriter.Null, stderr);

        Assert.Equal(2, code);
        Assert.Contains("--out: ", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
    }

    [Fact]
    public void Balance_on_a_full_disk_says_so_in_one_line_and_fails()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "needs a device that is always full");
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("out"));
        // The name must match the file the tool writes for location 1. If that name changes, the
        // tool writes past the link onto the real disk and the test no longer meets a full one.
        File.CreateSymbolicLink(folder.File("out/balance-location1-rounds.json"), "/dev/full");
        using var stderr = new StringWriter();

        var code = BalanceTool.Run(["balance", "--location", "1", "--rounds", "1", "--max-seconds", "1", "--jobs", "1", "--out", folder.File("out")], TextWriter.Null, stderr);

        Assert.Equal(1, code);
        // Lines about progress may come first, so only the last is compared. The next check looks
        // for the "   at " that opens a stack trace line in .NET: the exception must be told, not
        // dumped.
        Assert.StartsWith("foodchain balance: ", Lines(stderr).Last(), StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", stderr.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A parent that is a file and a target that is a folder are found before the round, exit 2;
    /// the full device shows itself only at the write, exit 1.
    /// </summary>
    [Theory]
    [InlineData("{0}/file/round.json", 2)]
    [InlineData("{0}/folder", 2)]
    [InlineData("{0}/full.json", 1)]
    public void A_balance_round_whose_record_cannot_be_written_is_one_line_and_fails(string outFile, int expected)
    {
        // The two cases with exit 2 do without the device, so they still run where it is missing.
        Assert.SkipUnless(expected == 2 || File.Exists("/dev/full"), "needs a device that is always full");
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "in the way");
        Directory.CreateDirectory(folder.File("folder"));
        if (File.Exists("/dev/full")) File.CreateSymbolicLink(folder.File("full.json"), "/dev/full");
        using var stderr = new StringWriter();

        var code = BalanceTool.Run(
            [RoundCommand.Verb, "--location", "1", "--seed", "1", "--max-seconds", "1", "--out", outFile.Replace("{0}", folder.Path, StringComparison.Ordinal)],
            TextWriter.Null, stderr);

        Assert.Equal(expected, code);
        Assert.Contains(expected == 2 ? "--out: " : $"foodchain {RoundCommand.Verb}: cannot write", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_home_folder_that_does_not_exist_says_in_one_line_where_the_settings_go()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "HOME is a Unix matter");
        using var folder = new TempFolder();
        // DOTNET_HOST_PATH, where set, names the dotnet that runs the tests; otherwise the one on
        // the PATH is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            // The settings are expected to fall back to the working folder, so this keeps them in
            // the temporary one. No --settings is passed, as that would bypass the fallback.
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FoodChain.dll"));
        foreach (var argument in new[] { "--headless", "--frames", "2" }) start.ArgumentList.Add(argument);
        start.Environment["HOME"] = folder.File("no such home");
        // XDG_CONFIG_HOME takes precedence over HOME for settings on Unix, so left in place it
        // could hide the missing home.
        start.Environment.Remove("XDG_CONFIG_HOME");

        using var child = Process.Start(start)!;
        // Read before waiting: a child that fills the pipe blocks until someone reads it and would
        // not exit.
        var errors = child.StandardError.ReadToEnd();
        child.WaitForExit();

        Assert.Equal(0, child.ExitCode);
        var where = Path.Combine(folder.Path, "FoodChain", "settings.json");
        Assert.Equal($"Settings: the home folder {folder.File("no such home")} does not exist, so settings go to {where} (--settings chooses another file).", errors.Trim());
    }

    /// <summary>
    /// Dropping empty entries keeps the line break at the end of a message from counting as a
    /// second line.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
