using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// Runs a round. Its static fields are the round state that the round's behaviours share: they live once per process,
/// keep their values across scene switches and get fresh values from the round reset at the start of every round.
/// </summary>
public sealed partial class Player : Behaviour
{
    /// <summary>Settings key of the location unlocks.</summary>
    public static readonly string LocationLevel = "LocationLevel";

    /// <summary>Settings key of the number of rounds lost so far.</summary>
    public static readonly string SwipeOn = "SwipeOn";

    /// <summary>Current form, 1..12; 0 while the round waits for its roulette.</summary>
    public static int status;

    /// <summary>Hearts left; 3 at most.</summary>
    public static int heart;

    public static bool Lose;
    public static bool LoseStop = false;

    /// <summary>While true, creatures switch their own contact boxes off and cannot be touched.</summary>
    public static bool DamageLevelUp = false;

    /// <summary>Creatures eaten in this round.</summary>
    public static int Counter = 0;

    /// <summary>The player has steered at least once since the game started.</summary>
    public static bool DetectionSwipe = false;
}
