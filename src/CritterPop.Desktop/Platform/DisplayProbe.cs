using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// On Linux, checks that an X display and its OpenGL (GLX) can be reached before raylib tries:
/// raylib's window layer does not survive failing at that step, so the cause is named here instead.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when the window can be tried; otherwise why it cannot open.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "there is no X display (DISPLAY is not set); run it on a desktop, or under xvfb-run on a machine without one";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }

        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return "no OpenGL library (libGL.so.1) is installed; on Debian: apt-get install libgl1 libglx-mesa0 libgl1-mesa-dri";
        }

        var open = (delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var handle = open(null);
        if (handle == IntPtr.Zero)
        {
            return "the X display " + display + " cannot be reached";
        }

        try
        {
            if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
            {
                return "the OpenGL library has no GLX";
            }

            int errorBase, eventBase;
            var hasGlx = ((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)query)(handle, &errorBase, &eventBase) != 0;
            return hasGlx ? null : "the X display " + display + " offers no OpenGL (the GLX extension is missing)";
        }
        finally
        {
            close(handle);
        }
    }
}
