/*
 * Builds the SKPath geometry that painters fill, stroke and clip with. Each method returns a new
 * path that the caller owns and must dispose. Union, Minus and Rounded also dispose the paths they
 * are given, so builder calls can be nested and only the outermost result needs a using, but an
 * input must not be used afterwards. Angles are in degrees and grow clockwise, because y points
 * down on the canvas.
 */
using SkiaSharp;

namespace CritterPop.Assets.Style;

/// <summary>Path builders shared by the painters.</summary>
internal static class Shapes
{
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Ellipse(float cx, float cy, float rx, float ry, float degrees)
    {
        var p = Ellipse(cx, cy, rx, ry);
        // Turning about the ellipse's own centre leaves (cx, cy) in place.
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        // A radius of half the height gives a pill, as with the 56 high banner button and its
        // radius of 28.
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>Union of all paths; the inputs are disposed.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        // Starting from an empty path makes the union of no paths an empty path instead of an
        // error.
        var result = new SKPath();
        foreach (var path in paths)
        {
            // Op returns null when the geometry cannot be combined; the copy then keeps what was
            // merged so far and leaves this one path out.
            using var next = result.Op(path, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            // Copied because next is disposed at the end of this pass.
            result = new SKPath(next);
            path.Dispose();
        }

        return result;
    }

    /// <summary>a minus b; the inputs are disposed.</summary>
    public static SKPath Minus(SKPath a, SKPath b)
    {
        // The fallback has to be a copy, since a itself is disposed on the next line.
        var result = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }

    /// <summary>Rounds every corner of a path (a polygon becomes a soft, chunky shape).</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        // Bakes the rounded corners into the geometry, so later outlines, clips and bounds follow
        // them too.
        paint.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Vertices alternate between outer and inner radius in steps of 180 / points degrees.
            // Five points give ten vertices 36 degrees apart, the first straight up at -90.
            var a = (rotationDegrees + (i * 180f / points)) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return Polygon(pts);
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        var p = new SKPath();
        // Runs from the bottom tip up the left lobe to the notch, then back down the right. The
        // two halves mirror each other about cx, so change their numbers in pairs. Size 100 puts
        // the tip 47.5 below cy and the notch 25 above.
        p.MoveTo(cx, cy + (s * 0.95f));
        p.CubicTo(cx - (s * 1.25f), cy + (s * 0.1f), cx - (s * 1.1f), cy - (s * 1.05f), cx - (s * 0.5f), cy - (s * 0.95f));
        p.CubicTo(cx - (s * 0.2f), cy - (s * 0.9f), cx, cy - (s * 0.62f), cx, cy - (s * 0.5f));
        p.CubicTo(cx, cy - (s * 0.62f), cx + (s * 0.2f), cy - (s * 0.9f), cx + (s * 0.5f), cy - (s * 0.95f));
        p.CubicTo(cx + (s * 1.1f), cy - (s * 1.05f), cx + (s * 1.25f), cy + (s * 0.1f), cx, cy + (s * 0.95f));
        p.Close();
        return p;
    }

    /// <summary>A fluffy outline: circles strung along a polyline, merged (tails, clouds, bushes).</summary>
    public static SKPath Fluff(IReadOnlyList<SKPoint> spine, IReadOnlyList<float> radii)
    {
        var parts = new List<SKPath>();
        for (var i = 0; i < spine.Count; i++)
        {
            // Radii are matched to spine points by index: extra radii are ignored, too few throw.
            parts.Add(Circle(spine[i].X, spine[i].Y, radii[i]));
        }

        return Union([.. parts]);
    }

    /// <summary>A crescent-free cloud: a flat-bottomed heap of circles.</summary>
    public static SKPath Cloud(float cx, float cy, float w)
    {
        var h = w * 0.5f;
        return Union(
            Circle(cx - (w * 0.26f), cy + (h * 0.05f), w * 0.2f),
            Circle(cx - (w * 0.02f), cy - (h * 0.22f), w * 0.27f),
            Circle(cx + (w * 0.25f), cy - (h * 0.02f), w * 0.21f),
            RoundRect(cx - (w * 0.45f), cy - (h * 0.05f), w * 0.9f, h * 0.42f, h * 0.21f));
    }

    /// <summary>A closed path through points, smoothed by quadratic curves through the midpoints.</summary>
    public static SKPath Smooth(params SKPoint[] pts)
    {
        var p = new SKPath();
        var n = pts.Length;
        SKPoint Mid(int i) => new((pts[i % n].X + pts[(i + 1) % n].X) / 2f, (pts[i % n].Y + pts[(i + 1) % n].Y) / 2f);
        p.MoveTo(Mid(0));
        for (var i = 1; i <= n; i++)
        {
            // The given points are only controls; the curve passes through the midpoints between
            // them. Going on to i = n uses the first point as the last control and ends on Mid(0),
            // where the path began. An empty array fails earlier, on the modulo by zero.
            p.QuadTo(pts[i % n], Mid(i));
        }

        p.Close();
        return p;
    }

    /// <summary>A flat-topped, round-bottomed bowl (food bowl, trophy cup).</summary>
    public static SKPath Bowl(float left, float top, float right, float bottom)
    {
        var mid = (left + right) / 2f;
        var w = right - left;
        var shoulder = top + ((bottom - top) * 0.72f);
        var p = new SKPath();
        p.MoveTo(left, top);
        p.LineTo(right, top);
        // Both curves have a control level with the bottom on either side of mid, so they meet
        // there without a kink.
        p.CubicTo(right - (w * 0.02f), shoulder, mid + (w * 0.3f), bottom, mid, bottom);
        p.CubicTo(mid - (w * 0.3f), bottom, left + (w * 0.02f), shoulder, left, top);
        p.Close();
        return p;
    }

    public static SKPath Line(params SKPoint[] pts)
    {
        var p = new SKPath();
        // Needs at least one point. The path stays open, so it is meant for stroking.
        p.MoveTo(pts[0]);
        for (var i = 1; i < pts.Length; i++)
        {
            p.LineTo(pts[i]);
        }

        return p;
    }

    public static SKPath Arc(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), startDegrees, sweepDegrees);
        return p;
    }
}
