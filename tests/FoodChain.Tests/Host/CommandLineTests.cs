/*
 * Checks the game's command line at two levels. GameCommandLine.Parse turns arguments into either
 * an options record or a single error line, and Program.Run turns the same arguments into output,
 * an error text and an exit code. Most tests write the command line as one string, which Split
 * cuts at the blanks. The last test also covers the balance tool, which has to refuse an argument
 * starting with @ in the same words as the game.
 */
using FoodChain.Balance;
using FoodChain.CommandLine;
using FoodChain.Game;
using FoodChain.Host;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Host;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each expected text is a fragment of the printed record, so a row names only the options it
    /// is about. "Scene = Game," keeps its comma because "Scene = Game" would also be found in
    /// "Scene = Game2". A repeated option has two messages: "--scene Game --scene Menu" has a value
    /// each time and is told that 2 arguments were provided, while "--frames 5 --headless --frames"
    /// ends without a value and is told that it is given 2 times.
    /// </summary>
    [Theory]
    // Good command lines: the options they give, as the options record prints them.
    [InlineData("", "Scene = Menu, Location = , Seed = , SettingsPath = , Steering = Pointer, Headless = False, Frames = ")]
    [InlineData("--scene Game2", "Scene = Game2")]
    [InlineData("--scene game", "Scene = Game,")]
    [InlineData("--location 2 --seed -17", "Location = 2, Seed = -17")]
    [InlineData("--settings /tmp/fc/settings.json", "SettingsPath = /tmp/fc/settings.json")]
    [InlineData("--steering touch --headless --frames 5", "Steering = Touch, Headless = True, Frames = 5")]
    [InlineData("--steering Follow", "Steering = Follow")]
    [InlineData("--uncapped --crowd 1000", "Uncapped = True, Crowd = 1000")]
    [InlineData("", "Ads = Slow, Autoplay = False, Uncapped = False, Crowd = 0")]
    [InlineData("--size 1x1 --fullscreen", "Width = 1, Height = 1, Fullscreen = True")]
    [InlineData("--size=800x600", "Width = 800, Height = 600")]
    [InlineData("--start-form 12 --ads never --autoplay", "StartForm = 12, Ads = Never, Autoplay = True")]
    [InlineData("--ads slow --report r.json --screenshot s.png", "ScreenshotPath = s.png, ReportPath = r.json")]
    [InlineData("--replay r.fcreplay --headless --record c.fcreplay", "ReplayPath = r.fcreplay, RecordPath = c.fcreplay")]
    [InlineData("--settings s.json", "SettingsGiven = True")]
    [InlineData("", "DemoAfterSeconds = 30, WatchAutopilot = False")]
    [InlineData("--demo-after 2.5 --watch-autopilot", "DemoAfterSeconds = 2.5, WatchAutopilot = True")]
    // Bad ones: the one line the player sees.
    [InlineData("--size 1280", "foodchain: --size expects WxH, e.g. 1280x720, not \"1280\"")]
    [InlineData("--size 0x720", "foodchain: --size expects WxH, e.g. 1280x720, not \"0x720\"")]
    [InlineData("--size", "foodchain: Required argument missing for option: '--size'.")]
    [InlineData("--size -5x720", "foodchain: --size expects WxH, e.g. 1280x720, not \"-5x720\"")]
    [InlineData("--scene Shop", "foodchain: --scene expects Menu, Game or Game2, not \"Shop\"")]
    [InlineData("--scene --headless", "foodchain: --scene expects Menu, Game or Game2, not \"--headless\"")]
    [InlineData("--scene Game --scene Menu", "foodchain: Option '--scene' expects a single argument but 2 were provided.")]
    [InlineData("--settings ''", "foodchain: --settings expects a file path, not \" \"")]
    [InlineData("--report ''", "foodchain: --report expects a file path, not \" \"")]
    [InlineData("--crowd -1", "foodchain: --crowd expects a number of creatures, 0 to 100000, not \"-1\"")]
    [InlineData("--location 3", "foodchain: --location expects 1 or 2, not \"3\"")]
    [InlineData("--seed 1.5", "foodchain: --seed expects a whole number, not \"1.5\"")]
    [InlineData("--start-form 0", "foodchain: --start-form expects a form from 1 to 12, not \"0\"")]
    [InlineData("--start-form 13", "foodchain: --start-form expects a form from 1 to 12, not \"13\"")]
    [InlineData("--frames 0", "foodchain: --frames expects a number of frames, 1 or more, not \"0\"")]
    [InlineData("--steering mouse", "foodchain: --steering expects pointer, follow or touch, not \"mouse\"")]
    [InlineData("--ads sometimes", "foodchain: --ads expects ready, slow or never, not \"sometimes\"")]
    [InlineData("--headless=yes", "foodchain: Unrecognized command or argument 'yes'.")]
    [InlineData("--colour red", "foodchain: Unrecognized command or argument '--colour'.")]
    [InlineData("Game", "foodchain: Unrecognized command or argument 'Game'.")]
    [InlineData("--headless --screenshot s.png", "foodchain: --screenshot needs the window; leave out --headless")]
    [InlineData("--frames 5 --headless --frames", "foodchain: --frames is given 2 times; give it once")]
    [InlineData("--settings a.json --seed 1 --settings", "foodchain: --settings is given 2 times; give it once")]
    [InlineData("--size 800x600 --size", "foodchain: --size is given 2 times; give it once")]
    [InlineData("--all", "foodchain: --all goes with --help")]
    [InlineData("--demo-after 0", "foodchain: --demo-after expects a number of seconds above 0, not \"0\"")]
    [InlineData("--headless --watch-autopilot", "foodchain: --watch-autopilot needs the window; leave out --headless")]
    public void ReadsOptionsOrSaysWhatIsWrong(string line, string expected)
    {
        // Split makes '' into an argument of one blank, which is why the messages for "--settings
        // ''" and "--report ''" quote " ".
        var result = GameCommandLine.Parse(Split(line));

        // The program's prefix in the expected text decides which half of the result is checked.
        // The other half must be null, so a line never yields both options and an error.
        if (expected.StartsWith("foodchain:", StringComparison.Ordinal))
        {
            Assert.Null(result.Options);
            Assert.Equal(expected, result.Error);
        }
        else
        {
            Assert.Null(result.Error);
            // Contains is enough for a fragment, and it relies on the order in which the record
            // prints its members: "Location = 2, Seed = -17" matches only while the two stand side
            // by side.
            Assert.Contains(expected, result.Options!.ToString(), StringComparison.Ordinal);
        }
    }

    /// <summary>Like --location, a steering of the pointer is stored as the player's choice; touch is the run's alone.</summary>
    [Theory]
    [InlineData("--steering follow", 1)]
    [InlineData("--steering pointer", 0)]
    [InlineData("--steering touch", null)]
    [InlineData("", null)]
    public void A_named_pointer_steering_is_stored_as_the_controls_choice(string line, int? stored)
    {
        var options = GameCommandLine.Parse(Split(line)).Options!;
        var settings = SettingsStore.InMemory();
        // Where nothing should be stored, the choice starts at 1, so a run that wrongly stored the
        // pointer's 0 would be noticed; the assertion then expects that 1 to survive.
        if (stored is null) settings.SetInt(SettingsKeys.Controls.Name, 1);
        // Called for its side effect on the settings; the engine it returns is not needed.
        GameStartup.CreateEngine(options, settings);
        Assert.Equal(stored ?? 1, settings.GetInt(SettingsKeys.Controls.Name));
    }

    /// <summary>
    /// Run adds " (try --help)" to the message that Parse gives and ends with code 2; help and
    /// version end with 0 and leave stderr empty, even when other options stand beside --help.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "Description:", "")]
    [InlineData("--scene Game --help", 0, "Description:", "")]
    [InlineData("--help --all", 0, "Description:", "")]
    [InlineData("--version", 0, "1.0.0", "")]
    [InlineData("--size big", 2, "", "foodchain: --size expects WxH, e.g. 1280x720, not \"big\" (try --help)\n")]
    [InlineData("--nope", 2, "", "foodchain: Unrecognized command or argument '--nope'. (try --help)\n")]
    public void HelpAndBadLinesEndTheRunWithTheirExitCode(string line, int code, string output, string error)
    {
        // A fixed newline lets the expected "\n" match on every platform.
        using var stdout = new StringWriter { NewLine = "\n" };
        using var stderr = new StringWriter { NewLine = "\n" };

        Assert.Equal(code, Program.Run(Split(line), stdout, stderr));
        // The help text is compared by its beginning only, but stderr must match to the last
        // character.
        Assert.StartsWith(output, stdout.ToString(), StringComparison.Ordinal);
        Assert.Equal(error, stderr.ToString());
    }

    [Fact]
    public void Help_lists_the_development_options_only_with_all()
    {
        string[] development = ["--crowd", "--uncapped", "--start-form", "--report", "--frames", "--demo-after", "--watch-autopilot"];
        var plain = HelpRows("--help");
        var all = HelpRows("--help --all");

        // The blank after the name makes the whole option match, so a longer option that begins
        // with the same letters does not count.
        Assert.All(development, option => Assert.DoesNotContain(plain, row => row.StartsWith(option + " ", StringComparison.Ordinal)));
        Assert.All(development, option => Assert.Contains(all, row => row.StartsWith(option + " ", StringComparison.Ordinal)));
        // Shows that plain help does list options in this form; without it, the absence check
        // above would also pass on an empty or differently laid out help text.
        Assert.Contains(plain, row => row.StartsWith("--scene ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_usage_line_names_the_program_as_its_errors_do()
    {
        using var stdout = new StringWriter { NewLine = "\n" };
        Program.Run(["--help"], stdout, TextWriter.Null);
        var error = GameCommandLine.Parse(["--nope"]).Error!;

        // The usage text is searched for across a line break, so "\r\n" is first turned into "\n".
        Assert.Contains($"Usage:\n  {GameCommandLine.Program} [options]", stdout.ToString().ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.StartsWith($"{GameCommandLine.Program}: ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_option_description_starts_with_a_capital_as_the_built_in_ones_do()
    {
        // The pattern also fails on a null or empty description, before its first character is
        // looked at.
        Assert.All(new GameCommandLine().Root.Options, option =>
            Assert.True(option.Description is { Length: > 0 } d && char.IsUpper(d[0]), $"{option.Name}: \"{option.Description}\""));
    }

    /// <summary>
    /// Runs the help through the whole program and returns its lines without indentation, so that
    /// an option's row starts with the option's name.
    /// </summary>
    private static string[] HelpRows(string line)
    {
        using var stdout = new StringWriter { NewLine = "\n" };
        Assert.Equal(0, Program.Run(Split(line), stdout, TextWriter.Null));
        return [.. stdout.ToString().ReplaceLineEndings("\n").Split('\n').Select(static row => row.Trim())];
    }

    /// <summary>
    /// Both tools are crossed with both kinds of target because each tool reads its command line
    /// through its own entry point.
    /// </summary>
    public static TheoryData<string, string> AtSignLines => new()
    {
        // which command line, and what the argument after @ names
        { "game", "pipe" },
        { "game", "file" },
        { "balance", "pipe" },
        { "balance", "file" },
    };

    /// <summary>An argument starting with @ is no file of arguments: nothing is opened, so a pipe or a device cannot hold the start or fill memory.</summary>
    [Theory]
    [MemberData(nameof(AtSignLines))]
    public async Task An_argument_starting_with_at_is_refused_and_nothing_it_names_is_read(string tool, string what)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && what == "pipe", "named pipes at ordinary paths are a Unix matter");
        using var folder = new TempFolder();
        // Opening a named pipe for reading blocks until a writer appears, so a parser that
        // followed the @ would hang here instead of failing.
        var named = what == "pipe" ? folder.Fifo("arguments") : folder.File("arguments");
        // The file holds options meant for the tool under test, so a parser that expanded it would
        // take them in and not report the @ argument.
        if (what == "file") File.WriteAllText(named, tool == "game" ? "--scene Game2" : "--rounds 3");
        // The parse runs on another thread, so that the test can stop waiting if it blocks.
        var reading = Task.Run(() => tool == "game"
            ? GameCommandLine.Parse(["@" + named]).Error
            : BalanceTool.ReadBalance(["balance", "--location", "1", "--out", folder.File("out"), "@" + named]).Error, TestContext.Current.CancellationToken);

        string? error;
        try
        {
            // WaitAsync gives up the wait but does not stop the reading task, which is why the
            // catch block still has to free it.
            error = await reading.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        }
        catch (TimeoutException)
        {
            // Let the reader that waits on the pipe see its end, so that no thread is left hanging.
            await Task.Run(() => new FileStream(named, FileMode.Open, FileAccess.Write).Dispose(), TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
            throw new Xunit.Sdk.XunitException($"reading the {tool} command line waited on {named}");
        }

        var program = tool == "game" ? GameCommandLine.Program : BalanceTool.Program;
        // The message repeats the argument as typed, @ and path included, so it was treated as an
        // ordinary unknown word.
        Assert.Equal($"{program}: Unrecognized command or argument '@{named}'.", error);
    }

    // ' ' in a line stands for an argument that is one blank.
    private static string[] Split(string line) =>
        Array.ConvertAll(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), static a => a == "''" ? " " : a);
}
