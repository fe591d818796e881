using FoodChain.Platform.Scenes;

namespace FoodChain.Host.Watching;

/// <summary>What plays behind the main menu while it is left alone: an engine of its own, one frame per frame shown.</summary>
public interface IDemoRound
{
    Engine Engine { get; }

    /// <summary>One frame shown, <paramref name="realSeconds"/> after the last, in a window of this size.</summary>
    void Frame(double realSeconds, int width, int height);
}
