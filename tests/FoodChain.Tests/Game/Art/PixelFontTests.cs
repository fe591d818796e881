/*
 * Checks the pixel font: the plain sheet, the outlined sheet and the sums that place and measure
 * text. The plain sheet is built once and shared, and is itself the reference for the outlined
 * one. Glyphs are found through PixelFont.CellX, so the helpers rely on the same lookup that one
 * of the tests pins down with fixed values.
 */
using FoodChain.Game.Art;
using FoodChain.Platform.Rendering;

namespace FoodChain.Tests.Game.Art;

public class PixelFontTests
{
    private static readonly Picture Sheet = PixelFont.BuildSheet();

    [Fact]
    public void The_sheet_is_one_row_of_cells_for_all_printable_characters()
    {
        Assert.Equal("font", Sheet.Name);
        Assert.Equal((95 * PixelFont.CellWidth, PixelFont.CellHeight), (Sheet.Width, Sheet.Height));
    }

    [Fact]
    public void Letters_and_digits_have_ink_and_space_has_none()
    {
        const string inked = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789#%!?.,:-+/()'\"";
        foreach (var character in inked)
        {
            Assert.True(InkIn(character) > 0, $"'{character}' has no ink.");
        }
        Assert.Equal(0, InkIn(' '));
    }

    [Fact]
    public void Ink_is_opaque_white_and_stays_off_the_spacing_column_and_row()
    {
        for (var y = 0; y < Sheet.Height; y++)
        {
            for (var x = 0; x < Sheet.Width; x++)
            {
                var pixel = Sheet.Rgba.AsSpan(((y * Sheet.Width) + x) * 4, 4);
                // The last column of each cell and the last row of the sheet stay empty, so that
                // neighbouring letters and lines do not touch.
                var spacing = x % PixelFont.CellWidth == PixelFont.CellWidth - 1 || y == PixelFont.CellHeight - 1;
                // A pixel is either fully clear or opaque white off the spacing; half-clear or
                // tinted ink fails.
                Assert.True(pixel[3] == 0 || (!spacing && pixel.SequenceEqual(new byte[] { 255, 255, 255, 255 })), $"Bad ink at {x},{y}.");
            }
        }
    }

    [Fact]
    public void No_two_characters_share_a_glyph()
    {
        var seen = new Dictionary<string, char>();
        // Starts one past the first character, the space, which has no ink to compare.
        for (var c = (char)(PixelFont.FirstChar + 1); c <= PixelFont.LastChar; c++)
        {
            // Arrays compare by reference, so the alpha bytes become a hex string that the
            // dictionary can match by content.
            var key = Convert.ToHexString(GlyphAlpha(c));
            Assert.False(seen.TryGetValue(key, out var other), $"'{c}' is drawn the same as '{other}'.");
            seen[key] = c;
        }
    }

    /// <summary>
    /// A cell is 6 wide and spaces count too: "Score: 120" has 10 characters, so 60.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("A", 6)]
    [InlineData("Score: 120", 60)]
    public void Text_is_measured_in_whole_cells(string text, int width) => Assert.Equal(width, PixelFont.MeasureWidth(text));

    [Theory]
    [InlineData(' ', 0)]
    [InlineData('A', 33 * PixelFont.CellWidth)]
    [InlineData('~', 94 * PixelFont.CellWidth)]
    [InlineData('\u00e9', 31 * PixelFont.CellWidth)]
    public void Characters_outside_the_set_fall_back_to_the_question_mark(char character, int cellX) =>
        Assert.Equal(cellX, PixelFont.CellX(character));

    [Fact]
    public void The_outlined_sheet_is_each_glyph_drawn_over_its_four_shifted_copies_in_black()
    {
        var outlined = PixelFont.BuildOutlinedSheet();
        Assert.Equal((95 * PixelFont.OutlinedCellWidth, PixelFont.OutlinedCellHeight), (outlined.Width, outlined.Height));
        for (var c = (char)PixelFont.FirstChar; c <= PixelFont.LastChar; c++)
        {
            var cellX = (c - PixelFont.FirstChar) * PixelFont.OutlinedCellWidth;
            for (var y = 0; y < PixelFont.OutlinedCellHeight; y++)
            {
                for (var x = 0; x < PixelFont.OutlinedCellWidth; x++)
                {
                    // The plain glyph sits one pixel in; its copies shifted one pixel each way make the outline.
                    bool Ink(int dx, int dy) => PlainInk(c, x - 1 + dx, y - 1 + dy);
                    // White is tested first because the glyph lies over its shifted copies. If the
                    // plain glyph has ink at (0, 0), the outlined pixel (1, 1) is white, and (0,
                    // 1) is black unless it has ink of its own.
                    var expected = Ink(0, 0) ? "white" : Ink(-1, 0) || Ink(1, 0) || Ink(0, -1) || Ink(0, 1) ? "black" : "clear";
                    var i = ((y * outlined.Width) + cellX + x) * 4;
                    // Zero alpha counts as clear whatever the colour bytes hold. The value "other"
                    // matches no expected word, so a blended pixel fails.
                    var actual = outlined.Rgba[i + 3] == 0 ? "clear"
                        : outlined.Rgba.AsSpan(i, 4).SequenceEqual(new byte[] { 255, 255, 255, 255 }) ? "white"
                        : outlined.Rgba.AsSpan(i, 4).SequenceEqual(new byte[] { 0, 0, 0, 255 }) ? "black" : "other";
                    Assert.True(expected == actual, $"'{c}' at {x},{y}: {actual}, not {expected}.");
                }
            }
        }
    }

    /// <summary>
    /// The bounds check keeps the look-up inside one cell; without it, x = -1 would read the last
    /// column of the glyph before.
    /// </summary>
    private static bool PlainInk(char character, int x, int y) =>
        x >= 0 && y >= 0 && x < PixelFont.CellWidth && y < PixelFont.CellHeight
        && Sheet.Rgba[(((y * Sheet.Width) + PixelFont.CellX(character) + x) * 4) + 3] > 0;

    private static int InkIn(char character) => GlyphAlpha(character).Count(alpha => alpha > 0);

    /// <summary>
    /// Copies one cell's alpha out of the wide sheet, row by row. A character outside the set would
    /// give the question mark's glyph, through CellX.
    /// </summary>
    private static byte[] GlyphAlpha(char character)
    {
        var cellX = PixelFont.CellX(character);
        var alpha = new byte[PixelFont.CellWidth * PixelFont.CellHeight];
        for (var y = 0; y < PixelFont.CellHeight; y++)
        {
            for (var x = 0; x < PixelFont.CellWidth; x++)
            {
                alpha[(y * PixelFont.CellWidth) + x] = Sheet.Rgba[(((y * Sheet.Width) + cellX + x) * 4) + 3];
            }
        }
        return alpha;
    }
}
