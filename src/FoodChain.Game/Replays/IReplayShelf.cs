namespace FoodChain.Game.Replays;

/// <summary>
/// The replays the game keeps, as the screens see them. The desktop host, windowed or headless, gives the session one
/// over the replay folder; an engine without one (a test's, a replay's own) keeps nothing and lists nothing.
/// </summary>
public interface IReplayShelf
{
    /// <summary>
    /// The name that opens the round in play as recorded so far: its lose or win menu is still part of the round, so its
    /// replay is not kept yet when the player asks to watch it from there.
    /// </summary>
    const string RoundInPlay = "";

    /// <summary>The kept rounds, newest first.</summary>
    IReadOnlyList<KeptRound> Rounds();

    /// <summary>The replay of the round that ended last in this run, once it is written; null before.</summary>
    string? Latest { get; }

    /// <summary>Opens a kept replay to watch; null, with the one line that says why, when it cannot be played.</summary>
    IReplayPlayback? Open(string name, out string? problem);
}
