namespace FoodChain.Game.Round;

/// <summary>The locations' names as the kept rounds, the replay check and the balance report write them.</summary>
public static class LocationNames
{
    private static readonly string[] Names = ["?", "World", "Cave"];

    public static string Of(int location) => (uint)location < (uint)Names.Length ? Names[location] : Names[0];
}
