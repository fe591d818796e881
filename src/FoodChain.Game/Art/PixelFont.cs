using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>
/// The game's lettering: printable ASCII in one row of fixed cells, white ink on clear so the host can tint it.
/// Each glyph is 5x7 inside a 6x8 cell; the spare column and row are the spacing between letters and lines.
/// </summary>
public static class PixelFont
{
    public const int CellWidth = 6, CellHeight = 8, FirstChar = 32, LastChar = 126;
    public const int GlyphWidth = 5, GlyphHeight = 7;
    public const string SheetName = "font";

    /// <summary>The same glyphs ringed with a one-pixel black line on their four sides, each in a cell one pixel larger all round.</summary>
    public const string OutlinedSheetName = "font_outlined";
    public const int OutlinedCellWidth = GlyphWidth + 2, OutlinedCellHeight = GlyphHeight + 2;

    public static int GlyphCount => LastChar - FirstChar + 1;

    /// <summary>The character's cell in the row of glyphs; characters outside the set use the '?' cell.</summary>
    public static int CellOf(char character) =>
        (character is >= (char)FirstChar and <= (char)LastChar ? character : '?') - FirstChar;

    /// <summary>Left edge of the character's cell on the sheet.</summary>
    public static int CellX(char character) => CellOf(character) * CellWidth;

    public static int MeasureWidth(string text) => text.Length * CellWidth;

    public static Picture BuildSheet() => Paint(CellWidth, CellHeight, 0).ToPicture(SheetName);

    /// <summary>
    /// White glyphs on black outlines, so a label tinted with its colour keeps a black outline and is drawn as one quad
    /// a character rather than five.
    /// </summary>
    public static Picture BuildOutlinedSheet()
    {
        var canvas = Paint(OutlinedCellWidth, OutlinedCellHeight, 1);
        canvas.Outline(0x000000FFu);
        return canvas.ToPicture(OutlinedSheetName);
    }

    private static PixelCanvas Paint(int cellWidth, int cellHeight, int margin)
    {
        var ink = new PixelPalette(('#', 0xFFFFFFFFu));
        var canvas = new PixelCanvas(GlyphCount * cellWidth, cellHeight);
        var drawn = new bool[GlyphCount];
        foreach (var (glyph, rows) in FontGlyphs.All)
        {
            var index = glyph - FirstChar;
            var grid = rows.Split(' ');
            if (index < 0 || index >= GlyphCount || drawn[index] || grid.Length != GlyphHeight || PixelGrid.WidthOf(grid) != GlyphWidth)
            {
                throw new InvalidOperationException($"The glyph for '{glyph}' is misdrawn or drawn twice.");
            }
            drawn[index] = true;
            PixelGrid.Paint(canvas, index * cellWidth + margin, margin, grid, ink);
        }
        var missing = Array.IndexOf(drawn, false);
        if (missing >= 0)
        {
            throw new InvalidOperationException($"The font has no glyph for '{(char)(missing + FirstChar)}'.");
        }
        return canvas;
    }
}
