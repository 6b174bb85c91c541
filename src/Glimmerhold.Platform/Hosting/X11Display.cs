using System.Runtime.InteropServices;

namespace Glimmerhold.Platform.Hosting;

/// <summary>Whether the X display in $DISPLAY accepts a connection (true where there is no X to ask).</summary>
internal static partial class X11Display
{
    /// <summary>
    /// Asks the display, and keeps the asking connection in <paramref name="held"/> (zero when
    /// there is none) until <see cref="Release"/>: the caller releases it once the window has its
    /// own. An X server whose last client leaves starts itself afresh (a bare Xvfb does, as under
    /// xvfb-run), and a window opened meanwhile would wait tens of milliseconds for that.
    /// </summary>
    public static bool Answers(out IntPtr held)
    {
        held = IntPtr.Zero;
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            held = XOpenDisplay(IntPtr.Zero);
            return held != IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no X library to ask: let the window library try on its own
            return true;
        }
    }

    /// <summary>Closes the connection <see cref="Answers"/> held.</summary>
    public static void Release(IntPtr held)
    {
        if (held != IntPtr.Zero) XCloseDisplay(held);
    }

    [LibraryImport("libX11.so.6")]
    internal static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    internal static partial int XCloseDisplay(IntPtr display);
}

/// <summary>
/// Counts the left-button presses and releases the X server sees, on a connection of our own.
/// The window library only compares the button's state once a frame, so a click whose press and
/// release both fall between two frames (a quick tap, a touchpad's tap) leaves no trace there;
/// these counts let the window host put such a click back.
/// </summary>
internal sealed partial class X11Clicks : IDisposable
{
    const int GenericEvent = 35;
    const int XI_RawButtonPress = 15, XI_RawButtonRelease = 16;
    const int XIAllMasterDevices = 1;

    IntPtr display;
    readonly int opcode;
    readonly IntPtr eventBuffer = Marshal.AllocHGlobal(256);

    public int Presses { get; private set; }
    public int Releases { get; private set; }

    X11Clicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A watcher, or null where there is no X display or no input extension.</summary>
    public static X11Clicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = X11Display.XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0)
            {
                X11Display.XCloseDisplay(d);
                return null;
            }
            int major = 2, minor = 2;
            if (XIQueryVersion(d, ref major, ref minor) != 0)
            {
                X11Display.XCloseDisplay(d);
                return null;
            }
            // raw events come from the devices whatever window has the pointer; the host only
            // counts them while its own window has the focus and the pointer
            var mask = new byte[3];
            mask[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
            mask[XI_RawButtonRelease >> 3] |= 1 << (XI_RawButtonRelease & 7);
            unsafe
            {
                fixed (byte* m = mask)
                {
                    var em = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = mask.Length, mask = (IntPtr)m };
                    XISelectEvents(d, XDefaultRootWindow(d), ref em, 1);
                }
            }
            XFlush(d);
            return new X11Clicks(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads every event that has come in since the last call.</summary>
    public void Drain()
    {
        if (display == IntPtr.Zero) return;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, 0) != GenericEvent || Marshal.ReadInt32(eventBuffer, 32) != opcode) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            try
            {
                int evtype = Marshal.ReadInt32(eventBuffer, 36);
                var data = Marshal.ReadIntPtr(eventBuffer, 48);
                int button = data == IntPtr.Zero ? 0 : Marshal.ReadInt32(data, 56);
                if (button == 1 && evtype == XI_RawButtonPress) Presses++;
                else if (button == 1 && evtype == XI_RawButtonRelease) Releases++;
            }
            finally
            {
                XFreeEventData(display, eventBuffer);
            }
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) X11Display.XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
