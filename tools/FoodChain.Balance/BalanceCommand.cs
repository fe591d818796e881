using FoodChain.Game.Round;

namespace FoodChain.Balance;

/// <summary>
/// The <c>balance</c> verb: plays many autopilot rounds per location on all cores, then writes the Markdown report, its
/// plots and the raw round records into the out folder.
/// </summary>
public static class BalanceCommand
{
    public const string Verb = "balance";

    /// <summary>0 when the report was written, 1 when a round or a file failed.</summary>
    public static int Run(BalanceOptions options, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        try
        {
            Directory.CreateDirectory(options.OutFolder);
            var records = PlayAll(options, error);
            var path = Write(options, records);
            output.WriteLine($"foodchain balance: wrote {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or System.Text.Json.JsonException)
        {
            error.WriteLine($"foodchain balance: {e.Message}");
            return 1;
        }
    }

    private static RoundRecord[] PlayAll(BalanceOptions options, TextWriter error)
    {
        var jobs = new List<ParallelRounds.RoundJob>();
        foreach (var location in options.Locations)
        {
            for (var i = 0; i < options.Rounds; i++) jobs.Add(new ParallelRounds.RoundJob(location, options.SeedBase + i));
        }
        var progress = new ProgressBar(error, jobs.Count);
        try
        {
            return ParallelRounds.Play(jobs, options.MaxSeconds, options.Jobs, progress);
        }
        finally
        {
            progress.Finish();
        }
    }

    /// <summary>Writes the report of the run and returns its path: one location's alone, or all of them in balance.md.</summary>
    public static string Write(BalanceOptions options, IReadOnlyList<RoundRecord> records)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(records);
        var stem = options.Locations.Count == 1 ? $"balance-location{options.Locations[0]}" : "balance";
        var summaries = new List<LocationSummary>();
        var plots = new List<Action>();
        foreach (var location in options.Locations)
        {
            var summary = LocationSummary.Of(location, records.Where(r => r.Location == location).ToArray());
            summaries.Add(summary);
            plots.Add(() => BalancePlots.SecondsToForm(summary, Path.Combine(options.OutFolder, BalanceReport.SecondsPlot(location))));
            plots.Add(() => BalancePlots.HeartsLost(summary, Path.Combine(options.OutFolder, BalanceReport.HeartsPlot(location))));
            plots.Add(() => BalancePlots.Eaten(summary, Path.Combine(options.OutFolder, BalanceReport.EatenPlot(location))));
            plots.Add(() => BalancePlots.HurtPlaces(summary, Path.Combine(options.OutFolder, BalanceReport.HurtPlacesPlot(location))));
        }
        plots.Add(() => BalancePlots.ShareWon(summaries, Path.Combine(options.OutFolder, BalanceReport.WonPlot(stem))));
        // Each plot is a picture of its own; drawn at once they no longer hold up the end of a run one after the other.
        Parallel.Invoke([.. plots]);
        File.WriteAllText(Path.Combine(options.OutFolder, stem + "-rounds.json"), RoundRecord.ToJson(records) + "\n");
        var path = Path.Combine(options.OutFolder, stem + ".md");
        File.WriteAllText(path, BalanceReport.Markdown(options, summaries, stem));
        return path;
    }
}
