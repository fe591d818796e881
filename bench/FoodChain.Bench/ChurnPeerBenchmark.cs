using BenchmarkDotNet.Attributes;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// The peer of <see cref="ChurnBenchmark"/>: no engine, only what any clone of a creature costs the runtime. Each
/// operation allocates as many bytes as one creature's clone does, in objects of a typical component's size linked as
/// one tree, keeps the same number of such trees alive and drops the oldest after one walk over it, as a destruction
/// visits every part. What this costs at 30,000 alive over 300 is the allocator's and the collector's price for a crowd of
/// clones of that size, whatever the engine does.
/// </summary>
[EngineJob]
public class ChurnPeerBenchmark
{
    private readonly Queue<Part> clones = new();
    private int partsPerClone;

    [Params(300, 30_000)]
    public int Alive { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        partsPerClone = (int)Math.Max(1, MeasureCloneBytes() / Part.Bytes);
        for (var i = 0; i < Alive; i++) clones.Enqueue(Clone());
    }

    [Benchmark]
    public long CloneAndDrop()
    {
        clones.Enqueue(Clone());
        return Drop(clones.Dequeue());
    }

    private Part Clone()
    {
        var root = new Part(null, null, 0);
        var last = root;
        for (var i = 1; i < partsPerClone; i++) last = new Part(root, last, i);
        root.Next = last;
        return root;
    }

    private static long Drop(Part root)
    {
        long visited = 0;
        for (var part = root.Next; part is not null && part != root; part = part.Next)
        {
            part.Gone = true;
            visited += part.Data0;
        }
        root.Gone = true;
        return visited;
    }

    /// <summary>Bytes per clone and destroy of the engine's churn, in its steady state (its tables no longer grow).</summary>
    private static long MeasureCloneBytes()
    {
        const int Alive = 300, Settle = 2_000, Samples = 1_000;
        var crowd = new RoundCrowd(0);
        var alive = new Queue<SceneObject>();
        for (var i = 0; i < Alive; i++) alive.Enqueue(crowd.Spawn());
        long before = 0;
        for (var i = 0; i < Settle + Samples; i++)
        {
            if (i == Settle) before = GC.GetAllocatedBytesForCurrentThread();
            ChurnBenchmark.Churn(crowd, alive);
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Samples;
    }

    /// <summary>80 bytes on a 64-bit runtime, as the creature's components (64 to 128 bytes) are.</summary>
    private sealed class Part(Part? owner, Part? next, long data)
    {
        public const int Bytes = 80;
        public readonly Part? Owner = owner;
        public Part? Next = next;
        public readonly long Data0 = data, Data1 = data, Data2 = data, Data3 = data, Data4 = data;
        public bool Gone;
    }
}
