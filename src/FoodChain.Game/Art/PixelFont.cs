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

    public static int GlyphCount => LastChar - FirstChar + 1;

    /// <summary>Left edge of the character's cell on the sheet; characters outside the set use the '?' cell.</summary>
    public static int CellX(char character) =>
        ((character is >= (char)FirstChar and <= (char)LastChar ? character : '?') - FirstChar) * CellWidth;

    public static int MeasureWidth(string text) => text.Length * CellWidth;

    public static Picture BuildSheet()
    {
        var ink = new PixelPalette(('#', 0xFFFFFFFFu));
        var canvas = new PixelCanvas(GlyphCount * CellWidth, CellHeight);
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
            PixelGrid.Paint(canvas, index * CellWidth, 0, grid, ink);
        }
        var missing = Array.IndexOf(drawn, false);
        if (missing >= 0)
        {
            throw new InvalidOperationException($"The font has no glyph for '{(char)(missing + FirstChar)}'.");
        }
        return canvas.ToPicture(SheetName);
    }
}
