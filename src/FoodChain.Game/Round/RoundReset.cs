using FoodChain.Game.Creatures;
using FoodChain.Game.Ranking;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>The fresh values of the round state that every round begins with.</summary>
public static class RoundReset
{
    /// <summary>
    /// The round reset, in its order. <see cref="ExpBar.maximum"/>, <see cref="Player.DetectionSwipe"/> and
    /// <see cref="PlayerController.isDamage"/> are not part of it.
    /// </summary>
    public static void Apply(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Player.status = 0;
        ExpBar.current = 0;
        Player.Lose = false;
        Player.LoseStop = false;
        ExpScript.exp = -1;
        Player.heart = 3;
        Player.Counter = 0;
        engine.TimeScale = 1f;
        Player.DamageLevelUp = false;
    }

    /// <summary>Puts every round state field back to its value at process start; tests begin from here.</summary>
    internal static void ToProcessStart()
    {
        Player.status = 0;
        Player.heart = 0;
        Player.Lose = false;
        Player.LoseStop = false;
        Player.DamageLevelUp = false;
        Player.Counter = 0;
        Player.DetectionSwipe = false;
        ExpScript.exp = 0;
        ExpBar.current = 0;
        ExpBar.maximum = 0;
        PlayerController.isDamage = false;
        RankTextScript.ranked = 0f;
    }
}
