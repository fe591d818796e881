using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The summary rows of an end menu: a label, what the round did, and the best at the location, per row.</summary>
internal static class EndSummary
{
    public const float RowHeight = 34f;
    /// <summary>
    /// Indexed by row in Build, so it needs at least EndSummaryView.Rows entries.
    /// </summary>
    private static readonly string[] Labels = ["FORM", "EATEN", "TIME"];
    private const float Size = InterfaceStyle.CaptionSize;
    /// <summary>
    /// The columns touch and add up to 600, running from -300 to 300, so the table is centred on
    /// the panel.
    /// </summary>
    private const float LabelLeft = -300f, LabelWidth = 140f, ValueWidth = 170f, BestWidth = 290f;

    /// <summary>What the larger rows leave clear of the panel's edges at each side.</summary>
    private const float PanelMargin = 20f;

    /// <summary>Rows from <paramref name="top"/> (reference pixels below the panel's top edge) downward.</summary>
    public static EndSummaryView Build(Scene scene, SceneObject panel, float top)
    {
        var view = new EndSummaryView();
        var cells = new TextWidget?[EndSummaryView.Rows * 3];
        for (var row = 0; row < EndSummaryView.Rows; row++)
        {
            var y = -top - row * RowHeight;
            cells[row * 3] = Cell(scene, panel, "SummaryLabel", Labels[row], LabelLeft, LabelWidth, y, TextAlign.Left, InterfaceStyle.SoftInk);
            cells[row * 3 + 1] = view.Values[row] = Cell(scene, panel, "SummaryValue", string.Empty, LabelLeft + LabelWidth, ValueWidth, y,
                TextAlign.Left, InterfaceStyle.Ink);
            cells[row * 3 + 2] = view.Bests[row] = Cell(scene, panel, "SummaryBest", string.Empty, LabelLeft + LabelWidth + ValueWidth, BestWidth, y,
                TextAlign.Right, InterfaceStyle.SoftInk);
        }
        var larger = panel.AddComponent<LargerRows>();
        larger.cells = cells;
        larger.room = panel.GetComponent<UiRect>()!.Size.X - 2f * PanelMargin;
        return view;
    }

    private static TextWidget Cell(Scene scene, SceneObject panel, string name, string text, float left, float width, float y,
        TextAlign align, Platform.Rendering.Rgba colour)
    {
        // The box hangs by its top centre, so its left edge is turned into a middle: the label
        // column, -300 and 140 wide, gets -230.
        var cell = Box(scene, name, panel, Top, new Vector2(left + width / 2f, y), new Vector2(width, Size));
        return AddText(cell, text, Size, colour, align);
    }
}
