/*
 * Packs pictures of one colour each into an atlas, then walks its pixels to prove that each
 * picture arrived whole, apart from the others and with a clear border. Solid gives each picture
 * its own red value, which is how a pixel is traced back to its picture.
 */
using FoodChain.Host;
using FoodChain.Platform.Rendering;

namespace FoodChain.Tests.Host;

public sealed class AtlasLayoutTests
{
    [Fact]
    public void EveryPictureLandsIntactWithClearPaddingAndNoOverlap()
    {
        var pictures = new[]
        {
            Solid("small", 3, 2, 10),
            Solid("wide", 1000, 4, 20),
            Solid("tall", 5, 40, 30),
            Solid("font", 570, 8, 40),
            Solid("dot", 1, 1, 50),
        };

        var atlas = AtlasLayout.Pack(pictures);

        Assert.Equal(pictures.Length, atlas.Regions.Count);
        // One cell per atlas pixel, zero while unclaimed. A second picture claiming the same pixel
        // finds a non-zero value and fails.
        var owner = new int[atlas.Width * atlas.Height];
        // The white pixel belongs to no picture, so it joins the list under 255, a value none of
        // the pictures uses.
        var regions = atlas.Regions.Select(r => (r.Key.Rgba[0], r.Value)).Append(((byte)255, atlas.White)).ToList();
        foreach (var (value, region) in regions)
        {
            // The region with its padding lies inside the atlas and is nobody else's.
            for (var y = region.Y - 1; y <= region.Y + region.Height; y++)
            {
                // The walk starts one pixel before the region and ends one after it, so the border
                // is checked too. Border pixels are not claimed, which lets neighbours share one.
                for (var x = region.X - 1; x <= region.X + region.Width; x++)
                {
                    Assert.InRange(x, 0, atlas.Width - 1);
                    Assert.InRange(y, 0, atlas.Height - 1);
                    var inside = x >= region.X && x < region.X + region.Width && y >= region.Y && y < region.Y + region.Height;
                    if (inside)
                    {
                        Assert.Equal(0, owner[y * atlas.Width + x]);
                        owner[y * atlas.Width + x] = value;
                    }
                    Assert.Equal(inside ? value : (byte)0, atlas.Pixels[(y * atlas.Width + x) * 4]);
                    Assert.Equal(inside ? (byte)255 : (byte)0, atlas.Pixels[(y * atlas.Width + x) * 4 + 3]);
                }
            }
        }
        Assert.Equal((1, 1), (atlas.White.Width, atlas.White.Height));
    }

    [Fact]
    public void APictureWiderThanTheUsualAtlasWidensIt()
    {
        var atlas = AtlasLayout.Pack([Solid("strip", 3000, 2, 9)]);

        // 3000 pixels of picture plus one of padding on either side.
        Assert.True(atlas.Width >= 3002);
        // Reads the red byte of the strip's last column, 2999 past its left edge, which would be
        // lost if the picture were cut at the usual width.
        Assert.Equal(9, atlas.Pixels[(atlas.Regions.Values.Single().Y * atlas.Width + 2999 + atlas.Regions.Values.Single().X) * 4]);
    }

    private static Picture Solid(string name, int width, int height, byte value)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = value;
            rgba[i + 3] = 255;
        }
        return new Picture(name, width, height, rgba);
    }
}
