using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// Counts the seconds of play of the round: game time from the first form on. Game time stands still in the tutorial,
/// the roulette, the pause and the end menus, so none of them counts.
/// </summary>
public sealed class RoundClock : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public float Seconds { get; private set; }

    protected override void Update()
    {
        if (round.status >= 1) Seconds += Engine.DeltaTime;
    }
}
