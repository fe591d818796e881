/*
 * Encodes raw RGBA bytes as a PNG: the signature, then a header chunk, one chunk with all the
 * compressed pixels, and an empty end chunk. Both Save overloads lead to Write, which checks the
 * sizes before it emits anything. WriteChunk frames each part with its length and a checksum
 * worked out through CrcTable. The chunk order is fixed by the format.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Art;

/// <summary>Writes pictures as 8-bit RGBA PNG files, for looking at our art outside the game.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Save(Picture picture, string path) => Save(picture.Width, picture.Height, picture.Rgba, path);

    public static void Save(int width, int height, byte[] rgba, string path)
    {
        // File.Create replaces a file already at this path.
        using var file = File.Create(path);
        Write(file, width, height, rgba);
    }

    public static void Write(Stream output, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}x{height} picture needs {width * height * 4} bytes.", nameof(rgba));
        }
        output.Write(Signature);

        // The last three bytes stay zero, which selects the standard compression and filtering and
        // no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using var compressed = new MemoryStream();
        // This inner scope must close before the bytes are read, since disposing the compressor
        // writes out its last data and checksum. leaveOpen keeps the memory stream usable
        // afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = width * 4;
            for (var y = 0; y < height; y++)
            {
                // Each row is preceded by its filter byte, so a picture 3 wide and 2 high feeds 2
                // * (1 + 12) = 26 bytes to the compressor.
                zlib.WriteByte(0); // no filter on this row
                zlib.Write(rgba, y * stride, stride);
            }
        }
        WriteChunk(output, "IDAT", compressed.ToArray());
        WriteChunk(output, "IEND", []);
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length covers the data alone, while the checksum below covers the type and the data.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The running value passes from the type into the data as if they were one array; the
        // inversion comes once, at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    /// <summary>
    /// Entry n is the remainder of byte n after eight shifts, lowest bit first, so Crc can take a
    /// whole byte per step.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
