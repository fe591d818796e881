using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Ranking;

/// <summary>The rows of one ranking board, kept while the board exists and handed out best first.</summary>
public sealed class ScoreManager : Behaviour
{
    private ScoreData sd = null!;

    protected override void Awake() => sd = new ScoreData();

    public void AddScore(Score score) => sd.scores.Add(score);

    /// <summary>Highest score first; equal scores keep the order they were added in. The list itself stays as it is.</summary>
    public IEnumerable<Score> GetHighScores() => sd.scores.OrderByDescending(static row => row.score);
}
