/*
 * Packs pictures into rows on one canvas and sets two lines of sample lettering beneath them.
 * Compose works in two passes: the first only records where each picture goes, since the canvas
 * height is not known until the last row is laid, and the second paints. ToCanvas copies pictures
 * and the font sheet into canvases for drawing, and ScaledUp enlarges a finished sheet as a
 * separate step.
 */
using FoodChain.Game.Art;
using FoodChain.Platform.Rendering;

namespace FoodChain.Balance.Tools;

/// <summary>Lays every picture out on one sheet, with a line of lettering, so the art can be looked at as a whole.</summary>
internal static class ContactSheet
{
    private const int Gap = 4, RowWidth = 340;
    private const string Sample = "The quick brown fox jumps over the lazy dog! 0123456789 #%?.,:-+/()'\"";

    public static PixelCanvas Compose(IReadOnlyList<Picture> pictures, Picture font)
    {
        var placements = new List<(Picture Picture, int X, int Y)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var picture in pictures)
        {
            // A picture wider than the row still fits at the left edge, so it leaves no empty row
            // above it: at width 400 and x 4 the test is 408 > 408, which is false, and the next
            // picture wraps.
            if (x + picture.Width + Gap > Math.Max(RowWidth, picture.Width + (2 * Gap)))
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            placements.Add((picture, x, y));
            x += picture.Width + Gap;
            rowHeight = Math.Max(rowHeight, picture.Height);
        }
        var textTop = y + rowHeight + Gap;
        // Max throws on an empty list, so at least one picture must be passed.
        var width = Math.Max(Math.Max(RowWidth, PixelFont.MeasureWidth(Sample)), pictures.Max(p => p.Width)) + (2 * Gap);
        var canvas = new PixelCanvas(width, textTop + (3 * PixelFont.CellHeight) + Gap);
        canvas.FillRect(0, 0, canvas.Width, canvas.Height, 0x7A8A96FFu);
        foreach (var (picture, left, top) in placements)
        {
            canvas.FillRect(left, top, picture.Width, picture.Height, 0x8E9EAAFFu);
            canvas.Draw(ToCanvas(picture), left, top);
        }
        DrawText(canvas, ToCanvas(font), Sample, Gap, textTop, 0xFFFFFFFFu);
        DrawText(canvas, ToCanvas(font), "SCORE 1250  Level 12  Tap to play", Gap, textTop + PixelFont.CellHeight + 2, 0x2A1E2EFFu);
        return canvas;
    }

    public static PixelCanvas ScaledUp(PixelCanvas source, int scale)
    {
        var picture = source.ToPicture("sheet", scale);
        return ToCanvas(picture);
    }

    private static void DrawText(PixelCanvas canvas, PixelCanvas font, string text, int left, int top, uint tint)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cellX = PixelFont.CellX(text[i]);
            for (var gy = 0; gy < PixelFont.CellHeight; gy++)
            {
                for (var gx = 0; gx < PixelFont.CellWidth; gx++)
                {
                    var alpha = PixelColor.Alpha(font.Get(cellX + gx, gy)) / 255f;
                    // Only the alpha of the font sheet counts; the colour comes from tint, so one
                    // sheet serves the white and the dark line.
                    canvas.Blend(left + (i * PixelFont.CellWidth) + gx, top + gy, tint, alpha);
                }
            }
        }
    }

    private static PixelCanvas ToCanvas(Picture picture)
    {
        var canvas = new PixelCanvas(picture.Width, picture.Height);
        picture.Rgba.CopyTo(canvas.Rgba, 0);
        return canvas;
    }
}
