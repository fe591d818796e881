/*
 * Turns a round's recorded frames into a compact byte stream and reads that stream back frame by
 * frame. The packer finds what changed through FramePart.Changes and writes a mask followed by
 * those parts in bit order; the unpacker follows the same mask and order. Both ends begin from a
 * default frame and remember the last two distinct frames, from which FramePart predicts each
 * coordinate, so the stream only makes sense read from its start. A change to the layout or to a
 * prediction must be made on both sides at once. Damaged input ends in a ReplayFormatException.
 */
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Platform.Input;

namespace FoodChain.Game.Replays;

/// <summary>
/// Packs recorded frames as they come, allocating nothing once its buffer has grown to the round's size. A frame equal
/// to the one before only lengthens a run; any other frame is a mask of the parts that changed and those parts alone.
/// Whole-pixel positions are kept as the difference from the last one; any other number as its bits' difference from
/// the last one's, which for a pointer moving smoothly leaves the high bits empty.
/// </summary>
internal sealed class FramePacker
{
    /// <summary>
    /// Only the first length bytes are in use; the rest is room to grow into.
    /// </summary>
    private byte[] buffer;
    private int length;
    /// <summary>
    /// The last two distinct frames, newest first. Repeats leave both alone, and the unpacker does
    /// the same, so the two sides predict from equal values.
    /// </summary>
    private ReplayFrame previous;
    private ReplayFrame older;
    /// <summary>
    /// Repeats counted but not yet in the buffer; FlushRun must write them before anything else is
    /// appended.
    /// </summary>
    private int run;

    public FramePacker(int capacity = 16 * 1024) => buffer = new byte[capacity];

    /// <summary>
    /// Counts repeats too, so it is the number of frames the unpacker will hand back, not the
    /// number of masks written.
    /// </summary>
    public int FrameCount { get; private set; }

    /// <summary>The bytes so far, the run under way included.</summary>
    public ReadOnlySpan<byte> Packed
    {
        // Reading this appends to the buffer. Asked for in the middle of a run, it splits the run
        // in two, which costs a few bytes but unpacks to the same frames. The span ends at the
        // bytes written so far and does not follow later calls to Add.
        get
        {
            FlushRun();
            return buffer.AsSpan(0, length);
        }
    }

    public void Add(in ReplayFrame frame)
    {
        FrameCount++;
        // The very first frame is compared with a default one, so a round may open with a run.
        var mask = FramePart.Changes(previous, frame);
        if (mask == 0)
        {
            run++;
            return;
        }
        // The waiting repeats are of the previous frame, so they have to go out before this
        // frame's mask.
        FlushRun();
        // Never 0 here, which leaves 0 free to announce a run. A mask of 128 or more takes two
        // bytes.
        WriteVarint((uint)mask);
        if ((mask & FramePart.Seconds) != 0)
        {
            var ticks = FrameTicks.Of(frame.Seconds);
            // The lowest bit tells the two forms apart: a whole number of ticks is even, raw float
            // bits are odd. A frame of 1/60 s is 16 ticks and is written as 32, a single byte;
            // half a second is beyond what FrameTicks.Of accepts and goes as its bits, up to 33
            // bits in all.
            WriteVarint(ticks >= 0 ? (ulong)ticks << 1 : ((ulong)BitConverter.SingleToUInt32Bits(frame.Seconds) << 1) | 1);
        }
        if ((mask & FramePart.Flags) != 0) WriteByte(FramePart.FlagsOf(frame));
        if ((mask & FramePart.Screen) != 0)
        {
            // Neither may be negative: cast to uint it would pass the int.MaxValue limit the
            // unpacker sets.
            WriteVarint((uint)frame.Width);
            WriteVarint((uint)frame.Height);
        }
        var input = frame.Input;
        var before = previous.Input;
        var earlier = older.Input;
        if ((mask & FramePart.Touch) != 0)
        {
            WriteVarint((uint)input.TouchCount);
            WriteByte((byte)input.FirstTouchPhase);
            WritePoint(input.FirstTouchPosition, before.FirstTouchPosition, earlier.FirstTouchPosition);
        }
        if ((mask & FramePart.Buttons) != 0) WriteByte((byte)((input.MouseHeld ? 1 : 0) | (input.PointerInside ? 2 : 0)));
        if ((mask & FramePart.Mouse) != 0) WritePoint(input.MousePosition, before.MousePosition, earlier.MousePosition);
        if ((mask & FramePart.Stick) != 0) WritePoint(input.Stick, before.Stick, earlier.Stick);
        if ((mask & FramePart.Keys) != 0)
        {
            WriteVarint((uint)input.Keys);
            WriteVarint((uint)input.Key);
            // 0 stands for no device, so each real device is stored one higher than its value.
            WriteByte(input.Device is { } device ? (byte)(1 + (int)device) : (byte)0);
        }
        if ((mask & FramePart.Device) != 0) WriteByte((byte)frame.Device);
        // Done last, since the points above are predicted from both, and in this order, or older
        // would become a copy of the new frame.
        older = previous;
        previous = frame;
    }

    private void FlushRun()
    {
        // An empty run must not be written, because the unpacker refuses a run of length 0. Five
        // repeats become the two bytes 0 and 5.
        if (run == 0) return;
        WriteVarint(0);
        WriteVarint((uint)run);
        run = 0;
    }

    private void WritePoint(Vector2 now, Vector2 before, Vector2 earlier)
    {
        WriteNumber(now.X, before.X, earlier.X);
        WriteNumber(now.Y, before.Y, earlier.Y);
    }

    private void WriteNumber(float now, float before, float earlier)
    {
        // Both must be whole, as the unpacker rejects a whole-number step from a fractional
        // position. With 96, 100 and then 105 the guess is 104, the stray is 1, zigzag makes it 2
        // and the shift 4: one byte, its even value marking this form.
        if (FramePart.IsWhole(now) && FramePart.IsWhole(before))
        {
            WriteVarint(FramePart.ZigZag((long)now - FramePart.WholeGuess(before, earlier)) << 1);
            return;
        }
        WriteVarint((FramePart.ZigZag(BitConverter.SingleToInt32Bits(now) - FramePart.BitsGuess(before, earlier)) << 1) | 1);
    }

    private void WriteByte(byte value)
    {
        Room(1);
        buffer[length++] = value;
    }

    private void WriteVarint(ulong value)
    {
        // A 64-bit value needs at most ten groups of seven bits, so one check covers the loop.
        Room(10);
        // Low seven bits first, with the top bit set while more follow: 300 becomes 0xAC, 0x02.
        while (value >= 0x80)
        {
            buffer[length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        buffer[length++] = (byte)value;
    }

    private void Room(int bytes)
    {
        if (length + bytes <= buffer.Length) return;
        // Doubling keeps copies rare as the round grows; the second bound serves a buffer that
        // began tiny or empty.
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + bytes));
    }
}

/// <summary>The parts of a packed frame, one bit each in the frame's mask, and what they mean in common to both ends.</summary>
internal static class FramePart
{
    /// <summary>
    /// These values and their order are the stream's layout, so renumbering them would make packed
    /// frames unreadable.
    /// </summary>
    public const int Seconds = 1;
    public const int Flags = 2;
    public const int Screen = 4;
    public const int Touch = 8;
    public const int Buttons = 16;
    public const int Mouse = 32;
    public const int Stick = 64;
    public const int Keys = 128;
    public const int Device = 256;
    /// <summary>
    /// All nine bits together. The unpacker refuses a mask with any bit outside it, so a new part
    /// has to be added here too.
    /// </summary>
    public const int All = 511;

    // Whole numbers this small are told by their difference; the float range's larger ones gain nothing from it.
    private const float WholeLimit = 1 << 24;

    /// <summary>
    /// NaN and the infinities fail the first test, so a value that passes converts to long without
    /// loss.
    /// </summary>
    public static bool IsWhole(float value) => MathF.Abs(value) <= WholeLimit && value == MathF.Floor(value);

    // A hand's pointer moves on from where it was as it moved the frame before: what is kept is how far it strays from
    // that. A pointer the autopilot places jumps about, and is told best by its bits' step from the last one.
    public static long WholeGuess(float before, float earlier) =>
        IsWhole(earlier) ? 2L * (long)before - (long)earlier : (long)before;

    public static long BitsGuess(float before, float earlier) => BitConverter.SingleToInt32Bits(before);

    /// <summary>
    /// Folds the sign into the lowest bit so that small steps either way stay short: 0, -1, 1, -2
    /// become 0, 1, 2, 3.
    /// </summary>
    public static ulong ZigZag(long value) => (ulong)((value << 1) ^ (value >> 63));

    public static long UnZigZag(ulong value) => (long)(value >> 1) ^ -(long)(value & 1);

    public static int Changes(in ReplayFrame before, in ReplayFrame now)
    {
        var mask = 0;
        // Compared as bits because a NaN is unequal to itself under ==, and such a frame could
        // never join a run.
        if (BitConverter.SingleToUInt32Bits(before.Seconds) != BitConverter.SingleToUInt32Bits(now.Seconds)) mask |= Seconds;
        if (FlagsOf(before) != FlagsOf(now)) mask |= Flags;
        if (before.Width != now.Width || before.Height != now.Height) mask |= Screen;
        var a = before.Input;
        var b = now.Input;
        if (a.TouchCount != b.TouchCount || a.FirstTouchPhase != b.FirstTouchPhase || !Same(a.FirstTouchPosition, b.FirstTouchPosition)) mask |= Touch;
        if (a.MouseHeld != b.MouseHeld || a.PointerInside != b.PointerInside) mask |= Buttons;
        if (!Same(a.MousePosition, b.MousePosition)) mask |= Mouse;
        if (!Same(a.Stick, b.Stick)) mask |= Stick;
        if (a.Keys != b.Keys || a.Key != b.Key || a.Device != b.Device) mask |= Keys;
        if (before.Device != now.Device) mask |= Device;
        return mask;
    }

    /// <summary>
    /// Three yes-or-no bits, then the press in the upper five: covered, closing when watched and
    /// press 1 give 1 + 4 + 8 = 13.
    /// </summary>
    public static byte FlagsOf(in ReplayFrame frame) =>
        (byte)((frame.Covered ? 1 : 0) | (frame.FocusLost ? 2 : 0) | (frame.CloseWhenWatched ? 4 : 0) | ((int)frame.Press << 3));

    public static void ReadFlags(byte flags, ref ReplayFrame frame)
    {
        frame.Covered = (flags & 1) != 0;
        frame.FocusLost = (flags & 2) != 0;
        frame.CloseWhenWatched = (flags & 4) != 0;
        frame.Press = (AdScreenPress)(flags >> 3);
    }

    // Bit for bit, so a -0 or a NaN is kept as it was read.
    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X) && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y);
}

/// <summary>Reads packed frames back one at a time; every read is checked, and a frame that cannot be read is a <see cref="ReplayFormatException"/>.</summary>
internal struct FrameUnpacker
{
    private readonly ReadOnlyMemory<byte> packed;
    /// <summary>
    /// Moves with every read. As this is a mutable struct, a copy reads on separately from the one
    /// it was taken from.
    /// </summary>
    private int position;
    private int run;
    private ReplayFrame current;
    private ReplayFrame older;

    public FrameUnpacker(ReadOnlyMemory<byte> packed)
    {
        this.packed = packed;
        position = 0;
        run = 0;
        current = default;
        older = default;
    }

    /// <summary>
    /// To be checked before Next, which throws once nothing is left. Repeats still owed count as
    /// frames to come.
    /// </summary>
    public readonly bool AtEnd => run == 0 && position >= packed.Length;

    public ReplayFrame Next()
    {
        if (run > 0)
        {
            run--;
            return current;
        }
        var span = packed.Span;
        var mask = (int)ReadVarint(span, uint.MaxValue);
        if (mask == 0)
        {
            var length = (int)ReadVarint(span, int.MaxValue);
            if (length == 0) throw new ReplayFormatException("a run of no frames");
            // This call returns the first of the run, so a run of 5 leaves 4 for later calls.
            run = length - 1;
            return current;
        }
        // A mask using bit 31 turns negative in the cast but still has bits outside All, so it is
        // caught here.
        if ((mask & ~FramePart.All) != 0) throw new ReplayFormatException("a frame with parts this version does not know");
        var before = current;
        // Starting from a copy carries over the parts the mask leaves out.
        var frame = current;
        if ((mask & FramePart.Seconds) != 0)
        {
            var value = ReadVarint(span, uint.MaxValue * 2UL + 1);
            frame.Seconds = (value & 1) == 0 ? (float)(value >> 1) / FrameTicks.PerSecond : BitConverter.UInt32BitsToSingle((uint)(value >> 1));
        }
        if ((mask & FramePart.Flags) != 0)
        {
            var flags = ReadByte(span);
            if ((flags >> 3) > (int)AdScreenPress.AskToGiveUp) throw new ReplayFormatException("an advertisement press this version does not know");
            FramePart.ReadFlags(flags, ref frame);
        }
        if ((mask & FramePart.Screen) != 0)
        {
            frame.Width = (int)ReadVarint(span, int.MaxValue);
            frame.Height = (int)ReadVarint(span, int.MaxValue);
        }
        var input = frame.Input;
        if ((mask & FramePart.Touch) != 0)
        {
            var count = (int)ReadVarint(span, int.MaxValue);
            var phase = ReadByte(span);
            if (phase > (byte)TouchPhase.Canceled) throw new ReplayFormatException("a touch phase this version does not know");
            input = input with
            {
                TouchCount = count,
                FirstTouchPhase = (TouchPhase)phase,
                FirstTouchPosition = ReadPoint(span, before.Input.FirstTouchPosition, older.Input.FirstTouchPosition),
            };
        }
        if ((mask & FramePart.Buttons) != 0)
        {
            var buttons = ReadByte(span);
            input = input with { MouseHeld = (buttons & 1) != 0, PointerInside = (buttons & 2) != 0 };
        }
        if ((mask & FramePart.Mouse) != 0) input = input with { MousePosition = ReadPoint(span, before.Input.MousePosition, older.Input.MousePosition) };
        if ((mask & FramePart.Stick) != 0) input = input with { Stick = ReadPoint(span, before.Input.Stick, older.Input.Stick) };
        if ((mask & FramePart.Keys) != 0)
        {
            var keys = (MenuKeys)ReadVarint(span, int.MaxValue);
            var key = (int)ReadVarint(span, int.MaxValue);
            var device = ReadByte(span);
            if (device > 1 + (int)InputDevice.Gamepad) throw new ReplayFormatException("an input device this version does not know");
            input = input with { Keys = keys, Key = key, Device = device == 0 ? null : (InputDevice)(device - 1) };
        }
        frame.Input = input;
        if ((mask & FramePart.Device) != 0)
        {
            var device = ReadByte(span);
            if (device > (int)InputDevice.Gamepad) throw new ReplayFormatException("an input device this version does not know");
            frame.Device = (InputDevice)device;
        }
        // Reached only when the whole frame was read. After an exception the position may be
        // mid-frame, so reading cannot be resumed.
        older = current;
        current = frame;
        return frame;
    }

    private Vector2 ReadPoint(ReadOnlySpan<byte> span, Vector2 before, Vector2 earlier) =>
        new(ReadNumber(span, before.X, earlier.X), ReadNumber(span, before.Y, earlier.Y));

    private float ReadNumber(ReadOnlySpan<byte> span, float before, float earlier)
    {
        var value = ReadVarint(span, ulong.MaxValue);
        if ((value & 1) != 0)
        {
            var bits = FramePart.BitsGuess(before, earlier) + FramePart.UnZigZag(value >> 1);
            // Checked while still a long, since a damaged step would otherwise wrap in the cast to
            // int and pass as a plausible number.
            if (bits is < int.MinValue or > int.MaxValue) throw new ReplayFormatException("a number out of range");
            return BitConverter.Int32BitsToSingle((int)bits);
        }
        if (!FramePart.IsWhole(before)) throw new ReplayFormatException("a step from a number that is not whole");
        var now = FramePart.WholeGuess(before, earlier) + FramePart.UnZigZag(value >> 1);
        // The same bound as IsWhole, inside which a float holds every whole number exactly.
        if (Math.Abs(now) > 1 << 24) throw new ReplayFormatException("a position out of range");
        return now;
    }

    private byte ReadByte(ReadOnlySpan<byte> span)
    {
        if (position >= span.Length) throw new ReplayFormatException("the frames end mid-way");
        return span[position++];
    }

    /// <summary>
    /// The limit is what the caller's cast can hold, so the casts made on the result do not cut off
    /// bits.
    /// </summary>
    private ulong ReadVarint(ReadOnlySpan<byte> span, ulong limit)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = ReadByte(span);
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                if (value > limit) throw new ReplayFormatException("a number out of range");
                return value;
            }
        }
        throw new ReplayFormatException("a number longer than any this game writes");
    }
}

/// <summary>A replay file that is not one this game can read; its message says what is wrong, for the one line told.</summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException()
        : base("a damaged replay")
    {
    }

    public ReplayFormatException(string message)
        : base(message)
    {
    }

    /// <summary>
    /// Keeps the underlying failure as the inner exception while the message stays the line to be
    /// told.
    /// </summary>
    public ReplayFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
