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
    public static RaylibWindow Open(int width, int height, bool fullscreen, string screenshotFolder)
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
            InitWindowIn(screenshotFolder, width, height);
        }

        var said = RaylibLog.Release();
        if (!Raylib.IsWindowReady())
        {
            throw new WindowException(DescribeFailure(said));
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

    // Raylib has an F12 screenshot of its own that it writes into the folder it started in. Started in
    // the screenshot folder, its copy lands beside the game's instead of wherever the program was run from.
    private static void InitWindowIn(string screenshotFolder, int width, int height)
    {
        var previous = Directory.GetCurrentDirectory();
        var moved = false;
        try
        {
            Directory.CreateDirectory(screenshotFolder);
            Directory.SetCurrentDirectory(screenshotFolder);
            moved = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Then raylib's copy goes where the program was run from; nothing else depends on it.
        }

        try
        {
            Raylib.InitWindow(width, height, Title);
        }
        finally
        {
            if (moved)
            {
                Directory.SetCurrentDirectory(previous);
            }
        }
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
