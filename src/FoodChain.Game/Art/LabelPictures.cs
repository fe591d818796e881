using System.Globalization;
using System.Numerics;
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>
/// A creature's number as one picture: the outlined digits laid out as the lettering lays them, and the same with the
/// warning beside them, for every kind. Labels of creatures facing left are drawn mirrored with them, so each also comes
/// with its digits turned in place: mirrored again on screen they read the right way round, the warning on the left.
/// </summary>
public static class LabelPictures
{
    /// <summary>
    /// Texels to a line of the label: with the warning, 5 to a font pixel and 3 to a warning pixel, so both stay whole;
    /// the number alone, one to a font pixel.
    /// </summary>
    public static int TexelsPerLine(bool marked) => FontTexels(marked) * PixelFont.CellHeight;

    private static int FontTexels(bool marked) => marked ? 5 : 1;

    private const int MarkTexels = 3;

    /// <summary>The warning's centre lies this many lines right of the label's centre, and this many more a digit.</summary>
    private const float MarkReach = 0.75f, MarkReachPerDigit = 0.4f;

    public static string Name(int kind, bool marked, bool mirrored) =>
        $"label{kind}{(marked ? "_danger" : string.Empty)}{(mirrored ? "_mirrored" : string.Empty)}";

    /// <summary>The label's text for a kind.</summary>
    public static string Text(int kind) => kind.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds the labels; the library must hold the outlined font already.</summary>
    public static void AddTo(PictureLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var font = library.Get(PixelFont.OutlinedSheetName);
        var mark = MarkerPictures.WarningMark().Scaled(MarkTexels);
        for (var kind = 1; kind <= Round.Forms.Count; kind++)
        {
            foreach (var marked in (ReadOnlySpan<bool>)[false, true])
            {
                var digits = Digits(font, kind, FontTexels(marked));
                library.Add(Compose(digits, marked ? mark : null, kind).ToPicture(Name(kind, marked, mirrored: false)));
                library.Add(Compose(digits.Mirrored(), marked ? mark : null, kind).ToPicture(Name(kind, marked, mirrored: true)));
            }
        }
    }

    /// <summary>
    /// Where the centre of a label's picture lies from the label's own centre (where its text is centred), in lines,
    /// y up, facing right. The warning sits level with the text's centre, as it sat when it was a picture of its own.
    /// </summary>
    public static Vector2 CentreShift(Picture label, int kind, bool marked)
    {
        ArgumentNullException.ThrowIfNull(label);
        var texels = FontTexels(marked);
        return new Vector2(label.Width - TextWidth(kind, texels), CentreY(texels) * 2 - label.Height) * 0.5f / TexelsPerLine(marked);
    }

    // The lettering draws a line's outlined cells from one font pixel left of the line and one above its top.
    private static int TextWidth(int kind, int texels) => (PixelFont.MeasureWidth(Text(kind)) + 1) * texels;

    private static int CentreY(int texels) => (PixelFont.CellHeight / 2 + 1) * texels;

    /// <summary>The outlined glyphs in their cells, each laid over the last as the lettering draws them.</summary>
    private static PixelCanvas Digits(Picture font, int kind, int texels)
    {
        var text = Text(kind);
        var cell = PixelFont.OutlinedCellWidth * texels;
        var canvas = new PixelCanvas(TextWidth(kind, texels), PixelFont.OutlinedCellHeight * texels);
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = PixelFont.CellOf(text[i]) * PixelFont.OutlinedCellWidth;
            for (var y = 0; y < canvas.Height; y++)
            {
                for (var x = 0; x < cell; x++)
                {
                    var at = (((y / texels) * font.Width) + glyph + (x / texels)) * 4;
                    canvas.Blend((i * PixelFont.CellWidth * texels) + x, y, PixelColor.From(font.Rgba[at], font.Rgba[at + 1], font.Rgba[at + 2], font.Rgba[at + 3]));
                }
            }
        }
        return canvas;
    }

    private static PixelCanvas Compose(PixelCanvas digits, PixelCanvas? mark, int kind)
    {
        if (mark is null) return digits;
        var reach = TexelsPerLine(marked: true) * (MarkReach + (MarkReachPerDigit * Text(kind).Length));
        var markLeft = (int)MathF.Round((digits.Width * 0.5f) + reach - (mark.Width * 0.5f));
        var markTop = CentreY(FontTexels(marked: true)) - (mark.Height / 2);
        var canvas = new PixelCanvas(Math.Max(digits.Width, markLeft + mark.Width), Math.Max(digits.Height, markTop + mark.Height));
        canvas.Draw(digits, 0, 0);
        canvas.Draw(mark, markLeft, markTop);
        return canvas;
    }
}
