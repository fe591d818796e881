using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>
/// The pieces of the round's interface that the round and its menus are wired to. Menus start hidden and buttons
/// unbound; the round decides when each shows and what each does.
/// </summary>
public sealed record RoundInterfaceParts
{
    /// <summary>The leftmost heart; the round hides a heart when it is lost.</summary>
    public required SceneObject heart1 { get; init; }
    public required SceneObject heart2 { get; init; }
    public required SceneObject heart3 { get; init; }

    /// <summary>A full-screen flash over the field, clear until the round tints it.</summary>
    public required ImageWidget DamageEffect { get; init; }

    public required SceneObject LoseMenu { get; init; }
    public required SceneObject WinMenu { get; init; }
    public required SceneObject RouletteMenu { get; init; }
    public required SceneObject TutorialMenu { get; init; }

    /// <summary>The small drag hint shown as a round begins; it lets presses through.</summary>
    public required SceneObject SwipeMenu { get; init; }

    public required SceneObject RankingMenu { get; init; }
    public required SceneObject PauseMenu { get; init; }

    /// <summary>The revive offer on the lose menu: the button, and its caption.</summary>
    public required SceneObject WatchAd { get; init; }
    public required SceneObject Revive { get; init; }

    public required ButtonWidget ReviveButton { get; init; }
    public required ButtonWidget LoseRankingButton { get; init; }
    public required ButtonWidget LoseRetryButton { get; init; }
    public required ButtonWidget LoseMenuButton { get; init; }
    public required ButtonWidget WinRankingButton { get; init; }
    public required ButtonWidget WinRetryButton { get; init; }
    public required ButtonWidget WinMenuButton { get; init; }
    public required ButtonWidget RankingRetryButton { get; init; }
    public required ButtonWidget RankingMenuButton { get; init; }
    public required ButtonWidget PauseButton { get; init; }
    public required ButtonWidget RouletteWatchButton { get; init; }
    public required ButtonWidget RouletteCloseButton { get; init; }

    /// <summary>The window the roulette's strip of icons slides through; empty until the roulette fills it.</summary>
    public required SceneObject RouletteStripArea { get; init; }

    /// <summary>Full-screen pieces over their menus that take the swipe which ends the tutorial or the pause.</summary>
    public required SceneObject TutorialSwipeArea { get; init; }
    public required SceneObject PauseSwipeArea { get; init; }

    /// <summary>Where the ranking lays its rows; empty until then.</summary>
    public required SceneObject RankingBoard { get; init; }
}
