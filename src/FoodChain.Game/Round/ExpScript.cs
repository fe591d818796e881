using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>Writes the round's total experience as a number.</summary>
public sealed class ExpScript : Behaviour
{
    /// <summary>Total experience of the round; -1 while the round waits for its roulette.</summary>
    public static int exp;
}
