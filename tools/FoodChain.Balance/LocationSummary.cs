using FoodChain.Game.Round;

namespace FoodChain.Balance;

/// <summary>The figures of one form over a location's rounds; the means are over the rounds that reached the form.</summary>
/// <param name="HeartsLostTo">Hearts taken at this form, by the kind number of the creature that took them (index 0 unused).</param>
/// <param name="EdiblePerSecond">
/// The experience the form could eat that came onto the screen each second it lasted, over every round that stood at it.
/// </param>
/// <param name="EdibleAtStart">The mean experience the form could eat on the screen when it was reached.</param>
/// <param name="SpawnedPerSecond">The same rate as the spawn tables give it on average (<see cref="SpawnFlow"/>).</param>
/// <param name="LeastSeconds">
/// How long the form lasts at the least, eating everything edible as soon as it shows: its experience range less what
/// was there at its start, at the rate edible experience comes on; for a form no round stood at, at the spawn tables'
/// rate from an empty screen.
/// </param>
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
    int LostHere,
    IReadOnlyList<int> HeartsLostTo,
    double? EdiblePerSecond,
    double? EdibleAtStart,
    double SpawnedPerSecond,
    double LeastSeconds);

/// <summary>What a location's balance rounds add up to.</summary>
/// <param name="HurtPlaces">Where the player stood at every heart taken, as shares of the half field (-1..1 each way).</param>
public sealed record LocationSummary(int Location, int Rounds, int Won, int Lost, int TimedOut, IReadOnlyList<FormFigures> Forms,
    IReadOnlyList<(double X, double Y)> HurtPlaces)
{
    public double ShareWon => Rounds == 0 ? 0 : (double)Won / Rounds;

    /// <summary>The figures of form 1..12.</summary>
    public FormFigures Form(int number) => Forms[number - 1];

    /// <summary>The least seconds of every form added up: no play that eats only what shows wins much sooner.</summary>
    public double LeastSecondsToWin => Forms.Sum(f => f.LeastSeconds);

    /// <summary>The least seconds of the forms before this one: the soonest a round could reach it.</summary>
    public double LeastSecondsTo(int form) => Forms.Take(form - 1).Sum(f => f.LeastSeconds);

    public int HeartsLost => Forms.Sum(f => f.HeartsLostTo.Sum());

    public static LocationSummary Of(int location, IReadOnlyList<RoundRecord> rounds)
    {
        ArgumentNullException.ThrowIfNull(rounds);
        var forms = new FormFigures[Game.Round.Forms.Count];
        for (var form = 1; form <= forms.Length; form++)
        {
            var reached = rounds.Where(r => r.Reached(form)).ToArray();
            var seconds = reached.Select(r => r.SecondsToForm[form - 1]!.Value).ToArray();
            var lostTo = new int[Game.Round.Forms.Count + 1];
            foreach (var hurt in rounds.SelectMany(r => r.Hurts).Where(h => h.Form == form && h.Creature is >= 1 and <= Game.Round.Forms.Count)) lostTo[hurt.Creature]++;
            var stood = reached.Where(r => r.SecondsAtForm[form - 1] > 0).ToArray();
            var stoodSeconds = stood.Sum(r => r.SecondsAtForm[form - 1]);
            double? perSecond = stoodSeconds > 0 ? stood.Sum(r => (double)r.EdibleArrivingAtForm[form - 1]) / stoodSeconds : null;
            double? atStart = stood.Length > 0 ? stood.Average(r => (double)r.EdibleAtFormStart[form - 1]) : null;
            var spawned = SpawnFlow.EdiblePerSecond(location, form);
            var least = Math.Max(0, Game.Round.Forms.Get(form).BarMaximum - (atStart ?? 0)) / (perSecond is > 0 ? perSecond.Value : spawned);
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
                rounds.Count(r => r.End == RoundEnd.Lost && r.FinalForm == form),
                lostTo,
                perSecond,
                atStart,
                spawned,
                least);
        }
        return new LocationSummary(
            location,
            rounds.Count,
            rounds.Count(r => r.End == RoundEnd.Won),
            rounds.Count(r => r.End == RoundEnd.Lost),
            rounds.Count(r => r.End == RoundEnd.TimeUp),
            forms,
            [.. rounds.SelectMany(r => r.Hurts).Select(h => (h.X, h.Y))]);
    }
}
