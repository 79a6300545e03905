using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// On Linux, checks that an X display and its OpenGL (GLX) can be reached before raylib tries:
/// raylib's window layer does not survive failing at that step, so the cause is named here instead.
/// The probe's connection stays open until the window has its own, because a bare X server (Xvfb)
/// resets when its last client leaves and would turn the window away in that moment.
/// </summary>
public sealed unsafe class DisplayProbe : IDisposable
{
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _close;
    private IntPtr _display;

    private DisplayProbe(IntPtr display, delegate* unmanaged[Cdecl]<IntPtr, int> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>The size of the X screen (every monitor together), known before any window opens.</summary>
    public (int Width, int Height)? ScreenSize { get; private set; }

    /// <summary>Why no window can open (null when it can be tried), and a probe to dispose once the window is open.</summary>
    public static (string? Problem, DisplayProbe? Probe) Check()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (null, null);
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return ("there is no X display (DISPLAY is not set); run it on a desktop, or under xvfb-run on a machine without one", null);
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return ("the X11 client library (libX11.so.6) is not installed", null);
        }

        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return ("no OpenGL library (libGL.so.1) is installed; on Debian: apt-get install libgl1 libglx-mesa0 libgl1-mesa-dri", null);
        }

        // The window layer runs Xlib from several threads, which Xlib allows only when XInitThreads
        // comes before any other call.
        ((delegate* unmanaged[Cdecl]<int>)NativeLibrary.GetExport(x11, "XInitThreads"))();
        var open = (delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var probe = new DisplayProbe(open(null), (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"));
        if (probe._display == IntPtr.Zero)
        {
            return ("the X display " + name + " cannot be reached", null);
        }

        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
        {
            probe.Dispose();
            return ("the OpenGL library has no GLX", null);
        }

        int errorBase, eventBase;
        if (((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)query)(probe._display, &errorBase, &eventBase) == 0)
        {
            probe.Dispose();
            return ("the X display " + name + " offers no OpenGL (the GLX extension is missing)", null);
        }

        var screen = ((delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XDefaultScreen"))(probe._display);
        var width = ((delegate* unmanaged[Cdecl]<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XDisplayWidth"))(probe._display, screen);
        var height = ((delegate* unmanaged[Cdecl]<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XDisplayHeight"))(probe._display, screen);
        probe.ScreenSize = width > 0 && height > 0 ? (width, height) : null;
        return (null, probe);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _close(_display);
            _display = IntPtr.Zero;
        }
    }
}
