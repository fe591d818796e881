/*
 * Checks what the ranking board says for a given location and eaten count: five places, names,
 * scores and the percentage under them. Each test opens a board through RankingBoardScreen and
 * reads its texts; Places and AssertRivalNames hold the checks that several tests share. The
 * player's place is the board's scale a, shrunk by the share of the location's top count still to
 * be eaten. That count is 852 at location 1 and 4832 at location 2.
 */
using System.Globalization;
using FoodChain.Game.Ranking;

namespace FoodChain.Tests.Game.Ranking;

public class RankingBoardTests
{
    private static void AssertRivalNames((string Rank, string Name, string Score)[] rows)
    {
        Assert.Equal("YOU", rows[2].Name);
        foreach (var rival in new[] { 0, 1, 3, 4 }) Assert.Contains(rows[rival].Name, NameTable.Entries);
    }

    /// <summary>
    /// Turns rank texts such as "#75000" into numbers, checking the leading sign first because the
    /// parse skips one character.
    /// </summary>
    private static int[] Places((string Rank, string Name, string Score)[] rows)
    {
        var places = new int[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            Assert.StartsWith("#", rows[i].Rank, StringComparison.Ordinal);
            places[i] = int.Parse(rows[i].Rank.AsSpan(1), CultureInfo.InvariantCulture);
        }
        return places;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 7)]
    public void A_player_who_ate_nothing_stands_third_at_the_boards_own_scale_with_every_score_0(int location, int seed)
    {
        var board = new RankingBoardScreen(location, seed).Show(eaten: 0);
        var rows = board.Rows();
        var a = board.ScoreUi.a;

        // The scale is drawn at random, so only its range is fixed, both ends included; the places
        // are then checked against the drawn value.
        Assert.InRange(a, 73000, 77999);
        Assert.Equal([a - 2, a - 1, a, a + 1, a + 2], Places(rows));
        Assert.All(rows, row => Assert.Equal("0", row.Score));
        AssertRivalNames(rows);
        Assert.Equal("100%", board.Percentage.Text);
    }

    [Theory]
    [InlineData(1, 1, "88.26%")]
    [InlineData(1, 2, "88.26%")]
    [InlineData(1, 3, "88.26%")]
    [InlineData(2, 4, "97.93%")]
    public void After_100_eaten_the_places_shrink_with_the_location_and_the_rivals_score_within_their_bands(int location, int seed, string percentage)
    {
        var board = new RankingBoardScreen(location, seed).Show(eaten: 100);
        var rows = board.Rows();
        var topCount = location == 1 ? 852f : 4832f;
        // With 100 of 852 eaten, 752 / 852 = 0.8826 of the scale is left, which is also the 88.26%
        // shown. A scale of 75000 would give 66197.18, so the player reads #66197 after the cast
        // drops the fraction.
        var place = (topCount - 100f) / topCount * board.ScoreUi.a;

        Assert.Equal([(int)(place - 2f), (int)(place - 1f), (int)place, (int)(place + 1f), (int)(place + 2f)], Places(rows));
        var scores = Array.ConvertAll(rows, row => int.Parse(row.Score, CultureInfo.InvariantCulture));
        // Neighbouring bands share an end: both upper rivals may score 103 and both lower ones 97,
        // but no row can outscore the one above it.
        Assert.InRange(scores[0], 103, 106);
        Assert.InRange(scores[1], 101, 103);
        Assert.Equal(100, scores[2]);
        Assert.InRange(scores[3], 97, 99);
        Assert.InRange(scores[4], 94, 97);
        AssertRivalNames(rows);
        Assert.Equal(percentage, board.Percentage.Text);
    }

    [Theory]
    [InlineData(1, 852)]
    [InlineData(1, 853)]
    [InlineData(1, 5000)]
    [InlineData(2, 4832)]
    [InlineData(2, 9999)]
    public void At_and_past_the_locations_top_count_the_board_shows_places_1_to_5_and_0_percent(int location, int eaten)
    {
        var board = new RankingBoardScreen(location).Show(eaten);
        var rows = board.Rows();

        // The player's place stops at 3 however far the count runs past the top, so the first row
        // never falls below place 1.
        Assert.Equal([1, 2, 3, 4, 5], Places(rows));
        Assert.Equal(eaten.ToString(CultureInfo.InvariantCulture), rows[2].Score);
        AssertRivalNames(rows);
        Assert.Equal("0.00%", board.Percentage.Text);
        Assert.Equal(0f, board.Percentage.Object.GetComponent<RankTextScript>()!.ranked);
    }

    [Fact]
    public void The_percentage_follows_the_eaten_count_while_the_board_is_open_and_the_rows_stay_as_first_built()
    {
        var board = new RankingBoardScreen().Show(eaten: 0);
        var built = board.Rows();

        // Only the count changes here, and one frame is enough for the percentage to follow.
        board.Screen.Round.Counter = 100;
        board.Screen.Fixture.Frames(1);

        Assert.Equal("88.26%", board.Percentage.Text);
        Assert.Equal(built, board.Rows());
    }

    [Fact]
    public void A_location_without_a_ranking_gets_an_empty_board_and_keeps_100_percent()
    {
        var board = new RankingBoardScreen(location: 1);
        // The interface is built for location 1, and the setting is changed before Show because
        // the rows are built from it when the board opens.
        board.Engine.Settings.SetInt(FoodChain.Game.Menus.MenuButtons.PlayLevel, 3);
        board.Show(eaten: 10);

        Assert.Empty(board.Rows());
        Assert.Equal("100%", board.Percentage.Text);
    }
}
