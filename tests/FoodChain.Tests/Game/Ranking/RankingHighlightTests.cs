using FoodChain.Game.Ranking;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Game.Ranking;

public class RankingHighlightTests
{
    private static ScreenRect RectOf(FoodChain.Platform.Scenes.SceneObject target) => target.GetComponent<UiRect>()!.ScreenRect;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    [InlineData(2560, 1440)]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(360, 640)]
    [InlineData(320, 180)]
    public void The_line_below_the_centre_meets_the_players_row_and_marks_only_that_row(int width, int height)
    {
        var board = new RankingBoardScreen(width: width, height: height).Show(eaten: 40);
        var rows = board.RowObjects();

        var player = RectOf(rows[2]);
        // The halving is a whole-number division: a height of 720 puts the line at 330, a height
        // of 180 at 60. If a layout change moves the player's row off this line, the highlight is
        // lost or lands on another row.
        Assert.InRange(height / 2 - 30, player.Y, player.Y + player.Height);
        Assert.Equal("YOU", RankingBoardScreen.Texts(rows[2]).names!.Text);
        for (var i = 0; i < rows.Length; i++)
        {
            var marked = i == 2;
            // Both outcomes are checked for each row, so a highlight that also reaches a neighbour
            // fails as surely as a missing one.
            Assert.Equal(marked ? ScoreUI.HighlightPicture : "row_panel", rows[i].GetComponent<ImageWidget>()!.Picture!.Name);
            var texts = RankingBoardScreen.Texts(rows[i]);
            Assert.All([texts.rank!, texts.names!, texts.score!], text => Assert.Equal(marked ? Rgba.Black : InterfaceStyle.Ink, text.Color));
        }
        var you = RankingBoardScreen.Texts(rows[2]);
        // The score component keeps the marked row's three texts in the order rank, name, score.
        Assert.Equal([you.rank!, you.names!, you.score!], board.ScoreUi.newText);
    }

    [Fact]
    public void A_window_resized_while_the_board_is_open_still_marks_the_players_row()
    {
        var board = new RankingBoardScreen(width: 1920, height: 1080).Show(eaten: 5);
        var player = board.RowObjects()[2];
        var image = player.GetComponent<ImageWidget>()!;
        // Putting the plain picture back by hand means the highlight seen at the end must have
        // been set again after the resize, not left from the opening.
        image.Picture = board.Engine.Pictures.Get("row_panel");

        // The line moves from 510 to 270 with the new height, and the row has to move along with
        // it within one frame.
        board.Engine.SetScreenSize(800, 600);
        board.Screen.Fixture.Frames(1);

        Assert.Equal(ScoreUI.HighlightPicture, image.Picture.Name);
        Assert.Equal("row_panel", board.RowObjects()[1].GetComponent<ImageWidget>()!.Picture!.Name);
    }

    /// <summary>
    /// The sizes cover wide, square and upright windows, since the panel's layout has to hold for
    /// each shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(640, 360)]
    public void The_rows_lie_in_the_panel_between_the_percentage_and_the_buttons(int width, int height)
    {
        var board = new RankingBoardScreen(width: width, height: height).Show(eaten: 0);
        var panel = board.Menu.FindChild("Panel")!;
        var percentage = RectOf(panel.FindChild("RankText")!);
        var button = RectOf(panel.FindChild("RetryButton")!);
        var panelRect = RectOf(panel);

        foreach (var row in board.RowObjects())
        {
            var rect = RectOf(row);
            Assert.True(rect.X >= panelRect.X && rect.X + rect.Width <= panelRect.X + panelRect.Width, "A row sticks out of the panel.");
            Assert.True(rect.Y + rect.Height < percentage.Y, "A row covers the percentage.");
            Assert.True(rect.Y > button.Y + button.Height, "A row covers the buttons.");
        }
        var rects = Array.ConvertAll(board.RowObjects(), RectOf);
        // Each row must end strictly below the start of the one before it. This also proves that
        // child order runs from top to bottom, on which the fixed index 2 for the player relies.
        for (var i = 1; i < rects.Length; i++) Assert.True(rects[i].Y + rects[i].Height < rects[i - 1].Y, "Rows overlap or are out of order.");
    }

    [Theory]
    [InlineData(1, 720, 1280, "Ranked by creatures eaten this round in the World")]
    [InlineData(1, 1000, 1000, "Ranked by creatures eaten this round in the World")]
    [InlineData(1, 1280, 720, "Ranked by creatures eaten this round in the World")]
    [InlineData(2, 2560, 1080, "Ranked by creatures eaten this round in the Cave")]
    [InlineData(2, 640, 360, "Ranked by creatures eaten this round in the Cave")]
    public void The_line_saying_what_is_ranked_stands_whole_in_the_panel_between_the_rows_and_the_buttons(int location, int width, int height, string says)
    {
        var board = new RankingBoardScreen(location, width: width, height: height).Show(eaten: 100);
        var panel = board.Menu.FindChild("Panel")!;
        var line = panel.FindChild("RankedBy")!;
        var rect = RectOf(line);
        var panelRect = RectOf(panel);
        // The last child is the lowest row, so clearing it clears the whole list.
        var lowestRow = RectOf(board.RowObjects()[^1]);
        // The frame round the chosen button reaches further than the button.
        var button = RectOf(panel.FindChild("RetryButtonFocus")!);

        Assert.Equal(says, line.GetComponent<TextWidget>()!.Text);
        Assert.True(rect.X > panelRect.X && rect.X + rect.Width < panelRect.X + panelRect.Width, "The line sticks out of the panel.");
        Assert.True(rect.Y + rect.Height < lowestRow.Y, "The line covers the rows.");
        Assert.True(rect.Y > button.Y + button.Height, "The line covers the buttons.");
        // Smaller than one screen pixel a font pixel, the letters lose their strokes.
        Assert.True(rect.Height >= FoodChain.Game.Art.PixelFont.CellHeight, $"The line is {rect.Height} pixels tall.");
    }

    [Fact]
    public void An_open_board_allocates_nothing_per_frame()
    {
        var board = new RankingBoardScreen().Show(eaten: 100);
        // These frames let one-time work after opening finish, so that only the steady state is
        // measured.
        board.Screen.Fixture.Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        board.Screen.Fixture.Frames(30);

        // The counter covers the current thread only, and it is read again before the assertion
        // runs, so the assertion's own allocations are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_creature_standing_on_the_line_does_not_hide_the_players_row()
    {
        var board = new RankingBoardScreen().Show(eaten: 12);
        var player = board.RowObjects()[2];
        var image = player.GetComponent<ImageWidget>()!;
        // As the highlight is taken away first, the next frame has to find the player's row again
        // with the creature in the way.
        image.Picture = board.Engine.Pictures.Get("row_panel");
        var camera = board.Engine.Scene.MainCamera!;
        // Screen point (60, 330) at the default height of 720 lies on the highlight line; it is
        // turned into a world position because the creature lives in the scene, not in the
        // interface.
        var onLine = camera.ScreenToWorld(new System.Numerics.Vector3(60f, board.Engine.ScreenHeight / 2 - 30, 10f));
        var creature = board.Engine.Scene.CreateObject("creature on the line");
        creature.Transform.Position = onLine;
        var box = creature.AddComponent<FoodChain.Platform.Physics.ContactBox>();
        // The contact layer makes the box count as a creature's, which is the kind of contact that
        // could be met before the row.
        box.Layer = FoodChain.Game.Scenes.SceneChoices.CreatureContactLayer;

        board.Screen.Fixture.Frames(1);

        Assert.Equal(ScoreUI.HighlightPicture, image.Picture.Name);
    }
}
