/*
 * Writes and reads the plain binary values of a replay: fixed-size little-endian numbers, single
 * bytes and length-prefixed UTF-8 texts. Nothing in the bytes names a value or its type, so the
 * reader must ask for values in the order and with the types they were written. The writer appends
 * to one buffer, and the reader moves a position over a span, with its reads all passing through
 * Take, where the bounds are checked.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace FoodChain.Game.Replays;

/// <summary>The little-endian numbers and short texts a replay file is made of, written into a growing buffer.</summary>
internal sealed class ReplayByteWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>
    /// A view of the buffer, to be used before the next write, which may move the contents.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    /// <summary>
    /// No length goes in front, so the reader has to know how many bytes to take.
    /// </summary>
    public void Bytes(ReadOnlySpan<byte> bytes) => buffer.Write(bytes);

    public void Bool(bool value) => Small(value ? (byte)1 : (byte)0);

    public void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(4), value);
        buffer.Advance(4);
    }

    public void Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(buffer.GetSpan(8), value);
        buffer.Advance(8);
    }

    /// <summary>
    /// Stored as bits, so a NaN or a -0 comes back exactly.
    /// </summary>
    public void Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public void Double(double value) => Long(BitConverter.DoubleToInt64Bits(value));

    public void Text(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        // The length counts bytes, not characters: "é" is written as 2.
        Int(bytes.Length);
        buffer.Write(bytes);
    }

    public void OptionalText(string? value)
    {
        // The flag keeps null apart from an empty text: null is one byte, empty is the flag and a
        // length of 0.
        Bool(value is not null);
        if (value is not null) Text(value);
    }

    public void Small(byte value)
    {
        buffer.GetSpan(1)[0] = value;
        buffer.Advance(1);
    }
}

/// <summary>
/// Reads what <see cref="ReplayByteWriter"/> wrote, checking every length against what is left and against the
/// caps given; anything that does not fit is a <see cref="ReplayFormatException"/>.
/// </summary>
internal ref struct ReplayByteReader(ReadOnlySpan<byte> bytes)
{
    public const int LongestText = 1024;

    private readonly ReadOnlySpan<byte> bytes = bytes;
    /// <summary>
    /// Pass the reader by ref to share this position; a copy would advance alone.
    /// </summary>
    private int position;

    public readonly int Left => bytes.Length - position;

    public ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with what is left, rather than adding count to the position, cannot overflow
        // on a huge count.
        if (count < 0 || count > Left) throw new ReplayFormatException("the file ends before its parts do");
        var part = bytes.Slice(position, count);
        position += count;
        return part;
    }

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() switch
    {
        0 => false,
        1 => true,
        _ => throw new ReplayFormatException("a yes-or-no that is neither"),
    };

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>A count or size from 0 to <paramref name="most"/>.</summary>
    public int Count(int most, string what)
    {
        var value = Int();
        if (value < 0 || value > most) throw new ReplayFormatException($"{what}: {value}, more than the {most} a replay may hold");
        return value;
    }

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong ULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    public double Double() => BitConverter.Int64BitsToDouble(Long());

    public string Text()
    {
        var length = Count(LongestText, "a text's length");
        try
        {
            // The strict decoder throws on malformed bytes, where the default one would quietly
            // put replacement characters in.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(length));
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFormatException("a text that is not UTF-8");
        }
    }

    public string? OptionalText() => Bool() ? Text() : null;

    public T Enum<T>(int last, string what) where T : struct, System.Enum
    {
        var value = Byte();
        if (value > last) throw new ReplayFormatException($"{what} this version does not know");
        // The unboxing works only for an enum whose underlying type is int. The check against last
        // assumes values running from 0 without gaps.
        return (T)(object)(int)value;
    }
}
