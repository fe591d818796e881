using FoodChain.Game.Creatures;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;

namespace FoodChain.Game.Replays;

/// <summary>
/// Everything a round reads from before its scene is built, so that a fresh engine started from it builds the same
/// round: the scene and its seed, the run's options, the window's view and margin, every setting, the values the
/// session carries from round to round, the clock's sums, the advertising client's state and the last input.
/// </summary>
public sealed record ReplayStart
{
    public required string Scene { get; init; }
    public required int Seed { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required GameOptions Options { get; init; }
    public ViewMargin? Margin { get; init; }
    public required IReadOnlyList<KeyValuePair<string, int>> Settings { get; init; }
    public int Maximum { get; init; }
    public bool DetectionSwipe { get; init; }
    public bool IsDamage { get; init; }
    public double GameTime { get; init; }
    public long FrameIndex { get; init; }
    public float TimeScale { get; init; }

    /// <summary>The simulated provider's state; null when the round was played with another client, whose state is not kept.</summary>
    public SimulatedAdsState? Ads { get; init; }

    public InputSnapshot Input { get; init; }
    public InputDevice Device { get; init; }
}
