using System.Diagnostics;
using System.Globalization;

namespace FoodChain.Bench;

/// <summary>
/// Clone and destroy measured as the round meets it: the mean over whole turnovers of the crowd, every collection
/// included, each crowd size in a process of its own so that one size's heap does not weigh on the other's. The engine
/// with its clones reused and with every clone fresh, and the plain peer pooled and allocating, each at 300 and 30,000
/// alive, interleaved run by run, so each ratio has its floor measured beside it on the same machine at the same time.
/// </summary>
internal static class ChurnTurnover
{
    private const int Few = 300, Crowd = 30_000;
    // At least two turnovers of the crowd; the small crowd turns over many times, so that its mean is as long a run.
    private const int MinimumMeasured = 300_000;
    private const int WarmTurnovers = 2;

    private static readonly string[] Subjects = ["engine-reused", "engine-fresh", "peer-pooled", "peer-allocating"];

    /// <summary>The parent: runs every subject at both sizes, a few runs each, and prints the ratios.</summary>
    public static int Run(int runs, TextWriter output)
    {
        var means = new Dictionary<(string Subject, int Alive), List<double>>();
        var bytes = new Dictionary<(string Subject, int Alive), double>();
        for (var run = 0; run < runs; run++)
        {
            foreach (var subject in Subjects)
            {
                foreach (var alive in new[] { Few, Crowd })
                {
                    var (ns, perClone) = Child(subject, alive);
                    var key = (subject, alive);
                    if (!means.TryGetValue(key, out var list)) means[key] = list = new List<double>();
                    list.Add(ns);
                    bytes[key] = perClone;
                    output.WriteLine(FormattableString.Invariant($"  run {run + 1} {subject,-16} {alive,6} alive: {ns / 1000.0,6:0.00} us, {perClone,6:0} B a clone"));
                }
            }
        }
        output.WriteLine();
        output.WriteLine("Clone + destroy, 30,000 alive vs 300 (means over whole turnovers, one process per size), by run:");
        foreach (var subject in Subjects)
        {
            var ratios = new List<string>();
            for (var run = 0; run < runs; run++) ratios.Add((means[(subject, Crowd)][run] / means[(subject, Few)][run]).ToString("0.00", CultureInfo.InvariantCulture));
            output.WriteLine($"  {subject,-16} {string.Join("  ", ratios)} x   ({bytes[(subject, Crowd)]:0} B a clone at 30,000)");
        }
        var target = new List<string>();
        for (var run = 0; run < runs; run++)
        {
            var engine = means[("engine-reused", Crowd)][run] / means[("engine-reused", Few)][run];
            target.Add(engine <= 1.5 ? "met" : "NOT MET");
        }
        output.WriteLine($"  target: engine-reused <= 1.5 x, 0 B a clone: {string.Join(", ", target)}");
        foreach (var (engine, peer) in new[] { ("engine-reused", "peer-pooled"), ("engine-fresh", "peer-allocating") })
        {
            var floors = new List<string>();
            for (var run = 0; run < runs; run++)
            {
                var floor = EngineRatios.ChurnFloor(means[(engine, Few)][run], means[(peer, Few)][run], means[(peer, Crowd)][run]);
                floors.Add(floor.ToString("0.00", CultureInfo.InvariantCulture));
            }
            output.WriteLine($"  floor of {engine} beside {peer}: {string.Join("  ", floors)} x");
        }
        return 0;
    }

    private static (double Nanoseconds, double Bytes) Child(string subject, int alive)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("No process path.");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as `dotnet FoodChain.Bench.dll` or as the app host, whichever this process is.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(ChurnTurnover).Assembly.Location);
        start.ArgumentList.Add("churn-one");
        start.ArgumentList.Add(subject);
        start.ArgumentList.Add(alive.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The measuring process did not start.");
        // The game may say something of its own first; the figures are the last line.
        var line = child.StandardOutput.ReadToEnd().Trim().Split('\n')[^1].Trim();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"The measuring process for {subject} at {alive} failed: {line}");
        var parts = line.Split(' ');
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The child: one subject at one size; prints nanoseconds and bytes per clone and destroy.</summary>
    public static int Measure(string subject, int alive, TextWriter output)
    {
        Action churn;
        switch (subject)
        {
            case "engine-reused":
            case "engine-fresh":
                {
                    var engine = new EngineChurn(alive, subject == "engine-reused");
                    engine.Engine.Frame(1f / 60f);
                    churn = engine.CloneAndDestroy;
                    break;
                }
            case "peer-pooled":
            case "peer-allocating":
                {
                    var peer = new PeerCrowd(alive, ChurnPeerBenchmark.MeasureCloneBytes(), subject == "peer-pooled");
                    churn = () => peer.CloneAndDrop();
                    break;
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(subject), subject, null);
        }
        var measured = Math.Max(2 * alive, MinimumMeasured);
        // Two whole turnovers first and two seconds at least, so that every creature measured was born in the steady
        // state (the lists have grown to hold the departed between squeezes) and the code is fully compiled.
        var warm = Stopwatch.StartNew();
        for (var i = 0; i < WarmTurnovers * alive || warm.Elapsed.TotalSeconds < 2.0; i++) churn();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < measured; i++) churn();
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine(FormattableString.Invariant($"{clock.Elapsed.TotalNanoseconds / measured:0.0} {(double)allocated / measured:0.0}"));
        return 0;
    }
}
