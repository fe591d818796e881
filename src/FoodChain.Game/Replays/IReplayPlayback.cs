using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Replays;

/// <summary>
/// A kept round played again in an engine of its own, one recorded frame at a time. It never writes the player's
/// settings, records or replays: its engine's settings are the round's own, in memory.
/// </summary>
public interface IReplayPlayback
{
    /// <summary>The engine the round plays in; a new one after <see cref="Restart"/>.</summary>
    Engine Engine { get; }

    /// <summary>How many recorded frames have been played.</summary>
    int Frame { get; }

    int FrameCount { get; }

    /// <summary>The recorded real seconds of each frame, so a viewer can play it at its pace and say where it is.</summary>
    float SecondsOf(int frame);

    /// <summary>What happened and when, for the timeline; known before the frames are played.</summary>
    IReadOnlyList<ReplayMark> Marks { get; }

    /// <summary>Plays the next recorded frame; false at the end, where nothing more is played.</summary>
    bool Advance();

    /// <summary>Back to the round's first frame, in a fresh engine.</summary>
    void Restart();
}
