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
}
