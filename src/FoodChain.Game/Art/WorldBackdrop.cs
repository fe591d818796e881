/*
 * Paints the daytime field from back to front, each layer covering part of the one before: sky,
 * sun, far hills, near hills, trees, ground, and last the tufts over the ground's edge. Build uses
 * the standard size, while Paint fills whatever canvas it is given and returns that same canvas.
 * Heights of the layers follow the canvas size, but the sun, the waves and the trees keep their
 * size in pixels. Noise and waves depend only on position and fixed numbers, so the same canvas
 * size gives the same picture.
 */
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>The sunny field: sky, sun, two rows of hills, grass and earth. Every wave repeats across the
/// width, and anything stamped near an edge is stamped again one width over, so the picture tiles sideways.</summary>
internal static class WorldBackdrop
{
    public const int Width = 320, Height = 180;
    private const int Seed = 1207;

    /// <summary>
    /// Ordered from the top of the sky down to the horizon.
    /// </summary>
    private static readonly uint[] Sky = [0x3E8FE0FFu, 0x56A4EAFFu, 0x72B8F0FFu, 0x92CCF4FFu, 0xB4DEF6FFu, 0xD2ECF8FFu];

    private static readonly string[] Tree =
    [
        "..ggg..",
        ".ggggg.",
        "ggglggg",
        "gggggdg",
        ".gdggg.",
        "...t...",
        "...t...",
    ];

    private static readonly PixelPalette TreePalette = new(('g', 0x3F8A44FFu), ('l', 0x62AE58FFu), ('d', 0x2E6A36FFu), ('t', 0x6A4A2EFFu));
    /// <summary>
    /// Left edges of the trees, measured on a backdrop of the standard width and scaled to the
    /// canvas in Paint.
    /// </summary>
    private static readonly int[] TreeSpots = [22, 31, 96, 150, 158, 236, 300];

    public static Picture Build() => Paint(new PixelCanvas(Width, Height)).ToPicture(PictureNames.WorldBackdrop);

    public static PixelCanvas Paint(PixelCanvas canvas)
    {
        var width = canvas.Width;
        var height = canvas.Height;
        // Multiplying first keeps the whole-number division from losing the fraction: 180 gives
        // 150 and 360 gives 300.
        var groundTop = height * 150 / 180;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows from groundTop down get the last sky colour for now; the ground loop
                // overwrites them.
                canvas.Set(x, y, PixelNoise.Banded(Sky, y / (float)groundTop, x, y));
            }
        }

        var sunX = width * 0.78f;
        var sunY = height * 0.2f;
        canvas.SoftEllipse(sunX, sunY, 26f, 26f, 0xFFF6C860u, hardness: 1.2f);
        canvas.FillEllipse(sunX, sunY, 11f, 11f, 0xFFE27AFFu);
        canvas.FillEllipse(sunX - 2f, sunY - 2f, 7f, 7f, 0xFFF2B4FFu);

        for (var x = 0; x < width; x++)
        {
            // The cycle counts are whole numbers so that both ends of the ridge meet. At height
            // 180 the ridge stays within 14 pixels of row 108.
            var far = (int)((height * 0.6f) + (9f * PixelNoise.Wave(x, width, 2, 0.6f)) + (5f * PixelNoise.Wave(x, width, 5, 1.3f)));
            var near = (int)((height * 0.72f) + (7f * PixelNoise.Wave(x, width, 3, 2.1f)) + (3f * PixelNoise.Wave(x, width, 7, 0.2f)));
            for (var y = far; y < groundTop; y++)
            {
                canvas.Set(x, y, y == far ? 0xA4D890FFu : PixelNoise.Banded([0x86C47CFFu, 0x74B46EFFu], (y - far) / 30f, x, y));
            }
            // Painted second, so the near hills hide the far ones where they overlap. Set is used
            // because the hills must replace the sky, not mix with it.
            for (var y = near; y < groundTop; y++)
            {
                canvas.Set(x, y, y == near ? 0x8ED064FFu : PixelNoise.Banded([0x62B24AFFu, 0x4E9E40FFu], (y - near) / 24f, x, y));
            }
        }
        foreach (var spot in TreeSpots)
        {
            var x = spot * width / Width;
            // Repeats the far ridge's formula at the trunk, which is column 3 of the grid, so a
            // change to one must be made to both. Rising 5 rows puts the lower two trunk rows on
            // the ridge row and the one below it.
            var top = (int)((height * 0.6f) + (9f * PixelNoise.Wave(x + 3, width, 2, 0.6f)) + (5f * PixelNoise.Wave(x + 3, width, 5, 1.3f))) - 5;
            PixelGrid.Paint(canvas, x, top, Tree, TreePalette);
            // Brings whatever overhangs the right edge back in at the left. At width 320 the last
            // tree ends at column 306, so here the second stamp falls off the canvas and is
            // dropped.
            PixelGrid.Paint(canvas, x - width, top, Tree, TreePalette);
        }

        var earthTop = height * 168 / 180;
        for (var y = groundTop; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // One value picks the colour of the pixel: in the grass, below 0.12 gives a dark
                // speck, above 0.9 a light one, and the rest the plain green.
                var noise = PixelNoise.At(x, y, Seed);
                uint colour;
                if (y < earthTop)
                {
                    colour = y == groundTop ? 0x9AD860FFu : noise < 0.12f ? 0x3E8A34FFu : noise > 0.9f ? 0x7AC454FFu : 0x56A83EFFu;
                }
                else
                {
                    colour = y == earthTop ? 0x6A4428FFu : noise < 0.06f ? 0xB08868FFu : noise > 0.85f ? 0x7A5232FFu : 0x8C5E3AFFu;
                }
                canvas.Set(x, y, colour);
            }
        }
        // Tufts of grass poking up above the field's edge.
        for (var x = 0; x < width; x++)
        {
            // A different seed keeps the tufts from following the ground's specks. Row 0 of this
            // noise decides whether a column has a tuft, row 1 how tall it is.
            if (PixelNoise.At(x, 0, Seed + 1) < 0.3f)
            {
                // The noise stays below 1, so the cast gives 0 to 2 and a tuft is 1 to 3 pixels
                // tall.
                var tall = 1 + (int)(PixelNoise.At(x, 1, Seed + 1) * 3f);
                for (var i = 1; i <= tall; i++)
                {
                    canvas.Set(x, groundTop - i, 0x6CBE48FFu);
                }
            }
        }
        return canvas;
    }
}
