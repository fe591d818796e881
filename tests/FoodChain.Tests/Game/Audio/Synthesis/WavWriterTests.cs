/*
 * Writes a tiny clip to memory and reads the header fields and samples back at their fixed
 * offsets, so the layout is checked without a WAV reader.
 */
using System.Buffers.Binary;
using System.Text;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Platform.Audio;

namespace FoodChain.Tests.Game.Audio.Synthesis;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_mono_16_bit_file_that_other_tools_can_read()
    {
        var clip = new AudioClip("test", [0f, 1f, -1f, 0.25f, 1.5f], 22050);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);
        var bytes = stream.ToArray().AsSpan();

        // A 44-byte header, then five samples of two bytes each.
        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes[..4]));
        // The RIFF size leaves out its own first 8 bytes: 54 - 8 = 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes[8..16]));
        // Format 1 is uncompressed PCM; the next field is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        // Bytes per second: 22050 samples x 1 channel x 2 bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes[36..40]));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));
        // Samples scale by 32767 and round, so 0.25 gives 8191.75 and then 8192. The out-of-range
        // 1.5 is clamped to 32767 instead of wrapping to a negative value.
        short[] expected = [0, 32767, -32767, 8192, 32767];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes[(44 + 2 * i)..]));
        }
    }
}
