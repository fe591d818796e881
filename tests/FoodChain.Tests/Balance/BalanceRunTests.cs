/*
 * Runs the balance tool at three depths: the whole command line, the parallel player of rounds,
 * and a single observed round. The first test checks the exit code, the progress text and the
 * files written to a temporary folder. The second plays the same jobs with several players and
 * again one by one, so it depends on a round being repeatable from its location, seed and time
 * cap. The third compares the record kept by the observer with the final state of the round it
 * watched.
 */
using FoodChain.Balance;
using FoodChain.Game.Round;
using FoodChain.Tests.Host;

namespace FoodChain.Tests.Balance;

public sealed class BalanceRunTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void TwoShortRoundsPerLocationMakeTheReportAndItsPlots()
    {
        using var folder = new TempFolder();
        var outFolder = folder.File("new/balance");
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        // Two locations with two rounds each give the four rounds that the progress bar, the JSON
        // array and the location:seed pairs below must agree on.
        var code = BalanceTool.Run(["balance", "--location", "1,2", "--rounds", "2", "--max-seconds", "2", "--jobs", "4", "--out", outFolder], stdout, stderr);

        Assert.True(code == 0, stderr.ToString());
        Assert.EndsWith("[##############################] 4/4 rounds" + Environment.NewLine, stderr.ToString(), StringComparison.Ordinal);
        var markdown = File.ReadAllText(Path.Combine(outFolder, "balance.md"));
        Assert.Contains("## Location 1 (World)", markdown, StringComparison.Ordinal);
        Assert.Contains("## Location 2 (Cave)", markdown, StringComparison.Ordinal);
        var pictures = System.Text.RegularExpressions.Regex.Matches(markdown, @"!\[[^\]]*\]\(([^)]+)\)").Select(m => m.Groups[1].Value).ToArray();
        Assert.Equal(9, pictures.Length); // four per location and the share won
        foreach (var picture in pictures)
        {
            var bytes = File.ReadAllBytes(Path.Combine(outFolder, picture));
            Assert.Equal(PngSignature, bytes.Take(PngSignature.Length));
        }
        var rounds = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(outFolder, "balance-rounds.json"))).RootElement;
        Assert.Equal(4, rounds.GetArrayLength());
        // After a hit the form is untouchable for 1.7 s, so two seconds cannot take three hearts.
        Assert.All(rounds.EnumerateArray(), r => Assert.Equal("timeUp", r.GetProperty("end").GetString()));
        // Four jobs may finish in any order, so this pins the file to location first and then
        // seed, with seeds counted from 1.
        Assert.Equal(["1:1", "1:2", "2:1", "2:2"], rounds.EnumerateArray().Select(r => $"{r.GetProperty("location")}:{r.GetProperty("seed")}"));
    }

    [Theory]
    [InlineData(5, 2)] // fewer players than rounds: each takes the next free one
    [InlineData(2, 8)] // more players than rounds
    [InlineData(3, 1)]
    public void EveryRoundIsPlayedOnceAndTheRecordsKeepTheOrderOfTheRounds(int rounds, int players)
    {
        // Locations alternate between 1 and 2 while seeds run up from 11, so no two jobs are
        // alike: three rounds give (1, 11), (2, 12), (1, 13).
        var jobs = Enumerable.Range(0, rounds).Select(i => new ParallelRounds.RoundJob(1 + i % 2, 11 + i)).ToArray();
        using var progress = new StringWriter();

        var records = ParallelRounds.Play(jobs, 2, players, new ProgressBar(progress, rounds));

        // Each job is replayed alone with the same cap of 2 s. Comparing the JSON in job order
        // shows a skipped, repeated or misplaced round as well as state leaking between players.
        Assert.Equal(jobs.Select(j => BalanceRound.Play(j.Location, j.Seed, 2).ToJson()), records.Select(r => r.ToJson()));
        Assert.EndsWith($"{rounds}/{rounds} rounds", progress.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, 7, 90)]
    [InlineData(2, 3, 90)]
    // Long enough into the Cave for hearts to be lost.
    [InlineData(2, 2, 400)]
    public void TheObserverAddsUpToTheRoundState(int location, int seed, double maxSeconds)
    {
        var (record, round) = BalanceRound.PlayRound(location, seed, maxSeconds);

        Assert.Equal(location, record.Location);
        Assert.Equal(record.End == RoundEnd.TimeUp, record.GameSeconds >= maxSeconds);
        Assert.Equal(record.End == RoundEnd.Lost, round.heart < 1);
        // Every meal and every heart of the round is counted at some form, and forms are reached in order.
        Assert.Equal(round.Counter, record.EatenAtForm.Sum());
        Assert.Equal(round.status, record.FinalForm);
        // Index 0 holds form 1, so the run of times before the first null must be as long as the
        // final form's number. A time after that null would mean a form was skipped.
        var reached = record.SecondsToForm.TakeWhile(s => s is not null).Select(s => s!.Value).ToArray();
        Assert.Equal(record.FinalForm, reached.Length);
        Assert.True(record.SecondsToForm.Skip(reached.Length).All(s => s is null));
        Assert.Equal(reached.Order(), reached);
        Assert.InRange(reached[^1], 0, record.GameSeconds);
        // Every heart the log counts was seen taken, at its form, with the player on the screen.
        Assert.Equal(record.HeartsLostAtForm, Enumerable.Range(1, 12).Select(form => record.Hurts.Count(h => h.Form == form)));
        Assert.All(record.Hurts, h => Assert.True(h.Creature > h.Form && Math.Abs(h.X) <= 1 && Math.Abs(h.Y) <= 1, $"{h}"));
        // A round has three hearts to lose, so hearts counted beyond those missing at the end were
        // healed in between: 4 counted with 1 heart left makes 4 - 2 = 2 heals. A negative result
        // would mean the record missed a hit.
        var healsTaken = record.HeartsLostAtForm.Sum() - (3 - round.heart);
        Assert.True(healsTaken >= 0, $"{record.HeartsLostAtForm.Sum()} hearts counted, {3 - round.heart} missing");
        // Skipping FinalForm entries leaves only the forms above it: for final form 3, indexes 3
        // and up, where nothing can have been eaten.
        Assert.All(record.EatenAtForm.Skip(record.FinalForm), n => Assert.Equal(0, n));
    }
}
