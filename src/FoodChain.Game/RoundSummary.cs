using FoodChain.Game.Round;

namespace FoodChain.Game;

/// <summary>What the run report says about the round in play; read from the round state.</summary>
public static class RoundSummary
{
    public static int Form => Player.status;
    public static int Experience => ExpScript.exp;
    public static int Hearts => Player.heart;
    public static int Eaten => Player.Counter;
}
