using System.Numerics;
using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Where the game's 9 : 16 picture sits in the window (centred, as large as fits) and the matrices
/// between the virtual screen (1080 × 1920, centre origin, y up) and window pixels (top-left origin, y down).
/// </summary>
public readonly record struct PictureLayout(float X, float Y, float Width, float Height)
{
    public static PictureLayout Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            // A minimised window has no area; nothing is drawn or tapped.
            return default;
        }

        var aspect = Screen.Width / Screen.Height;
        float width = windowWidth, height = windowHeight;
        if (width / height > aspect)
        {
            width = height * aspect;
        }
        else
        {
            height = width / aspect;
        }

        // Whole pixels keep the picture's edges sharp against the border.
        width = MathF.Round(width);
        height = MathF.Round(height);
        return new PictureLayout(MathF.Floor((windowWidth - width) / 2f), MathF.Floor((windowHeight - height) / 2f), width, height);
    }

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>True when the picture fills the whole window, with no border around it.</summary>
    public bool Covers(int windowWidth, int windowHeight) => X <= 0f && Y <= 0f && X + Width >= windowWidth && Y + Height >= windowHeight;

    /// <summary>Window pixels per virtual screen unit.</summary>
    public float Scale => Height / Screen.Height;

    public Matrix3x2 ScreenToWindow => new(Scale, 0f, 0f, -Scale, X + (Width / 2f), Y + (Height / 2f));

    /// <summary>The matrix from world units, seen through this camera, to window pixels.</summary>
    public Matrix3x2 WorldToWindow(Camera camera)
    {
        var position = camera.Transform.Position;
        var toScreen = Matrix3x2.CreateTranslation(-position.X, -position.Y) * Matrix3x2.CreateScale(Screen.Height / camera.ViewHeight);
        return toScreen * ScreenToWindow;
    }

    public Vector2 WindowToScreen(Vector2 windowPoint) =>
        new((windowPoint.X - X - (Width / 2f)) / Scale, -(windowPoint.Y - Y - (Height / 2f)) / Scale);

    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= Y && windowPoint.Y < Y + Height;
}
