using FoodChain.Platform.Diagnostics;

namespace FoodChain.Balance;

/// <summary>
/// Plays balance rounds in this process, several at once, each in an engine of its own: a round's state belongs to its
/// engine, so rounds on different threads share nothing and each plays as it would alone.
/// </summary>
public static class ParallelRounds
{
    public readonly record struct RoundJob(int Location, int Seed);

    /// <summary>The records in the order of <paramref name="jobs"/>.</summary>
    public static RoundRecord[] Play(IReadOnlyList<RoundJob> jobs, double maxSeconds, int parallel, ProgressBar progress)
    {
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(progress);
        // The game's own log lines ("advertisement not ready" and the like) are noise in a balance run.
        DebugLog.EchoToStandardError = false;
        var records = new RoundRecord[jobs.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallel };
        Parallel.For(0, jobs.Count, options, i =>
        {
            records[i] = BalanceRound.Play(jobs[i].Location, jobs[i].Seed, maxSeconds);
            progress.Step();
        });
        return records;
    }
}
