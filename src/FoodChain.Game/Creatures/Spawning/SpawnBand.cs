namespace FoodChain.Game.Creatures.Spawning;

/// <summary>The draws from <see cref="Low"/> to <see cref="Upper"/>, both included, that let one spawn check succeed.</summary>
public readonly record struct SpawnBand(float Low, float Upper)
{
    /// <summary>No band: the kind never comes at that form.</summary>
    public static SpawnBand None => new(float.NaN, float.NaN);

    public bool Exists => !float.IsNaN(Low);

    /// <summary>How many units of the draw range the band covers; the chance of a check is this over the range.</summary>
    public float Width => Exists ? Upper - Low : 0f;

    // NaN bounds compare false, so nothing lies in None.
    public bool Contains(float draw) => draw >= Low && draw <= Upper;

    public bool Overlaps(SpawnBand other) => Exists && other.Exists && Low <= other.Upper && other.Low <= Upper;
}
