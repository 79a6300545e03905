using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// Keeps one connection to the X server open while the window tests run, as a desktop session
/// always has. A bare X server (xvfb-run) resets whenever its last client leaves, and a program
/// starting in that moment would find no display; with this client there, it never does.
/// </summary>
public static class XSessionKeeper
{
    private static readonly Lock Gate = new();
    private static IntPtr _display;

    public static void Hold()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        lock (Gate)
        {
            if (_display == IntPtr.Zero && NativeLibrary.TryLoad("libX11.so.6", out _))
            {
                _display = XOpenDisplay(IntPtr.Zero);
            }
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);
}
