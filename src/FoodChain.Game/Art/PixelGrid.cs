using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>
/// Our pictures are written as rows of characters, one character a pixel, read through a palette.
/// Every row of a grid must be as wide as the first, so a slip of the pen fails loudly at start-up.
/// </summary>
public static class PixelGrid
{
    public static Picture Bake(string name, string[] rows, PixelPalette palette, int scale = 1)
    {
        var canvas = new PixelCanvas(WidthOf(rows), rows.Length);
        Paint(canvas, 0, 0, rows, palette);
        return canvas.ToPicture(name, scale);
    }

    /// <summary>The grid on a canvas one pixel larger on every side, inked round with an outline.</summary>
    public static PixelCanvas Outlined(string[] rows, PixelPalette palette, uint outline)
    {
        var canvas = new PixelCanvas(WidthOf(rows) + 2, rows.Length + 2);
        Paint(canvas, 1, 1, rows, palette);
        canvas.Outline(outline);
        return canvas;
    }

    /// <summary>Stamps the grid onto a canvas with its top-left corner at (left, top); '.' leaves the canvas as it is.</summary>
    public static void Paint(PixelCanvas canvas, int left, int top, string[] rows, PixelPalette palette)
    {
        var width = WidthOf(rows);
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var key = rows[y][x];
                if (key != PixelPalette.TransparentKey)
                {
                    canvas.Blend(left + x, top + y, palette[key]);
                }
            }
        }
    }

    public static int WidthOf(string[] rows)
    {
        if (rows.Length == 0 || rows[0].Length == 0)
        {
            throw new ArgumentException("A pixel grid needs at least one pixel.", nameof(rows));
        }
        for (var y = 1; y < rows.Length; y++)
        {
            if (rows[y].Length != rows[0].Length)
            {
                throw new ArgumentException($"Row {y} of a pixel grid is {rows[y].Length} wide, not {rows[0].Length}.", nameof(rows));
            }
        }
        return rows[0].Length;
    }
}
