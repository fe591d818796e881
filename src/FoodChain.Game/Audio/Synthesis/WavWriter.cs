/*
 * Writes the header and then the samples in one forward pass, with sizes computed up front, so the
 * stream need not seek.
 */
using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, for checking sounds with outside tools.</summary>
public static class WavWriter
{
    private const short BytesPerSample = 2;

    public static void Save(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(AudioClip clip, Stream stream)
    {
        // Leaves the stream open for its owner; Save closes its own file.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        int dataBytes = clip.Samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in clip.Samples)
        {
            // Clamping first keeps louder samples from overflowing a short; -1 becomes -32767.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
