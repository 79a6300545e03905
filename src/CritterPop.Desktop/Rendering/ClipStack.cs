/*
 * Stores each pushed rectangle already cut to the one beneath it, so the top entry alone is the
 * clip in force and a pop restores the outer clip without recomputing it.
 */
using System.Numerics;

namespace CritterPop.Desktop.Rendering;

/// <summary>Nested clip rectangles in window pixels (the picture, scroll viewports, a hole's rim), each inside the last.</summary>
public sealed class ClipStack
{
    private readonly List<ClipRect> _stack = new(16);

    public ClipRect Current => _stack.Count > 0 ? _stack[^1] : ClipRect.Unbounded;

    public void Push(ClipRect rect)
    {
        var clipped = Current.Intersect(rect);
        _stack.Add(clipped);
        Apply(clipped);
    }

    /// <summary>The window-pixel bounds of a local rectangle (centre origin) under a matrix.</summary>
    public static ClipRect Bounds(float halfWidth, float halfHeight, in Matrix3x2 toWindow)
    {
        // A matrix that turns or mirrors can make any corner the outermost, so all four are
        // transformed before taking the extremes.
        var a = Vector2.Transform(new Vector2(-halfWidth, -halfHeight), toWindow);
        var b = Vector2.Transform(new Vector2(halfWidth, -halfHeight), toWindow);
        var c = Vector2.Transform(new Vector2(halfWidth, halfHeight), toWindow);
        var d = Vector2.Transform(new Vector2(-halfWidth, halfHeight), toWindow);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ClipRect(min.X, min.Y, max.X, max.Y);
    }

    public void Pop()
    {
        // Throws when the stack is empty, so each call needs a Push not yet undone by Pop or
        // Clear.
        _stack.RemoveAt(_stack.Count - 1);
        if (_stack.Count == 0)
        {
            GpuDraw.NoScissor();
        }
        else
        {
            Apply(_stack[^1]);
        }
    }

    public void Clear()
    {
        if (_stack.Count > 0)
        {
            _stack.Clear();
            GpuDraw.NoScissor();
        }
    }

    private static void Apply(ClipRect rect)
    {
        var x = (int)MathF.Round(rect.Left);
        var y = (int)MathF.Round(rect.Top);
        // Edges are rounded rather than the size, so rectangles sharing an edge still meet: 10.4
        // to 20.6 gives x 10, width 11. Reversed edges give 0, not a negative width.
        var width = Math.Max(0, (int)MathF.Round(rect.Right) - x);
        var height = Math.Max(0, (int)MathF.Round(rect.Bottom) - y);
        GpuDraw.Scissor(new PixelRect(x, y, width, height));
    }
}
