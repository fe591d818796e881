/*
 * Checks the PNG writer by decoding its output with a small reader of its own. ReadChunks cuts the
 * bytes after the signature into typed chunks, and Unfiltered inflates the image data and strips
 * the filter bytes, so the pixels can be compared with those put in. The checksums, which that
 * reader steps over, are tested separately against known values.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using FoodChain.Game.Art;

namespace FoodChain.Tests.Game.Art;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 5)]
    public void Written_files_are_png_with_the_size_and_pixels_put_in(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // The pattern makes neighbouring bytes differ, so swapped channels, shifted rows or a
            // confused width and height show up in the comparison.
            rgba[i] = (byte)((i * 37) + 11);
        }
        var path = Path.Combine(Path.GetTempPath(), $"foodchain_png_{Guid.NewGuid():N}.png");
        try
        {
            PngWriter.Save(width, height, rgba, path);
            var bytes = File.ReadAllBytes(path);

            Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
            var chunks = ReadChunks(bytes);
            var header = chunks.Single(c => c.Type == "IHDR").Data;
            Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(header));
            Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
            // Byte 8 of the header is the bit depth and byte 9 the colour type; 6 means red,
            // green, blue and alpha.
            Assert.Equal((8, 6), (header[8], header[9]));
            Assert.Equal("IEND", chunks[^1].Type);
            // Single also demands that the pixels sit in one IDAT chunk, since Unfiltered inflates
            // only the array it is given.
            Assert.Equal(Unfiltered(chunks.Single(c => c.Type == "IDAT").Data, width, height), rgba);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Chunk_checksums_match_the_standard_crc()
    {
        using var stream = new MemoryStream();
        PngWriter.Write(stream, 1, 1, [0, 0, 0, 0]);
        // The IHDR checksum starts at byte 29: 8 of signature, 8 of length and type, then 13 of
        // header data.
        var bytes = stream.ToArray();

        // IHDR for a 1x1 RGBA picture carries this well-known checksum.
        Assert.Equal(0x1F15C489u, BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8 + 8 + 13)));
        // IEND is always the same twelve bytes.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, bytes[^12..]);
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] bytes)
    {
        var chunks = new List<(string, byte[])>();
        // Reading starts at 8, past the signature.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            chunks.Add((System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4), bytes[(at + 8)..(at + 8 + length)]));
            // Twelve bytes surround the data: length, type and checksum, four each. An empty IEND
            // therefore moves the position by exactly 12.
            at += 12 + length;
        }
        return chunks;
    }

    private static byte[] Unfiltered(byte[] compressed, int width, int height)
    {
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var scanlines = raw.ToArray();
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // A scanline is one filter byte followed by width * 4 pixel bytes, 69 bytes for a
            // width of 17. Filter 0 stores the pixels unchanged, which is why a plain copy is
            // enough to restore them.
            Assert.Equal(0, scanlines[y * ((width * 4) + 1)]);
            Array.Copy(scanlines, (y * ((width * 4) + 1)) + 1, rgba, y * width * 4, width * 4);
        }
        return rgba;
    }
}
