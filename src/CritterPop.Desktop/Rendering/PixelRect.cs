/*
 * Integer rectangle arithmetic in which the right and bottom edges are exclusive, and a rectangle
 * without width or height counts as empty.
 */
namespace CritterPop.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels (y down); a scissor, or the pixels a layer holds.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Widened before multiplying, so large sides cannot overflow int.
    /// </summary>
    public long Area => (long)Width * Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The whole pixels that a rectangle of window coordinates touches, within the window.</summary>
    public static PixelRect Around(float left, float top, float right, float bottom, int windowWidth, int windowHeight)
    {
        // Near edges round down and far edges up, so partly touched pixels count: 10.2 to 12.1
        // becomes 10 to 13, three pixels wide. A rectangle wholly outside the window clamps to
        // zero size.
        var x0 = Math.Clamp((int)MathF.Floor(left), 0, windowWidth);
        var y0 = Math.Clamp((int)MathF.Floor(top), 0, windowHeight);
        var x1 = Math.Clamp((int)MathF.Ceiling(right), 0, windowWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling(bottom), 0, windowHeight);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public PixelRect Intersect(PixelRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        // Rectangles that do not meet would give a negative size, so it stops at zero.
        return new PixelRect(x0, y0, Math.Max(0, Math.Min(X + Width, other.X + other.Width) - x0), Math.Max(0, Math.Min(Y + Height, other.Y + other.Height) - y0));
    }

    public PixelRect Union(PixelRect other)
    {
        // An empty side must not count, or its position would stretch the result towards it.
        if (IsEmpty)
        {
            return other;
        }

        if (other.IsEmpty)
        {
            return this;
        }

        var x0 = Math.Min(X, other.X);
        var y0 = Math.Min(Y, other.Y);
        return new PixelRect(x0, y0, Math.Max(X + Width, other.X + other.Width) - x0, Math.Max(Y + Height, other.Y + other.Height) - y0);
    }
}
