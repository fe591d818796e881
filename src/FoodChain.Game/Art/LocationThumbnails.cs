/*
 * Makes the four framed 32-pixel pictures for the locations. The field and the cave come from the
 * same Paint methods as their backdrops, shrunk by ScaledDown, so a change to a backdrop shows
 * here too. The other two scenes are drawn directly at thumbnail size. Framed then cuts each one
 * to the rounded frame and names it.
 */
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>Square thumbnails for the location buttons: the field, the cave, a fiery realm and a starry void.</summary>
internal static class LocationThumbnails
{
    public const int Size = 32;
    private const uint Frame = 0x2A1E2EFFu;

    public static void AddTo(PictureLibrary library)
    {
        library.Add(Framed(PictureNames.WorldThumbnail, ScaledDown(WorldBackdrop.Paint(new PixelCanvas(96, 96)))));
        library.Add(Framed(PictureNames.CaveThumbnail, ScaledDown(CaveBackdrop.Paint(new PixelCanvas(96, 96)))));
        library.Add(Framed(PictureNames.NetherThumbnail, Nether()));
        library.Add(Framed(PictureNames.TheEndThumbnail, TheEnd()));
    }

    // Backdrops painted at 96 pixels and sampled every third pixel keep their features at thumbnail size.
    private static PixelCanvas ScaledDown(PixelCanvas large)
    {
        // 96 / 32 gives a step of 3, and the + 1 below takes the middle pixel of each 3 by 3
        // block, the last at 31 * 3 + 1 = 94. The canvas must be square, as only its width is
        // measured.
        var step = large.Width / Size;
        var small = new PixelCanvas(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                small.Set(x, y, large.Get((x * step) + 1, (y * step) + 1));
            }
        }
        return small;
    }

    private static PixelCanvas Nether()
    {
        var canvas = new PixelCanvas(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var noise = PixelNoise.At(x, y, 66);
                var rock = PixelNoise.Banded([0x3A0C12FFu, 0x5A161CFFu, 0x7A2026FFu], y / (float)Size, x, y);
                // One noise value picks dark specks below 0.15 and light ones above 0.9; the rest
                // keep the banded rock.
                canvas.Set(x, y, noise < 0.15f ? 0x2A080CFFu : noise > 0.9f ? 0x9A3030FFu : rock);
            }
        }
        for (var x = 0; x < Size; x++)
        {
            var surface = 23 + (int)(1.5f * PixelNoise.Wave(x, Size, 2, 0.5f));
            for (var y = surface; y < Size; y++)
            {
                // The first lava row is a bright edge. Below it the colours run over eight rows,
                // so a surface at 23 reaches the end of the list on the last row, 31.
                canvas.Set(x, y, y == surface ? 0xFFE05AFFu : PixelNoise.Banded([0xFFA02CFFu, 0xF06018FFu, 0xC83C10FFu], (y - surface) / 8f, x, y));
            }
        }
        // Comes last so that its glow, about 38% opaque, tints rock and lava alike.
        canvas.SoftEllipse(16f, 24f, 18f, 8f, 0xFF802C60u);
        return canvas;
    }

    private static PixelCanvas TheEnd()
    {
        var canvas = new PixelCanvas(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var star = PixelNoise.At(x, y, 99) > 0.965f;
                canvas.Set(x, y, star ? 0xF0E6FFFFu : PixelNoise.Banded([0x0E0618FFu, 0x1E0E34FFu, 0x2E1650FFu], y / (float)Size, x, y));
            }
        }
        canvas.SoftEllipse(16f, 12f, 9f, 9f, 0x9A60E050u);
        // Drawn back to front: the darker ellipse stays visible as a rim under the lighter one,
        // and the pillar, drawn later, stands on both.
        canvas.FillEllipse(16f, 25f, 13f, 4f, 0xC8C488FFu);
        canvas.FillEllipse(16f, 24f, 12f, 2.6f, 0xECE8AEFFu);
        canvas.FillRect(14, 12, 4, 12, 0x1A1024FFu);
        canvas.FillRect(15, 13, 1, 10, 0x3A2458FFu);
        canvas.FillRect(14, 10, 4, 2, 0xD890FFFFu);
        return canvas;
    }

    /// <summary>
    /// The scene's outer two pixels end up under the frame, so nothing important should be drawn
    /// there.
    /// </summary>
    private static Picture Framed(string name, PixelCanvas content)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.FillRoundedRect(0, 0, Size, Size, 4f, Frame);
        // Clip the content to the inside of the rounded frame.
        var inner = new PixelCanvas(Size, Size);
        inner.FillRoundedRect(2, 2, Size - 4, Size - 4, 3f, 0xFFFFFFFFu);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Only the alpha of the white shape counts: 0 leaves the frame or the clear
                // corner, 1 shows the scene.
                var mask = PixelColor.Alpha(inner.Get(x, y)) / 255f;
                canvas.Blend(x, y, content.Get(x, y), mask);
            }
        }
        return canvas.ToPicture(name);
    }
}
