/*
 * Paints the cave picture pixel by pixel, from fixed colour lists and seeded noise. Build makes
 * the 320 by 180 backdrop, while the location thumbnails call Paint on a 96 by 96 canvas, so the
 * code works from the canvas's own size. Paint works from back to front: wall, crystal glows, rock
 * above and floor, then the crystals, each layer covering the one before. BoulderField is made
 * once per call and then asked for the shade and crack of each wall pixel.
 */
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>The cave: a dim stone wall, teeth of rock above, a stone floor and glowing crystals. Tiles sideways
/// like the field: waves repeat across the width and edge stamps wrap round.</summary>
internal static class CaveBackdrop
{
    /// <summary>
    /// Width is also the scale in which CrystalSpots is written, so changing it moves the crystals
    /// on every canvas.
    /// </summary>
    public const int Width = 320, Height = 180;
    /// <summary>
    /// Each use adds its own offset (+2, +3, +7, +13) or fixed row, so the patterns differ from one
    /// another; a new value reshapes the whole cave.
    /// </summary>
    private const int Seed = 4711;

    private static readonly uint[] Wall = [0x1C1828FFu, 0x241F34FFu, 0x2C2640FFu, 0x342D4AFFu, 0x2E2842FFu];

    private static readonly string[] Crystal =
    [
        "...c.....",
        "..clc....",
        "..clc..c.",
        ".cclcc.lc",
        ".cclcccdc",
        "c.cldcddc",
        "ccclccdcc",
        "ccddcddcc",
    ];

    private static readonly PixelPalette Cyan = new(('c', 0x4ED8E8FFu), ('l', 0xC8FAFFFFu), ('d', 0x2892B8FFu));
    private static readonly PixelPalette Violet = new(('c', 0xB06CF0FFu), ('l', 0xEAD0FFFFu), ('d', 0x7040B8FFu));

    /// <summary>
    /// X is the crystal's left edge on a 320-pixel width; Paint scales it, so 171 becomes 171 * 96
    /// / 320 = 51 on a 96-pixel canvas.
    /// </summary>
    private static readonly (int X, bool Violet)[] CrystalSpots = [(18, false), (92, true), (171, false), (214, true), (280, false)];

    private const int CellWidth = 20, CellHeight = 15;

    public static Picture Build() => Paint(new PixelCanvas(Width, Height)).ToPicture(PictureNames.CaveBackdrop);

    /// <summary>
    /// Draws on the canvas it is given and returns that same one. Only the crystals' X scales with
    /// the width; ceiling, floor and crystal sizes are in pixels, so they fill more of a small
    /// canvas.
    /// </summary>
    public static PixelCanvas Paint(PixelCanvas canvas)
    {
        var width = canvas.Width;
        var height = canvas.Height;
        var boulders = new BoulderField(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (shade, crack) = boulders.At(x, y);
                // The position in the colour list runs from 0 at the top towards 1 at the bottom,
                // and the boulder's shade shifts it, at times below 0 in the top rows.
                var colour = PixelNoise.Banded(Wall, (y / (float)height) + shade, x, y);
                canvas.Set(x, y, crack ? PixelColor.Lerp(colour, 0x0E0C16FFu, 0.5f) : colour);
            }
        }

        foreach (var (spot, violet) in CrystalSpots)
        {
            var x = spot * width / Width;
            canvas.SoftEllipse(x + 4.5f, height - 26f, 16f, 12f, violet ? 0xB06CF070u : 0x4ED8E870u, hardness: 1.5f);
            // The same glow one width to the left brings back what passes the right edge: at 96
            // pixels the last spot lies at 84, and its glow reaches 104.5.
            canvas.SoftEllipse(x + 4.5f - width, height - 26f, 16f, 12f, violet ? 0xB06CF070u : 0x4ED8E870u, hardness: 1.5f);
        }

        for (var x = 0; x < width; x++)
        {
            var ceiling = (int)(14f + (5f * PixelNoise.Wave(x, width, 3, 0.4f)) + (3f * PixelNoise.Wave(x, width, 11, 1.9f)));
            // Stalactites: a triangle of rock hangs from every 20-pixel stretch, its length picked by the stretch.
            var stretch = x / 20;
            var along = (x % 20) - 10;
            var length = 6 + (int)(PixelNoise.At(stretch, 3, Seed) * 18f);
            // The drop is longest in the middle of the stretch and 0 from six pixels out. With
            // length 12 it is 12 at the middle, 6 three pixels away and 0 at six.
            var drop = Math.Max(0, length - (Math.Abs(along) * length / 6));
            var rockBottom = ceiling + drop;
            for (var y = 0; y < rockBottom && y < height; y++)
            {
                canvas.Set(x, y, y >= rockBottom - 1 ? 0x5A5070FFu : PixelNoise.At(x, y, Seed + 2) < 0.1f ? 0x3A3450FFu : 0x463E5CFFu);
            }

            // The floor is painted after the glows, so it hides their lower part.
            var floor = (int)(height - 24f + (4f * PixelNoise.Wave(x, width, 2, 2.7f)) + (2f * PixelNoise.Wave(x, width, 9, 0.8f)));
            for (var y = floor; y < height; y++)
            {
                var noise = PixelNoise.At(x, y, Seed + 3);
                canvas.Set(x, y, y == floor ? 0x7A7090FFu : noise < 0.1f ? 0x3E3850FFu : noise > 0.92f ? 0x6A6080FFu : 0x544C68FFu);
            }
        }

        foreach (var (spot, violet) in CrystalSpots)
        {
            var x = spot * width / Width;
            // Must stay the same formula as the floor above, taken at the crystal's middle column
            // (x + 4 of 9), or the crystals float or sink.
            var floor = (int)(height - 24f + (4f * PixelNoise.Wave(x + 4, width, 2, 2.7f)) + (2f * PixelNoise.Wave(x + 4, width, 9, 0.8f)));
            var palette = violet ? Violet : Cyan;
            // The + 2 sets the grid's last two rows into the floor: eight rows run from floor - 6
            // to floor + 1.
            PixelGrid.Paint(canvas, x, floor - Crystal.Length + 2, Crystal, palette);
            PixelGrid.Paint(canvas, x - width, floor - Crystal.Length + 2, Crystal, palette);
        }
        return canvas;
    }

    /// <summary>
    /// The wall is a heap of rough boulders: each pixel belongs to the nearest of a jittered grid of points
    /// (wrapping round sideways), every boulder has its own shade, and the seams between them are cracks.
    /// </summary>
    private sealed class BoulderField
    {
        private readonly int columns;
        private readonly int rows;
        private readonly float[] pointX;
        private readonly float[] pointY;
        private readonly float[] shades;

        public BoulderField(int width, int height)
        {
            // At least one column, since At takes a remainder by this count. A width of 320 gives
            // 16 columns, which span it exactly, so the wrapped points meet at the edges.
            columns = Math.Max(1, width / CellWidth);
            // Three spare rows cover the neighbours above and below, and a part cell at the
            // bottom. Height 96 gives 6 + 3 = 9 rows; y = 95 is in cell 6 and reads up to row 8,
            // the last.
            rows = (height / CellHeight) + 3;
            pointX = new float[columns * rows];
            pointY = new float[columns * rows];
            shades = new float[columns * rows];
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var i = (row * columns) + column;
                    pointX[i] = (column + PixelNoise.At(column, row, Seed)) * CellWidth;
                    // Grid row 0 lies one cell above the picture, hence the - 1 here and the + 1
                    // in At.
                    pointY[i] = (row - 1 + PixelNoise.At(column, row, Seed + 7)) * CellHeight;
                    shades[i] = (PixelNoise.At(column, row, Seed + 13) - 0.5f) * 0.22f;
                }
            }
        }

        /// <summary>
        /// Looks at the 3 by 3 cells round the pixel and keeps the two smallest distances, squared
        /// until the end to save roots. It needs x and y inside the size given to the constructor.
        /// </summary>
        public (float Shade, bool Crack) At(int x, int y)
        {
            var cellX = x / CellWidth;
            var cellY = y / CellHeight;
            float nearest = float.MaxValue, second = float.MaxValue;
            var shade = 0f;
            for (var dy = -1; dy <= 1; dy++)
            {
                var row = cellY + dy + 1;
                for (var dx = -1; dx <= 1; dx++)
                {
                    var column = cellX + dx;
                    // Points past either edge are the ones from the far side, moved one width over.
                    var shift = column < 0 ? -columns * CellWidth : column >= columns ? columns * CellWidth : 0;
                    var i = (row * columns) + ((column + columns) % columns);
                    var offX = x - (pointX[i] + shift);
                    var offY = y - pointY[i];
                    var distance = (offX * offX) + (offY * offY);
                    if (distance < nearest)
                    {
                        // The old nearest becomes the second before it is replaced; otherwise the
                        // crack test would compare with the wrong point.
                        second = nearest;
                        nearest = distance;
                        shade = shades[i];
                    }
                    else if (distance < second)
                    {
                        second = distance;
                    }
                }
            }
            nearest = MathF.Sqrt(nearest);
            // The shade falls by 0.04 at ten pixels from the point. A pixel is a crack when its
            // two nearest points are almost equally far, less than 1.2 pixels apart in distance.
            return (shade - (nearest / CellWidth * 0.08f), MathF.Sqrt(second) - nearest < 1.2f);
        }
    }
}
