using System.Globalization;
using FoodChain.Platform.Diagnostics;

namespace FoodChain.Balance;

/// <summary>
/// The hidden verb <c>balance-round</c>: one round in a process of its own, since the round state lives once per process.
/// <c>--location L --seed S --max-seconds X --out FILE</c>; the round record goes to FILE as JSON.
/// </summary>
public static class RoundCommand
{
    public const string Verb = "balance-round";

    public static IReadOnlyList<string> Arguments(int location, int seed, double maxSeconds, string outFile) =>
    [
        Verb,
        "--location", location.ToString(CultureInfo.InvariantCulture),
        "--seed", seed.ToString(CultureInfo.InvariantCulture),
        "--max-seconds", maxSeconds.ToString("R", CultureInfo.InvariantCulture),
        "--out", outFile,
    ];

    public static int Run(IReadOnlyList<string> args, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(error);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < args.Count; i += 2) values[args[i]] = args[i + 1];
        if (args.Count % 2 != 0
            || !values.TryGetValue("--location", out var l) || !int.TryParse(l, CultureInfo.InvariantCulture, out var location) || location is not (1 or 2)
            || !values.TryGetValue("--seed", out var s) || !int.TryParse(s, CultureInfo.InvariantCulture, out var seed)
            || !values.TryGetValue("--max-seconds", out var m) || !double.TryParse(m, CultureInfo.InvariantCulture, out var maxSeconds) || !(maxSeconds > 0)
            || !values.TryGetValue("--out", out var outFile) || outFile.Length == 0)
        {
            error.WriteLine($"foodchain {Verb}: expects --location 1|2 --seed S --max-seconds X --out FILE");
            return 2;
        }
        // The game's own log lines ("advertisement not ready" and the like) are noise in a balance round.
        DebugLog.EchoToStandardError = false;
        var record = BalanceRound.Play(location, seed, maxSeconds);
        File.WriteAllText(outFile, record.ToJson() + "\n");
        return 0;
    }
}
