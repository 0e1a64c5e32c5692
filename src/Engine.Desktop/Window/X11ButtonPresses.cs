using System.Runtime.InteropServices;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>
/// Every mouse button press and release on an X display, in order, read from the input extension's raw events on a
/// connection of its own. The window's own button state only tells what a button is at each frame, so a press and
/// release that arrive together (a touchpad tap, a quick click) would be lost; these events are not.
/// Raw events carry no window and no position: the caller keeps those that happen over its window.
/// </summary>
internal sealed unsafe partial class X11ButtonPresses : IDisposable
{
    /// <summary>X's numbers for the left, right and thumb "back" buttons.</summary>
    public const int Left = 1;
    public const int Right = 3;
    public const int Back = 8;

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllDevices = 0;

    private readonly nint _display;
    private readonly int _opcode;

    private X11ButtonPresses(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A reader on the display of <c>DISPLAY</c>, or null where there is no X display with raw input events.</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return null;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            var mask = new EventMask { DeviceId = AllDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds every press (Down true) and release that arrived since the last call to <paramref name="into"/>, oldest first.</summary>
    public void Drain(List<(int Button, bool Down)> into)
    {
        var buffer = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, buffer);
            var cookie = (EventCookie*)buffer;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            try
            {
                // Each press comes from the device itself and again from the pointer it drives; the pointer's copy of
                // a release can be missing, so only the device's own events count.
                var raw = (RawEvent*)cookie->Data;
                if (cookie->EventType is RawButtonPress or RawButtonRelease && raw->DeviceId == raw->SourceId)
                    into.Add((raw->Detail, cookie->EventType == RawButtonPress));
            }
            finally
            {
                XFreeEventData(_display, cookie);
            }
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    // XEvent is a union of 24 longs.
    private const int EventSize = 24 * 8;

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* e);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
