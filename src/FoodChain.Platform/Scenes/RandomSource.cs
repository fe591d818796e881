namespace FoodChain.Platform.Scenes;

/// <summary>The game's dice: seeded for replays and tests, unseeded for play.</summary>
public sealed class RandomSource
{
    // The float range is cut into this many equal steps, and both ends are among the outcomes, so a
    // spawn point or speed can land exactly on its upper bound.
    private const int FloatSteps = 1 << 24;

    private Random random;

    public RandomSource(int? seed = null)
    {
        random = seed is int fixedSeed ? new Random(fixedSeed) : new Random();
    }

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A value from min to max, both included; the bounds may come in either order.</summary>
    public float Range(float min, float max)
    {
        if (min > max)
        {
            (min, max) = (max, min);
        }
        int step = random.Next(FloatSteps + 1);
        if (step == FloatSteps)
        {
            return max;
        }
        // Double keeps max - min finite for the widest float ranges; the clamp keeps rounding inside the bounds.
        float value = (float)(min + ((double)max - min) * step / FloatSteps);
        return Math.Clamp(value, min, max);
    }

    /// <summary>A whole number from minInclusive up to but not including maxExclusive; minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
