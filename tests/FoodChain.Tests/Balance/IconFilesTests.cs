/*
 * Reads back the icon files built from the game's icon and checks their structure by walking the
 * bytes as a reader of each format would. The ICO test follows a fixed table of entries to the
 * images, and the ICNS test steps from one entry to the next by length. The last test checks the
 * resizing on a picture small enough to work out by hand.
 */
using System.Buffers.Binary;
using System.Text;
using FoodChain.Balance.Tools;
using FoodChain.Game.Art;

namespace FoodChain.Tests.Balance;

public sealed class IconFilesTests
{
    private static readonly byte[] Png = [137, 80, 78, 71, 13, 10, 26, 10];

    [Fact]
    public void The_ico_lists_seven_sizes_and_each_entry_points_at_a_png_of_its_length()
    {
        var icon = GameIcon.Build();
        var ico = IconCommand.Ico(icon.Rgba, icon.Width);
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(7, count);
        var end = 0;
        for (var i = 0; i < count; i++)
        {
            // The ICO header takes 6 bytes and each table entry 16, so entry 2 starts at byte 38.
            // The image length sits 8 bytes into the entry and its offset 12 bytes in.
            var entry = ico.AsSpan(6 + (16 * i));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(Png, ico.AsSpan(offset, 8).ToArray());
            end = Math.Max(end, offset + length);
        }
        Assert.Equal(0, ico[6 + (16 * 6)]); // the largest, 256, is written as 0
        // The furthest image end must be the end of the file, so nothing is cut off or left
        // trailing.
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_icns_entries_add_up_to_the_length_its_header_gives()
    {
        var icon = GameIcon.Build();
        var icns = IconCommand.Icns(icon.Rgba, icon.Width);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var at = 8;
        var types = new List<string>();
        while (at < icns.Length)
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            Assert.Equal(Png, icns.AsSpan(at + 8, 8).ToArray());
            // An entry's big-endian length includes its own 8 bytes of type and length, so adding
            // it lands on the next entry.
            at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
        }
        Assert.Equal(icns.Length, at);
        Assert.Contains("ic08", types);
    }

    [Fact]
    public void A_shrunk_icon_averages_the_area_each_pixel_covers_and_a_grown_one_repeats_pixels()
    {
        // Two columns, opaque red and clear: shrunk to one pixel, the clear one lends no colour but halves the alpha.
        byte[] two = [255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0];
        // Colour is weighted by alpha, so red stays 255 instead of falling to half, while alpha
        // averages (255 + 0) / 2 = 127.5 and rounds to 128.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, IconCommand.Resize(two, 2, 1));
        var grown = IconCommand.Resize(two, 2, 4);
        // Growing from 2 to 4 doubles each pixel, so in the first row pixel 1 still copies source
        // pixel 0 and pixel 2 copies source pixel 1.
        Assert.Equal(two.AsSpan(0, 4).ToArray(), grown.AsSpan(4, 4).ToArray());
        Assert.Equal(two.AsSpan(4, 4).ToArray(), grown.AsSpan(8, 4).ToArray());
    }
}
