using BenchmarkDotNet.Reports;

namespace FoodChain.Bench;

/// <summary>
/// After the tables: the engine's targets as ratios between benchmarks of the same run, each beside its bound. A target
/// whose benchmarks were not in the run (a filter left them out) is skipped.
/// </summary>
internal static class EngineRatios
{
    public static void Print(IEnumerable<Summary> summaries, TextWriter output)
    {
        var reports = new List<BenchmarkReport>();
        foreach (var summary in summaries) reports.AddRange(summary.Reports);
        output.WriteLine();
        output.WriteLine("Engine targets (ratios within this run):");
        PrintRatio(output, "round frame per creature, 100,000 vs 300", 1.5,
            PerItem(reports, nameof(RoundFrameBenchmark), 100_000), PerItem(reports, nameof(RoundFrameBenchmark), 300));
        foreach (var reused in (ReadOnlySpan<bool>)[true, false])
        {
            PrintRatio(output, $"clone + destroy, {(reused ? "clones reused" : "every clone fresh")}, 30,000 alive vs 300", 1.5,
                Mean(reports, nameof(ChurnBenchmark), 30_000, reused), Mean(reports, nameof(ChurnBenchmark), 300, reused));
            PrintChurnFloor(output, reports, reused);
        }
        PrintRatio(output, "engine frame vs flat arrays, 10,000 boxes", 5.0,
            Mean(reports, nameof(EngineFrameBenchmark), 10_000), Mean(reports, nameof(FlatArrayFrameBenchmark), 10_000));
        foreach (var report in reports)
        {
            if (report.BenchmarkCase.Descriptor.Type.Name is not (nameof(RoundFrameBenchmark) or nameof(EngineFrameBenchmark))) continue;
            var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
            var size = report.BenchmarkCase.Parameters.Items.Count > 0 ? report.BenchmarkCase.Parameters.Items[0].Value : "";
            output.WriteLine($"  allocated per frame, {report.BenchmarkCase.Descriptor.Type.Name} at {size}: {bytes?.ToString() ?? "?"} B (target 0)");
        }
    }

    private static void PrintRatio(TextWriter output, string what, double bound, double? measured, double? peer)
    {
        if (measured is not { } m || peer is not { } p || p <= 0) return;
        var ratio = m / p;
        output.WriteLine($"  {what}: {ratio:0.00} x (target <= {bound:0.0} x) {(ratio <= bound ? "met" : "NOT MET")}");
    }

    /// <summary>
    /// The best ratio the engine's clone can reach: its clone and destroy at 300 alive plus what the plain peer of its
    /// kind (pooled beside reused clones, allocating the same bytes beside fresh ones) pays for the step to 30,000 alive.
    /// </summary>
    internal static double ChurnFloor(double engineFew, double peerFew, double peerCrowd) => (engineFew + peerCrowd - peerFew) / engineFew;

    private static void PrintChurnFloor(TextWriter output, List<BenchmarkReport> reports, bool reused)
    {
        if (Find(reports, nameof(ChurnPeerBenchmark), 300, reused) is not { } peerReport
            || Mean(reports, nameof(ChurnPeerBenchmark), 30_000, reused) is not { } peerCrowd
            || Mean(reports, nameof(ChurnPeerBenchmark), 300, reused) is not { } peerFew
            || Mean(reports, nameof(ChurnBenchmark), 300, reused) is not { } few || few <= 0) return;
        var bytes = peerReport.GcStats.GetBytesAllocatedPerOperation(peerReport.BenchmarkCase);
        var engine = Find(reports, nameof(ChurnBenchmark), 30_000, reused);
        var engineBytes = engine?.GcStats.GetBytesAllocatedPerOperation(engine.BenchmarkCase);
        output.WriteLine($"    {(reused ? "pooled" : "plain")} peer clones of {bytes?.ToString() ?? "?"} B, 30,000 alive vs 300: {peerCrowd / peerFew:0.00} x; " +
            $"the floor for the engine's clone: {ChurnFloor(few, peerFew, peerCrowd):0.00} x; the engine allocates {engineBytes?.ToString() ?? "?"} B a clone");
    }

    private static double? PerItem(List<BenchmarkReport> reports, string type, int size) => Mean(reports, type, size) / size;

    private static double? Mean(List<BenchmarkReport> reports, string type, int size, bool? flag = null) =>
        Find(reports, type, size, flag)?.ResultStatistics?.Mean;

    /// <summary>The report of a benchmark at a size and, for one with a switch (reuse, pooling), at that setting.</summary>
    private static BenchmarkReport? Find(List<BenchmarkReport> reports, string type, int size, bool? flag = null)
    {
        foreach (var report in reports)
        {
            var benchmark = report.BenchmarkCase;
            if (benchmark.Descriptor.Type.Name != type || report.ResultStatistics is null) continue;
            var sized = false;
            var flagged = flag is null;
            foreach (var parameter in benchmark.Parameters.Items)
            {
                if (parameter.Value is int value && value == size) sized = true;
                if (parameter.Value is bool setting && setting == flag) flagged = true;
            }
            if (sized && flagged) return report;
        }
        return null;
    }
}
