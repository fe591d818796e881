/*
 * Checks how the records of many rounds are condensed into one summary per location, using
 * hand-made records whose figures can be worked out on paper. Most tests share one fixture of four
 * rounds and read its counts, quantiles, means and the report's sentence about them. The last two
 * build their own records, for hearts lost by kind of creature and for the least time a form can
 * take. In the per-form arrays of a record, form f is at index f - 1.
 */
using FoodChain.Balance;

namespace FoodChain.Tests.Balance;

public sealed class LocationSummaryTests
{
    /// <summary>
    /// The rank is q * (n - 1) in the sorted values, and a fraction blends the two neighbours. Four
    /// values at 0.5 give rank 1.5, halfway between 2 and 3, so 2.5; eleven values at 0.1 give rank
    /// 1 exactly, so 20. The samples may come unsorted.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 0.5, 7)]
    [InlineData(new double[] { 3, 1, 2 }, 0.5, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 0.5, 2.5)]
    [InlineData(new double[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 }, 0.1, 20)]
    [InlineData(new double[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 }, 0.9, 100)]
    [InlineData(new double[] { 0, 10 }, 0.1, 1)]
    [InlineData(new double[] { 0, 10 }, 1, 10)]
    public void QuantilesInterpolateBetweenNeighbouringRanks(double[] values, double q, double expected) =>
        Assert.Equal(expected, Spread.Quantile(values, q)!.Value, 9);

    [Fact]
    public void AnEmptySampleHasNoQuantile() => Assert.Null(Spread.Quantile([], 0.5));

    /// <summary>
    /// Four rounds: a win, a loss at form 3, a loss at form 2 and one stopped at the cap at form 3. Form 2 was reached by
    /// all four, form 3 by three, form 12 by the winner alone.
    /// </summary>
    private static readonly RoundRecord[] Fixture =
    [
        Round(RoundEnd.Won, final: 12, reachedBy: 12, hearts: (2, 1), eaten: (2, 8)),
        Round(RoundEnd.Lost, final: 3, reachedBy: 3, hearts: (3, 3), eaten: (3, 5)),
        Round(RoundEnd.Lost, final: 2, reachedBy: 2, hearts: (2, 4), eaten: (2, 1)),
        Round(RoundEnd.TimeUp, final: 3, reachedBy: 3, hearts: (3, 0), eaten: (3, 2)),
    ];

    /// <summary>
    /// Builds a record whose lost hearts and meals all fall at one form each, so every mean below
    /// can be traced to single entries of the fixture. Forms beyond reachedBy keep a null time,
    /// which marks them as not reached.
    /// </summary>
    private static RoundRecord Round(RoundEnd end, int final, int reachedBy, (int Form, int Count) hearts, (int Form, int Count) eaten)
    {
        var seconds = new double?[12];
        // Form f is reached at f * 10 s plus the final form, so the rounds differ.
        for (var form = 1; form <= reachedBy; form++) seconds[form - 1] = form * 10 + final;
        var lost = new int[12];
        lost[hearts.Form - 1] = hearts.Count;
        var ate = new int[12];
        ate[eaten.Form - 1] = eaten.Count;
        return new RoundRecord { Location = 1, End = end, FinalForm = final, SecondsToForm = seconds, HeartsLostAtForm = lost, EatenAtForm = ate };
    }

    [Fact]
    public void CountsTheEndsAndTheShareWon()
    {
        var summary = LocationSummary.Of(1, Fixture);

        Assert.Equal((4, 1, 2, 1), (summary.Rounds, summary.Won, summary.Lost, summary.TimedOut));
        Assert.Equal(0.25, summary.ShareWon);
        // A loss counts at the form the round ended at; the cap and the win are no losses.
        Assert.Equal([0, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0], summary.Forms.Select(f => f.LostHere));
        Assert.Equal([4, 4, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1], summary.Forms.Select(f => f.Reached));
    }

    [Fact]
    public void TimesAreOverTheRoundsThatReachedTheForm()
    {
        var summary = LocationSummary.Of(1, Fixture);

        // Form 2 at 32, 23, 22, 23 s; form 3 at 42, 33, 33 s; form 12 once, at 132 s.
        var form2 = summary.Form(2);
        // Sorted, the times are 22, 23, 23, 32. The median is at rank 1.5, between two 23s; P10 at
        // rank 0.3 gives 22 + 0.3 * 1 = 22.3; P90 at rank 2.7 gives 23 + 0.7 * 9 = 29.3.
        Assert.Equal(23, form2.MedianSeconds!.Value, 9);
        Assert.Equal(22.3, form2.P10Seconds!.Value, 9);
        Assert.Equal(29.3, form2.P90Seconds!.Value, 9);
        Assert.Equal(33, summary.Form(3).MedianSeconds!.Value, 9);
        // With a single sample, each quantile is that sample: 12 * 10 + 12 = 132 s.
        Assert.Equal((132d, 132d, 132d), (summary.Form(12).P10Seconds!.Value, summary.Form(12).MedianSeconds!.Value, summary.Form(12).P90Seconds!.Value));
    }

    [Fact]
    public void MeansAreOverTheRoundsThatReachedTheForm()
    {
        var summary = LocationSummary.Of(1, Fixture);

        // Form 2: hearts 1 and 4 over four rounds; form 3: 3 and 0 over three.
        Assert.Equal(5 / 4d, summary.Form(2).MeanHeartsLost!.Value, 9);
        Assert.Equal(3 / 3d, summary.Form(3).MeanHeartsLost!.Value, 9);
        // Meals are divided by the rounds that reached the form, not by those that ate there: form
        // 2 has 8 and 1 over four rounds, although two of the four ate nothing at it.
        Assert.Equal((8 + 1) / 4d, summary.Form(2).MeanEaten!.Value, 9);
        Assert.Equal((5 + 2) / 3d, summary.Form(3).MeanEaten!.Value, 9);
        // The winner reached form 12 and lost no heart there, so the mean is a real zero, unlike
        // the null of a form nobody reached.
        Assert.Equal(0, summary.Form(12).MeanHeartsLost);
    }

    [Fact]
    public void AFormNobodyReachedHasNoFigures()
    {
        // Leaving out the winner leaves three rounds that got no further than form 3. The figures
        // for form 12 must then be null, while the share won is still a number, 0 of 3.
        var summary = LocationSummary.Of(2, Fixture.Skip(1).ToArray());

        var top = summary.Form(12);
        Assert.Equal(0, top.Reached);
        Assert.Null(top.MedianSeconds);
        Assert.Null(top.P10Seconds);
        Assert.Null(top.MeanHeartsLost);
        Assert.Null(top.MeanEaten);
        Assert.Equal(0, summary.ShareWon);
    }

    [Fact]
    public void TheReadingNamesWhereRoundsAreLost()
    {
        var reading = BalanceReport.Reading(LocationSummary.Of(1, Fixture));

        Assert.Contains("wins 25 %", reading, StringComparison.Ordinal);
        // Forms 2 and 3 each end one lost round. On this tie the lower form is named as the
        // gathering point and the other is listed with its count.
        Assert.Contains("Losses gather at form 2 (Chicken): 1 of 2 lost rounds end there", reading, StringComparison.Ordinal);
        Assert.Contains("form 3 (Cat, 1)", reading, StringComparison.Ordinal);
    }

    [Fact]
    public void HeartsLostAreCountedByTheKindThatTookThemAndWhereThePlayerStood()
    {
        var seconds = new double?[12];
        seconds[0] = 0;
        seconds[1] = 10;
        // A hurt is given as form, creature, x and y. HeartsLostAtForm is left unset here, so the
        // totals below have to come from the hurts themselves.
        RoundRecord Lost(params HurtRecord[] hurts) =>
            new() { Location = 1, End = RoundEnd.Lost, FinalForm = 2, SecondsToForm = seconds, Hurts = hurts };

        var summary = LocationSummary.Of(1,
        [
            Lost(new(2, 3, 0.5, 0.5), new(2, 3, -0.9, 0.1), new(2, 5, 0.9, -0.2)),
            Lost(new(1, 3, 0, 0), new(2, 3, -1, -1)),
        ]);

        // Counts add up across rounds: kind 3 took two hearts at form 2 in the first round and one
        // in the second. Its hit at form 1 is kept apart.
        Assert.Equal(3, summary.Form(2).HeartsLostTo[3]);
        Assert.Equal(1, summary.Form(2).HeartsLostTo[5]);
        Assert.Equal(1, summary.Form(1).HeartsLostTo[3]);
        Assert.Equal(5, summary.HeartsLost);
        // The places keep the order of the rounds and of the hurts within them, whatever the form
        // or kind.
        Assert.Equal([(0.5, 0.5), (-0.9, 0.1), (0.9, -0.2), (0, 0), (-1, -1)], summary.HurtPlaces);
    }

    [Fact]
    public void TheLeastTimeOfAFormIsItsExperienceLessWhatShowedAtItsStartAtTheRateEdibleCreaturesCameOn()
    {
        // Index 1 is form 2. The round reaches it at 5 s and no further form, so the three figures
        // set here are all that the rate for form 2 can be drawn from.
        RoundRecord AtForm2(long atStart, long arriving, double secondsThere)
        {
            var record = new RoundRecord { Location = 2, End = RoundEnd.Lost, FinalForm = 2, SecondsToForm = [0, 5, null, null, null, null, null, null, null, null, null, null] };
            record.EdibleAtFormStart[1] = atStart;
            record.EdibleArrivingAtForm[1] = arriving;
            record.SecondsAtForm[1] = secondsThere;
            return record;
        }

        // Arrivals and seconds are pooled before dividing, (30 + 10) / (10 + 10) = 2 per second,
        // while the number present at the start is averaged, (8 + 4) / 2 = 6.
        var summary = LocationSummary.Of(2, [AtForm2(8, 30, 10), AtForm2(4, 10, 10)]);

        // 40 came on in 20 s at form 2, with 6 there at the start on average: (20 - 6) / 2 s.
        Assert.Equal(2, summary.Form(2).EdiblePerSecond!.Value, 9);
        Assert.Equal(7, summary.Form(2).LeastSeconds, 9);
        // No round stood at form 3: the spawn tables stand in, from an empty screen.
        Assert.Null(summary.Form(3).EdiblePerSecond);
        // Form 3 takes 60 experience, and with no observed start count nothing is taken off before
        // dividing by the table's rate.
        Assert.Equal(60 / SpawnFlow.EdiblePerSecond(2, 3), summary.Form(3).LeastSeconds, 9);
        Assert.Equal(summary.Forms.Sum(f => f.LeastSeconds), summary.LeastSecondsToWin, 9);
    }
}
