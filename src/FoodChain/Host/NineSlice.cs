using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// A picture cut in nine: corners at a fixed size, edges stretched along one axis, the middle along both. Along an
/// axis where the picture is drawn at its corners' own scale nothing stretches, so its three bands are one: a panel
/// drawn at that size both ways is a single quad, one stretched one way three.
/// </summary>
public static class NineSlice
{
    /// <summary>The most pieces a picture is cut into.</summary>
    public const int MaxPieces = 9;

    /// <summary>Fills <paramref name="pieces"/> with the parts to draw, each a source and where it goes; returns how many.</summary>
    public static int Cut(Rectangle source, Rectangle dest, int border, float pixelSize, Span<(Rectangle From, Rectangle To)> pieces)
    {
        var b = Math.Min(border, (int)MathF.Min(source.Width, source.Height) / 2);
        var d = MathF.Min(MathF.Round(b * pixelSize), MathF.Min(dest.Width, dest.Height) * 0.5f);
        Span<float> sx = stackalloc float[4];
        Span<float> dx = stackalloc float[4];
        Span<float> sy = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        var columns = Bands(source.X, source.Width, dest.X, dest.Width, b, d, sx, dx);
        var rows = Bands(source.Y, source.Height, dest.Y, dest.Height, b, d, sy, dy);
        var count = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var to = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                if (to.Width <= 0f || to.Height <= 0f) continue;
                pieces[count++] = (new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]), to);
            }
        }
        return count;
    }

    /// <summary>The edges of an axis's bands in the picture and on screen; one band when the whole axis is drawn at the corners' scale.</summary>
    private static int Bands(float from, float length, float to, float drawn, int border, float corner, Span<float> source, Span<float> dest)
    {
        // Within half a pixel of the corners' scale the single band draws what the three would.
        if (border == 0 || MathF.Abs(drawn - length * corner / border) < 0.5f)
        {
            (source[0], source[1]) = (from, from + length);
            (dest[0], dest[1]) = (to, to + drawn);
            return 1;
        }
        (source[0], source[1], source[2], source[3]) = (from, from + border, from + length - border, from + length);
        (dest[0], dest[1], dest[2], dest[3]) = (to, to + corner, to + drawn - corner, to + drawn);
        return 3;
    }
}
