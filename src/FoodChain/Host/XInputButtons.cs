using System.Runtime.InteropServices;

namespace FoodChain.Host;

/// <summary>
/// Hears the left button on X11 through XInput 2's raw events, on a connection of our own. GLFW, inside raylib, keeps
/// its callbacks to itself, and raylib reduces them to one state per poll; raw button events on the root window are
/// delivered to every client that asks, next to GLFW's own, so listening here takes nothing from the window. Only
/// pairs whose press and release both came since the last drain are counted: those are the clicks a poll can lose.
/// Where there is no X server or no XInput 2 (Wayland without Xwayland, Windows, macOS) nothing opens and no click is
/// replayed.
/// </summary>
public sealed unsafe partial class XInputButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192;

    private readonly IntPtr display;
    private readonly int opcode;
    private bool leftDown;

    private XInputButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>The listener, or null where X or XInput 2.2 is not there.</summary>
    public static XInputButtons? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            int opcode;
            fixed (byte* name = "XInputExtension\0"u8)
            {
                if (XQueryExtension(display, name, out opcode, out _, out _) == 0) opcode = -1;
            }
            if (opcode < 0
                || XIQueryVersion(display, ref major, ref minor) != 0
                || major * 100 + minor < 202)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            _ = XFlush(display);
            return new XInputButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X libraries on this machine: raylib runs on something else, and its own polling is all we have.
            return null;
        }
    }

    /// <summary>Reads every event that arrived and returns the left-button clicks that began and ended among them.</summary>
    public int DrainClicks()
    {
        var clicks = 0;
        var pressedHere = 0;
        var ev = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, ev);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48 (LP64).
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != opcode) continue;
            if (XGetEventData(display, ev) == 0) continue;
            var type = *(int*)(ev + 36);
            var data = *(byte**)(ev + 48);
            // XIRawEvent: detail (the button) at 56.
            var button = *(int*)(data + 56);
            XFreeEventData(display, ev);
            if (button != LeftButton) continue;
            if (type == RawButtonPress)
            {
                leftDown = true;
                pressedHere++;
            }
            else if (type == RawButtonRelease && leftDown)
            {
                leftDown = false;
                if (pressedHere > 0)
                {
                    pressedHere--;
                    clicks++;
                }
            }
        }
        return clicks;
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XQueryExtension(IntPtr display, byte* name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
