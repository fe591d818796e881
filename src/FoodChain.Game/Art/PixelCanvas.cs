using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>A picture being made: grids are stamped on it and soft shapes painted with smooth edges.</summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Both sides must be at least 1. A new array is all zeros, so the canvas starts fully
    /// transparent.
    /// </summary>
    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Unlike Set and Blend this has no bounds check of its own, so keep x and y inside the canvas:
    /// an x equal to Width on any row but the last reads the first pixel of the next row.
    /// </summary>
    public uint Get(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return PixelColor.From(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>
    /// Replaces all four channels, alpha included, so a translucent colour does not let the old
    /// pixel show through.
    /// </summary>
    public void Set(int x, int y, uint rgba)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        Rgba[i] = PixelColor.Red(rgba);
        Rgba[i + 1] = PixelColor.Green(rgba);
        Rgba[i + 2] = PixelColor.Blue(rgba);
        Rgba[i + 3] = PixelColor.Alpha(rgba);
    }

    /// <summary>Lays a colour over the pixel ("over" compositing on straight alpha), scaled by coverage.</summary>
    public void Blend(int x, int y, uint rgba, float coverage = 1f)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        if (PixelColor.Alpha(rgba) == 255 && coverage >= 1f)
        {
            // Opaque over anything is itself: the blend below gives the same bytes.
            Set(x, y, rgba);
            return;
        }
        var sourceAlpha = PixelColor.Alpha(rgba) / 255f * Math.Clamp(coverage, 0f, 1f);
        if (sourceAlpha <= 0f)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        var destAlpha = Rgba[i + 3] / 255f;
        var outAlpha = sourceAlpha + (destAlpha * (1f - sourceAlpha));
        var destWeight = destAlpha * (1f - sourceAlpha);
        Rgba[i] = Mix(PixelColor.Red(rgba), Rgba[i], sourceAlpha, destWeight, outAlpha);
        Rgba[i + 1] = Mix(PixelColor.Green(rgba), Rgba[i + 1], sourceAlpha, destWeight, outAlpha);
        Rgba[i + 2] = Mix(PixelColor.Blue(rgba), Rgba[i + 2], sourceAlpha, destWeight, outAlpha);
        Rgba[i + 3] = (byte)Math.Clamp((int)MathF.Round(outAlpha * 255f), 0, 255);
    }

    /// <summary>
    /// Goes through Blend, so a translucent colour mixes with what is there. A width or height of
    /// zero or less paints nothing.
    /// </summary>
    public void FillRect(int left, int top, int width, int height, uint rgba)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                Blend(x, y, rgba);
            }
        }
    }

    /// <summary>A filled ellipse with a one-pixel smooth rim; centre and radii in pixels (pixel centres at +0.5).</summary>
    public void FillEllipse(float centreX, float centreY, float radiusX, float radiusY, uint rgba)
    {
        // The box is a pixel wider than the ellipse on every side to take in the half-covered rim.
        ForBox(centreX - radiusX - 1, centreY - radiusY - 1, centreX + radiusX + 1, centreY + radiusY + 1, (px, py) =>
        {
            var dx = (px - centreX) / radiusX;
            var dy = (py - centreY) / radiusY;
            // Scaled by the radii, so 1 is exactly the rim. For a circle, a pixel centre on the
            // rim gets coverage 0.5, one half a pixel inside gets 1, and one half a pixel outside
            // gets 0.
            var distance = MathF.Sqrt((dx * dx) + (dy * dy));
            // Distance in pixels past the rim, measured along the smaller radius so thin ellipses stay smooth.
            return 0.5f - ((distance - 1f) * MathF.Min(radiusX, radiusY));
        }, rgba);
    }

    /// <summary>An ellipse whose opacity fades from the centre out to nothing at the rim.</summary>
    public void SoftEllipse(float centreX, float centreY, float radiusX, float radiusY, uint rgba, float hardness = 1f)
    {
        ForBox(centreX - radiusX, centreY - radiusY, centreX + radiusX, centreY + radiusY, (px, py) =>
        {
            var dx = (px - centreX) / radiusX;
            var dy = (py - centreY) / radiusY;
            // Falls with the square of the distance. Hardness multiplies it before the cap at 1,
            // which widens the solid middle: at 1.2 everything within about 0.41 of the radius has
            // full coverage.
            var falloff = 1f - ((dx * dx) + (dy * dy));
            return falloff <= 0f ? 0f : MathF.Min(1f, falloff * hardness);
        }, rgba);
    }

    /// <summary>A rounded rectangle with smooth corners; radius 0 gives a plain box.</summary>
    public void FillRoundedRect(float left, float top, float width, float height, float radius, uint rgba)
    {
        var halfWidth = width / 2f;
        var halfHeight = height / 2f;
        var centreX = left + halfWidth;
        var centreY = top + halfHeight;
        ForBox(left - 1, top - 1, left + width + 1, top + height + 1, (px, py) =>
        {
            // How far the pixel lies beyond an inner box shrunk by the radius, folded by symmetry
            // into one quarter. Only near a corner are both values positive.
            var qx = MathF.Abs(px - centreX) - halfWidth + radius;
            var qy = MathF.Abs(py - centreY) - halfHeight + radius;
            var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
            // Negative inside, zero on the edge, positive outside. The second term keeps the
            // distance right within the inner box, where outside is zero. With edges on whole
            // pixels the nearest centres sit at -0.5 and 0.5, giving coverage 1 and 0, so straight
            // sides stay crisp and only corners are softened.
            var signedDistance = outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
            return 0.5f - signedDistance;
        }, rgba);
    }

    /// <summary>Rings every opaque shape with a one-pixel line on its four sides, the way our sprites are inked.</summary>
    public void Outline(uint rgba)
    {
        // Which pixels belong to the shapes is recorded before any line is drawn; otherwise fresh
        // outline pixels would count as shape and the line would spread across the canvas. Any
        // alpha above zero counts.
        var solid = new bool[Width * Height];
        for (var i = 0; i < solid.Length; i++)
        {
            solid[i] = Rgba[(i * 4) + 3] > 0;
        }
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (solid[(y * Width) + x])
                {
                    continue;
                }
                // The edge tests stop a look to the left or right from wrapping into another row.
                // A shape touching the canvas edge gets no line there, which is why
                // PixelGrid.Outlined leaves a margin of one pixel.
                var touches = (x > 0 && solid[(y * Width) + x - 1]) || (x < Width - 1 && solid[(y * Width) + x + 1]) ||
                    (y > 0 && solid[((y - 1) * Width) + x]) || (y < Height - 1 && solid[((y + 1) * Width) + x]);
                if (touches)
                {
                    Set(x, y, rgba);
                }
            }
        }
    }

    /// <summary>Lays another canvas over this one with its top-left corner at (left, top).</summary>
    public void Draw(PixelCanvas source, int left, int top)
    {
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                // Clear source pixels leave this canvas as it was, and parts that overhang are
                // dropped by Blend.
                Blend(left + x, top + y, source.Get(x, y));
            }
        }
    }

    /// <summary>A copy with each pixel repeated scale times in both directions.</summary>
    public PixelCanvas Scaled(int scale)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(scale, 1);
        var scaled = new PixelCanvas(Width * scale, Height * scale);
        for (var y = 0; y < scaled.Height; y++)
        {
            for (var x = 0; x < scaled.Width; x++)
            {
                Array.Copy(Rgba, (((y / scale) * Width) + (x / scale)) * 4, scaled.Rgba, ((y * scaled.Width) + x) * 4, 4);
            }
        }
        return scaled;
    }

    /// <summary>A copy turned left to right.</summary>
    public PixelCanvas Mirrored()
    {
        var mirrored = new PixelCanvas(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Array.Copy(Rgba, ((y * Width) + x) * 4, mirrored.Rgba, ((y * Width) + (Width - 1 - x)) * 4, 4);
            }
        }
        return mirrored;
    }

    /// <summary>Bakes the canvas into a picture, each pixel repeated scale times in both directions.</summary>
    public Picture ToPicture(string name, int scale = 1)
    {
        if (scale == 1)
        {
            return new Picture(name, Width, Height, (byte[])Rgba.Clone());
        }
        var scaled = Scaled(scale);
        return new Picture(name, scaled.Width, scaled.Height, scaled.Rgba);
    }

    /// <summary>
    /// Dividing the weighted sum by outAlpha brings the channel back to straight alpha, the form in
    /// which the canvas stores it.
    /// </summary>
    private static byte Mix(byte source, byte dest, float sourceAlpha, float destWeight, float outAlpha) =>
        (byte)Math.Clamp((int)MathF.Round(((source * sourceAlpha) + (dest * destWeight)) / outAlpha), 0, 255);

    /// <summary>
    /// Limits the box to the canvas, both ends included, and calls coverageAt once for each pixel
    /// in it. A box wholly off the canvas leaves the loops empty.
    /// </summary>
    private void ForBox(float minX, float minY, float maxX, float maxY, Func<float, float, float> coverageAt, uint rgba)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var coverage = coverageAt(x + 0.5f, y + 0.5f);
                if (coverage > 0f)
                {
                    Blend(x, y, rgba, coverage);
                }
            }
        }
    }
}
