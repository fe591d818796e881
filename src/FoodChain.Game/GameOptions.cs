namespace FoodChain.Game;

public enum SteeringMode
{
    /// <summary>While the mouse button is held the creature is pushed toward the pointer.</summary>
    Pointer,

    /// <summary>The creature is pushed toward the pointer with no button held.</summary>
    Follow,

    /// <summary>The creature follows the finger (or the mouse acting as one finger) with its grab offset.</summary>
    Touch,
}

/// <summary>How this run of the game is set up, from the command line.</summary>
public sealed record GameOptions
{
    public SteeringMode Steering { get; init; } = SteeringMode.Pointer;

    /// <summary>Development: begin rounds at this form, skipping the tutorial and the roulette.</summary>
    public int? StartForm { get; init; }

    /// <summary>Development: this many extra creatures kept in view, without contact boxes, to measure drawing.</summary>
    public int Crowd { get; init; }
}
