namespace FoodChain.Platform.Input;

/// <summary>The keys and gamepad buttons a menu answers to, as pressed in one frame.</summary>
[Flags]
public enum MenuKeys
{
    None = 0,

    /// <summary>Enter, Space or the gamepad's A: what a swipe or a press does.</summary>
    Confirm = 1,

    /// <summary>Esc, or the gamepad's B or Start: back, or the pause.</summary>
    Back = 2,

    Up = 4,
    Down = 8,
    Left = 16,
    Right = 32,

    /// <summary>The pause key (P unless rebound): pauses a round in play and resumes it from the pause menu.</summary>
    Pause = 64,
}
