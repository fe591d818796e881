namespace FoodChain.Host.Watching;

/// <summary>What the player asks of the replay viewer, by a control of its bar, a key or a gamepad button.</summary>
public enum ViewerCommand
{
    None,
    TogglePlay,
    StepBack,
    StepForward,
    JumpBack,
    JumpForward,
    Slower,
    Faster,

    /// <summary>One of <see cref="PlaybackSpeeds"/>, by its place in the table.</summary>
    ChooseSpeed,

    /// <summary>Play from a recorded frame: a click or a drag on the timeline.</summary>
    SeekTo,
    Close,
}

/// <summary>A command with its value: the speed's place for <see cref="ViewerCommand.ChooseSpeed"/>, the frame for <see cref="ViewerCommand.SeekTo"/>.</summary>
public readonly record struct ViewerAction(ViewerCommand Command, int Value = 0)
{
    public static readonly ViewerAction None = new(ViewerCommand.None);
}
