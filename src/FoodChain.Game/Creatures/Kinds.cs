namespace FoodChain.Game.Creatures;

/// <summary>What a creature kind is worth and where it enters; the kind number is the form number of its tag.</summary>
/// <param name="Number">1 to 12.</param>
/// <param name="RewardWorld">Experience for eating it at location 1.</param>
/// <param name="RewardCave">Experience for eating it at location 2 (2 to the power of the kind number minus 1).</param>
/// <param name="EntryOffset">How far beyond the screen edge a new creature of this kind is placed.</param>
public sealed record Kind(int Number, int RewardWorld, int RewardCave, float EntryOffset)
{
    public int Reward(int location) => location == 1 ? RewardWorld : RewardCave;
}

/// <summary>The twelve creature kinds, in order.</summary>
public static class Kinds
{
    private static readonly Kind[] Table =
    [
        new(1, 1, 1, 0.7f),
        new(2, 5, 2, 0.7f),
        new(3, 12, 4, 1.4f),
        new(4, 25, 8, 1.8f),
        new(5, 60, 16, 1.8f),
        new(6, 135, 32, 1.8f),
        new(7, 354, 64, 1.85f),
        new(8, 972, 128, 2.2f),
        new(9, 2430, 256, 3f),
        new(10, 6561, 512, 3.2f),
        new(11, 13122, 1024, 2.2f),
        new(12, 14096, 2048, 2.2f),
    ];

    public static IReadOnlyList<Kind> All => Table;

    public static Kind Get(int number) => Table[number - 1];
}
