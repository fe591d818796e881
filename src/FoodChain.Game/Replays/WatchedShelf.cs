namespace FoodChain.Game.Replays;

/// <summary>
/// The shelf a round being watched sees. Every kept round was played in a run that kept replays, so its end menus had
/// their Watch button; the watched round shows it too, or keys moving through those menus would land elsewhere than
/// they did. It keeps nothing and opens nothing.
/// </summary>
public sealed class WatchedShelf : IReplayShelf
{
    public static readonly WatchedShelf Instance = new();

    private WatchedShelf()
    {
    }

    public IReadOnlyList<KeptRound> Rounds() => [];

    public string? Latest => null;

    public IReplayPlayback? Open(string name, out string? problem)
    {
        problem = "A round being watched opens no other.";
        return null;
    }
}
