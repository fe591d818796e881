/*
 * Adds the outdoor pictures to the library: both backdrops, the clouds and the grass strip. The
 * backdrops are built by their own classes and the grass is baked from a character grid through
 * its palette. Clouds are worked out here in two passes, first marking which pixels lie in any
 * puff, then colouring each by what lies beneath it.
 */
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>Backdrops of the two locations, drifting clouds and a strip of grass for the field's front edge.</summary>
internal static class SceneryPictures
{
    private const uint CloudFace = 0xFFFFFFFFu, CloudShade = 0xD8E6F4FFu, CloudRim = 0xB8CCE4FFu;

    // Each cloud is a heap of puffs (centre x, centre y, radius) on a canvas of the given size.
    private static readonly (string Name, int Width, int Height, (float X, float Y, float R)[] Puffs)[] Clouds =
    [
        ("cloud1", 32, 14, [(8f, 9f, 5f), (15f, 6f, 6f), (23f, 8f, 5f), (27f, 10f, 3.5f), (14f, 10f, 4f)]),
        ("cloud2", 24, 11, [(6f, 7.5f, 3.5f), (11f, 5f, 4.5f), (17f, 6.5f, 4f), (12f, 8f, 3f)]),
        ("cloud3", 44, 16, [(7f, 11f, 4.5f), (14f, 8f, 6f), (23f, 6.5f, 6.5f), (31f, 8.5f, 5.5f), (38f, 11f, 4f), (22f, 11f, 4.5f)]),
    ];

    /// <summary>
    /// Rows must stay equally long, 32 characters here, or PixelGrid throws when the strip is
    /// baked. Dots remain clear, so the blades stand out against whatever is behind.
    /// </summary>
    private static readonly string[] GrassStrip =
    [
        "..l.........l.......l.....l.....",
        ".lg...l....lg...l..lg....lgl..l.",
        ".gg..lg.l..gg..lg..gg.l..ggg.lg.",
        "lggl.gglg.lggl.gg.lggllg.gggl.gg",
        "gggggggggggggggggggggggggggggggg",
        "ggdggggggdgggggggdggggggdgggggdg",
        "dgggdggdgggdggdgggggdgggggdggggg",
        "dddddddddddddddddddddddddddddddd",
    ];

    /// <summary>
    /// Each letter used in the strip needs an entry here, since looking up an unknown key throws.
    /// </summary>
    private static readonly PixelPalette GrassPalette = new(('g', 0x56A83EFFu), ('l', 0x7AC454FFu), ('d', 0x3E8A34FFu));

    public static void AddTo(PictureLibrary library)
    {
        library.Add(WorldBackdrop.Build());
        library.Add(CaveBackdrop.Build());
        foreach (var (name, width, height, puffs) in Clouds)
        {
            library.Add(Cloud(name, width, height, puffs));
        }
        library.Add(PixelGrid.Bake("grass_strip", GrassStrip, GrassPalette));
    }

    private static Picture Cloud(string name, int width, int height, (float X, float Y, float R)[] puffs)
    {
        // The whole shape must be known before colouring, because a pixel's shade depends on the
        // two rows below it.
        var inside = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                foreach (var (cx, cy, r) in puffs)
                {
                    var dx = x + 0.5f - cx;
                    var dy = y + 0.5f - cy;
                    // Tests the pixel's centre and gives a plain yes or no, so clouds have hard
                    // pixel edges, unlike the canvas's smooth ellipses.
                    if ((dx * dx) + (dy * dy) <= r * r)
                    {
                        inside[(y * width) + x] = true;
                        // One puff is enough; overlapping puffs merge into a single shape.
                        break;
                    }
                }
            }
        }
        var canvas = new PixelCanvas(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!inside[(y * width) + x])
                {
                    continue;
                }
                // The underside, where the cloud ends within a pixel or two below, falls into shade.
                var oneBelow = y + 1 < height && inside[((y + 1) * width) + x];
                // Rows past the bottom of the canvas count as outside, so a cloud reaching the
                // last row still gets its rim.
                var twoBelow = y + 2 < height && inside[((y + 2) * width) + x];
                // The nearer gap wins. In a column filled from row 3 to row 10, row 10 is rim, row
                // 9 is shade and rows 3 to 8 are face.
                canvas.Set(x, y, !oneBelow ? CloudRim : !twoBelow ? CloudShade : CloudFace);
            }
        }
        return canvas.ToPicture(name);
    }
}
