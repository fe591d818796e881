namespace FoodChain.Game.Round;

/// <summary>Where a round stands. Game time runs only while it is being played.</summary>
public enum RoundPhase
{
    /// <summary>The tutorial or the roulette is up; the round has no form yet.</summary>
    Waiting,
    Playing,
    Paused,
    /// <summary>The lose menu is up.</summary>
    Lost,
    /// <summary>The win menu is up.</summary>
    Won,
}
