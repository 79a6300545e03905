using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Rounded rectangles (and so circles and pills) as triangle fans with a vertical gradient and a
/// soft feathered edge: one window pixel wide for a clean anti-aliased rim, many pixels for a shadow.
/// Works in the element's local units (centre origin, y up), so rotation and scale come for free.
/// </summary>
public sealed class RoundedRectPainter
{
    private const int MaxSegmentsPerCorner = 20;
    private const float ArcTolerancePixels = 0.2f;
    private readonly Vector2[] _points = new Vector2[4 * (MaxSegmentsPerCorner + 1)];
    private readonly Vector2[] _normals = new Vector2[4 * (MaxSegmentsPerCorner + 1)];

    public static float PixelsPerUnit(in Matrix3x2 toWindow) => MathF.Sqrt(MathF.Abs((toWindow.M11 * toWindow.M22) - (toWindow.M12 * toWindow.M21)));

    /// <summary>Fills a rounded rectangle of half size (halfWidth, halfHeight) centred at <paramref name="centre"/>.</summary>
    public void Fill(in Matrix3x2 toWindow, Vector2 centre, float halfWidth, float halfHeight, float radius, RlColor top, RlColor bottom, float featherPixels = 1f)
    {
        if (halfWidth <= 0f || halfHeight <= 0f || (top.A == 0 && bottom.A == 0))
        {
            return;
        }

        var pixelsPerUnit = PixelsPerUnit(toWindow);
        if (pixelsPerUnit <= 1e-6f)
        {
            return;
        }

        var smallest = MathF.Min(halfWidth, halfHeight);
        var feather = featherPixels / pixelsPerUnit;
        var corner = Math.Clamp(MathF.Max(radius, feather * 0.5f), 0f, smallest);
        var segments = SegmentsFor(corner * pixelsPerUnit);
        var count = BuildRing(centre, halfWidth, halfHeight, corner, segments);

        // The rim is centred on the true edge; the inside never folds past the middle.
        var inset = MathF.Min(feather * 0.5f, smallest * 0.9f);
        var outset = feather * 0.5f;
        var clear = new RlColor(0, 0, 0, 0);
        var middle = Lerp(bottom, top, 0.5f);
        var centreWindow = Vector2.Transform(centre, toWindow);

        GpuDraw.BeginTriangles(count * 9);
        var previousInner = Vector2.Zero;
        var previousOuter = Vector2.Zero;
        var previousColor = clear;
        for (var i = 0; i <= count; i++)
        {
            var k = i % count;
            var point = _points[k];
            var normal = _normals[k];
            var color = Lerp(bottom, top, ((point.Y - centre.Y) / (2f * halfHeight)) + 0.5f);
            var inner = Vector2.Transform(point - (normal * inset), toWindow);
            var outer = Vector2.Transform(point + (normal * outset), toWindow);
            if (i > 0)
            {
                GpuDraw.Vertex(centreWindow, middle);
                GpuDraw.Vertex(previousInner, previousColor);
                GpuDraw.Vertex(inner, color);

                GpuDraw.Vertex(previousInner, previousColor);
                GpuDraw.Vertex(previousOuter, clear);
                GpuDraw.Vertex(outer, clear);

                GpuDraw.Vertex(previousInner, previousColor);
                GpuDraw.Vertex(outer, clear);
                GpuDraw.Vertex(inner, color);
            }

            previousInner = inner;
            previousOuter = outer;
            previousColor = color;
        }

        GpuDraw.EndTriangles();
    }

    public void Fill(in Matrix3x2 toWindow, Vector2 centre, float halfWidth, float halfHeight, float radius, RlColor color, float featherPixels = 1f) =>
        Fill(toWindow, centre, halfWidth, halfHeight, radius, color, color, featherPixels);

    public void Circle(in Matrix3x2 toWindow, Vector2 centre, float radius, RlColor color, float featherPixels = 1f) =>
        Fill(toWindow, centre, radius, radius, radius, color, color, featherPixels);

    /// <summary>
    /// Enough segments for a quarter circle of this radius in window pixels that no chord strays more
    /// than a fifth of a pixel from the true arc: the eye sees a smooth curve and no triangle is wasted.
    /// </summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (radiusPixels <= ArcTolerancePixels)
        {
            return 2;
        }

        var step = 2f * MathF.Acos(1f - (ArcTolerancePixels / radiusPixels));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 2, MaxSegmentsPerCorner);
    }

    public static RlColor Lerp(RlColor a, RlColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new RlColor(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }

    private int BuildRing(Vector2 centre, float halfWidth, float halfHeight, float corner, int segments)
    {
        var count = 0;
        for (var quadrant = 0; quadrant < 4; quadrant++)
        {
            // Counter-clockwise from the bottom-right corner.
            var (sx, sy) = quadrant switch
            {
                0 => (1f, -1f),
                1 => (1f, 1f),
                2 => (-1f, 1f),
                _ => (-1f, -1f),
            };
            var arcCentre = centre + new Vector2(sx * (halfWidth - corner), sy * (halfHeight - corner));
            var start = (quadrant * 90f) - 90f;
            for (var s = 0; s <= segments; s++)
            {
                var angle = (start + (90f * s / segments)) * (MathF.PI / 180f);
                var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                _points[count] = arcCentre + (normal * corner);
                _normals[count] = normal;
                count++;
            }
        }

        return count;
    }
}
