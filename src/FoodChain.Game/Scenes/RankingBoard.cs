using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Ranking;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;
using RankingRow = FoodChain.Game.Ranking.Ranking;

namespace FoodChain.Game.Scenes;

/// <summary>
/// The ranking menu's contents: five rows stacked down the board, built when the menu is first shown, the player's
/// share of the location's players under the title, and a line under the rows that says what the board ranks.
/// </summary>
public static class RankingBoard
{
    public static readonly Vector2 RowSize = new(540f, 60f);

    /// <summary>Distance between the tops of two neighbouring rows, in reference pixels.</summary>
    public const float RowPitch = 64f;

    /// <summary>Reference pixels the board's centre stands under the panel's; under half a row.</summary>
    private const float BoardBelowCentre = 12f;

    private const int RowCount = 5;
    private const float TextInset = 20f, SideTextWidth = 160f, NameWidth = 220f, CaptionTop = 92f, PercentageTop = 118f;

    /// <summary>
    /// The line that says what is ranked is small enough to stand in the gap between the last row and the buttons, and
    /// no smaller: at the smallest window it is drawn one screen pixel a font pixel.
    /// </summary>
    public const float RankedBySize = 16f;

    private const float RankedByBottom = 109f;

    /// <summary>What the board of <paramref name="location"/> ranks: the round's eaten count, against that location's players.</summary>
    public static string RankedBy(int location) => location switch
    {
        1 => "Ranked by creatures eaten this round in the World",
        2 => "Ranked by creatures eaten this round in the Cave",
        _ => "Ranked by creatures eaten this round",
    };

    public static void Build(Scene scene, GameContent content, RoundState round, SceneObject board, SceneObject rankingMenu, int location)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(rankingMenu);
        var boardRect = board.GetComponent<UiRect>() ?? throw new ArgumentException("The board has no rectangle.", nameof(board));
        var panel = rankingMenu.FindChild("Panel") ?? throw new ArgumentException("The ranking menu has no panel.", nameof(rankingMenu));

        // The highlight looks along a line a fixed number of screen pixels below the screen's centre. The whole panel
        // is moved down by that many pixels, unscaled, so its centre lies on the line in a window of any size; the five
        // rows are centred on the board, which stands a little under the panel's centre (less than half a row, so the
        // line still crosses the middle row, the player's) to leave room for the percentage above.
        panel.GetComponent<UiRect>()!.PixelOffset = new Vector2(0f, -ScoreUI.HighlightLineBelowCentre);
        boardRect.Offset = new Vector2(0f, -BoardBelowCentre);
        var stack = board.AddComponent<StackLayout>();
        stack.Axis = StackAxis.Column;
        stack.Spacing = RowPitch;
        stack.Padding = (boardRect.Size.Y - (RowCount - 1) * RowPitch - RowSize.Y) / 2f;

        var scoreManager = board.AddComponent<ScoreManager>();
        var scoreUi = board.AddComponent<ScoreUI>();
        scoreUi.round = round;
        scoreUi.scoreManager = scoreManager;
        scoreUi.ranking = new Template("RankingRow", target => BuildRow(target, content));

        Text(scene, "RankCaption", panel, "YOUR RANK", InterfaceStyle.CaptionSize, InterfaceStyle.SoftInk, Top, new Vector2(0f, -CaptionTop));
        var percentage = Box(scene, "RankText", panel, Top, new Vector2(0f, -PercentageTop),
            new Vector2(InterfaceStyle.TextWidth("100.00%", InterfaceStyle.LineSize), InterfaceStyle.LineSize));
        AddText(percentage, string.Empty, InterfaceStyle.LineSize, InterfaceStyle.Ink);
        percentage.AddComponent<RankTextScript>().round = round;
        Text(scene, "RankedBy", panel, RankedBy(location), RankedBySize, InterfaceStyle.SoftInk, Bottom, new Vector2(0f, RankedByBottom));
    }

    private static SceneObject BuildRow(Scene scene, GameContent content)
    {
        var row = Box(scene, "RankingRow", null, Centre, Vector2.Zero, RowSize);
        var picture = content.Picture(PictureNames.RowPanel);
        AddImage(row, picture, Rgba.White).SliceBorder = InterfaceStyle.SliceBorderOf(picture);
        var texts = row.AddComponent<RankingRow>();
        texts.rank = RowText(scene, "Rank", row, Left, TextInset, SideTextWidth, TextAlign.Left);
        texts.names = RowText(scene, "Name", row, Centre, 0f, NameWidth, TextAlign.Centre);
        texts.score = RowText(scene, "Score", row, new Vector2(1f, 0.5f), -TextInset, SideTextWidth, TextAlign.Right);
        return row;
    }

    private static TextWidget RowText(Scene scene, string name, SceneObject row, Vector2 anchor, float inset, float width, TextAlign align)
    {
        var box = Box(scene, name, row, anchor, new Vector2(inset, 0f), new Vector2(width, InterfaceStyle.LineSize));
        return AddText(box, string.Empty, InterfaceStyle.LineSize, InterfaceStyle.Ink, align);
    }
}
