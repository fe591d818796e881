/*
 * The layout tests start a round at each of the shapes shared with ScreenFitTests, find pieces by
 * their scene object names and compare their screen rectangles with that of HudBand. The origin is
 * at the bottom left with Y growing upwards, so the band's lower edge is band.Y and its upper edge
 * meets the window's height. The last test needs no round: it draws the pictures into a library
 * and checks the lost heart pixel by pixel against the grid it is made from.
 */
using FoodChain.Game.Art;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Game.Scenes;

/// <summary>
/// The playing screen reads over any field: its pieces stand on one dark band across the top of the window, the band
/// the steering keeps the player's creature out of, and the notices of a round are said below it, at every window shape.
/// </summary>
public class RoundHudTests
{
    public static TheoryData<int, int> Shapes => ScreenFitTests.Shapes;

    /// <summary>
    /// These are scene object names, used both to find the rectangles and to look up places in the
    /// draw order, so renaming an object in the scene means renaming it here.
    /// </summary>
    private static readonly string[] Pieces = ["Hearts", "Eaten", "ExpBar", "ExpCharacterRoad", "PauseButton", "PauseRing"];

    private static GameHarness Round(int width, int height)
    {
        var game = new GameHarness();
        game.Engine.SetScreenSize(width, height);
        game.BeginAtForm1();
        return game;
    }

    private static ScreenRect RectOf(GameHarness game, string name) => game.Scene.FindObject(name)!.GetComponent<UiRect>()!.ScreenRect;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_piece_stands_on_a_band_as_wide_as_the_window_and_as_deep_as_the_steering_margin(int width, int height)
    {
        var game = Round(width, height);
        var band = RectOf(game, "HudBand");

        Assert.Equal(0f, band.X, 2);
        Assert.Equal(width, band.Width, 2);
        Assert.Equal(height, band.Y + band.Height, 2);
        // The band's depth is tied to the margin the steering uses, scaled to the window, so
        // changing one without the other fails here.
        Assert.Equal(ViewMargin.UnderRoundHud.Top * UiRect.ScaleFor(width, height), band.Height, 2);
        foreach (var name in Pieces)
        {
            var r = RectOf(game, name);
            Assert.True(r.Y >= band.Y && r.X >= band.X && r.X + r.Width <= band.X + band.Width, $"{name} reaches past the band at {width}x{height}");
        }
        // Drawn first of the playing screen, so under every piece of it.
        var order = game.Engine.Ui.DrawOrder.Select(r => r.Object.Name).ToList();
        // A lower index is drawn earlier and so lies underneath; the band has to come before each
        // piece or it would cover it.
        Assert.All(Pieces, name => Assert.True(order.IndexOf("HudBand") < order.IndexOf(name), name));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pause_button_sits_in_the_middle_of_a_ring_that_shows_round_it(int width, int height)
    {
        var game = Round(width, height);
        var ring = RectOf(game, "PauseRing");
        var button = RectOf(game, "PauseButton");

        Assert.Equal(ring.X + ring.Width / 2f, button.X + button.Width / 2f, 2);
        Assert.Equal(ring.Y + ring.Height / 2f, button.Y + button.Height / 2f, 2);
        Assert.True(ring.Width > button.Width && ring.Height > button.Height);
        Assert.True(ring.X + ring.Width <= width + 0.01f && ring.Y + ring.Height <= height + 0.01f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_notices_of_a_round_are_said_below_the_band(int width, int height)
    {
        var game = Round(width, height);
        var band = RectOf(game, "HudBand");
        foreach (var name in new[] { "PrizeNotice", "AdNotReadyNotice" })
        {
            var notice = game.Scene.FindObject(name)!.GetComponent<FadingNotice>()!;
            // The notice is shown by hand with a long text, and a frame runs before its plate is
            // measured, so the plate is checked while the notice is up.
            notice.Show("Advertisement not ready!", 1f);
            game.Frames();
            var plate = notice.plate!.GetComponent<UiRect>()!.ScreenRect;
            // The plate's upper edge may touch the band's lower edge but not pass it: with the
            // band starting at 640, a plate from 600 may be at most 40 high.
            Assert.True(plate.Y + plate.Height <= band.Y, $"{name} reaches under the band at {width}x{height}");
        }
    }

    [Fact]
    public void A_lost_heart_is_drawn_as_a_light_outline_round_a_see_through_inside()
    {
        var library = new PictureLibrary();
        GameArt.AddAll(library);
        var full = library.Get(PictureNames.Heart);
        var lost = library.Get(PictureNames.EmptyHeart);
        Assert.Equal((full.Width, full.Height), (lost.Width, lost.Height));

        var grid = InterfacePictures.Heart;
        // A cell off the grid counts as empty, so a filled cell on the grid's border is rim and
        // the neighbour checks below need no bounds tests of their own.
        bool Filled(int gx, int gy) => gy >= 0 && gy < grid.Length && gx >= 0 && gx < grid[0].Length && grid[gy][gx] != '.';
        // Pixels lie row by row with four bytes each, colour in channels 0 to 2 and alpha in 3. In
        // a picture 10 wide, the alpha of pixel (2, 1) is byte (1 * 10 + 2) * 4 + 3 = 51.
        int Channel(int x, int y, int c) => lost.Rgba[(y * lost.Width + x) * 4 + c];
        var rim = 0;
        var inside = 0;
        // The pictures are the grid inked one pixel round, so grid cell (gx, gy) is pixel (gx + 1, gy + 1).
        for (var gy = 0; gy < grid.Length; gy++)
        {
            for (var gx = 0; gx < grid[0].Length; gx++)
            {
                if (!Filled(gx, gy)) continue;
                var (x, y) = (gx + 1, gy + 1);
                // A cell is inside when its four straight neighbours are filled; diagonals don't
                // count, so a cell with only a corner open still has to be see-through.
                if (Filled(gx - 1, gy) && Filled(gx + 1, gy) && Filled(gx, gy - 1) && Filled(gx, gy + 1))
                {
                    inside++;
                    Assert.True(Channel(x, y, 3) < 0xA0, $"the lost heart is filled at {x}, {y}");
                }
                else
                {
                    rim++;
                    // The edge must be fully opaque, and its three colours must add up to more
                    // than 3 * 192 = 576, which asks for lightness overall without fixing a hue.
                    Assert.True(Channel(x, y, 3) == 0xFF && Channel(x, y, 0) + Channel(x, y, 1) + Channel(x, y, 2) > 3 * 0xC0,
                        $"the lost heart's edge is not light at {x}, {y}");
                }
            }
        }
        // Without these counts a grid with hardly any filled cells would pass, because the loop
        // would have next to nothing to check.
        Assert.True(rim > 10 && inside > 10);
    }
}
