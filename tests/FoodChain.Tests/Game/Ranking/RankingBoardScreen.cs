/*
 * Builds a round's interface for the ranking tests and reads its ranking board back. The
 * constructor creates the screen, seeds the random numbers and sets the window size and location;
 * Show then sets the eaten count, activates the menu and runs frames, after which Rows and
 * RowObjects read the result. Whatever shapes the rows must be set before Show, because a later
 * change of the count leaves them as built.
 */
using FoodChain.Game.Menus;
using FoodChain.Game.Ranking;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Game;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Scenes;
using RankingRow = FoodChain.Game.Ranking.Ranking;

namespace FoodChain.Tests.Game.Ranking;

/// <summary>The round's interface with its ranking board, the menu still hidden until <see cref="Show"/>.</summary>
internal sealed class RankingBoardScreen
{
    public RankingBoardScreen(int location = 1, int seed = 1, int width = 1280, int height = 720)
    {
        Screen = new RoundInterfaceScreen(location);
        Engine.Random.Reseed(seed);
        Engine.SetScreenSize(width, height);
        Engine.Settings.SetInt(MenuButtons.PlayLevel, location);
    }

    public RoundInterfaceScreen Screen { get; }
    public Engine Engine => Screen.Fixture.Engine;
    public SceneObject Board => Screen.Parts.Ranking.Board;
    public SceneObject Menu => Screen.Parts.Ranking.Menu;
    public ScoreUI ScoreUi => Board.GetComponent<ScoreUI>()!;
    public TextWidget Percentage => Menu.FindChild("Panel")!.FindChild("RankText")!.GetComponent<TextWidget>()!;

    /// <summary>Opens the board after a round in which the player ate this many creatures.</summary>
    public RankingBoardScreen Show(int eaten)
    {
        Screen.Round.Counter = eaten;
        Menu.SetActive(true);
        // The board fills while frames run, so they must pass before a caller reads rows or
        // percentage.
        Screen.Fixture.Frames(2);
        return this;
    }

    /// <summary>The rows top to bottom, as their texts read.</summary>
    public (string Rank, string Name, string Score)[] Rows()
    {
        var rows = new List<(string, string, string)>();
        foreach (var row in RowObjects()) rows.Add((Texts(row).rank!.Text, Texts(row).names!.Text, Texts(row).score!.Text));
        return rows.ToArray();
    }

    public SceneObject[] RowObjects()
    {
        var transform = Board.Transform;
        var rows = new SceneObject[transform.ChildCount];
        // Child order is the order on screen from the top, which puts the player at index 2 of a
        // filled board.
        for (var i = 0; i < rows.Length; i++) rows[i] = transform.GetChild(i).Object;
        return rows;
    }

    public static RankingRow Texts(SceneObject row) => row.GetComponent<RankingRow>()!;
}
