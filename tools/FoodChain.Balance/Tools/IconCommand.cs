using System.Buffers.Binary;
using System.Text;
using FoodChain.Game.Art;
using FoodChain.Host;

namespace FoodChain.Balance.Tools;

/// <summary>
/// Saves the game's icon for a release: a PNG for the desktop, a Windows .ico, a macOS .icns and the sizes of a
/// freedesktop icon theme, every one of them drawn from the same 64-pixel picture the window shows.
/// </summary>
public static class IconCommand
{
    public const string Verb = "icon";

    /// <summary>The sizes a Linux desktop's hicolor theme is given.</summary>
    public static readonly int[] ThemeSizes = [16, 32, 48, 64, 128, 256];

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // Each .icns entry is a PNG of one size under its own four-letter type; the @2x types share a size with another.
    private static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static void Run(string path, int scale, string? ico = null, string? icns = null, string? theme = null)
    {
        var icon = GameIcon.Build();
        Save(path, Resize(icon.Rgba, icon.Width, icon.Width * scale));
        if (ico is not null) OutputPaths.Write(ico, Ico(icon.Rgba, icon.Width));
        if (icns is not null) OutputPaths.Write(icns, Icns(icon.Rgba, icon.Width));
        if (theme is not null)
        {
            foreach (var size in ThemeSizes)
            {
                Save(Path.Combine(theme, $"{size}x{size}", "apps", "foodchain.png"), Resize(icon.Rgba, icon.Width, size));
            }
        }
    }

    /// <summary>
    /// The square picture drawn at another size: each pixel repeated to grow it, and an exact average of the area
    /// each new pixel covers to shrink it, so that 48 pixels are as fair to the art as 32.
    /// </summary>
    public static byte[] Resize(byte[] rgba, int size, int target)
    {
        var common = Gcd(size, target);
        var up = target / common;
        var down = size / common;
        var result = new byte[target * target * 4];
        var area = down * down;
        for (var y = 0; y < target; y++)
        {
            for (var x = 0; x < target; x++)
            {
                // Colours are averaged weighted by their alpha, so a transparent corner lends the edge no black.
                long r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < down; sy++)
                {
                    for (var sx = 0; sx < down; sx++)
                    {
                        var at = (((((y * down) + sy) / up) * size) + (((x * down) + sx) / up)) * 4;
                        var alpha = rgba[at + 3];
                        r += rgba[at] * alpha;
                        g += rgba[at + 1] * alpha;
                        b += rgba[at + 2] * alpha;
                        a += alpha;
                    }
                }
                var to = ((y * target) + x) * 4;
                if (a > 0)
                {
                    result[to] = (byte)((r + (a / 2)) / a);
                    result[to + 1] = (byte)((g + (a / 2)) / a);
                    result[to + 2] = (byte)((b + (a / 2)) / a);
                    result[to + 3] = (byte)((a + (area / 2)) / area);
                }
            }
        }
        return result;
    }

    /// <summary>A Windows icon: a directory of sizes, each image a PNG, which Windows reads since Vista.</summary>
    public static byte[] Ico(byte[] rgba, int size)
    {
        var images = IcoSizes.Select(s => Png(Resize(rgba, size, s), s)).ToArray();
        using var output = new MemoryStream();
        var header = new byte[6 + (16 * images.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Length);
        var offset = header.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var entry = header.AsSpan(6 + (16 * i));
            entry[0] = (byte)(IcoSizes[i] % 256); // 0 stands for 256
            entry[1] = (byte)(IcoSizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += images[i].Length;
        }
        output.Write(header);
        foreach (var image in images) output.Write(image);
        return output.ToArray();
    }

    /// <summary>A macOS icon: typed entries after a header, each a PNG, every length counting its own header.</summary>
    public static byte[] Icns(byte[] rgba, int size)
    {
        using var body = new MemoryStream();
        Span<byte> head = stackalloc byte[8];
        foreach (var (type, side) in IcnsEntries)
        {
            var png = Png(Resize(rgba, size, side), side);
            Encoding.ASCII.GetBytes(type, head);
            BinaryPrimitives.WriteInt32BigEndian(head[4..], png.Length + 8);
            body.Write(head);
            body.Write(png);
        }
        using var output = new MemoryStream();
        Encoding.ASCII.GetBytes("icns", head);
        BinaryPrimitives.WriteInt32BigEndian(head[4..], (int)body.Length + 8);
        output.Write(head);
        body.WriteTo(output);
        return output.ToArray();
    }

    private static byte[] Png(byte[] rgba, int size)
    {
        using var output = new MemoryStream();
        PngWriter.Write(output, size, size, rgba);
        return output.ToArray();
    }

    private static void Save(string path, byte[] rgba)
    {
        ContactSheetCommand.CreateFolderOf(path);
        var size = (int)Math.Sqrt(rgba.Length / 4);
        PngWriter.Save(size, size, rgba, path);
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
}
