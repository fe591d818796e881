using FoodChain.Platform.Rendering;

namespace FoodChain.Host;

/// <summary>Where a picture sits in the atlas, in atlas pixels from the top-left.</summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height);

/// <summary>
/// Every picture in one RGBA image, so the whole frame draws from a single texture. Pictures go in rows, tallest
/// first, each with a transparent pixel of padding all round so point sampling at an edge never picks up a
/// neighbour. A 1x1 white region comes first, for plain-colour rectangles.
/// </summary>
public sealed class AtlasLayout
{
    private const int Padding = 1;
    private const int MinWidth = 1024;

    private readonly Dictionary<Picture, AtlasRegion> regions;

    private AtlasLayout(int width, int height, byte[] pixels, Dictionary<Picture, AtlasRegion> regions, AtlasRegion white)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        this.regions = regions;
        White = white;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Straight-alpha RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public AtlasRegion White { get; }

    public IReadOnlyDictionary<Picture, AtlasRegion> Regions => regions;

    public static AtlasLayout Pack(IReadOnlyList<Picture> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var white = new Picture("(white)", 1, 1, [255, 255, 255, 255]);
        var order = new List<Picture>(pictures.Count + 1) { white };
        order.AddRange(pictures);
        // Tallest first keeps the rows tight; the stable sort keeps library order among equals.
        var sorted = order.OrderByDescending(static p => p.Height).ToList();
        var widest = 0;
        foreach (var picture in sorted) widest = Math.Max(widest, picture.Width);
        var width = Math.Max(MinWidth, widest + 2 * Padding);

        var placed = new Dictionary<Picture, AtlasRegion>(sorted.Count);
        int x = 0, y = 0, rowHeight = 0;
        foreach (var picture in sorted)
        {
            var cellWidth = picture.Width + 2 * Padding;
            if (x + cellWidth > width)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            placed[picture] = new AtlasRegion(x + Padding, y + Padding, picture.Width, picture.Height);
            x += cellWidth;
            rowHeight = Math.Max(rowHeight, picture.Height + 2 * Padding);
        }
        var height = Math.Max(1, y + rowHeight);

        var pixels = new byte[width * height * 4];
        foreach (var (picture, region) in placed)
        {
            var rowBytes = picture.Width * 4;
            for (var row = 0; row < picture.Height; row++)
            {
                Array.Copy(picture.Rgba, row * rowBytes, pixels, ((region.Y + row) * width + region.X) * 4, rowBytes);
            }
        }
        var whiteRegion = placed[white];
        placed.Remove(white);
        return new AtlasLayout(width, height, pixels, placed, whiteRegion);
    }
}
