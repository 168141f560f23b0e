using System.Runtime.InteropServices;

namespace Parkline.Desktop.Input;

/// <summary>
/// The left button as the X server saw it: every press and release, however short. raylib keeps only
/// the button's state at each poll, so a click that goes down and up between two polls leaves no trace
/// there; the X input extension's raw button events keep it. Null from <see cref="Open"/> where there
/// is no X server or no such extension (the mouse then rests on raylib alone).
/// </summary>
public sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192;
    private const int ExtensionOffset = 32;
    private const int EventTypeOffset = 36;
    private const int DataOffset = 48;
    private const int DetailOffset = 56;

    private readonly nint display;
    private readonly int opcode;
    private readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(EventSize);

    private X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11RawButtons? Open()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            // 2.2 or later: an older client gets no raw event while another client holds a grab,
            // and the window holds one from each press to its release.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        int presses = 0, releases = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, xevent);
            var type = *(int*)(xevent + EventTypeOffset);
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + ExtensionOffset) != opcode
                || (type != RawButtonPress && type != RawButtonRelease) || XGetEventData(display, xevent) == 0)
                continue;
            var button = *(int*)(*(byte**)(xevent + DataOffset) + DetailOffset);
            XFreeEventData(display, xevent);
            if (button != LeftButton)
                continue;
            if (type == RawButtonPress)
                presses++;
            else
                releases++;
        }
        return (presses, releases);
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(xevent);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, byte* xevent);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(nint display, byte* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
