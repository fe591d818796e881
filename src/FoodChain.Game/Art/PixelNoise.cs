namespace FoodChain.Game.Art;

/// <summary>Repeatable per-pixel randomness, so the generated scenery comes out the same on every run.</summary>
internal static class PixelNoise
{
    private static readonly int[] Bayer4 = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>A value in [0, 1) fixed by position and seed.</summary>
    public static float At(int x, int y, int seed)
    {
        var h = unchecked(((uint)x * 374761393u) + ((uint)y * 668265263u) + ((uint)seed * 2246822519u));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>The ordered-dither threshold in [0, 1) for a pixel; gradients step through it instead of banding.</summary>
    public static float Dither(int x, int y) => (Bayer4[((y & 3) * 4) + (x & 3)] + 0.5f) / 16f;

    /// <summary>Picks one of the steps of a banded gradient at t in [0, 1], dithering across each band edge.</summary>
    public static uint Banded(ReadOnlySpan<uint> steps, float t, int x, int y)
    {
        var position = Math.Clamp(t, 0f, 1f) * (steps.Length - 1);
        var lower = (int)position;
        if (lower >= steps.Length - 1)
        {
            return steps[^1];
        }
        return position - lower > Dither(x, y) ? steps[lower + 1] : steps[lower];
    }

    /// <summary>A wave that repeats exactly across the given width, for edges that must tile.</summary>
    public static float Wave(int x, int width, int cycles, float phase) =>
        MathF.Sin((x * cycles * MathF.Tau / width) + phase);
}
