/*
 * Builds the Rounds panel once and hands its changeable widgets to a RoundsMenu, the behaviour
 * that its buttons and keys call. Build adds that behaviour to the menu first, then sets its
 * fields as each piece is made, with Row and Chart returning bundles of widgets for one list line
 * and one chart. Much of the text laid down here only stands in until real figures replace it. The
 * order in which buttons join the list matters, because the keyboard's starting choice is an index
 * into it. The menu is hidden as the last step, after the keys are wired.
 */
using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.History;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The Rounds screen as built: its behaviour and its keys, to be handed to the scene's keyboard.</summary>
public readonly record struct RoundsParts(RoundsMenu Rounds, KeyMenu Keys);

/// <summary>
/// The Rounds screen, one panel: the list of kept rounds on the left with the lifetime figures under it, the two
/// charts on the right, Back and the list's pages along the bottom. Built hidden, over the main menu and under its
/// question, where the options screen stands.
/// </summary>
internal static class RoundsScreen
{
    /// <summary>
    /// Eight rows of 40 fill the list from 122 to 442 down the panel, 20 above the totals at 462. A
    /// ninth would end at 482 and run over them, so a change here means moving what lies below.
    /// </summary>
    public const int RowCount = 8;

    /// <summary>The list and the figures' lettering: the pixel font at twice its size, crisp at every window shape.</summary>
    public const float ListSize = 16f;

    private static readonly Vector2 PanelSize = new(1200f, 640f);
    private static readonly Vector2 RowSize = new(776f, 36f);
    private static readonly Vector2 WatchSize = new(112f, 36f);
    private static readonly Vector2 PlotSize = new(296f, 132f);
    private static readonly Vector2 PageButton = new(164f, 56f);
    /// <summary>
    /// Across the 1200-wide panel, the rows run from 32 to 808, the charts start at 832, and their
    /// plots end at 832 + 40 + 296 = 1168, which leaves the same margin of 32 on the right.
    /// </summary>
    private const float ListLeft = 32f, ListTop = 122f, RowStep = 40f, ChartsLeft = 832f, AxisWidth = 40f, KindsTop = 488f, KindStep = 32f;
    private const float StarSize = 12f, Axis = 2f, LineStart = 28f;

    /// <summary>
    /// Both row shades are one dark colour at different low alphas, so the panel shows through and
    /// neighbouring rows still differ.
    /// </summary>
    private static readonly Rgba RowShade = new(0.16f, 0.12f, 0.2f, 0.07f);
    private static readonly Rgba RowShadeOther = new(0.16f, 0.12f, 0.2f, 0.14f);
    private static readonly Rgba GridLine = new(0.16f, 0.12f, 0.2f, 0.18f);

    public static RoundsParts Build(Scene scene, GameContent content)
    {
        var (menu, panel) = Menu(scene, content, "RoundsMenu", PanelSize, OptionsScreen.OptionsLayer);
        var rounds = menu.AddComponent<RoundsMenu>();
        Text(scene, "Title", panel, "ROUNDS", InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -20f));

        // Starts at ListLeft + LineStart = 60, the same place as each row's line, so the heading's
        // columns stand over the rows' columns.
        Text(scene, "Heading", panel, RoundsMenu.Heading, ListSize, InterfaceStyle.SoftInk, TopLeft, new Vector2(ListLeft + LineStart, -100f), TextAlign.Left);
        var list = Box(scene, "List", panel, TopLeft, new Vector2(ListLeft, -ListTop), new Vector2(RowSize.X, RowStep * RowCount));
        var buttons = new List<ButtonWidget>();
        rounds.rows = new RoundsRow[RowCount];
        for (var i = 0; i < RowCount; i++)
        {
            var row = Row(scene, content, list, i);
            // A copy for each pass: the loop variable is shared by all the lambdas, so capturing
            // it would make every button ask for row 8 once the loop had ended.
            var slot = i;
            row.Watch.OnPress = () => rounds.Watch(slot);
            rounds.rows[i] = row;
            buttons.Add(row.Watch);
        }
        rounds.emptyLine = Text(scene, "NoRounds", list, RoundsMenu.NoRounds, InterfaceStyle.CaptionSize, InterfaceStyle.SoftInk, Centre, Vector2.Zero);

        rounds.totals = Text(scene, "Totals", panel, "ROUNDS 0", ListSize, InterfaceStyle.Ink, TopLeft, new Vector2(ListLeft, -462f), TextAlign.Left);
        // The starting text is short, so the rectangle is widened to the whole list to hold longer
        // totals.
        rounds.totals.Object.GetComponent<UiRect>()!.Size = new Vector2(RowSize.X, ListSize);
        var kindWidth = RowSize.X / 6f;
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            var x = ListLeft + (kind - 1) % 6 * kindWidth;
            var y = KindsTop + (kind - 1) / 6 * KindStep;
            Image(scene, content, "EatenKind", panel, GameArt.CreatureName(kind), TopLeft, new Vector2(x, -y), new Vector2(28f, 28f));
            var count = Text(scene, "EatenCount", panel, "0", ListSize, InterfaceStyle.Ink, TopLeft, new Vector2(x + 34f, -(y + 6f)), TextAlign.Left);
            // The count starts 34 into its cell and is 40 narrower than the cell, so it stops 6
            // short of the next kind's picture.
            count.Object.GetComponent<UiRect>()!.Size = new Vector2(kindWidth - 40f, ListSize);
            rounds.eatenOfKind[kind] = count;
        }

        rounds.charts =
        [
            Chart(scene, content, panel, ChartFigure.FormReached, "FORM REACHED", 100f),
            Chart(scene, content, panel, ChartFigure.Eaten, "EATEN", 300f),
        ];
        Image(scene, content, "LegendStar", panel, PictureNames.Star, TopLeft, new Vector2(ChartsLeft + AxisWidth, -504f), new Vector2(16f, 16f));
        Text(scene, "Legend", panel, "best round", ListSize, InterfaceStyle.SoftInk, TopLeft, new Vector2(ChartsLeft + AxisWidth + 24f, -504f), TextAlign.Left);

        // The corners and the row above the banner stay clear of it, as on the options screen.
        var back = Button(scene, content, "BackButton", panel, "BACK", BottomLeft, new Vector2(ListLeft, 20f), new Vector2(200f, 56f));
        back.OnPress = rounds.Close;
        var older = Button(scene, content, "OlderButton", panel, "OLDER", BottomLeft, new Vector2(ListLeft + RowSize.X - PageButton.X, 20f), PageButton);
        older.OnPress = rounds.Older;
        // Newer stands left of Older with 12 between them: it spans 468 to 632, and Older 644 to
        // 808, flush with the right edge of the rows.
        var newer = Button(scene, content, "NewerButton", panel, "NEWER", BottomLeft, new Vector2(ListLeft + RowSize.X - 2f * PageButton.X - 12f, 20f), PageButton);
        newer.OnPress = rounds.Newer;
        // Built with a wide sample text to give the line room for large page figures; it fits
        // between Back, which ends at 232, and Newer, which starts at 468.
        rounds.pageLine = Text(scene, "Page", panel, "999-999 of 999", ListSize, InterfaceStyle.SoftInk, BottomLeft, new Vector2(ListLeft + 220f, 40f), TextAlign.Left);
        rounds.newer = newer;
        rounds.older = older;
        // Appended after the row buttons, so Watch holds indices 0 to 7, Newer 8, Older 9 and Back
        // 10.
        buttons.AddRange([newer, older, back]);

        var keys = Keys(menu, [.. buttons], first: 0, back: rounds.Close);
        // Worked out when asked, since the number of rounds can differ from one showing to the
        // next: the first row's Watch if there are rounds, otherwise RowCount + 2 = 10, which is
        // Back. Reordering the buttons above breaks this index.
        keys.FirstChosen = () => rounds.Rounds.Count > 0 ? 0 : RowCount + 2;
        keys.TakesKeys = rounds.TakeKeys;
        rounds.keys = keys;
        menu.SetActive(false);
        return new RoundsParts(rounds, keys);
    }

    private static RoundsRow Row(Scene scene, GameContent content, SceneObject list, int index)
    {
        var row = Box(scene, "RoundRow", list, TopLeft, new Vector2(0f, -index * RowStep), RowSize);
        AddImage(row, content.Picture(PictureNames.White), index % 2 == 0 ? RowShade : RowShadeOther);
        var star = Image(scene, content, "Best", row, PictureNames.Star, Left, new Vector2(4f, 0f), new Vector2(16f, 16f));
        // The heading serves as sample text, so the line starts out with the heading's width and
        // lettering.
        var line = Text(scene, "Line", row, RoundsMenu.Heading, ListSize, InterfaceStyle.Ink, Left, new Vector2(LineStart, 0f), TextAlign.Left);
        var watch = Button(scene, content, "WatchButton", row, "WATCH", Right, Vector2.Zero, WatchSize, labelSize: ListSize);
        // Small lettering on a small button: outlined, so the button's shine does not wash it out.
        LabelOf(watch).Outline = Rgba.Black;
        return new RoundsRow(row, star, line, watch);
    }

    /// <summary>A chart under its caption: the axes, a faint line at its top, the label of its top and of 0, twenty bars and their best marks under the axis.</summary>
    private static RoundsChart Chart(Scene scene, GameContent content, SceneObject panel, ChartFigure figure, string caption, float top)
    {
        Text(scene, "ChartCaption", panel, caption, ListSize, InterfaceStyle.SoftInk, TopLeft, new Vector2(ChartsLeft, -top), TextAlign.Left);
        // The first chart, with top at 100, has its plot from 122 to 254, level with the list's
        // top; the second, at 300, has its plot from 322 to 454.
        var plotTop = top + 22f;
        var plot = Box(scene, "Chart", panel, TopLeft, new Vector2(ChartsLeft + AxisWidth, -plotTop), PlotSize);
        Plain(scene, content, "TopLine", plot, TopLeft, Vector2.Zero, new Vector2(PlotSize.X, 1f), GridLine);
        var topLabel = Text(scene, "TopLabel", panel, "000", ListSize, InterfaceStyle.SoftInk, TopLeft, new Vector2(ChartsLeft, -plotTop), TextAlign.Right);
        topLabel.Object.GetComponent<UiRect>()!.Size = new Vector2(AxisWidth - 6f, ListSize);
        // Raised by its own height from the plot's foot, so the 0 rests on the axis rather than
        // hanging below it.
        var zero = Text(scene, "ZeroLabel", panel, "0", ListSize, InterfaceStyle.SoftInk, TopLeft, new Vector2(ChartsLeft, -(plotTop + PlotSize.Y - ListSize)), TextAlign.Right);
        zero.Object.GetComponent<UiRect>()!.Size = new Vector2(AxisWidth - 6f, ListSize);

        var bars = new UiRect[HistoryChart.Rounds];
        var images = new ImageWidget[HistoryChart.Rounds];
        var stars = new UiRect[HistoryChart.Rounds];
        for (var i = 0; i < HistoryChart.Rounds; i++)
        {
            // Each bar starts as a 1 by 1 piece in the plot's corner; its rectangle and image go
            // into the RoundsChart so that it can be placed, sized and tinted from there.
            var bar = Plain(scene, content, "Bar", plot, BottomLeft, Vector2.Zero, new Vector2(1f, 1f), InterfaceStyle.ChartBar);
            bars[i] = bar.GetComponent<UiRect>()!;
            images[i] = bar.GetComponent<ImageWidget>()!;
            // The negative offset puts the mark below the plot, clear of the axis line, which is 2
            // thick.
            stars[i] = Image(scene, content, "BarBest", plot, PictureNames.Star, BottomLeft, new Vector2(0f, -StarSize - 3f), new Vector2(StarSize, StarSize))
                .GetComponent<UiRect>()!;
        }
        // Both axes lie just outside the plot, so they cover no part of a bar within it; the lower
        // one is longer by the axis thickness to fill the corner where they meet.
        Plain(scene, content, "AxisY", plot, BottomLeft, new Vector2(-Axis, 0f), new Vector2(Axis, PlotSize.Y), InterfaceStyle.Ink);
        Plain(scene, content, "AxisX", plot, BottomLeft, new Vector2(-Axis, -Axis), new Vector2(PlotSize.X + Axis, Axis), InterfaceStyle.Ink);
        // Leaves room for the best marks under the axis: for the first chart 122 + 132 + 12 + 6 =
        // 272.
        var labelsTop = plotTop + PlotSize.Y + StarSize + 6f;
        Text(scene, "Older", panel, "older", ListSize, InterfaceStyle.SoftInk, TopLeft, new Vector2(ChartsLeft + AxisWidth, -labelsTop), TextAlign.Left);
        // Moved left by its own text width, so the word ends level with the plot's right edge.
        Text(scene, "Newer", panel, "latest", ListSize, InterfaceStyle.SoftInk, TopLeft,
            new Vector2(ChartsLeft + AxisWidth + PlotSize.X - InterfaceStyle.TextWidth("latest", ListSize), -labelsTop), TextAlign.Left);
        return new RoundsChart(figure, plot.GetComponent<UiRect>()!, bars, images, stars, topLabel);
    }
}
