namespace FoodChain.Game.Ranking;

/// <summary>How many creatures a player eats in one round to stand at the very top of a location's ranking.</summary>
internal static class RankScale
{
    public const int World = 852;
    public const int Cave = 4832;

    /// <summary>False for a location that has no ranking.</summary>
    public static bool TryGetTopCount(int location, out int topCount)
    {
        topCount = location switch
        {
            1 => World,
            2 => Cave,
            _ => 0,
        };
        return topCount != 0;
    }
}
