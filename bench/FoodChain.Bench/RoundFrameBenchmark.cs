using BenchmarkDotNet.Attributes;

namespace FoodChain.Bench;

/// <summary>
/// One frame of the real "Game" scene at form 12 with a crowd of the game's own creatures crossing the field: what the
/// game does for each creature every frame (its physics step and overlap test, its frame and late ticks), at the size
/// named. The crowd is held at its size: the spawners are taken out, every creature starts on the side it enters from
/// (so none passes its exit line before it has seen the screen bounds), and one keeper pass over the body positions
/// takes a creature that reached the far side back to its own side before its exit line. The player stands in the
/// middle of the field, its box met against the crowd's in every physics step; the crowd walks in the bands above and
/// below it, so nothing is eaten and nobody is hurt.
/// </summary>
[EngineJob]
public class RoundFrameBenchmark
{
    private RoundCrowd crowd = null!;

    [Params(300, 10_000, 100_000)]
    public int Creatures { get; set; }

    [GlobalSetup]
    public void Setup() => crowd = new RoundCrowd(Creatures);

    [Benchmark]
    public void Frame() => crowd.Engine.Frame(1f / 60f);
}
