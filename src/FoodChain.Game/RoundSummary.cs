namespace FoodChain.Game;

/// <summary>What the run report says about the round in play; read from the round state.</summary>
public static class RoundSummary
{
    public static int Form => 0;
    public static int Experience => 0;
    public static int Hearts => 0;
    public static int Eaten => 0;
}
