/*
 * Checks how character grids are baked into RGBA pictures. Rows of characters and a palette go
 * into PixelGrid, and the tests read the resulting bytes back, four per pixel, row by row from the
 * top. One shared palette serves the tests, so deriving a new palette from it must leave it
 * unchanged.
 */
using FoodChain.Game.Art;

namespace FoodChain.Tests.Game.Art;

public class PixelGridTests
{
    /// <summary>
    /// Colours are packed as red, green, blue, alpha from the highest byte down: 0xFF000080 bakes
    /// to 255, 0, 0, 128.
    /// </summary>
    private static readonly PixelPalette RedBlue = new(('r', 0xFF000080u), ('b', 0x0000FFFFu));

    [Fact]
    public void Each_character_becomes_its_palette_colour_and_dots_stay_clear()
    {
        var picture = PixelGrid.Bake("test", ["r.", ".b"], RedBlue);

        Assert.Equal((2, 2), (picture.Width, picture.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 128, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 255 }, picture.Rgba);
    }

    [Fact]
    public void Upscaling_repeats_each_pixel_in_a_square()
    {
        var picture = PixelGrid.Bake("test", ["rb"], RedBlue, scale: 3);

        Assert.Equal((6, 3), (picture.Width, picture.Height));
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 6; x++)
            {
                // Only the red byte is read: 255 in the three columns grown from 'r', 0 in the
                // three from 'b'.
                Assert.Equal(x < 3 ? 255 : 0, picture.Rgba[(((y * 6) + x) * 4) + 0]);
            }
        }
    }

    [Fact]
    public void Outlining_inks_the_four_sides_of_a_shape_but_not_its_corners()
    {
        var picture = PixelGrid.Outlined(["b"], RedBlue, 0x112233FFu).ToPicture("test");

        // Alpha 0 is clear; otherwise red 0x11 can only be the ink, as the blue fill has red 0.
        string Key(int x, int y) => picture.Rgba[(((y * 3) + x) * 4) + 3] == 0 ? "." : picture.Rgba[((y * 3) + x) * 4] == 0x11 ? "o" : "b";
        var drawn = string.Join("|", Enumerable.Range(0, 3).Select(y => string.Concat(Enumerable.Range(0, 3).Select(x => Key(x, y)))));
        Assert.Equal(".o.|obo|.o.", drawn);
    }

    /// <summary>
    /// The rows are of unequal length, then hold a character outside the palette, then are no rows
    /// at all, because the split drops the empty entry.
    /// </summary>
    [Theory]
    [InlineData("rr|r")]
    [InlineData("rx")]
    [InlineData("")]
    public void Misdrawn_grids_are_refused(string rows) =>
        Assert.ThrowsAny<Exception>(() => PixelGrid.Bake("test", rows.Split('|', StringSplitOptions.RemoveEmptyEntries), RedBlue));

    [Fact]
    public void Palettes_share_a_base_without_changing_it()
    {
        var recoloured = RedBlue.With(('r', 0x00FF00FFu));

        Assert.Equal(0xFF000080u, RedBlue['r']);
        Assert.Equal(0x00FF00FFu, recoloured['r']);
        Assert.Equal(0x0000FFFFu, recoloured['b']);
    }
}
