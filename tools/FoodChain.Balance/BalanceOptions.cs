using System.Globalization;

namespace FoodChain.Balance;

/// <summary>What the <c>balance</c> command was asked for: which locations, how many rounds, where the results go.</summary>
public sealed record BalanceOptions
{
    public const int DefaultRounds = 50;
    public const double DefaultMaxSeconds = 30 * 60;

    public required IReadOnlyList<int> Locations { get; init; }
    public int Rounds { get; init; } = DefaultRounds;
    public required string OutFolder { get; init; }

    /// <summary>Round i (from 0) of every location plays seed <c>SeedBase + i</c>.</summary>
    public int SeedBase { get; init; } = 1;

    /// <summary>A round still going after this much game time is stopped and counted as neither won nor lost.</summary>
    public double MaxSeconds { get; init; } = DefaultMaxSeconds;

    /// <summary>Child processes playing at once.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    public const string Usage = """
        usage: foodchain balance --location 1|2|1,2 --out FOLDER [--rounds N] [--seed-base N] [--max-seconds S] [--jobs N]
          --location L     the location(s) to play: 1, 2, or 1,2 for both in one report
          --out FOLDER     where the Markdown report, its plots and the round records go (made if missing)
          --rounds N       rounds per location, 1 or more (default 50)
          --seed-base N    round i plays seed N+i (default 1)
          --max-seconds S  stop a round after S seconds of game time (default 1800)
          --jobs N         rounds played at once (default: one per core)
        """;

    /// <summary>Reads the arguments after the verb; on a bad one, <c>Error</c> says in one line what is wrong.</summary>
    public static (BalanceOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        IReadOnlyList<int>? locations = null;
        string? outFolder = null;
        var rounds = DefaultRounds;
        var seedBase = 1;
        var maxSeconds = DefaultMaxSeconds;
        var jobs = Environment.ProcessorCount;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is not ("--location" or "--out" or "--rounds" or "--seed-base" or "--max-seconds" or "--jobs"))
            {
                return Fail(name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument {name}");
            }
            if (i + 1 >= args.Count) return Fail($"{name} needs a value");
            var value = args[++i];
            string? wrong = name switch
            {
                "--location" => (locations = ParseLocations(value)) is null ? "1, 2 or 1,2" : null,
                "--out" => (outFolder = value.Length > 0 ? value : null) is null ? "a folder" : null,
                "--rounds" => ParseInt(value, 1, out rounds) ? null : "a whole number, 1 or more",
                "--seed-base" => ParseInt(value, int.MinValue, out seedBase) ? null : "a whole number",
                "--max-seconds" => ParsePositive(value, out maxSeconds) ? null : "a number of seconds above 0",
                _ => ParseInt(value, 1, out jobs) ? null : "a whole number, 1 or more",
            };
            if (wrong is not null) return Fail($"{name} expects {wrong}, not \"{value}\"");
        }
        if (locations is null) return Fail("--location is missing (1, 2 or 1,2)");
        if (outFolder is null) return Fail("--out is missing (the folder for the report)");
        if ((long)seedBase + rounds - 1 > int.MaxValue) return Fail("--seed-base is too large for that many rounds");
        return (new BalanceOptions
        {
            Locations = locations,
            OutFolder = outFolder,
            Rounds = rounds,
            SeedBase = seedBase,
            MaxSeconds = maxSeconds,
            Jobs = jobs,
        }, null);
    }

    private static (BalanceOptions?, string?) Fail(string message) => (null, "foodchain balance: " + message);

    private static int[]? ParseLocations(string value)
    {
        var parts = value.Split(',');
        var locations = new List<int>();
        foreach (var part in parts)
        {
            if (!ParseInt(part, 1, out var location) || location > 2 || locations.Contains(location)) return null;
            locations.Add(location);
        }
        return [.. locations];
    }

    private static bool ParseInt(string value, int min, out int number) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number) && number >= min;

    private static bool ParsePositive(string value, out double seconds) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds > 0;
}
