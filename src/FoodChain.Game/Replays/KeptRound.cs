namespace FoodChain.Game.Replays;

/// <summary>
/// One kept round as the Rounds screen lists it, read from its replay's header: when it was played (the wall clock,
/// for the list only; nothing in play reads it), where, the form it began and ended at, what it ate, how long it lasted
/// in game seconds and how it ended.
/// </summary>
public sealed record KeptRound(
    string Name,
    DateTimeOffset PlayedAt,
    int Location,
    int StartForm,
    int FormReached,
    int Eaten,
    double Seconds,
    RoundEnding Ending)
{
    /// <summary>The best kept round of its location: the highest form reached, then the most eaten, then the shortest time.</summary>
    public bool Best { get; init; }

    /// <summary>Orders kept rounds best first, as <see cref="Best"/> ranks them.</summary>
    public static int BestFirst(KeptRound a, KeptRound b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return a.FormReached != b.FormReached ? b.FormReached.CompareTo(a.FormReached)
            : a.Eaten != b.Eaten ? b.Eaten.CompareTo(a.Eaten)
            : a.Seconds.CompareTo(b.Seconds);
    }
}
