/*
 * Checks the order in which ScoreManager hands out its scores: highest first, with equal scores in
 * the order they were added. Rows go in through AddScore, and GetHighScores returns a sequence
 * that is sorted only when it is walked.
 */
using FoodChain.Game.Ranking;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Ranking;

public class ScoreManagerTests
{
    private static ScoreManager NewManager() => new Engine().Scene.CreateObject("Board").AddComponent<ScoreManager>();

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 12, 11, 10, 9, 9 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 9, 12, 9, 11, 9 }, new[] { 1, 3, 0, 2, 4 })]
    [InlineData(new[] { -1, 0, -5, 3 }, new[] { 3, 1, 0, 2 })]
    public void High_scores_come_best_first_and_equal_scores_keep_the_order_they_were_added_in(int[] scores, int[] expectedOrder)
    {
        var manager = NewManager();
        // The index goes in as the rank, so the result reads as input positions: 9, 12, 9, 11, 9
        // comes out as 1, 3, 0, 2, 4.
        for (var i = 0; i < scores.Length; i++) manager.AddScore(new Score(i, $"row{i}", scores[i]));

        var order = manager.GetHighScores().Select(row => row.rank).ToArray();

        Assert.Equal(expectedOrder, order);
    }

    [Fact]
    public void The_order_is_taken_when_the_rows_are_walked_and_leaves_the_list_as_it_was()
    {
        var manager = NewManager();
        var low = new Score(1, "low", 1);
        var high = new Score(2, "high", 50);
        manager.AddScore(low);
        // Taken while only the low score is in, yet both walks below include the high one added
        // afterwards.
        var walk = manager.GetHighScores();
        manager.AddScore(high);

        Assert.Equal([high, low], walk.ToArray());
        Assert.Equal([high, low], walk.ToArray());
        manager.AddScore(new Score(3, "same as low", 1));
        Assert.Equal(["high", "low", "same as low"], manager.GetHighScores().Select(row => row.names));
    }
}
