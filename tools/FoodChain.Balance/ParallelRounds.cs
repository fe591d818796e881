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
        // Each player takes the next round as soon as it is free, one at a time: a round's length is known only once it
        // is played, and rounds handed out in runs would leave the last player alone with several long ones.
        var next = -1;
        var players = Math.Clamp(parallel, 1, Math.Max(1, jobs.Count));
        Parallel.For(0, players, new ParallelOptions { MaxDegreeOfParallelism = players }, _ =>
        {
            for (var i = Interlocked.Increment(ref next); i < jobs.Count; i = Interlocked.Increment(ref next))
            {
                records[i] = BalanceRound.Play(jobs[i].Location, jobs[i].Seed, maxSeconds);
                progress.Step();
            }
        });
        return records;
    }
}
