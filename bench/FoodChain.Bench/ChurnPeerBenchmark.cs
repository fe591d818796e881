using BenchmarkDotNet.Attributes;

namespace FoodChain.Bench;

/// <summary>
/// The peer of <see cref="ChurnBenchmark"/>: no engine, only what any clone of a creature costs the runtime. Each
/// operation allocates as many bytes as one creature's clone does, in objects of a typical component's size linked as
/// one tree, keeps the same number of such trees alive and drops the oldest after one walk over it, as a destruction
/// visits every part. What this costs at 30,000 alive over 300 is the allocator's and the collector's price for a crowd of
/// clones of that size, whatever the engine does; pooled, it is what a clone that allocates nothing still pays for a
/// larger crowd (its dropped tree and the oldest one are cold in the caches).
/// </summary>
[EngineJob]
public class ChurnPeerBenchmark
{
    private PeerCrowd crowd = null!;

    [Params(300, 30_000)]
    public int Alive { get; set; }

    /// <summary>Dropped trees handed out again (the floor of a pooled clone), or every clone allocated.</summary>
    [Params(false, true)]
    public bool Pooled { get; set; }

    [GlobalSetup]
    public void Setup() => crowd = new PeerCrowd(Alive, MeasureCloneBytes(), Pooled);

    [Benchmark]
    public long CloneAndDrop() => crowd.CloneAndDrop();

    /// <summary>Bytes per fresh clone and destroy of the engine's churn, in its steady state (its tables no longer grow).</summary>
    internal static long MeasureCloneBytes()
    {
        const int Alive = 300, Settle = 2_000, Samples = 1_000;
        var churn = new EngineChurn(Alive, reuse: false);
        long before = 0;
        for (var i = 0; i < Settle + Samples; i++)
        {
            if (i == Settle) before = GC.GetAllocatedBytesForCurrentThread();
            churn.CloneAndDestroy();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Samples;
    }
}
