using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// A person's hand on the X server the program runs on: pointer moves, left clicks and key presses
/// sent through the XTest extension, so a test can play the real window as someone at the desk would.
/// </summary>
public sealed class XInput : IDisposable
{
    /// <summary>
    /// These are X keysyms, which name a key by meaning; Press turns them into the keycode of the
    /// server's current keyboard map.
    /// </summary>
    private const uint KeyF12 = 0xFFC9;
    private const uint KeyEscape = 0xFF1B;
    /// <summary>
    /// Zero once disposed, which makes a second Dispose do nothing.
    /// </summary>
    private IntPtr _display;

    private XInput(IntPtr display)
    {
        _display = display;
    }

    /// <summary>An input hand on the running test's screen, or null where XTest is missing.</summary>
    public static XInput? Open()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libXtst.so.6", out _))
        {
            return null;
        }

        var display = XOpenDisplay(TestScreen.Current?.Display);
        return display == IntPtr.Zero ? null : new XInput(display);
    }

    public int ScreenWidth => XDisplayWidth(_display, 0);

    public int ScreenHeight => XDisplayHeight(_display, 0);

    /// <summary>A left click at a screen point, the button held <paramref name="holdMilliseconds"/> (0: press and release sent together, as a touchpad tap).</summary>
    public void Click(int x, int y, int holdMilliseconds = 80)
    {
        // Screen -1 means the screen the pointer is already on, and the last 0 asks for no delay
        // on the server.
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        // Xlib buffers requests, so without this flush the move would still be waiting here during
        // the sleep and arrive together with the press.
        XFlush(_display);
        Thread.Sleep(80);
        XTestFakeButtonEvent(_display, 1, true, 0);
        // With 80 the press is sent and held for 80 ms. With 0 it stays in the buffer and leaves
        // with the release in the final flush.
        if (holdMilliseconds > 0)
        {
            XFlush(_display);
            Thread.Sleep(holdMilliseconds);
        }

        XTestFakeButtonEvent(_display, 1, false, 0);
        XFlush(_display);
    }

    /// <summary>Moves the pointer to a screen point and leaves it resting there, no button pressed.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    public void PressF12() => Press(KeyF12);

    /// <summary>Resizes the top-level window of that title as a person dragging its corner would; false when there is none.</summary>
    public bool ResizeWindow(string title, int width, int height)
    {
        var window = FindWindow(XDefaultRootWindow(_display), title);
        if (window == IntPtr.Zero)
        {
            return false;
        }

        // Both sizes must be above zero, as X refuses an empty window. The flush does not wait for
        // an answer, so true means the request was sent, not that the window has changed.
        XResizeWindow(_display, window, (uint)width, (uint)height);
        XFlush(_display);
        return true;
    }

    /// <summary>
    /// Asks the top-level window of that title to close, with the message a window manager sends
    /// when its close button is pressed (WM_DELETE_WINDOW); false when there is no such window.
    /// </summary>
    public bool RequestClose(string title)
    {
        var window = FindWindow(XDefaultRootWindow(_display), title);
        if (window == IntPtr.Zero)
        {
            return false;
        }

        // An XClientMessageEvent in the XEvent union: type, serial, send_event, display, window,
        // message_type, format, then the data as longs (the protocol atom and the time).
        const int ClientMessage = 33;
        var size = 24 * IntPtr.Size;
        var message = Marshal.AllocHGlobal(size);
        try
        {
            Marshal.Copy(new byte[size], 0, message, size);
            var word = IntPtr.Size;
            Marshal.WriteInt32(message, 0, ClientMessage);
            Marshal.WriteInt32(message, 2 * word, 1);
            Marshal.WriteIntPtr(message, 3 * word, _display);
            Marshal.WriteIntPtr(message, 4 * word, window);
            Marshal.WriteIntPtr(message, 5 * word, XInternAtom(_display, "WM_PROTOCOLS", false));
            Marshal.WriteInt32(message, 6 * word, 32);
            Marshal.WriteIntPtr(message, 7 * word, XInternAtom(_display, "WM_DELETE_WINDOW", false));
            var sent = XSendEvent(_display, window, false, 0, message) != 0;
            XFlush(_display);
            return sent;
        }
        finally
        {
            Marshal.FreeHGlobal(message);
        }
    }

    /// <summary>
    /// Searches depth first, testing a child's own title before its descendants, so a window nested
    /// inside a window manager's frame is found too. The first exact match wins, and zero means
    /// none.
    /// </summary>
    private IntPtr FindWindow(IntPtr parent, string title)
    {
        // A zero status is a failed query and a null list a window without children; both end this
        // branch.
        if (XQueryTree(_display, parent, out _, out _, out var children, out var count) == 0 || children == IntPtr.Zero)
        {
            return IntPtr.Zero;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids are C unsigned longs, as wide as a pointer on Linux, hence the
                // stride.
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(_display, child, out var name) != 0 && name != IntPtr.Zero)
                {
                    // The comparison is stored before the name is freed, so the native string is
                    // released whether or not it matches.
                    var found = Marshal.PtrToStringAnsi(name) == title;
                    XFree(name);
                    if (found)
                    {
                        return child;
                    }
                }

                var below = FindWindow(child, title);
                if (below != IntPtr.Zero)
                {
                    return below;
                }
            }
        }
        finally
        {
            // Xlib allocated this list; the finally block frees it on the early returns from the
            // loop as well.
            XFree(children);
        }

        return IntPtr.Zero;
    }

    public void PressEscape() => Press(KeyEscape);

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    private void Press(uint keysym)
    {
        var code = XKeysymToKeycode(_display, keysym);
        XTestFakeKeyEvent(_display, code, true, 0);
        XFlush(_display);
        Thread.Sleep(80);
        XTestFakeKeyEvent(_display, code, false, 0);
        XFlush(_display);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, uint keysym);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XResizeWindow(IntPtr display, IntPtr window, uint width, uint height);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, IntPtr eventSend);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, uint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, uint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, uint delay);
}
