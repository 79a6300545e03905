using CritterPop.Engine.Core;
using CritterPop.Game.Settings;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// The game's window: portrait, resizable, VSync on, titled "CritterPop", with the game's icon. It opens
/// hidden, is placed (see <see cref="WindowFit"/>), then shown, so it never jumps on screen. Fullscreen
/// is a borderless window over the whole monitor, so no video mode changes and the picture stays sharp.
/// Its icon is painted beside the art once its first frame is drawn (<see cref="WindowIcon"/>).
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "CritterPop";
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;
    private const int TaskBarRoom = 60;
    private const int SizePatienceMilliseconds = 500;
    private (int Width, int Height) _minimum;
    private bool _disposed;
    private bool _closeSeen;
    private WindowPlace _windowed;
    private (int Width, int Height) _lastRaised;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window last was, and how big, while it was not fullscreen or minimised.</summary>
    public WindowPlace LastWindowed => _windowed;

    /// <summary>The frame rate raylib holds the window to: the screen's.</summary>
    public int FramesPerSecond { get; private set; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>The player closed the window (its close button, the window manager, logging out) or a quit signal came.</summary>
    public bool CloseRequested => _closeSeen || Raylib.WindowShouldClose() || QuitSignals.Received;

    /// <summary>
    /// The size the window most likely opens at, known before it does: the size asked for, else the one
    /// it was left at; none for fullscreen or a first start, which take the monitor's measure.
    /// </summary>
    public static (int Width, int Height)? ExpectedSize((int Width, int Height)? asked, WindowPlace? saved, bool fullscreen) =>
        fullscreen ? null : asked ?? (saved is { } place ? (place.Width, place.Height) : null);

    /// <summary>The size the window is made at, before it is placed, when the command line asks for none.</summary>
    public static (int Width, int Height) DefaultSize => (DefaultWidth, DefaultHeight);

    /// <summary>
    /// Opens the window and its GL context on the display the probe checked (see <see cref="DisplayProbe.Check"/>),
    /// at <paramref name="size"/> and not shown yet: the longest step of a start, which the rest of it goes on
    /// beside, placing the window (<see cref="Show"/>) once it knows where. Throws a <see cref="WindowException"/>
    /// that says why it could not.
    /// </summary>
    public static RaylibWindow OpenHidden((string? Problem, DisplayProbe? Probe) display, (int Width, int Height) size)
    {
        var (problem, probe) = display;
        if (problem != null)
        {
            throw new WindowException("CritterPop could not open its window: " + problem + ".");
        }

        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        var hooks = GlfwHooks.Locate();
        RaylibLog.Hold();
        using (probe)
        {
            Raylib.InitWindow(size.Width, size.Height, Title);
        }

        var said = RaylibLog.Release();
        if (!Raylib.IsWindowReady())
        {
            throw new WindowException(DescribeFailure(said));
        }

        if (!GlfwHooks.TryInstall(hooks))
        {
            Log.Info("The window's own input events cannot be hooked here; clicks are read once a frame");
            RaylibLog.HearCaptures();
        }

        return new RaylibWindow();
    }

    /// <summary>
    /// Places the window opened by <see cref="OpenHidden"/> (see <see cref="WindowFit"/>) and shows it: at
    /// the size asked for, else at the saved place (expected cut down to the screen already, see
    /// <see cref="WindowFit.WithinScreen"/>), else at the default size; then fullscreen if asked.
    /// </summary>
    public void Show((int Width, int Height)? asked, WindowPlace? saved, bool fullscreen)
    {
        // The display scale (on high-density screens) makes a size asked for in ordinary pixels bigger.
        var scale = Math.Clamp(Raylib.GetWindowScaleDPI().X, 1f, 4f);
        var place = WindowFit.Choose(WorkAreas(), Raylib.GetCurrentMonitor(), scale, asked, saved);
        _minimum = WindowFit.Minimum(scale);
        Raylib.SetWindowMinSize(_minimum.Width, _minimum.Height);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        AwaitSize(place);
        _windowed = place;

        // Esc is the game's "back", never a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        FramesPerSecond = refresh is > 0 and <= 360 ? refresh : 60;
        Raylib.SetTargetFPS(FramesPerSecond);
        if (fullscreen)
        {
            ToggleFullscreen();
        }
    }

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// Polls the window's events once more within a frame. Raylib forgets at each poll a close that
    /// the one before it saw, so a close stays seen here.
    /// </summary>
    public void PollAgain()
    {
        _closeSeen |= Raylib.WindowShouldClose();
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Notes the window's place while it is an ordinary window, for the preferences, and grows it back
    /// to the game's minimum where it was made smaller: a desktop without a window manager does not
    /// hold the window to its minimum size by itself.
    /// </summary>
    public void Track()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized() || Raylib.IsWindowHidden())
        {
            return;
        }

        var size = (Width: Math.Max(Width, _minimum.Width), Height: Math.Max(Height, _minimum.Height));
        if (size != (Width, Height) && size != _lastRaised)
        {
            // Asked once for each size it was made: until the window system has done it, the window keeps its size.
            _lastRaised = size;
            Raylib.SetWindowSize(size.Width, size.Height);
        }

        var at = Raylib.GetWindowPosition();
        _windowed = new WindowPlace((int)at.X, (int)at.Y, size.Width, size.Height);
    }

    // The art that fills the picture is painted at the size the window reports, so the new size must
    // have come back from the window system before the window is handed on.
    private static void AwaitSize(WindowPlace place)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while ((Raylib.GetScreenWidth() != place.Width || Raylib.GetScreenHeight() != place.Height) && patience.ElapsedMilliseconds < SizePatienceMilliseconds)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(5);
        }
    }

    // The work area of every monitor; where the window layer cannot say, the monitor less room for a task bar.
    private static List<WindowPlace> WorkAreas()
    {
        var areas = new List<WindowPlace>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            if (GlfwHooks.WorkArea(i) is { } area)
            {
                areas.Add(new WindowPlace(area.X, area.Y, area.Width, area.Height));
                continue;
            }

            var at = Raylib.GetMonitorPosition(i);
            var height = Raylib.GetMonitorHeight(i);
            areas.Add(new WindowPlace((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Math.Max(160, height - TaskBarRoom)));
        }

        return areas;
    }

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
