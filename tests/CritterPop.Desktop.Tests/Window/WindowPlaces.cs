using System.Numerics;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// Turns a place given as a share of the game's picture into a point on the X screen, for a window the
/// program opened centred on it; the picture's size is read from a screenshot the program took, or
/// known from the size the window was opened at.
/// </summary>
internal sealed class WindowPlaces
{
    private readonly int left;
    private readonly int top;
    private readonly int width;
    private readonly int height;

    private WindowPlaces(int left, int top, int width, int height)
    {
        this.left = left;
        this.top = top;
        this.width = width;
        this.height = height;
    }

    /// <summary>From a screenshot the running program was asked for, once it has written the whole file (a busy machine can take it late).</summary>
    public static WindowPlaces FromScreenshot(XInput hand, string dataDirectory, string fileName)
    {
        var path = Path.Combine(dataDirectory, "screenshots", fileName);
        InputWindowTests.WaitForLogLine(dataDirectory, "Screenshot written: " + path, TimeSpan.FromSeconds(60), whole: true);
        var shot = Screenshot.Load(path);
        return new WindowPlaces((hand.ScreenWidth - shot.Width) / 2, (hand.ScreenHeight - shot.Height) / 2, shot.Width, shot.Height);
    }

    /// <summary>For a window opened at a size given on the command line, whose picture fills it.</summary>
    public static WindowPlaces ForWindow(XInput hand, int width, int height) =>
        new((hand.ScreenWidth - width) / 2, (hand.ScreenHeight - height) / 2, width, height);

    public (int X, int Y) At(Vector2 share) => (left + (int)(share.X * width), top + (int)(share.Y * height));
}
