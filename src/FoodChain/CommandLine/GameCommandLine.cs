using System.CommandLine;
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

    private static readonly Named<string>[] Scenes = [.. GameSetup.SceneNames.Select(static name => new Named<string>(name, name))];
    private static readonly Named<SteeringMode>[] Steerings = [new("pointer", SteeringMode.Pointer), new("follow", SteeringMode.Follow), new("touch", SteeringMode.Touch)];
    private static readonly Named<AdsMode>[] AdsModes = [new("ready", AdsMode.Ready), new("slow", AdsMode.Slow), new("never", AdsMode.Never)];

    private readonly Option<Named<string>> scene = OptionValues.Choice("--scene", "the first scene", Scenes[0], Scenes);

    private readonly Option<int?> location = OptionValues.OptionalWhole("--location", "store the play location before the first scene", "1 or 2", 1, 2);
    private readonly Option<int?> seed = OptionValues.OptionalWhole("--seed", "seed the random source", "a whole number");
    private readonly Option<string?> settings = OptionValues.FilePath("--settings", "the settings file to use", "a file path");

    private readonly Option<Named<SteeringMode>> steering = OptionValues.Choice("--steering",
        "how the mouse steers: push toward the pointer while the button is held, push toward it with no button held, or drag with the mouse as one finger",
        Steerings[0], Steerings);

    private readonly Option<Named<AdsMode>> ads = OptionValues.Choice("--ads",
        "simulated advertisements: ready at once, ready after 1.2 s, or never ready", AdsModes[1], AdsModes);

    private readonly Option<bool> autoplay = new("--autoplay") { Description = "let the built-in player play" };
    private readonly Option<int?> startForm = OptionValues.OptionalWhole("--start-form", "development: begin rounds at form N, skipping the tutorial and the roulette", "a form from 1 to 12", 1, Forms.Count);
    private readonly Option<bool> headless = new("--headless") { Description = $"no window; frames of 1/60 s as fast as the machine runs them ({HostOptions.DefaultHeadlessFrames} frames unless --frames)" };
    private readonly Option<int?> frames = OptionValues.OptionalWhole("--frames", "stop after N frames", "a number of frames, 1 or more", 1);
    private readonly Option<bool> uncapped = new("--uncapped") { Description = "development: no vsync or frame cap; the game still advances 1/60 s a frame" };
    private readonly Option<int> crowd = OptionValues.Whole("--crowd", "development: keep N extra creatures in view at form 12, without contact boxes", "a number of creatures, 0 to 100000", 0, 0, HostOptions.MaxCrowd);
    private readonly Option<string?> screenshot = OptionValues.FilePath("--screenshot", "save the last frame as PNG (window only)", "a PNG file path");
    private readonly Option<string?> report = OptionValues.FilePath("--report", "write a JSON report of the run on exit", "a file path");

    private readonly Option<WindowSize> size = new("--size")
    {
        Description = "window size",
        HelpName = "WxH",
        DefaultValueFactory = _ => new WindowSize(HostOptions.DefaultWidth, HostOptions.DefaultHeight),
        CustomParser = static result => OptionValues.Parse(result, "WxH, e.g. 1280x720", static text => WindowSize.Read(text, MaxWindowSide) is { } s ? (true, s) : (false, default)),
    };

    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "start fullscreen" };
    private readonly Option<bool> verbose = new("--verbose") { Description = "keep raylib's and the game's informational lines in the log too" };

    public GameCommandLine()
    {
        Root = new RootCommand("FoodChain: eat what is smaller, flee what is bigger, grow through twelve forms. Keys: F11 fullscreen, F12 screenshot, Esc pause.")
        {
            scene, location, seed, settings, steering, ads, autoplay, startForm, headless, frames, uncapped, crowd, screenshot, report, size, fullscreen, verbose,
        };
        Root.Validators.Add(result =>
        {
            if (OptionValues.TryGetValue(result, headless, out var noWindow) && noWindow
                && OptionValues.TryGetValue(result, screenshot, out var shot) && shot is not null)
            {
                result.AddError("--screenshot needs the window; leave out --headless");
            }
        });
    }

    public RootCommand Root { get; }

    /// <summary>Reads a command line without running anything; pure, so every option and its errors are testable.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var line = new GameCommandLine();
        var parsed = CommandLineRun.Parse(line.Root, args);
        return CommandLineRun.FirstError(parsed) is { } problem
            ? new CommandLineResult(null, $"{Program}: {problem}")
            : new CommandLineResult(line.Read(parsed), null);
    }

    public HostOptions Read(ParseResult parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        var (width, height) = parsed.GetValue(size);
        return new HostOptions
        {
            Scene = parsed.GetValue(scene)!.Value,
            Location = parsed.GetValue(location),
            Seed = parsed.GetValue(seed),
            SettingsPath = parsed.GetValue(settings),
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
            WindowGiven = parsed.GetResult(size) is { Implicit: false } || parsed.GetValue(fullscreen),
            SizeFromMonitor = parsed.GetResult(size) is null or { Implicit: true },
        };
    }
}
