namespace FoodChain.Game.Ranking;

/// <summary>One row of the ranking board: the place shown after "#", the name and the score.</summary>
public sealed class Score
{
    public int rank;
    public string names;
    public int score;

    public Score(int rank, string names, int score)
    {
        this.rank = rank;
        this.names = names;
        this.score = score;
    }
}
