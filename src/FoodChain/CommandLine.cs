/*
 * Turns an argument list into a HostOptions, a request for help or a one-line error. Parse walks
 * the arguments from left to right, looks names up in the Options table and lets the matching
 * entry return an updated copy of the options gathered so far. Entries that take a value pass its
 * text to a small reader, which answers null for text it can't accept, and Parse words that null
 * as an error. The check that spans two options waits until the walk is over.
 */
using System.Globalization;
using FoodChain.Game;
using FoodChain.Host;

namespace FoodChain;

/// <summary>The outcome of reading the command line: options to run with, help to print, or one line saying what is wrong.</summary>
public readonly record struct CommandLineResult(HostOptions? Options, string? Error, bool ShowHelp)
{
    public static CommandLineResult Run(HostOptions options) => new(options, null, false);
    public static CommandLineResult Help() => new(null, null, true);
    /// <summary>
    /// Adds the program name here, so callers pass the bare message.
    /// </summary>
    public static CommandLineResult Fail(string message) => new(null, "foodchain: " + message, false);
}

/// <summary>Reads the command line into <see cref="HostOptions"/>; pure, so every option and its errors are testable.</summary>
public static class CommandLine
{
    /// <summary>
    /// Limits and defaults are plain text here, so a change to the table or its constants needs the
    /// same change in these lines.
    /// </summary>
    public const string Usage = """
        usage: foodchain [options]
          --scene NAME             start in Menu (default), Game or Game2
          --location 1|2           store the play location before the first scene
          --seed N                 seed the random source
          --settings PATH          settings file to use
          --steering pointer|touch push toward the pointer (default), or drag with the mouse as one finger
          --ads ready|slow|never   simulated advertising placements (default ready)
          --autoplay               let the built-in player play
          --start-form N           begin rounds at form N, 1..12 (development)
          --headless               no window; frames of 1/60 s as fast as possible (600 frames unless --frames)
          --frames N               stop after N frames
          --screenshot PATH        save the last frame as PNG (window only)
          --report PATH            write a JSON report of the run on exit
          --size WxH               window size (default 1280x720)
          --fullscreen             start fullscreen
          --uncapped               no vsync or frame cap; the game still advances 1/60 s a frame (development)
          --crowd N                keep N extra creatures in view at form 12, without contact boxes (development)
          --help                   print this and exit
        keys: F11 fullscreen, F12 screenshot
        """;

    private const int MaxWindowSide = 16384;
    /// <summary>
    /// The --crowd entry repeats this number as text in its error message; change both together.
    /// </summary>
    private const int MaxCrowd = 100_000;

    /// <summary>
    /// Returns the options with the value stored, or null to refuse the value, which Parse reports
    /// as an error.
    /// </summary>
    private delegate HostOptions? Apply(HostOptions options, string value);

    /// <summary>
    /// Valued sets WithValue and Flag sets AsFlag, so one of the two is null and the other is not.
    /// Parse depends on that to tell the kinds apart.
    /// </summary>
    private sealed record Option(string Expects, Apply? WithValue, Func<HostOptions, HostOptions>? AsFlag);

    /// <summary>
    /// Names match by exact case, so --Seed is unknown. --help has no entry because Parse answers
    /// it before looking here.
    /// </summary>
    private static readonly Dictionary<string, Option> Options = new(StringComparer.Ordinal)
    {
        ["--scene"] = Valued("a scene name: Menu, Game or Game2", static (o, v) => SceneName(v) is { } name ? o with { Scene = name } : null),
        ["--location"] = Valued("1 or 2", static (o, v) => IntIn(v, 1, 2) is { } n ? o with { Location = n } : null),
        ["--seed"] = Valued("a whole number", static (o, v) => IntIn(v, int.MinValue, int.MaxValue) is { } n ? o with { Seed = n } : null),
        ["--settings"] = Valued("a file path", static (o, v) => v.Length > 0 ? o with { SettingsPath = v } : null),
        ["--steering"] = Valued("pointer or touch", static (o, v) => Steering(v) is { } s ? o with { Steering = s } : null),
        ["--ads"] = Valued("ready, slow or never", static (o, v) => Ads(v) is { } a ? o with { Ads = a } : null),
        ["--start-form"] = Valued("a form from 1 to 12", static (o, v) => IntIn(v, 1, 12) is { } n ? o with { StartForm = n } : null),
        ["--frames"] = Valued("a number of frames, 1 or more", static (o, v) => IntIn(v, 1, int.MaxValue) is { } n ? o with { Frames = n } : null),
        ["--screenshot"] = Valued("a PNG file path", static (o, v) => v.Length > 0 ? o with { ScreenshotPath = v } : null),
        ["--report"] = Valued("a file path", static (o, v) => v.Length > 0 ? o with { ReportPath = v } : null),
        ["--size"] = Valued("WxH, e.g. 1280x720", static (o, v) => Size(v) is var (w, h) ? o with { Width = w, Height = h } : null),
        ["--crowd"] = Valued("a number of creatures, 0 to 100000", static (o, v) => IntIn(v, 0, MaxCrowd) is { } n ? o with { Crowd = n } : null),
        ["--headless"] = Flag(static o => o with { Headless = true }),
        ["--uncapped"] = Flag(static o => o with { Uncapped = true }),
        ["--fullscreen"] = Flag(static o => o with { Fullscreen = true }),
        ["--autoplay"] = Flag(static o => o with { Autoplay = true }),
    };

    /// <summary>
    /// Stops at the first problem, so --help after a bad argument is not reached. An option given
    /// twice keeps its last value, since each entry overwrites what was stored before.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Compared with the whole argument before any split at '=', so --help=x ends up as an
            // unknown option.
            if (arg is "--help" or "-h") return CommandLineResult.Help();
            var name = arg;
            string? inlineValue = null;
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            // Needs at least one character between the dashes and '='. The first '=' splits, so
            // --report=a=b.json gives the name --report and the value a=b.json, while --=5 stays
            // whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            if (!Options.TryGetValue(name, out var option))
            {
                return CommandLineResult.Fail(arg.StartsWith('-')
                    ? $"unknown option {name} (try --help)"
                    : $"unexpected argument {arg} (try --help)");
            }
            if (option.AsFlag is { } flag)
            {
                // Tests for null and not for length, so --headless= is refused as well.
                if (inlineValue is not null) return CommandLineResult.Fail($"{name} takes no value");
                options = flag(options);
                continue;
            }
            var value = inlineValue;
            if (value is null)
            {
                // A following argument that starts with two dashes counts as the next option, not
                // as the value. One dash is let through, so --seed -5 works; a path that starts
                // with two dashes has to be written as --report=PATH.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return CommandLineResult.Fail($"{name} expects {option.Expects}");
                }
                // Moves the index past the value so that the loop doesn't read it again as an
                // option.
                value = args[++i];
            }
            // WithValue can't be null here, because flags have already gone on to the next
            // argument.
            var next = option.WithValue!(options, value);
            if (next is null) return CommandLineResult.Fail($"{name} expects {option.Expects}, not \"{value}\"");
            options = next;
        }
        // Runs after the loop so that the order of the two options on the line makes no
        // difference.
        if (options.Headless && options.ScreenshotPath is not null)
        {
            return CommandLineResult.Fail("--screenshot needs the window; leave out --headless");
        }
        return CommandLineResult.Run(options);
    }

    private static Option Valued(string expects, Apply apply) => new(expects, apply, null);

    private static Option Flag(Func<HostOptions, HostOptions> apply) => new(string.Empty, null, apply);

    /// <summary>
    /// Returns the spelling held in SceneNames, not the one typed, so later code can compare scene
    /// names exactly.
    /// </summary>
    private static string? SceneName(string value)
    {
        foreach (var name in GameSetup.SceneNames)
        {
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase)) return name;
        }
        return null;
    }

    /// <summary>
    /// Both bounds are inclusive. The style allows a leading sign but no spaces, decimals or group
    /// separators, and a number too big for an int fails to parse, so it gives null like any other
    /// bad text.
    /// </summary>
    private static int? IntIn(string value, int min, int max) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : null;

    /// <summary>
    /// Upper-casing with the invariant culture makes the match ignore case in the same way on every
    /// machine.
    /// </summary>
    private static SteeringMode? Steering(string value) => value.ToUpperInvariant() switch
    {
        "POINTER" => SteeringMode.Pointer,
        "TOUCH" => SteeringMode.Touch,
        _ => null,
    };

    private static AdsMode? Ads(string value) => value.ToUpperInvariant() switch
    {
        "READY" => AdsMode.Ready,
        "SLOW" => AdsMode.Slow,
        "NEVER" => AdsMode.Never,
        _ => null,
    };

    /// <summary>
    /// Splits at the first x: 1280x720 has it at index 4 and gives 1280 and 720. In 800x600x2 the
    /// second part is 600x2, which is no number, so the whole size is refused.
    /// </summary>
    private static (int Width, int Height)? Size(string value)
    {
        var x = value.IndexOfAny(['x', 'X']);
        // Covers both a missing x (-1) and a missing width (0). A missing height is caught by
        // IntIn, which can't parse empty text.
        if (x <= 0) return null;
        var width = IntIn(value[..x], 1, MaxWindowSide);
        var height = IntIn(value[(x + 1)..], 1, MaxWindowSide);
        return width is { } w && height is { } h ? (w, h) : null;
    }
}
