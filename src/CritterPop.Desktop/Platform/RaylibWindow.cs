using CritterPop.Engine;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// The game's window: portrait, resizable, VSync on, titled "CritterPop". Fullscreen is a borderless
/// window over the whole monitor, so no video mode changes and the picture stays sharp.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "CritterPop";
    private const int MinWidth = 180;
    private const int MinHeight = 320;
    private bool _disposed;

    private RaylibWindow()
    {
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window or throws a <see cref="WindowException"/> that says why it could not.</summary>
    public static RaylibWindow Open(int width, int height, bool fullscreen)
    {
        var (problem, probe) = DisplayProbe.Check();
        if (problem != null)
        {
            throw new WindowException("CritterPop could not open its window: " + problem + ".");
        }

        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        RaylibLog.Hold();
        using (probe)
        {
            Raylib.InitWindow(width, height, Title);
        }

        var said = RaylibLog.Release();
        if (!Raylib.IsWindowReady())
        {
            throw new WindowException(DescribeFailure(said));
        }

        if (!GlfwHooks.TryInstall())
        {
            Log.Info("The window's own input events cannot be hooked here; clicks are read once a frame");
        }

        var window = new RaylibWindow();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);

        // Esc is the game's "back", never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh is > 0 and <= 360 ? refresh : 60);
        if (fullscreen)
        {
            window.ToggleFullscreen();
        }

        return window;
    }

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.CloseWindow();
    }

    private static string DescribeFailure(IReadOnlyList<string> said)
    {
        var cause = said.LastOrDefault(m => m.Contains("GL", StringComparison.Ordinal)) ?? said.LastOrDefault() ?? "the graphics layer gave no reason";
        return "CritterPop could not open its window or its OpenGL 3.3 context: " + cause;
    }
}
