namespace FoodChain.Host;

/// <summary>
/// How the game's pixel font lies in its picture: one row of cells, one per printable ASCII character, each glyph
/// 5x7 white pixels in a 6x8 cell. These mirror FoodChain.Game.Art.PixelFont; read its constants once it is in.
/// </summary>
public static class PixelFontLayout
{
    public const string PictureName = "font";
    public const int CellWidth = 6;
    public const int CellHeight = 8;
    public const char FirstChar = ' ';
    public const char LastChar = '~';

    /// <summary>The cell of a character; anything outside the font shows as '?'.</summary>
    public static int CellOf(char c) => c is >= FirstChar and <= LastChar ? c - FirstChar : '?' - FirstChar;

    /// <summary>Width in font pixels of the line that starts at <paramref name="start"/>, without the blank column after its last glyph.</summary>
    public static int MeasureLine(string text, int start)
    {
        ArgumentNullException.ThrowIfNull(text);
        var end = text.IndexOf('\n', start);
        var length = (end < 0 ? text.Length : end) - start;
        return Math.Max(0, length * CellWidth - 1);
    }
}
