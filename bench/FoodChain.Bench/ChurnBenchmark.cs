using BenchmarkDotNet.Attributes;

namespace FoodChain.Bench;

/// <summary>
/// What the round does every second: one creature cloned, started, and another destroyed and committed, with a crowd
/// of the given size alive. The crowd keeps its size: the oldest clone goes as the new one comes.
/// </summary>
[EngineJob]
public class ChurnBenchmark
{
    private EngineChurn churn = null!;

    [Params(300, 30_000)]
    public int Alive { get; set; }

    /// <summary>Destroyed creatures built into the next clones (the game's way), or every clone allocated afresh.</summary>
    [Params(true, false)]
    public bool Reuse { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        churn = new EngineChurn(Alive, Reuse);
        churn.Engine.Frame(1f / 60f);
    }

    [Benchmark]
    public void CloneAndDestroy() => churn.CloneAndDestroy();
}
