using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// The screen the running window test opens its windows on. Where Xvfb is installed every window test
/// has an X server of its own, so tests run side by side and a click reaches the window of the test
/// that sent it. Elsewhere (a desktop without Xvfb, Windows, macOS) they share the one display and take
/// turns on it.
/// </summary>
public sealed class TestScreen
{
    // What xvfb-run gives by default and the tests' expected window sizes assume.
    private const int Width = 1280;
    private const int Height = 1024;

    private static readonly AsyncLocal<TestScreen?> Running = new();
    private static readonly SemaphoreSlim SharedTurn = new(1, 1);
    private readonly XvfbScreen? _own;

    private TestScreen(XvfbScreen? own)
    {
        _own = own;
    }

    /// <summary>The screen of the test running on this flow of work; null outside a window test.</summary>
    public static TestScreen? Current => Running.Value;

    /// <summary>The DISPLAY value that reaches it: the test's own server, or the shared display.</summary>
    public string? Display => _own?.Display ?? Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>
    /// Runs a window test on a screen of its own, or on the shared display once it is its turn. A
    /// server that cannot start fails the test, which then runs on no screen.
    /// </summary>
    public static async Task<RunSummary> RunOnAsync(ExceptionAggregator aggregator, Func<Task<RunSummary>> test)
    {
        TestScreen? screen = null;
        if (XvfbScreen.Installed)
        {
            aggregator.Run(() => screen = new TestScreen(XvfbScreen.Start(Width, Height)));
        }
        else
        {
            await SharedTurn.WaitAsync();
            screen = new TestScreen(null);
        }

        try
        {
            Running.Value = screen;
            return await test();
        }
        finally
        {
            screen?.Release();
        }
    }

    private void Release()
    {
        if (_own is null)
        {
            SharedTurn.Release();
        }
        else
        {
            _own.Dispose();
        }
    }
}
