/*
 * Keeps clip edges as floats; rounding waits until a scissor is set.
 */
namespace CritterPop.Desktop.Rendering;

/// <summary>An axis-aligned rectangle in window pixels (y down).</summary>
public readonly record struct ClipRect(float Left, float Top, float Right, float Bottom)
{
    public static readonly ClipRect Unbounded = new(-1e9f, -1e9f, 1e9f, 1e9f);

    public bool Overlaps(ClipRect other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    /// <summary>
    /// Rectangles that do not meet give Right below Left or Bottom below Top; ClipStack.Apply turns
    /// that into zero size.
    /// </summary>
    public ClipRect Intersect(ClipRect other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));
}
