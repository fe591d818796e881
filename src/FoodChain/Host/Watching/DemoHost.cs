using FoodChain.Game;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host.Watching;

/// <summary>
/// The demo behind the main menu in the window: the best kept replay (the highest form reached first), or the built-in
/// player when none is kept or it cannot be opened. The demo is quiet: the menu's own music plays on as usual, at the
/// player's volumes, and nothing of the demo is heard, so a menu left alone does not start a round's noise.
/// </summary>
public sealed class DemoHost
{
    private readonly InputActivity activity = new();
    private readonly MenuDemo demo;
    private Engine? game;
    private int width;
    private int height;

    public DemoHost(double idleSeconds = MenuDemo.IdleSeconds) => demo = new MenuDemo(Begin, idleSeconds);

    /// <summary>The engine the demo plays in, while it plays.</summary>
    public Engine? Showing => demo.Round?.Engine;

    /// <summary>After the game's frame, with the input it was given.</summary>
    public void AfterFrame(Engine game, in InputSnapshot input, double realSeconds)
    {
        ArgumentNullException.ThrowIfNull(game);
        this.game = game;
        width = game.ScreenWidth;
        height = game.ScreenHeight;
        var touched = activity.Touched(input);
        demo.AfterFrame(!touched && game.Scene.Name == GameSetup.MenuScene, realSeconds, width, height);
    }

    private IDemoRound? Begin()
    {
        var shelf = game is null ? null : GameSession.Find(game)?.Replays;
        if (BestKept(shelf) is { } playback) return new ReplayDemo(playback);
        return new AutopilotDemo(width, height);
    }

    /// <summary>The best kept round that opens, the highest form reached first.</summary>
    public static IReplayPlayback? BestKept(IReplayShelf? shelf)
    {
        if (shelf is null) return null;
        var best = new List<KeptRound>();
        foreach (var round in shelf.Rounds())
        {
            if (round.Best) best.Add(round);
        }
        best.Sort(KeptRound.BestFirst);
        foreach (var round in best)
        {
            if (shelf.Open(round.Name, out _) is { } playback) return playback;
        }
        return null;
    }
}
