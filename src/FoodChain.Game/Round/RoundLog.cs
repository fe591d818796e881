namespace FoodChain.Game.Round;

/// <summary>
/// Every round of a session, told by its events. The run report, the balance report and the tests all read it, so
/// what a round did is worked out in one place.
/// </summary>
public sealed class RoundLog
{
    private readonly List<RoundStory> rounds = new();

    public IReadOnlyList<RoundStory> Rounds => rounds;

    /// <summary>The story of the round in play, or of the last one.</summary>
    public RoundStory? Latest => rounds.Count > 0 ? rounds[^1] : null;

    public int Losses => Sum(static r => r.Losses);
    public int Wins => Sum(static r => r.Won ? 1 : 0);
    public int Eaten => Sum(static r => r.Eaten);
    public int Pauses => Sum(static r => r.Pauses);

    /// <summary>The round that went furthest: the highest form, reached soonest.</summary>
    public RoundStory? Best
    {
        get
        {
            RoundStory? best = null;
            foreach (var round in rounds)
            {
                var reached = round.FurthestForm;
                if (reached == 0) continue;
                if (best is null || reached > best.FurthestForm
                    || (reached == best.FurthestForm && round.SecondsToForm[reached - 1] < best.SecondsToForm[reached - 1]))
                {
                    best = round;
                }
            }
            return best;
        }
    }

    internal void Follow(RoundState round)
    {
        var story = new RoundStory(round.Location);
        rounds.Add(story);
        round.Happened += story.Add;
    }

    private int Sum(Func<RoundStory, int> figure)
    {
        var total = 0;
        foreach (var round in rounds) total += figure(round);
        return total;
    }
}
