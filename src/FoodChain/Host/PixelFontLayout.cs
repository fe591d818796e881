using FoodChain.Game.Art;

namespace FoodChain.Host;

/// <summary>
/// How the host reads the game's pixel font: one row of 6x8 cells, one per printable ASCII character, and the same
/// glyphs with their outline baked in, in 7x9 cells whose glyph starts one pixel in.
/// </summary>
public static class PixelFontLayout
{
    public const string PictureName = PixelFont.SheetName;
    public const int CellWidth = PixelFont.CellWidth;
    public const int CellHeight = PixelFont.CellHeight;

    public const string OutlinedPictureName = PixelFont.OutlinedSheetName;
    public const int OutlinedCellWidth = PixelFont.OutlinedCellWidth;
    public const int OutlinedCellHeight = PixelFont.OutlinedCellHeight;

    /// <summary>The cell of a character; anything outside the font shows as '?'.</summary>
    public static int CellOf(char c) => PixelFont.CellOf(c);

    /// <summary>Width in font pixels of the line that starts at <paramref name="start"/>, without the blank column after its last glyph.</summary>
    public static int MeasureLine(string text, int start)
    {
        ArgumentNullException.ThrowIfNull(text);
        var end = text.IndexOf('\n', start);
        var length = (end < 0 ? text.Length : end) - start;
        return Math.Max(0, length * CellWidth - 1);
    }
}
