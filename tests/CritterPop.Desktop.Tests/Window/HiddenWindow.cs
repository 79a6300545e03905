using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// A small hidden raylib window in the test process itself, for tests that draw with the game's own
/// renderer. Raylib keeps one window and one GL context a process, so two such tests at once would
/// trample each other's (and crash the test host): they take turns, each holding the window until
/// it is disposed.
/// </summary>
public sealed class HiddenWindow : IDisposable
{
    private static readonly SemaphoreSlim Turn = new(1, 1);
    private bool _closed;

    private HiddenWindow()
    {
    }

    public static HiddenWindow Open(string title, int width = 64, int height = 64)
    {
        Turn.Wait();
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(width, height, title);
            return new HiddenWindow();
        }
        catch
        {
            Turn.Release();
            throw;
        }
    }

    /// <summary>The image's pixels, rows top down, for comparing what two ways of drawing left.</summary>
    public static RlColor[] PixelsOf(Image image)
    {
        var pixels = new RlColor[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                pixels[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
            }
        }

        return pixels;
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        try
        {
            Raylib.CloseWindow();
        }
        finally
        {
            Turn.Release();
        }
    }
}
