/*
 * Builds the text of the balance report as one string and writes no file itself. Markdown puts the
 * introduction first, then calls AppendLocation for each summary, which adds the table of forms, a
 * reading in sentences, the plots, what took the hearts and the least times. BalanceCommand.Write
 * saves the pictures under the names given by the plot-name methods here, and the links use the
 * same methods, so text and pictures match as long as they lie in one folder. Reading and
 * LeastTimeReading turn the figures into sentences and leave out those the figures can't support.
 */
using System.Globalization;
using System.Text;
using FoodChain.Game.Round;

namespace FoodChain.Balance;

/// <summary>
/// The Markdown report of a balance run: per location a table of the forms, a plain reading of where rounds end, and
/// the plots beside it in the same folder.
/// </summary>
public static class BalanceReport
{
    /// <summary>
    /// Number, Percent and Minutes format with this, so that they write a decimal point whatever
    /// the machine's language.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The plots use this title too, so a picture and its section carry the same name.
    /// </summary>
    public static string LocationTitle(int location) => $"Location {location} ({LocationNames.Of(location)})";

    /// <summary>The file names of a location's plots, and of the share-won plot of the whole report.</summary>
    public static string SecondsPlot(int location) => $"balance-location{location}-seconds-to-form.png";
    public static string HeartsPlot(int location) => $"balance-location{location}-hearts-lost.png";
    public static string EatenPlot(int location) => $"balance-location{location}-eaten.png";
    public static string HurtPlacesPlot(int location) => $"balance-location{location}-hurt-places.png";
    /// <summary>
    /// The stem keeps reports in one folder apart: a run of location 1 alone gives
    /// balance-location1-won.png, a run of both gives balance-won.png.
    /// </summary>
    public static string WonPlot(string stem) => $"{stem}-won.png";

    /// <summary>
    /// The stem must be the one the share-won picture was saved under, because the link is made
    /// from it. Sections follow the order of the summaries, and the pictures are not checked for
    /// existence.
    /// </summary>
    public static string Markdown(BalanceOptions options, IReadOnlyList<LocationSummary> summaries, string stem)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(summaries);
        var md = new StringBuilder();
        md.AppendLine("# Balance: how the autopilot's rounds go").AppendLine();
        md.AppendLine(Invariant, $"Made by `dotnet run --project tools/FoodChain.Balance -c Release -- balance --location {string.Join(',', options.Locations)} --rounds {options.Rounds} --seed-base {options.SeedBase} --max-seconds {options.MaxSeconds:0.##}`.");
        // The last seed is the base plus the rounds less one: base 1 with 50 rounds gives 1 to 50.
        md.AppendLine(Invariant, $"Each round is the built-in autopilot on its own seed ({options.SeedBase} to {options.SeedBase + options.Rounds - 1}), from the start of the location's round with fresh settings and no advertisements: the roulette is closed without a prize and there is no revive, so a round ends at its first loss, at its win, or after {Minutes(options.MaxSeconds)} of game time.");
        md.AppendLine("Times are game seconds since the round began; a form counts as reached when the round stood at it or beyond it. Hearts lost and creatures eaten are counted at the form the round stood at, averaged over the rounds that reached that form.").AppendLine();
        md.AppendLine(ShareWonPicture(stem)).AppendLine();
        foreach (var summary in summaries) AppendLocation(md, summary, options.MaxSeconds);
        return md.ToString();
    }

    private static string ShareWonPicture(string stem) => $"![Share of rounds won]({WonPlot(stem)})";

    private static void AppendLocation(StringBuilder md, LocationSummary s, double maxSeconds)
    {
        md.AppendLine(Invariant, $"## {LocationTitle(s.Location)}").AppendLine();
        md.AppendLine(Invariant, $"{s.Rounds} rounds: {s.Won} won ({Percent(s.ShareWon)}), {s.Lost} lost, {s.TimedOut} still going when the cap of {Minutes(maxSeconds)} stopped them.").AppendLine();
        md.AppendLine("| form | reached | median s | p10–p90 s | mean hearts lost | mean eaten | rounds lost here |");
        // Markdown reads a table only if this row has as many cells as the header, so a new column
        // needs a change in the header, here and in the row below. A blank line ends the table,
        // which is why one is added only after the loop.
        md.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
        foreach (var f in s.Forms)
        {
            var spread = f.P10Seconds is { } p10 ? $"{p10:0.0}–{f.P90Seconds:0.0}" : "–";
            md.AppendLine(Invariant, $"| {f.Form} {Forms.Get(f.Form).Tag} | {f.Reached} | {Number(f.MedianSeconds, "0.0")} | {spread} | {Number(f.MeanHeartsLost, "0.00")} | {Number(f.MeanEaten, "0.0")} | {f.LostHere} |");
        }
        md.AppendLine();
        md.AppendLine("**Reading.** " + Reading(s)).AppendLine();
        md.AppendLine(Invariant, $"![Seconds to each form]({SecondsPlot(s.Location)})").AppendLine();
        md.AppendLine(Invariant, $"![Hearts lost at each form]({HeartsPlot(s.Location)})").AppendLine();
        md.AppendLine(Invariant, $"![Creatures eaten at each form]({EatenPlot(s.Location)})").AppendLine();
        AppendHeartsLost(md, s);
        AppendLeastTimes(md, s, maxSeconds);
    }

    /// <summary>What took the hearts at each form, as shares of that form's hearts, and where the player stood.</summary>
    private static void AppendHeartsLost(StringBuilder md, LocationSummary s)
    {
        md.AppendLine(Invariant, $"### {LocationNames.Of(s.Location)}: what takes the hearts").AppendLine();
        if (s.HeartsLost == 0)
        {
            md.AppendLine("No heart was lost.").AppendLine();
        }
        else
        {
            AppendHeartsLostTable(md, s);
        }
        // Linked even when no heart was lost, since the picture is drawn for every location.
        md.AppendLine(Invariant, $"![Where hearts were lost]({HurtPlacesPlot(s.Location)})").AppendLine();
    }

    private static void AppendHeartsLostTable(StringBuilder md, LocationSummary s)
    {
        // Only kinds that took a heart at some form get a column. HeartsLostTo is indexed by the
        // kind's number, starting here at 1, so it needs at least Forms.Count + 1 entries.
        var kinds = Enumerable.Range(1, Forms.Count).Where(k => s.Forms.Any(f => f.HeartsLostTo[k] > 0)).ToArray();
        md.AppendLine("Each row is one form: the hearts lost while the round stood at it, and the share of them each kind of creature took.").AppendLine();
        md.Append("| form | hearts lost |");
        foreach (var kind in kinds) md.Append(Invariant, $" {kind} {Forms.Get(kind).Tag} |");
        md.AppendLine().Append("|---|---:|");
        // One separator cell per kind, to match the header cells added above.
        foreach (var _ in kinds) md.Append("---:|");
        md.AppendLine();
        foreach (var f in s.Forms)
        {
            var total = f.HeartsLostTo.Sum();
            // Leaving out forms without lost hearts also keeps the division below from having a
            // zero total.
            if (total == 0) continue;
            md.Append(Invariant, $"| {f.Form} {Forms.Get(f.Form).Tag} | {total} |");
            // The share is of this form's hearts: 3 of 12 gives 25 %. A dash means none at all,
            // while a tiny share such as 1 of 300 rounds to 0 %.
            foreach (var kind in kinds) md.Append(f.HeartsLostTo[kind] == 0 ? " – |" : $" {Percent((double)f.HeartsLostTo[kind] / total)} |");
            md.AppendLine();
        }
        md.AppendLine();
    }

    /// <summary>
    /// How fast any play that eats only what the screen shows could go: each form's experience at the rate edible
    /// creatures come on, less what was on the screen when the form was reached.
    /// </summary>
    private static void AppendLeastTimes(StringBuilder md, LocationSummary s, double maxSeconds)
    {
        md.AppendLine(Invariant, $"### {LocationNames.Of(s.Location)}: the fastest any player could go").AppendLine();
        md.AppendLine("The experience a form can eat comes onto the screen at a rate set by the spawns alone. A player who ate every edible creature the moment it showed would still need, at each form, the form's experience less what stood on the screen when it was reached, at that rate: the least seconds. The rates seen are over every round that stood at the form; where no round did, the spawn tables' average rate stands in, from an empty screen.").AppendLine();
        md.AppendLine("| form | experience to the next form | edible on the screen at its start | edible coming on per s, seen | per s, by the spawn tables | least s | least s, summed |");
        md.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
        var sum = 0d;
        foreach (var f in s.Forms)
        {
            // Adds the unrounded seconds, so the last column can differ from a sum of the rounded
            // ones: 10.4 twice shows as 10 and 10, but 21 in total.
            sum += f.LeastSeconds;
            md.AppendLine(Invariant, $"| {f.Form} {Forms.Get(f.Form).Tag} | {Forms.Get(f.Form).BarMaximum} | {Number(f.EdibleAtStart, "0")} | {Number(f.EdiblePerSecond, "0.0")} | {f.SpawnedPerSecond:0.0} | {f.LeastSeconds:0} | {sum:0} |");
        }
        md.AppendLine();
        md.AppendLine("**Reading.** " + LeastTimeReading(s, maxSeconds)).AppendLine();
    }

    /// <summary>Whether the game-time cap leaves room for a win, from the least times, and how near the autopilot's pace comes.</summary>
    public static string LeastTimeReading(LocationSummary s, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(s);
        // The least time as a share of the cap is also the lowest share of the fastest pace that
        // can still win in time. With a cap of 1800 s, a least time of 900 s asks for 50 % of that
        // pace; 2700 s is 150 %, and the text then says no such play can win within the cap. A
        // least time equal to the cap still counts as possible, at 100 %.
        var least = s.LeastSecondsToWin;
        var text = new StringBuilder();
        text.Append(Invariant, $"Eating everything edible the moment it shows, a round would take at least about {least:0} s to win, {Percent(least / maxSeconds)} of the cap of {Minutes(maxSeconds)}");
        text.Append(least > maxSeconds
            ? ": under the game's own spawns no play that sees only the screen wins here within the cap, however well it dodges. "
            : string.Create(Invariant, $": a win within the cap asks for at least {Percent(least / maxSeconds)} of that fastest pace, kept up without a loss. "));
        // The furthest form at least half the rounds reach shows the autopilot's pace.
        var furthest = s.Forms.LastOrDefault(f => f.Form > 1 && f.Reached * 2 >= s.Rounds && f.MedianSeconds > 0);
        // The last match is the furthest form only while s.Forms runs in ascending order. 25 of 50
        // rounds count as half, 24 do not. A null median fails the test for more than 0 as well,
        // so below it is present and can be divided by.
        if (furthest is not null)
        {
            var soonest = s.LeastSecondsTo(furthest.Form);
            // The pace is the soonest time over the median: 120 s against 480 s gives 25 %.
            text.Append(Invariant, $"The autopilot reaches form {furthest.Form} ({Forms.Get(furthest.Form).Tag}) at {furthest.MedianSeconds:0} s at the median, where the soonest is about {soonest:0} s: {Percent(soonest / furthest.MedianSeconds!.Value)} of the fastest pace.");
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>A few plain sentences: how often the location is won, where the losses gather and which step is slowest.</summary>
    public static string Reading(LocationSummary s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var text = new StringBuilder();
        text.Append(Invariant, $"The autopilot wins {Percent(s.ShareWon)} of its rounds here. ");
        // Handled apart because the other branch takes the first form with losses, and there must
        // be one. That branch relies on lost rounds being counted in some form's LostHere.
        if (s.Lost == 0)
        {
            text.Append("No round was lost. ");
        }
        else
        {
            // Most losses first, and the lower form first on a tie: with 5 losses at form 6, 5 at
            // form 3 and 2 at form 8, form 3 is named as the worst and forms 6 and 8 come next.
            var byLosses = s.Forms.Where(f => f.LostHere > 0).OrderByDescending(f => f.LostHere).ThenBy(f => f.Form).ToArray();
            var worst = byLosses[0];
            text.Append(Invariant, $"Losses gather at form {worst.Form} ({Forms.Get(worst.Form).Tag}): {worst.LostHere} of {s.Lost} lost rounds end there");
            // The cast matters, as whole-number division would turn every share below 1 into 0.
            if (worst.Reached > 0) text.Append(Invariant, $", {Percent((double)worst.LostHere / worst.Reached)} of the rounds that reach it");
            text.Append(". ");
            if (byLosses.Length > 1)
            {
                // Names at most two more forms, however many have losses.
                var next = byLosses.Skip(1).Take(2).Select(f => $"form {f.Form} ({Forms.Get(f.Form).Tag}, {f.LostHere})");
                text.Append("Next come ").Append(string.Join(" and ", next)).Append(". ");
            }
            var earliest = byLosses.Min(f => f.Form);
            var latest = byLosses.Max(f => f.Form);
            // When losses are spread and the earliest is at form 1, neither sentence is added,
            // since no form comes before it.
            if (earliest == latest) text.Append(Invariant, $"Every loss comes at form {earliest}. ");
            else if (earliest > 1) text.Append(Invariant, $"No round is lost before form {earliest}. ");
        }
        // The pattern matches only when there is a value, so without a slowest step the sentence
        // is left out.
        if (SlowestStep(s) is var (form, seconds)) text.Append(Invariant, $"The slowest step is from form {form - 1} to form {form} ({Forms.Get(form).Tag}), about {seconds:0} s at the median (among the forms that at least half the rounds reach).");
        // Sentences above end in a space to join the next one; the trim removes the last.
        return text.ToString().TrimEnd();
    }

    /// <summary>The form whose median arrival comes longest after the previous form's, among forms half the rounds reach.</summary>
    private static (int Form, double Seconds)? SlowestStep(LocationSummary s)
    {
        (int, double)? slowest = null;
        // Starts at 2 because each step is measured from the form before.
        for (var form = 2; form <= Forms.Count; form++)
        {
            // A step counts only if at least half the rounds reached its form and both medians
            // exist.
            if (s.Form(form).Reached * 2 < s.Rounds || s.Form(form).MedianSeconds is not { } here || s.Form(form - 1).MedianSeconds is not { } before) continue;
            // The step is the gap between two medians, not the median of each round's own gap: 40
            // s at form 3 and 95 s at form 4 give 55 s. The strict comparison keeps the earlier
            // form on a tie.
            if (slowest is null || here - before > slowest.Value.Item2) slowest = (form, here - before);
        }
        return slowest;
    }

    /// <summary>
    /// A missing value becomes a dash; a zero is written as a number.
    /// </summary>
    private static string Number(double? value, string format) => value is { } v ? v.ToString(format, Invariant) : "–";

    /// <summary>
    /// Takes a share where 1 is the whole, and does not cap it: 1.5 gives 150 %.
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("0", Invariant) + " %";

    /// <summary>
    /// Whole minutes are written as minutes and anything else as seconds: 1800 gives 30 minutes, 90
    /// gives 90 seconds. Exactly 60 has its own case for the singular.
    /// </summary>
    private static string Minutes(double seconds) => seconds switch
    {
        60 => "1 minute",
        > 60 when seconds % 60 == 0 => string.Create(Invariant, $"{seconds / 60:0} minutes"),
        _ => string.Create(Invariant, $"{seconds:0.##} seconds"),
    };
}
