/*
 * Each test starts a round at a given window size with the larger-text switch on or off, fills the
 * rows with long values and measures them. Round builds the harness and AssertRow does the
 * measuring, taking the drawn edges of the lettering from ScreenFitTests.Lettering. Font sizes are
 * compared with the base size times ViewComfort.TextScale, so one assertion serves both positions
 * of the switch.
 */
using FoodChain.Game;
using FoodChain.Game.Options;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Game.Scenes;

/// <summary>
/// With the larger-text switch on, the lettering laid in rows (the eaten count under the hearts, the end menus' summary)
/// grows with the rest, and still no name runs into the number after it nor leaves its plate or panel.
/// </summary>
public sealed class LargerTextTests
{
    /// <summary>The window shapes and the switch; with it off the rows must stay as they always were.</summary>
    public static TheoryData<int, int, bool> Cases => new()
    {
        { 640, 360, true }, { 1280, 720, true }, { 720, 1280, true }, { 1280, 720, false },
    };

    /// <summary>
    /// The widgets must be passed from left to right, since each is compared with the one before
    /// it. Across, the drawn lettering is measured; up and down, the widget's rectangle is.
    /// </summary>
    private static void AssertRow(ScreenRect within, string where, params TextWidget[] row)
    {
        const float slack = 0.01f;
        for (var i = 0; i < row.Length; i++)
        {
            var (left, right) = ScreenFitTests.Lettering(row[i]);
            var r = row[i].GetComponent<UiRect>()!.ScreenRect;
            Assert.True(left >= within.X - slack && right <= within.X + within.Width + slack
                && r.Y >= within.Y - slack && r.Y + r.Height <= within.Y + within.Height + slack,
                $"\"{row[i].Text}\" leaves its {where}");
            // Lettering may touch but not overlap: if one text ends at 120, the next may start at
            // 120 but not at 119.
            if (i > 0) Assert.True(ScreenFitTests.Lettering(row[i - 1]).Right <= left + slack, $"\"{row[i - 1].Text}\" runs into \"{row[i].Text}\" on the {where}");
        }
    }

    private static GameHarness Round(int width, int height, bool larger)
    {
        // The switch is stored before the harness is built on these settings, and the window is
        // sized before the round begins, so the round starts with both in place.
        var settings = SettingsStore.InMemory();
        settings.SetInt(SettingsKeys.LargerText.Name, larger ? 1 : 0);
        var game = new GameHarness(settings: settings);
        game.Engine.SetScreenSize(width, height);
        game.BeginAtForm1();
        return game;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_eaten_label_and_its_count_grow_together_on_their_plate(int width, int height, bool larger)
    {
        var game = Round(width, height, larger);
        game.Round.Counter = 1234;
        // The count's text is read below, so frames have to run after Counter is set for the label
        // to take up the new number.
        game.Frames(2);
        var plate = game.Scene.FindObject("Eaten")!;
        var label = plate.FindChild("EatenLabel")!.GetComponent<TextWidget>()!;
        var count = plate.FindChild("EatenCount")!.GetComponent<TextWidget>()!;
        Assert.Equal(("1234", InterfaceStyle.NumberSize * ViewComfort.TextScale(game.Settings)), (count.Text, label.FontSize));
        Assert.Equal(label.FontSize, count.FontSize);
        AssertRow(plate.GetComponent<UiRect>()!.ScreenRect, $"plate at {width}x{height}", label, count);
        var band = game.Scene.FindObject("HudBand")!.GetComponent<UiRect>()!.ScreenRect;
        var r = plate.GetComponent<UiRect>()!.ScreenRect;
        // Y grows upwards, so Y + Height is the top edge, and the plate's top may not rise above
        // the band's.
        Assert.True(r.Y + r.Height <= band.Y + band.Height + 0.01f, $"the eaten plate leaves the band at {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_end_menus_summary_rows_grow_inside_their_panel(int width, int height, bool larger)
    {
        foreach (var won in (ReadOnlySpan<bool>)[false, true])
        {
            var game = Round(width, height, larger);
            var menu = won ? game.Player.WinMenu! : game.Player.LoseMenu!;
            menu.SetActive(true);
            game.Frames(2);
            var panel = menu.FindChild("Panel")!;
            var cells = new List<TextWidget>();
            panel.GetComponentsInChildren(cells);
            // Widgets are picked by object name and keep the order in which they were collected,
            // so one index stands for the same row in all three columns.
            TextWidget[] Column(string name) => [.. cells.Where(cell => cell.Object.Name == name)];
            var (labels, values, bests) = (Column("SummaryLabel"), Column("SummaryValue"), Column("SummaryBest"));
            Assert.Equal(3, labels.Length);
            // The widest each column can come to hold.
            string[] widest = ["Noseman", "1234", "59:59"];
            string[] widestBest = ["best Noseman", "best 1234", "best win 59:59"];
            for (var row = 0; row < labels.Length; row++)
            {
                // The texts are overwritten after the last frame and measured at once: Lettering
                // works from the text and font size alone, and no later frame can put the round's
                // own values back.
                values[row].Text = widest[row];
                bests[row].Text = widestBest[row];
                Assert.Equal(InterfaceStyle.CaptionSize * ViewComfort.TextScale(game.Settings), values[row].FontSize);
                AssertRow(panel.GetComponent<UiRect>()!.ScreenRect, $"panel of the {(won ? "win" : "lose")} menu at {width}x{height}",
                    labels[row], values[row], bests[row]);
            }
            // Sorting by Y puts the lowest row first, so checking each row's top against the
            // bottom of the next is enough to rule out an overlap between any two.
            var rows = labels.Select(label => label.GetComponent<UiRect>()!.ScreenRect).OrderBy(rect => rect.Y).ToArray();
            for (var row = 1; row < rows.Length; row++)
            {
                Assert.True(rows[row - 1].Y + rows[row - 1].Height <= rows[row].Y + 0.01f, $"the summary's rows overlap at {width}x{height}");
            }
        }
    }
}
