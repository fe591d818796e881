namespace FoodChain.Game.Round;

public enum RoundEventKind
{
    /// <summary>The round reset ran: hearts full, no form yet.</summary>
    Began,
    FormReached,
    /// <summary>A creature was eaten and counted.</summary>
    Eaten,
    Hurt,
    Healed,
    /// <summary>The hearts ran out and the lose sequence began.</summary>
    Lost,
    Won,
    Revived,
    Paused,
    Resumed,
}

/// <summary>One thing that happened in a round, with the form it stood at and the engine's game time then.</summary>
public readonly record struct RoundEvent(RoundEventKind Kind, int Form, double GameTime)
{
    /// <summary>The kind of the creature eaten, or of the one that hurt; 0 for the other events.</summary>
    public int Creature { get; init; }
}
