/*
 * Points the game and the balance tool at outputs that cannot be written, and checks the exit
 * code, the lines on stderr and what is left on disk. Exit 2 means the path was refused at the
 * start, exit 1 that a write failed later. Most tests call Program.Run or BalanceTool.Run in this
 * process with a StringWriter as stderr. Those that need another environment or a file size limit
 * start a child through GameProcess. Lines and GameLines split the stderr text so that the tests
 * can count the messages.
 */
using FoodChain.Balance;

namespace FoodChain.Tests.Host;

/// <summary>Every file a run writes: a path that cannot be written is told in one line, at the start when it can be.</summary>
[Collection(HostRunCollection.Name)]
public sealed class OutputPathTests
{
    private const string NoDisplay = "no display: the window test needs X (CI runs it under xvfb-run)";

    /// <summary>
    /// Pieces of the arguments below that mark a row as Unix only, matched anywhere in the text.
    /// "a/a/" and "nnnn" catch the two overlong paths. A new row that happens to contain one of
    /// these pieces is skipped on Windows too.
    /// </summary>
    private static readonly string[] UnixOnly = ["/here/", "/deep/", "/pipe", "/full", "/hard.", "a/a/", "nnnn"];

    /// <summary>
    /// Some rows hinge on details. In "deep/../../settings.json" the link leads to sub/deeper, so
    /// the two ".." climb back to the test's folder and reach the real settings; shortening the
    /// path as text would instead give a file beside the test's folder. 2100 times "a/" is 4200
    /// characters, over Linux's limit of 4096 for a path, and 256 times "n" plus ".json" is over
    /// the usual 255 for a name. The blank report is a tab because the arguments are split at
    /// spaces.
    /// </summary>
    public static TheoryData<string, string, string> BadAtTheStart => new()
    {
        // what, arguments after --headless ("{0}" is the test's folder), what the line says; every case keeps the
        // settings in the folder, beside a folder "sub/deeper", a link "here" to the folder itself, a link "deep"
        // to sub/deeper, a named pipe "pipe", a link "full" to /dev/full and a hard link "hard.json" to the settings
        { "report names a folder", "--report {0}/folder", "a folder, not a file" },
        { "report is the settings file", "--report {0}/settings.json", "the settings file" },
        { "report is the settings file through a link", "--report {0}/link-to-settings.json", "the settings file" },
        { "report is the settings file through a linked folder", "--report {0}/here/settings.json", "the settings file" },
        { "report is the settings file through a link and ..", "--report {0}/deep/../../settings.json", "the settings file" },
        { "report is a hard link to the settings file", "--report {0}/hard.json", "the settings file" },
        { "report is the settings' lock", "--report {0}/settings.json.lock", "beside the settings" },
        { "report is the settings' lock through a linked folder", "--report {0}/here/settings.json.lock", "beside the settings" },
        { "report is a temporary file of the settings", "--report {0}/settings.json.0123456789abcdef0123456789abcdef.tmp", "beside the settings" },
        { "report is the damaged copy of the settings", "--report {0}/settings.json.corrupt", "beside the settings" },
        { "report is a later damaged copy of the settings", "--report {0}/settings.json.corrupt.3", "beside the settings" },
        { "report is a named pipe", "--report {0}/pipe", "not a regular file" },
        { "report is a device", "--report {0}/full", "not a regular file" },
        { "report's path is longer than the system takes", "--report {0}/" + string.Concat(Enumerable.Repeat("a/", 2100)) + "report.json", "longer than the system takes" },
        { "report's name is longer than the system takes", "--report {0}/" + new string('n', 256) + ".json", "longer than the system takes" },
        { "report's folder is a file", "--report {0}/file/report.json", "is a file, not a folder" },
        { "report is blank", "--report \t", "expects a file path" },
        { "screenshot names no PNG", "--screenshot {0}/shot.jpg", "not a PNG file name" },
        { "screenshot's folder is a file", "--screenshot {0}/file/shot.png", "is a file, not a folder" },
        { "screenshot is a hard link to the settings file", "--screenshot {0}/hard.png", "the settings file" },
        { "screenshot is a named pipe", "--screenshot {0}/pipe.png", "not a regular file" },
    };

    [Theory]
    [MemberData(nameof(BadAtTheStart))]
    public async Task An_output_that_cannot_be_written_fails_at_the_start_in_one_line_with_exit_2(string what, string arguments, string said)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && UnixOnly.Any(name => arguments.Contains(name, StringComparison.Ordinal)), "links, pipes, devices and these lengths are a Unix matter");
        // Picks out the device row by its description, so that description must keep the word
        // "device". Some Unix systems, macOS among them, have no /dev/full.
        Assert.SkipWhen(what.Contains("device", StringComparison.Ordinal) && !File.Exists("/dev/full"), "needs a device that is always full");
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("folder"));
        Directory.CreateDirectory(folder.File("sub/deeper"));
        File.WriteAllText(folder.File("file"), "in the way");
        // Known content, compared again at the end to show that the refused run left the settings
        // alone, also when the output was another name for the same file.
        File.WriteAllText(folder.File("settings.json"), """{"PlayLevel":2}""");
        File.CreateSymbolicLink(folder.File("link-to-settings.json"), folder.File("settings.json"));
        // Every row gets the whole set of links and pipes, whether it uses them or not. Windows
        // skips the rows that need them, so nothing is missed there.
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(folder.File("here"), folder.Path);
            File.CreateSymbolicLink(folder.File("deep"), folder.File("sub/deeper"));
            File.CreateSymbolicLink(folder.File("full"), "/dev/full");
            folder.Fifo("pipe");
            folder.Fifo("pipe.png");
            folder.HardLink("settings.json", "hard.json");
            folder.HardLink("settings.json", "hard.png");
        }
        // The folder is filled in before the split at spaces, so the path of the temporary folder
        // must not contain a space, or it would fall apart into several arguments.
        var args = string.Format(System.Globalization.CultureInfo.InvariantCulture, arguments, folder.Path).Split(' ')
            .Concat(["--frames", "2", "--settings", folder.File("settings.json")]).ToArray();
        // The screenshot needs the window; without a display the case is still one of the start.
        if (!what.StartsWith("screenshot", StringComparison.Ordinal)) args = ["--headless", .. args];
        using var stderr = new StringWriter();

        // Opening a named pipe for writing waits until someone reads from it, so a run that opened
        // the pipe instead of refusing it would hang. The run is therefore handed to the helper as
        // a delegate.
        var code = await folder.EndsWithoutWaitingOnAPipe(() => Program.Run(args, TextWriter.Null, stderr), what);

        // Assert.True with a message, rather than Assert.Equal, so that a failure names the row
        // and shows what the run wrote.
        Assert.True(code == 2, $"{what}: exit {code}, {stderr}");
        var line = Assert.Single(Lines(stderr));
        // After the prefix the line has to go on with the option at fault, such as --report.
        Assert.StartsWith("foodchain: --", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.Equal("""{"PlayLevel":2}""", File.ReadAllText(folder.File("settings.json")));
    }

    /// <summary>
    /// The blanks are passed as array elements, not cut from a command line, so a single space
    /// arrives whole. The message repeats the blank unchanged between its quotes.
    /// </summary>
    [Theory]
    [InlineData(" ")]
    [InlineData("\t")]
    public void A_blank_settings_path_is_one_line_and_exit_2(string blank)
    {
        using var stderr = new StringWriter();

        Assert.Equal(2, Program.Run(["--headless", "--settings", blank], TextWriter.Null, stderr));
        Assert.StartsWith("foodchain: --settings expects a file path, not \"" + blank + "\"", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_that_fails_when_written_says_so_in_one_line_and_fails_the_run()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "the disk is filled with a Unix file size limit");
        using var folder = new TempFolder();

        // With a limit of 0 KiB not one byte can go into a regular file, so the path passes the
        // check at the start and the report fails at its write: exit 1, not 2. The message still
        // comes through, since stderr is a pipe and the limit holds for files only.
        var (code, errors) = RunOnAFullDisk(0, "--headless", "--frames", "2", "--report", folder.File("report.json"), "--settings", folder.File("settings.json"));

        Assert.True(code == 1, $"exit {code}: {errors}");
        Assert.StartsWith("foodchain: cannot write the report to ", Assert.Single(GameLines(errors)), StringComparison.Ordinal);
        Assert.False(File.Exists(folder.File("report.json")), "a report cut short is left behind");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_fails_the_run_in_one_line()
    {
        // The window is needed here, and an empty DISPLAY counts as none.
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        Assert.SkipWhen(OperatingSystem.IsWindows(), "the disk is filled with a Unix file size limit");
        using var folder = new TempFolder();

        // A picture of this size is larger than the disk takes; raylib's own export took the short write for a saved file.
        var (code, errors) = RunOnAFullDisk(8, "--frames", "3", "--size", "640x480", "--screenshot", folder.File("shot.png"), "--settings", folder.File("settings.json"));

        Assert.True(code == 1, $"exit {code}: {errors}");
        // The predicate lets other lines of the game stand beside this one, but the failure itself
        // must be told exactly once.
        Assert.Single(GameLines(errors), line => line.StartsWith("foodchain: cannot save the screenshot to ", StringComparison.Ordinal));
        Assert.False(File.Exists(folder.File("shot.png")), "a picture cut short is left behind");
    }

    [Fact]
    public void Balance_with_an_out_folder_that_cannot_be_made_stops_before_playing_in_one_line()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "in the way");
        using var stderr = new StringWriter();

        // --out names an existing file, so no folder can be made there. One round of one second at
        // most keeps the test short even if the tool did play.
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
        // The folder itself is fine. Only the rounds file is a link to a device that opens but
        // refuses each write for lack of space, so the error comes after the start, with exit 1.
        // The link's name must match the file the tool writes for location 1, or nothing would
        // fail.
        File.CreateSymbolicLink(folder.File("out/balance-location1-rounds.json"), "/dev/full");
        using var stderr = new StringWriter();

        var code = BalanceTool.Run(["balance", "--location", "1", "--rounds", "1", "--max-seconds", "1", "--jobs", "1", "--out", folder.File("out")], TextWriter.Null, stderr);

        Assert.Equal(1, code);
        // Only the last line has to be the error, as the tool may write other lines before it.
        Assert.StartsWith("foodchain balance: ", Lines(stderr).Last(), StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way; finding one would mean the exception was
        // printed raw.
        Assert.DoesNotContain("   at ", stderr.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A parent that is a file, a target that is a folder and a link to a device are all refused
    /// with exit 2.
    /// </summary>
    [Theory]
    [InlineData("{0}/file/round.json", 2)]
    [InlineData("{0}/folder", 2)]
    [InlineData("{0}/full.json", 2)]
    public void A_balance_round_whose_record_cannot_be_written_is_one_line_and_fails(string outFile, int expected)
    {
        // Only the row with the full device depends on /dev/full; the other two run everywhere.
        Assert.SkipUnless(!outFile.Contains("full", StringComparison.Ordinal) || File.Exists("/dev/full"), "needs a device that is always full");
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "in the way");
        Directory.CreateDirectory(folder.File("folder"));
        if (File.Exists("/dev/full")) File.CreateSymbolicLink(folder.File("full.json"), "/dev/full");
        using var stderr = new StringWriter();

        // The path goes in as one array element after the replacement, so a space in it does no
        // harm here.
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
        var start = GameProcess.In(folder, ["--headless", "--frames", "2"]);
        start.Environment["HOME"] = folder.File("no such home");
        // GameProcess.In sets XDG_DATA_HOME, and the test's own environment may bring
        // XDG_CONFIG_HOME. Both are removed so that only the missing HOME is left to decide the
        // place.
        start.Environment.Remove("XDG_CONFIG_HOME");
        start.Environment.Remove("XDG_DATA_HOME");

        var (code, _, errors) = GameProcess.Run(start);

        Assert.Equal(0, code);
        // folder.Path is the child's working directory, so without a home the settings go to a
        // FoodChain folder under it.
        var where = Path.Combine(folder.Path, "FoodChain", "settings.json");
        // The whole of stderr is compared, so this must be its only line. It is a notice, not an
        // error: the run still ends with 0.
        Assert.Equal($"Settings: the home folder {folder.File("no such home")} does not exist, so settings go to {where} (--settings chooses another file).", errors.Trim());
    }

    /// <summary>
    /// Runs the game in a child process whose files may grow to <paramref name="kib"/> KiB at most, as on a disk that
    /// fills: a write past it fails (the signal that would end the process is ignored). The runtime's double-mapped
    /// code memory is a file that would be cut short too, so it is turned off.
    /// </summary>
    private static (int Code, string Errors) RunOnAFullDisk(int kib, params string[] args)
    {
        // The run's log and home are a folder of the test's, not the user's.
        using var home = new TempFolder();
        // A signal ignored in bash stays ignored across exec, so the game gets a failed write
        // instead of being ended. AfterScript appends its exec command directly, so this text must
        // end with a separator.
        var start = GameProcess.AfterScript(home, $"trap '' XFSZ; ulimit -f {kib}; ", args);
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        var (code, _, errors) = GameProcess.Run(start, "the run on a full disk did not end");
        return (code, errors);
    }

    // The settings store may say that it could not save on the full disk too; those lines are its own.
    private static string[] GameLines(string errors) =>
        [.. errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(static line => line.StartsWith("foodchain:", StringComparison.Ordinal) && !line.Contains("no audio device", StringComparison.Ordinal))];

    /// <summary>
    /// A StringWriter ends its lines with Environment.NewLine, so the split uses the same.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
