using System.Numerics;

namespace FoodChain.Bench;

/// <summary>The crowd of the engine and flat-array frame benchmarks: where each box starts, its size and its speed.</summary>
internal sealed class Field
{
    public const int CrowdLayer = 1;
    public const float HalfWidth = 24f;
    public const float HalfHeight = 12.5f;
    public const float PlayerSize = 3f;
    public static readonly Vector2 PlayerVelocity = new(2f, 0.5f);

    public Field(int boxes)
    {
        var random = new Random(1);
        X = new float[boxes];
        Y = new float[boxes];
        Size = new float[boxes];
        VelocityX = new float[boxes];
        for (var i = 0; i < boxes; i++)
        {
            X[i] = random.NextSingle() * 44f - 22f;
            Y[i] = random.NextSingle() * 25f - 12.5f;
            Size[i] = 0.6f + random.NextSingle() * 3f;
            VelocityX[i] = (random.NextSingle() < 0.5f ? -1f : 1f) * (0.9f + random.NextSingle() * 0.4f);
        }
    }

    public float[] X { get; }
    public float[] Y { get; }
    public float[] Size { get; }
    public float[] VelocityX { get; }

    /// <summary>Leaving the field on one side comes back on the other, on both axes, so the player keeps meeting the crowd.</summary>
    public static Vector3 Wrap(Vector3 p)
    {
        if (p.X > HalfWidth) p.X = -HalfWidth;
        else if (p.X < -HalfWidth) p.X = HalfWidth;
        if (p.Y > HalfHeight) p.Y = -HalfHeight;
        else if (p.Y < -HalfHeight) p.Y = HalfHeight;
        return p;
    }
}
