using FoodChain.Game.Replays;

namespace FoodChain.Tests.Game.History;

/// <summary>A shelf of kept rounds made up for a test, newest first; it opens nothing.</summary>
internal sealed class FakeShelf(IReadOnlyList<KeptRound> rounds) : IReplayShelf
{
    public string? Latest => rounds.Count > 0 ? rounds[0].Name : null;

    public IReadOnlyList<KeptRound> Rounds() => rounds;

    public IReplayPlayback? Open(string name, out string? problem)
    {
        problem = "a made-up round cannot be played";
        return null;
    }

    /// <summary>
    /// Rounds numbered <paramref name="count"/> (the newest, first) down to 1, a minute apart: round n reached form
    /// (n mod 12) + 1 and ate n times 3; the rounds numbered in <paramref name="best"/> are bests.
    /// </summary>
    public static KeptRound[] History(int count, params int[] best)
    {
        var rounds = new KeptRound[count];
        for (var i = 0; i < count; i++)
        {
            var n = count - i;
            rounds[i] = new KeptRound($"round-{n}", new DateTimeOffset(2027, 1, 2, 10, 0, 0, TimeSpan.Zero).AddMinutes(n), 1 + n % 2, 1,
                n % 12 + 1, n * 3, 30.0 + n, (RoundEnding)(n % 3))
            { Best = best.Contains(n) };
        }
        return rounds;
    }
}
