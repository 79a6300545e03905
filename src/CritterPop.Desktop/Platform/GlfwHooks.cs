using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CritterPop.Engine.Core;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// The window layer's own event callbacks, hooked in front of raylib's. Raylib samples the mouse
/// button once a frame, so a press and release that arrive together (a touchpad tap, a quick click)
/// never show; here each one is queued as it arrives, with the pointer position of that moment, and
/// then handed on to raylib. F12 is kept from raylib, whose built-in capture would write a second
/// screenshot of its own. The packaged Linux library carries the window layer's functions in its
/// symbol table; where they cannot be found the window falls back to raylib's sampled input.
/// </summary>
public static unsafe class GlfwHooks
{
    private const string LibraryName = "libraylib.so";
    private const string Anchor = "InitWindow";
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int KeyF12 = 301;

    private static readonly string[] Wanted =
    [
        Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetScrollCallback", "glfwSetKeyCallback",
        "glfwGetCursorPos", "glfwGetMonitors", "glfwGetMonitorWorkarea",
    ];

    private static readonly List<WindowEvent> Queue = [];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> _raylibScroll;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> _raylibKey;
    private static delegate* unmanaged[Cdecl]<IntPtr, double*, double*, void> _getCursorPos;
    private static delegate* unmanaged[Cdecl]<int*, IntPtr*> _getMonitors;
    private static delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, void> _getWorkarea;

    /// <summary>True once the callbacks are in place; the window then takes its clicks from <see cref="TakeEvents"/>.</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Starts looking for the window layer's functions in the loaded raylib library, on a worker: its
    /// symbol table takes a while to read, which the window spends opening meanwhile.
    /// </summary>
    public static Task<GlfwSymbols?> Locate() => Task.Run(Find);

    /// <summary>Hooks the callbacks of the open window; false (and raylib's input stays) where the functions are not to be had.</summary>
    public static bool TryInstall(Task<GlfwSymbols?> located)
    {
        if (located.Result is not { } found || !NativeLibrary.TryLoad(found.LibraryPath, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            return false;
        }

        var origin = (nint)anchor - (nint)found.Offsets[Anchor];
        IntPtr At(string name) => origin + (nint)found.Offsets[name];

        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)At("glfwGetCurrentContext"))();
        if (window == IntPtr.Zero)
        {
            return false;
        }

        _getCursorPos = (delegate* unmanaged[Cdecl]<IntPtr, double*, double*, void>)At("glfwGetCursorPos");
        _getMonitors = (delegate* unmanaged[Cdecl]<int*, IntPtr*>)At("glfwGetMonitors");
        _getWorkarea = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, void>)At("glfwGetMonitorWorkarea");
        _raylibMouseButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetMouseButtonCallback"))(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton);
        _raylibScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetScrollCallback"))(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll);
        _raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetKeyCallback"))(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
        Installed = true;
        return true;
    }

    /// <summary>The events that came in since the last call, oldest first.</summary>
    public static void TakeEvents(List<WindowEvent> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    /// <summary>The work area (the monitor less its task bars) of a monitor, by raylib's monitor number; none where it is not to be had.</summary>
    public static (int X, int Y, int Width, int Height)? WorkArea(int monitor)
    {
        if (!Installed)
        {
            return null;
        }

        int count;
        var monitors = _getMonitors(&count);
        if (monitors == null || monitor < 0 || monitor >= count)
        {
            return null;
        }

        int x, y, width, height;
        _getWorkarea(monitors[monitor], &x, &y, &width, &height);
        return width > 0 && height > 0 ? (x, y, width, height) : null;
    }

    private static GlfwSymbols? Find()
    {
        if (!OperatingSystem.IsLinux() || LoadedLibraryPath() is not { } path)
        {
            return null;
        }

        try
        {
            var offsets = ElfSymbols.Find(path, Wanted);
            return offsets.Count == Wanted.Length ? new GlfwSymbols(path, offsets) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The window library " + path + " cannot be read: " + ex.Message);
            return null;
        }
    }

    private static string? LoadedLibraryPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var at = line.IndexOf('/', StringComparison.Ordinal);
                if (at >= 0 && line.EndsWith("/" + LibraryName, StringComparison.Ordinal))
                {
                    return line[at..];
                }
            }
        }
        catch (IOException)
        {
            // No process map to read: raylib's own input it is.
        }

        return null;
    }

    private static Vector2 CursorOf(IntPtr window)
    {
        double x, y;
        _getCursorPos(window, &x, &y);
        return new Vector2((float)x, (float)y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            Queue.Add(new WindowEvent(action == Press ? WindowEventKind.PointerDown : WindowEventKind.PointerUp, CursorOf(window), 0f));
        }

        if (_raylibMouseButton != null)
        {
            _raylibMouseButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        Queue.Add(new WindowEvent(WindowEventKind.Wheel, CursorOf(window), (float)y));
        if (_raylibScroll != null)
        {
            _raylibScroll(window, x, y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (key == KeyF12)
        {
            if (action == Press)
            {
                Queue.Add(new WindowEvent(WindowEventKind.Screenshot, Vector2.Zero, 0f));
            }

            return;
        }

        if (_raylibKey != null)
        {
            _raylibKey(window, key, scancode, action, mods);
        }
    }
}
