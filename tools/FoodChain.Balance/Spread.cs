namespace FoodChain.Balance;

/// <summary>Quantiles of a sample, interpolated linearly between the two nearest ranks.</summary>
public static class Spread
{
    /// <summary>The q-quantile (0..1) of <paramref name="values"/>; null when there are none.</summary>
    public static double? Quantile(IReadOnlyList<double> values, double q)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentOutOfRangeException.ThrowIfLessThan(q, 0d);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(q, 1d);
        if (values.Count == 0) return null;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = q * (sorted.Length - 1);
        var below = (int)Math.Floor(rank);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (rank - below) * (sorted[above] - sorted[below]);
    }
}
