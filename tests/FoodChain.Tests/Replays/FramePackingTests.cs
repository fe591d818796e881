/*
 * Sends frames through FramePacker and FrameUnpacker and compares the results bit by bit, then
 * bounds the packed size of a still and a slowly dragged pointer. A separate test feeds jittered
 * frame times to FrameTicks and checks that the ticked total stays with the real one. Mouse builds
 * the plain frame that the sequences vary.
 */
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Replays;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Replays;

/// <summary>Frames come back from their packing bit for bit, and the frames of a steady hand pack to almost nothing.</summary>
public sealed class FramePackingTests
{
    private static ReplayFrame Mouse(float x, float y, bool held = false, float seconds = 1f / 60f) => new()
    {
        Seconds = seconds,
        Width = 1280,
        Height = 720,
        Input = InputSnapshot.Mouse(new Vector2(x, y), held) with { PointerInside = true },
    };

    /// <summary>
    /// Order matters within a sequence: frames repeat, change and change back, so a field wrongly
    /// carried over from the frame before would show.
    /// </summary>
    public static TheoryData<string, ReplayFrame[]> Sequences => new()
    {
        { "whole pixels, still and moving", [Mouse(640, 360), Mouse(640, 360), Mouse(641, 358), Mouse(643, 355, held: true), Mouse(0, 0), Mouse(-3, 16_777_216)] },
        { "fractions, a negative zero, the position limit", [Mouse(0.25f, 1e-7f), Mouse(-0f, 359.999f), Mouse(1e6f, -1e6f), Mouse(640, 360.5f), Mouse(640, 361)] },
        { "jittery and odd frame times", [Mouse(1, 1, seconds: 0.0171875f), Mouse(1, 1, seconds: 0.01712f), Mouse(1, 1, seconds: 0f), Mouse(1, 1, seconds: 0.5f), Mouse(1, 1, seconds: 1e-30f)] },
        {
            "keys, the stick, a touch, the device, an advertisement's press, the focus, a resize",
            [
                Mouse(5, 5) with { Input = Mouse(5, 5).Input with { Keys = MenuKeys.Confirm | MenuKeys.Left, Key = 257, Stick = new Vector2(0.70710677f, -0.70710677f), Device = InputDevice.Gamepad } },
                Mouse(5, 5) with { Device = InputDevice.Gamepad, Width = 1, Height = 1 },
                Mouse(5, 5) with { Input = InputSnapshot.Touch(TouchPhase.Moved, new Vector2(10.5f, 20)), Device = InputDevice.Touch },
                Mouse(5, 5) with { Covered = true, CloseWhenWatched = true, Press = AdScreenPress.AskToGiveUp },
                Mouse(5, 5) with { FocusLost = true, Width = 65536, Height = 2 },
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Frames_come_back_as_they_went_in(string what, ReplayFrame[] frames)
    {
        // The capacity is below the five or six frames of each sequence, so adding has to go on
        // past that number.
        var packer = new FramePacker(capacity: 4);
        foreach (var frame in frames) packer.Add(frame);
        var reader = new FrameUnpacker(packer.Packed.ToArray());

        foreach (var frame in frames)
        {
            var back = reader.Next();
            Assert.True(Bits(frame) == Bits(back), $"{what}: {frame} came back as {back}");
        }
        // Bytes left over would mean that the packer and the reader disagree on a frame's length,
        // even if each frame matched.
        Assert.True(reader.AtEnd, what);
    }

    [Fact]
    public void A_minute_of_still_frames_is_a_few_bytes_and_a_steady_drag_a_byte_or_two_a_frame()
    {
        var still = new FramePacker();
        for (var i = 0; i < 3600; i++) still.Add(Mouse(640, 360));
        var drag = new FramePacker();
        // Whole-number division moves x one pixel every fourth frame and y every ninth: frames 0
        // to 3 stay at 100, frame 4 is at 101, and the last is at (999, 599), still on the screen.
        for (var i = 0; i < 3600; i++) drag.Add(Mouse(100 + i / 4, 200 + i / 9, held: true));

        // 3600 frames in at most 40 bytes leaves no room for even one byte per frame, so repeats
        // must share their storage.
        Assert.InRange(still.Packed.Length, 1, 40);
        Assert.InRange(drag.Packed.Length, 3600, 2 * 3600);
    }

    [Fact]
    public void Ticked_frame_time_is_what_the_engine_is_fed_and_does_not_drift()
    {
        // One instance serves the whole loop, because what rounding leaves over has to carry from
        // one frame to the next.
        var ticks = new FrameTicks();
        var real = 0.0;
        var fed = 0.0;
        var jitter = new Random(7);
        for (var i = 0; i < 60 * 60; i++)
        {
            // Up to 2 ms either side of a sixtieth, about 14.7 to 18.7 ms; the fixed seed repeats
            // the same times on each run.
            var seconds = (float)(1.0 / 60 + (jitter.NextDouble() - 0.5) * 0.004);
            real += seconds;
            var given = ticks.Next(seconds);
            Assert.True(FrameTicks.Of(given) >= 0, $"{given} is not whole ticks");
            fed += given;
        }

        Assert.Equal(1f / 60f, new FrameTicks().Next(1f / 60f));
        // Half a tick is the allowance for all 3600 frames together; rounding each frame alone
        // would let the errors add up beyond it.
        Assert.InRange(fed - real, -0.5 / FrameTicks.PerSecond, 0.5 / FrameTicks.PerSecond);
        // NaN and negative times give zero, and 30 seconds is cut to a third of a second; fresh
        // instances keep one case's remainder out of the next.
        Assert.Equal((0f, 0f, 320f / 960f), (new FrameTicks().Next(float.NaN), new FrameTicks().Next(-1f), new FrameTicks().Next(30f)));
    }

    // Compared by their bits, so that a -0 or a changed NaN would show.
    private static string Bits(in ReplayFrame frame) =>
        $"{BitConverter.SingleToUInt32Bits(frame.Seconds)} {frame.Covered} {frame.FocusLost} {frame.CloseWhenWatched} {frame.Press} {frame.Width}x{frame.Height} {frame.Device} "
        + $"{frame.Input.TouchCount} {frame.Input.FirstTouchPhase} {Bits(frame.Input.FirstTouchPosition)} {frame.Input.MouseHeld} {Bits(frame.Input.MousePosition)} "
        + $"{frame.Input.PointerInside} {Bits(frame.Input.Stick)} {frame.Input.Keys} {frame.Input.Key} {frame.Input.Device}";

    /// <summary>
    /// As hex, 0 is 00000000 and -0 is 80000000, though the two floats compare equal.
    /// </summary>
    private static string Bits(Vector2 v) => $"{BitConverter.SingleToUInt32Bits(v.X):x8},{BitConverter.SingleToUInt32Bits(v.Y):x8}";
}
