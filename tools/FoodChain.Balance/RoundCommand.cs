using FoodChain.Platform.Diagnostics;

namespace FoodChain.Balance;

/// <summary>
/// The hidden verb <c>balance-round</c>: one round, its record written to a file.
/// <c>--location L --seed S --max-seconds X --out FILE</c>; the round record goes to FILE as JSON.
/// </summary>
public static class RoundCommand
{
    public const string Verb = "balance-round";

    /// <summary>0 when the round record was written; 1, with one line, when it could not be.</summary>
    public static int Run(int location, int seed, double maxSeconds, string outFile, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // The game's own log lines ("advertisement not ready" and the like) are noise in a balance round.
        DebugLog.EchoToStandardError = false;
        var record = BalanceRound.Play(location, seed, maxSeconds);
        try
        {
            File.WriteAllText(outFile, record.ToJson() + "\n");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"foodchain {Verb}: cannot write the round record to {outFile}: {e.Message}");
            return 1;
        }
    }
}
