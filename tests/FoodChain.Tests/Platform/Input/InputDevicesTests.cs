/*
 * Checks how the device in use is worked out from two successive input snapshots and the device
 * used before. Of turns a named kind of frame into a snapshot, and the test compares it with a
 * mouse resting at the same point, so whatever differs is what the player did. When nothing
 * differs, the earlier device has to come back.
 */
using System.Numerics;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Platform.Input;

public sealed class InputDevicesTests
{
    public enum Frame
    {
        Resting,
        PointerMoved,
        ButtonDown,
        Touched,
        MenuKey,
        SteeringKeys,
        /// <summary>
        /// Presses the same key as MenuKey, but the snapshot names its device, and that must win
        /// over the keyboard.
        /// </summary>
        PadNamed,
    }

    /// <summary>
    /// Shared by the frame before and the frame under test, so the pointer counts as moved only
    /// where a case shifts it, by one unit in PointerMoved.
    /// </summary>
    private static readonly Vector2 Rest = new(300f, 200f);

    private static InputSnapshot Of(Frame frame) => frame switch
    {
        Frame.PointerMoved => InputSnapshot.Mouse(Rest + Vector2.UnitX, false),
        Frame.ButtonDown => InputSnapshot.Mouse(Rest, true),
        Frame.Touched => InputSnapshot.Touch(TouchPhase.Began, Rest),
        Frame.MenuKey => InputSnapshot.Mouse(Rest, false) with { Keys = MenuKeys.Confirm },
        Frame.SteeringKeys => InputSnapshot.Mouse(Rest, false) with { Stick = Vector2.UnitY },
        Frame.PadNamed => InputSnapshot.Mouse(Rest, false) with { Keys = MenuKeys.Confirm, Device = InputDevice.Gamepad },
        _ => InputSnapshot.Mouse(Rest, false),
    };

    /// <summary>A frame after a resting mouse: what it used, and a frame of nothing keeps the device used before.</summary>
    [Theory]
    [InlineData(Frame.Resting, InputDevice.Gamepad, InputDevice.Gamepad)]
    [InlineData(Frame.Resting, InputDevice.Keyboard, InputDevice.Keyboard)]
    [InlineData(Frame.PointerMoved, InputDevice.Keyboard, InputDevice.Mouse)]
    [InlineData(Frame.ButtonDown, InputDevice.Gamepad, InputDevice.Mouse)]
    [InlineData(Frame.Touched, InputDevice.Mouse, InputDevice.Touch)]
    [InlineData(Frame.MenuKey, InputDevice.Mouse, InputDevice.Keyboard)]
    [InlineData(Frame.SteeringKeys, InputDevice.Gamepad, InputDevice.Keyboard)]
    [InlineData(Frame.PadNamed, InputDevice.Keyboard, InputDevice.Gamepad)]
    public void The_device_used_is_the_one_that_did_something_this_frame(Frame frame, InputDevice last, InputDevice expected) =>
        Assert.Equal(expected, InputDevices.Used(Of(frame), InputSnapshot.Mouse(Rest, false), last));
}
