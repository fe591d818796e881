/*
 * Condenses the round records of one location into the counts and per-form figures that the report
 * and the plots read. `Of` goes through the forms, picks the rounds that reached each one and
 * takes quantiles and means over just those, while losses are counted at the form where a round
 * ended. A figure without data is null, not 0, and readers must handle that.
 */
using FoodChain.Game.Round;

namespace FoodChain.Balance;

/// <summary>The figures of one form over a location's rounds; the means are over the rounds that reached the form.</summary>
public sealed record FormFigures(
    int Form,
    int Reached,
    double? MedianSeconds,
    double? P10Seconds,
    double? P25Seconds,
    double? P75Seconds,
    double? P90Seconds,
    double? MeanHeartsLost,
    double? MeanEaten,
    int LostHere);

/// <summary>What a location's balance rounds add up to.</summary>
public sealed record LocationSummary(int Location, int Rounds, int Won, int Lost, int TimedOut, IReadOnlyList<FormFigures> Forms)
{
    /// <summary>
    /// The cast comes before the division, so 23 of 50 gives 0.46 and not an integer 0. Without
    /// rounds the share is 0 instead of NaN.
    /// </summary>
    public double ShareWon => Rounds == 0 ? 0 : (double)Won / Rounds;

    /// <summary>The figures of form 1..12.</summary>
    public FormFigures Form(int number) => Forms[number - 1];

    /// <summary>
    /// The caller must pass records of this location only; `location` is stored as a label and not
    /// compared with them.
    /// </summary>
    public static LocationSummary Of(int location, IReadOnlyList<RoundRecord> rounds)
    {
        ArgumentNullException.ThrowIfNull(rounds);
        // The longer name is needed because `Forms` alone means this record's own property here.
        // Form n sits at index n - 1, which `Form` relies on.
        var forms = new FormFigures[Game.Round.Forms.Count];
        for (var form = 1; form <= forms.Length; form++)
        {
            var reached = rounds.Where(r => r.Reached(form)).ToArray();
            // Unwrapping the time relies on `Reached(form)` being true only for rounds that have a
            // time for that form.
            var seconds = reached.Select(r => r.SecondsToForm[form - 1]!.Value).ToArray();
            forms[form - 1] = new FormFigures(
                form,
                reached.Length,
                Spread.Quantile(seconds, 0.5),
                Spread.Quantile(seconds, 0.1),
                Spread.Quantile(seconds, 0.25),
                Spread.Quantile(seconds, 0.75),
                Spread.Quantile(seconds, 0.9),
                reached.Length == 0 ? null : reached.Average(r => r.HeartsLostAtForm[form - 1]),
                reached.Length == 0 ? null : reached.Average(r => r.EatenAtForm[form - 1]),
                rounds.Count(r => r.End == RoundEnd.Lost && r.FinalForm == form));
        }
        return new LocationSummary(
            location,
            rounds.Count,
            rounds.Count(r => r.End == RoundEnd.Won),
            rounds.Count(r => r.End == RoundEnd.Lost),
            rounds.Count(r => r.End == RoundEnd.TimeUp),
            forms);
    }
}
