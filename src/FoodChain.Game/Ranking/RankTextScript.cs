using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Ranking;

/// <summary>Shows the player's rank as a percentage of the location's players.</summary>
public sealed class RankTextScript : Behaviour
{
    public static float ranked;
}
