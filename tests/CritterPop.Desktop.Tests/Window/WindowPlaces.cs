using System.Numerics;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// Turns a place given as a share of the game's picture into a point on the X screen, for a window the
/// program opened centred on it; the picture's size is read from a screenshot the program took.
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

    public static WindowPlaces FromScreenshot(XInput hand, string screenshotPath)
    {
        var shot = Screenshot.Load(screenshotPath);
        return new WindowPlaces((hand.ScreenWidth - shot.Width) / 2, (hand.ScreenHeight - shot.Height) / 2, shot.Width, shot.Height);
    }

    public (int X, int Y) At(Vector2 share) => (left + (int)(share.X * width), top + (int)(share.Y * height));
}
