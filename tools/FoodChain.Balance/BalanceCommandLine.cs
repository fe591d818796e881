/*
 * Turns the words after the balance verb into a BalanceOptions. Each option checks its own text
 * while the line is parsed, a validator on the command checks the two options that must fit
 * together, and Read then collects the values. Read looks values up by the same option objects the
 * constructor put into Command, so it needs a result parsed with this instance's Command.
 */
using FoodChain.Host;
using System.CommandLine;
using FoodChain.CommandLine;

namespace FoodChain.Balance;

/// <summary>The <c>balance</c> command's options, defined once, and how a parsed line becomes <see cref="BalanceOptions"/>.</summary>
public sealed class BalanceCommandLine
{
    private readonly Option<int[]> locations = new("--location")
    {
        Description = "The location(s) to play: 1, 2, or 1,2 for both in one report",
        HelpName = "1|2|1,2",
        Required = true,
        CustomParser = static result => OptionValues.Parse(result, "1, 2 or 1,2", static text => Locations(text) is { } l ? (true, l) : (false, [])),
    };

    private readonly Option<string?> outFolder = OptionValues.FilePath("--out", "Where the Markdown report, its plots and the round records go (made if missing)", "a folder", OutputPaths.ProblemWritingFolder);
    private readonly Option<int> rounds = OptionValues.Whole("--rounds", "Rounds per location", "a whole number, 1 or more", BalanceOptions.DefaultRounds, 1);
    private readonly Option<int> seedBase = OptionValues.Whole("--seed-base", "Round i plays seed N+i", "a whole number", 1);
    private readonly Option<double> maxSeconds = OptionValues.Seconds("--max-seconds", "Stop a round after S seconds of game time", BalanceOptions.DefaultMaxSeconds);
    private readonly Option<int> jobs = OptionValues.Whole("--jobs", "Rounds played at once (default: one per core)", "a whole number, 1 or more", Environment.ProcessorCount, 1);

    public BalanceCommandLine()
    {
        outFolder.Required = true;
        Command = new Command(BalanceCommand.Verb, "play autopilot rounds per location and write the balance report with its plots")
        {
            locations, outFolder, rounds, seedBase, maxSeconds, jobs,
        };
        Command.Validators.Add(result =>
        {
            // Rounds count from 0, so the last seed is first + count - 1. The sum is made as a
            // long because an int would wrap: seed base 2147483647 passes with 1 round and is
            // refused with 2. If either value can't be read, the check is skipped.
            if (OptionValues.TryGetValue(result, seedBase, out var first) && OptionValues.TryGetValue(result, rounds, out var count)
                && (long)first + count - 1 > int.MaxValue)
            {
                result.AddError("--seed-base is too large for that many rounds");
            }
        });
    }

    public Command Command { get; }

    /// <summary>
    /// The null-forgiving marks rest on both options being required, so call this only for a line
    /// that parsed without errors.
    /// </summary>
    public BalanceOptions Read(ParseResult parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        return new BalanceOptions
        {
            Locations = parsed.GetValue(locations)!,
            OutFolder = parsed.GetValue(outFolder)!,
            Rounds = parsed.GetValue(rounds),
            SeedBase = parsed.GetValue(seedBase),
            MaxSeconds = parsed.GetValue(maxSeconds),
            Jobs = parsed.GetValue(jobs),
        };
    }

    /// <summary>1, 2, or both in the order given; null for anything else, a location twice included.</summary>
    private static int[]? Locations(string text)
    {
        // The text "2,1" gives 2 then 1, and the report keeps that order. Empty text and "1," give
        // null, since Split yields an empty part; so a result holds one or two locations.
        var chosen = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (part is not ("1" or "2")) return null;
            var location = part[0] - '0';
            if (chosen.Contains(location)) return null;
            chosen.Add(location);
        }
        return [.. chosen];
    }
}
