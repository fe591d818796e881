using BenchmarkDotNet.Attributes;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// What the round does every second: one creature cloned, started, and another destroyed and committed, with a crowd
/// of the given size alive. The crowd keeps its size: the oldest clone goes as the new one comes.
/// </summary>
[EngineJob]
public class ChurnBenchmark
{
    private RoundCrowd crowd = null!;
    private readonly Queue<SceneObject> clones = new();

    [Params(300, 30_000)]
    public int Alive { get; set; }

    /// <summary>Destroyed creatures built into the next clones (the game's way), or every clone allocated afresh.</summary>
    [Params(true, false)]
    public bool Reuse { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        crowd = new RoundCrowd(0);
        crowd.Engine.ReusesDestroyedClones = Reuse;
        for (var i = 0; i < Alive; i++) clones.Enqueue(crowd.Spawn());
        crowd.Engine.Frame(1f / 60f);
    }

    [Benchmark]
    public void CloneAndDestroy() => Churn(crowd, clones);

    /// <summary>One creature cloned and started, the oldest of the crowd destroyed and committed.</summary>
    internal static void Churn(RoundCrowd crowd, Queue<SceneObject> clones)
    {
        var scene = crowd.Engine.Scene;
        clones.Enqueue(crowd.Spawn());
        scene.RunStarts();
        scene.Destroy(clones.Dequeue());
        scene.CommitDestructions();
    }
}
