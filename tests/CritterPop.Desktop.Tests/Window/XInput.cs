using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// A person's hand on the X server the program runs on: pointer moves, left clicks and key presses
/// sent through the XTest extension, so a test can play the real window as someone at the desk would.
/// </summary>
public sealed class XInput : IDisposable
{
    private const uint KeyF12 = 0xFFC9;
    private const uint KeyEscape = 0xFF1B;
    private IntPtr _display;

    private XInput(IntPtr display)
    {
        _display = display;
    }

    /// <summary>An input hand on the current display, or null where XTest is missing.</summary>
    public static XInput? Open()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libXtst.so.6", out _))
        {
            return null;
        }

        var display = XOpenDisplay(IntPtr.Zero);
        return display == IntPtr.Zero ? null : new XInput(display);
    }

    public int ScreenWidth => XDisplayWidth(_display, 0);

    public int ScreenHeight => XDisplayHeight(_display, 0);

    /// <summary>A left click at a screen point, the button held <paramref name="holdMilliseconds"/> (0: press and release sent together, as a touchpad tap).</summary>
    public void Click(int x, int y, int holdMilliseconds = 80)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
        Thread.Sleep(80);
        XTestFakeButtonEvent(_display, 1, true, 0);
        if (holdMilliseconds > 0)
        {
            XFlush(_display);
            Thread.Sleep(holdMilliseconds);
        }

        XTestFakeButtonEvent(_display, 1, false, 0);
        XFlush(_display);
    }

    public void PressF12() => Press(KeyF12);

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
    private static extern IntPtr XOpenDisplay(IntPtr name);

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

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, uint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, uint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, uint delay);
}
