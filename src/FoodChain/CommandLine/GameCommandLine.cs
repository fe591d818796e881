/*
 * Turns the game's arguments into a HostOptions or one line of error text. Each option field
 * carries its own description, default and value check; the constructor hangs them on Root, hides
 * the development ones and adds the checks that span two options. The static Parse does the whole
 * job on a fresh instance: CommandLineRun parses against Root, then Read copies the values out. A
 * caller that wants help or the version carried out parses against an instance's Root itself and
 * hands the result to CommandLineRun.Invoke. Values are looked up by option object, so Read must
 * be called on the instance whose Root did the parsing.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using FoodChain.CommandLine;
using FoodChain.Game;
using FoodChain.Game.Round;
using FoodChain.Host;

namespace FoodChain.CommandLine;

/// <summary>The outcome of reading the game's command line: options to run with, or one line saying what is wrong.</summary>
public readonly record struct CommandLineResult(HostOptions? Options, string? Error);

/// <summary>
/// The game's command line, defined once: its help, defaults, value checks and errors all come from these options.
/// </summary>
public sealed class GameCommandLine
{
    public const string Program = "foodchain";
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// The first name in GameSetup.SceneNames becomes the default of --scene through Scenes[0], so
    /// the order of that list matters and it must not be empty.
    /// </summary>
    private static readonly Named<string>[] Scenes = [.. GameSetup.SceneNames.Select(static name => new Named<string>(name, name))];
    private static readonly Named<SteeringMode>[] Steerings = [new("pointer", SteeringMode.Pointer), new("follow", SteeringMode.Follow), new("touch", SteeringMode.Touch)];
    private static readonly Named<AdsMode>[] AdsModes = [new("ready", AdsMode.Ready), new("slow", AdsMode.Slow), new("never", AdsMode.Never)];

    private readonly Option<Named<string>> scene = OptionValues.Choice("--scene", "The first scene", Scenes[0], Scenes);

    /// <summary>
    /// The nullable number keeps "not given" apart from any number: Read passes the null on to
    /// HostOptions.
    /// </summary>
    private readonly Option<int?> location = OptionValues.OptionalWhole("--location", "Store the play location before the first scene", "1 or 2", 1, 2);
    private readonly Option<int?> seed = OptionValues.OptionalWhole("--seed", "Seed the random source", "a whole number");
    private readonly Option<string?> settings = OptionValues.FilePath("--settings", "The settings file to use", "a file path");

    private readonly Option<Named<SteeringMode>> steering = OptionValues.Choice("--steering",
        "How the mouse steers: push toward the pointer while the button is held, push toward it with no button held, or drag with the mouse as one finger",
        Steerings[0], Steerings);

    /// <summary>
    /// The default is picked by position: AdsModes[1] is slow, so reordering that array changes
    /// what a run without --ads does.
    /// </summary>
    private readonly Option<Named<AdsMode>> ads = OptionValues.Choice("--ads",
        "Simulated advertisements: ready at once, ready after 1.2 s, or never ready", AdsModes[1], AdsModes);

    private readonly Option<bool> autoplay = new("--autoplay") { Description = "Let the built-in player play" };
    /// <summary>
    /// The upper limit follows Forms.Count, but the 12 in the wording is fixed text; change them
    /// together. The same holds for --crowd with HostOptions.MaxCrowd.
    /// </summary>
    private readonly Option<int?> startForm = OptionValues.OptionalWhole("--start-form", "Development: begin rounds at form N, skipping the tutorial and the roulette", "a form from 1 to 12", 1, Forms.Count);
    private readonly Option<bool> headless = new("--headless") { Description = $"No window; frames of 1/60 s as fast as the machine runs them ({HostOptions.DefaultHeadlessFrames} frames unless --frames)" };
    private readonly Option<int?> frames = OptionValues.OptionalWhole("--frames", "Development: stop after N frames", "a number of frames, 1 or more", 1);
    private readonly Option<bool> uncapped = new("--uncapped") { Description = "Development: no vsync or frame cap; the game still advances 1/60 s a frame" };
    private readonly Option<int> crowd = OptionValues.Whole("--crowd", "Development: keep N extra creatures in view at form 12, without contact boxes", "a number of creatures, 0 to 100000", 0, 0, HostOptions.MaxCrowd);
    private readonly Option<string?> screenshot = OptionValues.FilePath("--screenshot", "Save the last frame as PNG (window only)", "a PNG file path");
    private readonly Option<string?> report = OptionValues.FilePath("--report", "Development: write a JSON report of the run on exit", "a file path");
    private readonly Option<string?> replay = OptionValues.FilePath("--replay", "Play a recorded round back; with --headless, check it and print its outcome", "a replay file path");
    private readonly Option<string?> record = OptionValues.FilePath("--record", "Development: write the run's first round's replay to this file", "a file path");

    /// <summary>
    /// The custom parser replaces the library's own conversion: a size that WindowSize.Read accepts
    /// passes through, and a null from it becomes (false, default), which OptionValues.Parse
    /// receives along with the wording of what was expected. When the option is left out the value
    /// comes from the factory, and its result is marked implicit, which Read relies on.
    /// </summary>
    private readonly Option<WindowSize> size = new("--size")
    {
        Description = "Window size",
        HelpName = "WxH",
        DefaultValueFactory = _ => new WindowSize(HostOptions.DefaultWidth, HostOptions.DefaultHeight),
        CustomParser = static result => OptionValues.Parse(result, "WxH, e.g. 1280x720", static text => WindowSize.Read(text, MaxWindowSide) is { } s ? (true, s) : (false, default)),
    };

    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start fullscreen" };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Keep raylib's and the game's informational lines in the log too" };

    /// <summary>
    /// The default is the menu's own idle time, so leaving the option out keeps the menu's normal
    /// behaviour.
    /// </summary>
    private readonly Option<double> demoAfter = OptionValues.Seconds("--demo-after", "Development: the main menu plays its demo after S seconds alone",
        Host.Watching.MenuDemo.IdleSeconds);

    private readonly Option<bool> watchAutopilot = new("--watch-autopilot") { Description = "Development: open the replay viewer on a round the built-in player plays" };

    private readonly Option<bool> all = new("--all") { Description = "With --help, list the development options too" };

    public GameCommandLine()
    {
        // An option field missing from this list is not recognised on the command line, even if
        // Read asks for it.
        Root = new RootCommand("FoodChain: eat what is smaller, flee what is bigger, grow through twelve forms. Keys: F11 fullscreen, F12 screenshot, Esc pause.")
        {
            scene, location, seed, settings, steering, ads, autoplay, startForm, headless, frames, uncapped, crowd, screenshot, report, replay, record, size, fullscreen, verbose, demoAfter, watchAutopilot, all,
        };
        // The usage line names the program as its errors do, not as the file that runs it happens to be called.
        Root.HelpName = Program;
        // Hidden options still parse and still report errors; they are only left out of the help.
        // A new development option has to be added here as well as to Root.
        Option[] development = [crowd, uncapped, startForm, report, frames, record, demoAfter, watchAutopilot];
        foreach (var option in development) option.Hidden = true;
        // RootCommand brings its own help option; Single throws at construction unless there is
        // exactly one.
        var help = Root.Options.OfType<HelpOption>().Single();
        // The library's action is read before it is replaced, so the wrapper holds the real help
        // writer and not itself. The cast throws if that action is not a synchronous one.
        help.Action = new HelpWithAll((SynchronousCommandLineAction)help.Action!, all, development);
        // Runs as part of parsing, so these messages join the parse errors and reach the user the
        // same way. Several can be added for one line, as with --headless --screenshot a.png
        // --watch-autopilot, but FirstError shows a single one.
        Root.Validators.Add(result =>
        {
            if (OptionValues.TryGetValue(result, headless, out var noWindow) && noWindow
                && OptionValues.TryGetValue(result, screenshot, out var shot) && shot is not null)
            {
                result.AddError("--screenshot needs the window; leave out --headless");
            }
            if (OptionValues.TryGetValue(result, headless, out var headlessRun) && headlessRun
                && OptionValues.TryGetValue(result, watchAutopilot, out var watching) && watching)
            {
                result.AddError("--watch-autopilot needs the window; leave out --headless");
            }
            // A null result for the help option means it was not on the line: --all alone is
            // refused, --all --help passes.
            if (OptionValues.TryGetValue(result, all, out var everything) && everything && result.GetResult(help) is null)
            {
                result.AddError("--all goes with --help");
            }
        });
    }

    public RootCommand Root { get; }

    /// <summary>Reads a command line without running anything; pure, so every option and its errors are testable.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // A new instance for each call, because showing help can change the Hidden flags of an
        // instance's options.
        var line = new GameCommandLine();
        var parsed = CommandLineRun.Parse(line.Root, args);
        // Exactly one half of the result is set, and Read runs only on a line without errors. For
        // --all alone the error is "foodchain: --all goes with --help".
        return CommandLineRun.FirstError(parsed) is { } problem
            ? new CommandLineResult(null, $"{Program}: {problem}")
            : new CommandLineResult(line.Read(parsed), null);
    }

    /// <summary>
    /// Expects a result without errors, parsed against this instance's Root.
    /// </summary>
    public HostOptions Read(ParseResult parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        var (width, height) = parsed.GetValue(size);
        // A value equal to its default cannot show whether the user typed it, so the flags ask
        // whether the result is implicit: --steering pointer sets SteeringGiven although pointer
        // is the default. WindowGiven and SizeFromMonitor are not opposites: --fullscreen alone
        // sets both, while --size 1280x720 sets only WindowGiven.
        return new HostOptions
        {
            Scene = parsed.GetValue(scene)!.Value,
            Location = parsed.GetValue(location),
            Seed = parsed.GetValue(seed),
            SettingsPath = parsed.GetValue(settings),
            SettingsGiven = parsed.GetValue(settings) is not null,
            ReplayPath = parsed.GetValue(replay),
            RecordPath = parsed.GetValue(record),
            Steering = parsed.GetValue(steering)!.Value,
            SteeringGiven = parsed.GetResult(steering) is { Implicit: false },
            Ads = parsed.GetValue(ads)!.Value,
            Autoplay = parsed.GetValue(autoplay),
            StartForm = parsed.GetValue(startForm),
            Headless = parsed.GetValue(headless),
            Frames = parsed.GetValue(frames),
            Uncapped = parsed.GetValue(uncapped),
            Crowd = parsed.GetValue(crowd),
            ScreenshotPath = parsed.GetValue(screenshot),
            ReportPath = parsed.GetValue(report),
            Width = width,
            Height = height,
            Fullscreen = parsed.GetValue(fullscreen),
            Verbose = parsed.GetValue(verbose),
            DemoAfterSeconds = parsed.GetValue(demoAfter),
            WatchAutopilot = parsed.GetValue(watchAutopilot),
            WindowGiven = parsed.GetResult(size) is { Implicit: false } || parsed.GetValue(fullscreen),
            SizeFromMonitor = parsed.GetResult(size) is null or { Implicit: true },
        };
    }
}

/// <summary>Help as the library writes it, with the development options shown when --all is given.</summary>
internal sealed class HelpWithAll(SynchronousCommandLineAction help, Option<bool> all, IReadOnlyList<Option> development) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        ArgumentNullException.ThrowIfNull(parseResult);
        if (parseResult.GetValue(all))
        {
            // Must happen before the wrapped help runs, since it skips hidden options as it
            // writes. The flags are not set back, so later help from the same options lists them
            // too.
            foreach (var option in development) option.Hidden = false;
        }
        return help.Invoke(parseResult);
    }
}
