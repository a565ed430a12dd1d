using System.Runtime.InteropServices;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>
/// Mouse button presses and releases in the order the X server saw them, read from raw input events
/// on a connection of our own. Raylib keeps only the button's state at each poll, so a press and its
/// release delivered together (a quick tap, a scripted click) would otherwise never show. Only on
/// X11 with the input extension 2.2; elsewhere <see cref="TryOpen"/> gives none.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;

    private readonly nint display;
    private readonly int opcode;

    private X11ButtonEvents(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A reader for this display, or null where there is no X server or no raw input events.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return null;
        }

        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = bits };
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            _ = XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands each event of the primary button that arrived since the last call, in order: true for a press.</summary>
    public void Drain(Action<bool> primaryButton)
    {
        var ev = default(XEvent);
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, &ev);
            var cookie = (XGenericEventCookie*)&ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            try
            {
                if (cookie->EvType is RawButtonPress or RawButtonRelease && ((XIRawEvent*)cookie->Data)->Detail == 1)
                {
                    primaryButton(cookie->EvType == RawButtonPress);
                }
            }
            finally
            {
                XFreeEventData(display, cookie);
            }
        }
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, XEvent* ev);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XGetEventData(nint display, XGenericEventCookie* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>XEvent is a union of 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct XEvent
    {
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }
}
