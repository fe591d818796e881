using BenchmarkDotNet.Attributes;

namespace FoodChain.Bench;

/// <summary>
/// The peer of <see cref="EngineFrameBenchmark"/>: the same crowd and the same work per frame, written as a plain loop
/// over flat arrays. Fixed steps of 0.02 s move every box by its velocity, each step tests every crowd box against the
/// player's and counts the overlaps that are new since the step before, and every frame wraps the boxes around the field.
/// </summary>
[EngineJob]
public class FlatArrayFrameBenchmark
{
    private const float StepSeconds = 0.02f;

    private float[] x = [];
    private float[] y = [];
    private float[] halfSize = [];
    private float[] velocityX = [];
    private bool[] overlapped = [];
    private float playerX;
    private float playerY;
    private double accumulator;

    [Params(300, 10_000)]
    public int Boxes { get; set; }

    public int Entered { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var field = new Field(Boxes);
        x = field.X;
        y = field.Y;
        velocityX = field.VelocityX;
        halfSize = new float[Boxes];
        for (var i = 0; i < Boxes; i++) halfSize[i] = field.Size[i] * 0.5f;
        overlapped = new bool[Boxes];
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        accumulator += 1.0 / 60.0;
        while (accumulator >= StepSeconds - 1e-7)
        {
            accumulator -= StepSeconds;
            Step();
        }
        for (var i = 0; i < x.Length; i++)
        {
            var p = Field.Wrap(new System.Numerics.Vector3(x[i], y[i], 0f));
            x[i] = p.X;
            y[i] = p.Y;
        }
        var player = Field.Wrap(new System.Numerics.Vector3(playerX, playerY, 0f));
        playerX = player.X;
        playerY = player.Y;
    }

    private void Step()
    {
        playerX += Field.PlayerVelocity.X * StepSeconds;
        playerY += Field.PlayerVelocity.Y * StepSeconds;
        const float playerHalf = Field.PlayerSize * 0.5f;
        for (var i = 0; i < x.Length; i++)
        {
            x[i] += velocityX[i] * StepSeconds;
            var h = halfSize[i];
            var overlaps = MathF.Abs(x[i] - playerX) <= h + playerHalf && MathF.Abs(y[i] - playerY) <= h + playerHalf;
            if (overlaps && !overlapped[i]) Entered++;
            overlapped[i] = overlaps;
        }
    }
}
