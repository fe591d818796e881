namespace FoodChain.Game.Ranking;

/// <summary>The board's rows in the order they were added.</summary>
public sealed class ScoreData
{
    public List<Score> scores;

    public ScoreData() => scores = new List<Score>();
}
