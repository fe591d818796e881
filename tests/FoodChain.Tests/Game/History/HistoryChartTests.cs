/*
 * Checks how the history chart turns kept rounds into bars: which rounds are shown, where each bar
 * stands, how high it is and which are marked as best. The rounds come from FakeShelf newest
 * first, while the bars are laid oldest first, so the two lists run in opposite directions.
 */
using FoodChain.Game.History;

namespace FoodChain.Tests.Game.History;

public sealed class HistoryChartTests
{
    private const float Width = 400f, Height = 100f;

    /// <summary>
    /// The buffer has room for a full chart. Lay returns how many bars it filled, and the unused
    /// rest is cut off.
    /// </summary>
    private static ChartBar[] Bars(int kept, ChartFigure figure, params int[] best)
    {
        var bars = new ChartBar[HistoryChart.Rounds];
        var count = HistoryChart.Lay(FakeShelf.History(kept, best), figure, Width, Height, bars);
        return bars[..count];
    }

    [Fact]
    public void No_round_kept_lays_no_bar()
    {
        Assert.Empty(Bars(0, ChartFigure.FormReached));
        Assert.Equal(10, HistoryChart.Top([], ChartFigure.Eaten));
    }

    [Theory]
    // kept, the round of the leftmost bar (the oldest shown), bars laid
    [InlineData(1, 1, 1)]
    [InlineData(7, 1, 7)]
    [InlineData(20, 1, 20)]
    [InlineData(23, 4, 20)]
    [InlineData(60, 41, 20)]
    public void The_last_twenty_rounds_stand_oldest_on_the_left_and_the_latest_in_the_last_slot(int kept, int oldestShown, int laid)
    {
        var bars = Bars(kept, ChartFigure.FormReached);

        Assert.Equal(laid, bars.Length);
        // Round n reached form n mod 12 + 1, of 12 on a chart 100 high.
        Assert.Equal(Height * (oldestShown % 12 + 1) / 12f, bars[0].Height, 3);
        Assert.Equal(Height * (kept % 12 + 1) / 12f, bars[^1].Height, 3);
        const float pitch = Width / HistoryChart.Rounds;
        // The pitch is 400 / 20 = 20 and a bar is 14 wide with 3 free on either side, so the last
        // bar starts at 400 - 17 = 383.
        Assert.Equal(Width - pitch * 0.85f, bars[^1].X, 3);
        for (var i = 1; i < bars.Length; i++) Assert.Equal(pitch, bars[i].X - bars[i - 1].X, 3);
        Assert.All(bars, bar => Assert.Equal(pitch * 0.7f, bar.Width, 3));
    }

    [Fact]
    public void Best_rounds_are_marked_and_a_best_left_out_of_the_last_twenty_is_not_shown()
    {
        var bars = Bars(25, ChartFigure.Eaten, best: [25, 10, 3]);

        // Of 25 rounds, 6 to 25 are shown, so round n stands at index n - 6: round 10 at 4 and
        // round 25 at 19. Round 3 is too old.
        Assert.Equal([4, 19], bars.Select((bar, i) => (bar, i)).Where(b => b.bar.Best).Select(b => b.i));
    }

    [Theory]
    // most eaten among the last twenty, the chart's top
    [InlineData(0, 10)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(45, 50)]
    [InlineData(51, 100)]
    [InlineData(1999, 2000)]
    public void The_eaten_chart_tops_at_a_round_number_not_below_the_most_eaten(int most, int top)
    {
        var rounds = FakeShelf.History(3);
        // The middle of three rounds has index 1 in either direction, so its bar is bars[1]. With
        // 51 eaten the top is 100 and the bar 51 high.
        rounds[1] = rounds[1] with { Eaten = most };
        rounds[0] = rounds[0] with { Eaten = 0 };
        rounds[2] = rounds[2] with { Eaten = 0 };

        Assert.Equal(top, HistoryChart.Top(rounds, ChartFigure.Eaten));
        var bars = new ChartBar[HistoryChart.Rounds];
        HistoryChart.Lay(rounds, ChartFigure.Eaten, Width, Height, bars);
        Assert.Equal(Math.Max(HistoryChart.StubHeight, Height * most / top), bars[1].Height, 3);
        // A round that ate nothing keeps a stub, so it is still seen to be there.
        Assert.Equal(HistoryChart.StubHeight, bars[0].Height);
    }
}
