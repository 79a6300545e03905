/*
 * Supplies the hazard artwork as stateless helpers around one shared palette. Most of them draw
 * directly onto the caller's canvas, while Splat and Drop return a path for the caller to paint.
 * Sizes are given as fractions of the radius, width or size passed in, so a piece keeps its
 * proportions at other scales. Layering comes from call order: wide dark strokes go under narrow
 * light ones, and details follow the shapes they sit on.
 */
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Dangers;

/// <summary>The pieces of the dangers: webs, thorny vines, roses, splats, drops and dust puffs.</summary>
internal static class DangerKit
{
    public static readonly SKColor Mud = SKColor.Parse("#9A6236");
    public static readonly SKColor MudDark = SKColor.Parse("#5E3518");
    public static readonly SKColor Water = SKColor.Parse("#7FD8FF");
    public static readonly SKColor WaterDark = SKColor.Parse("#2F8FE8");
    public static readonly SKColor DustLight = SKColor.Parse("#F4E6CC");
    public static readonly SKColor Dust = SKColor.Parse("#C9AE88");
    public static readonly SKColor Vine = SKColor.Parse("#4FB548");
    public static readonly SKColor VineDark = SKColor.Parse("#23783A");

    /// <summary>A spider web: radial threads and sagging rings about (cx, cy), from angle a0 over sweep degrees.</summary>
    public static void Web(SKCanvas c, float cx, float cy, float radius, int spokes, int rings, float a0 = 0f, float sweep = 360f, float width = 4f)
    {
        // A full circle needs one end per spoke, since an extra one would repeat the first. A
        // partial fan needs one more to close its far side: a sweep of 90 with 3 spokes gives ends
        // at 0, 30, 60 and 90 degrees. At least one spoke is expected, because the angle is
        // divided by that number.
        var full = Math.Abs(sweep - 360f) < 0.1f;
        var count = full ? spokes : spokes + 1;
        var ends = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            var a = (a0 + (sweep * i / spokes)) * MathF.PI / 180f;
            // Varies thread length between 0.8 and 1.0 of the radius. It depends on the index
            // alone, so the same arguments give the same web.
            var r = radius * (0.9f + (0.1f * MathF.Sin(i * 2.3f)));
            ends[i] = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        using var web = new SKPath();
        foreach (var end in ends)
        {
            web.MoveTo(cx, cy);
            web.LineTo(end);
        }

        for (var ring = 1; ring <= rings; ring++)
        {
            // The added 0.4 keeps the outermost ring short of the thread ends. With 3 rings, t is
            // about 0.29, 0.59 and 0.88.
            var t = ring / (float)(rings + 0.4f);
            // The modulo lets a full web ask for index count and get the first thread again, which
            // closes the ring. A partial web stops at count - 1 and stays open.
            SKPoint At(int i) => new(cx + ((ends[i % count].X - cx) * t), cy + ((ends[i % count].Y - cy) * t));
            web.MoveTo(At(0));
            var last = full ? count : count - 1;
            for (var i = 1; i <= last; i++)
            {
                var p0 = At(i - 1);
                var p1 = At(i);
                // Pulls the control point 12 percent of the way to the centre. The curve goes
                // halfway towards it, so each segment sags by 6 percent at its middle.
                var mid = new SKPoint(((p0.X + p1.X) / 2f * 0.88f) + (cx * 0.12f), ((p0.Y + p1.Y) / 2f * 0.88f) + (cy * 0.12f));
                web.QuadTo(mid, p1);
            }
        }

        // The dark stroke is 2.2 times as wide and lies underneath, so a width of 4 leaves a 2.4
        // border on both sides of the white thread.
        Ink.Stroke(c, web, Palette.Ink.WithAlpha(110), width * 2.2f);
        Ink.Stroke(c, web, SKColors.White.WithAlpha(235), width);
    }

    /// <summary>A small friendly spider hanging on its thread.</summary>
    public static void Spider(SKCanvas c, float x, float y, float r, float threadTop)
    {
        // The thread ends at (x, y), inside the body circle, which reaches from y - 0.7r to y +
        // 1.3r and is drawn later. The body therefore hides the loose end.
        using (var thread = Shapes.Line(new SKPoint(x, threadTop), new SKPoint(x, y)))
        {
            Ink.Stroke(c, thread, Palette.Ink.WithAlpha(150), r * 0.12f + 2f);
            Ink.Stroke(c, thread, SKColors.White, r * 0.08f + 1f);
        }

        var body = SKColor.Parse("#5A4A7A");
        var bodyDark = SKColor.Parse("#2E2448");
        // Three legs on each side, all starting at one point under the body. Their feet are at y +
        // 0.4r, 0.85r and 1.3r, and the control point above each foot makes the leg arch.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = 0; k < 3; k++)
            {
                using var leg = new SKPath();
                leg.MoveTo(x, y + (r * 0.2f));
                leg.QuadTo(x + (side * r * 1.3f), y - (r * 0.5f) + (k * r * 0.5f), x + (side * r * 1.6f), y + (r * 0.4f) + (k * r * 0.45f));
                Ink.Stroke(c, leg, bodyDark, r * 0.2f);
            }
        }

        using var spider = Shapes.Circle(x, y + (r * 0.3f), r);
        Ink.Shape(c, spider, body, bodyDark, r * 0.16f);
        Ink.Gloss(c, spider, 0.4f);
        Face.Eye(c, x - (r * 0.38f), y + (r * 0.2f), r * 0.3f, r * 0.36f, 0f, 0.3f);
        Face.Eye(c, x + (r * 0.38f), y + (r * 0.2f), r * 0.3f, r * 0.36f, 0f, 0.3f);
    }

    /// <summary>A blobby splat: a round body with bumps and a few drips hanging down.</summary>
    public static SKPath Splat(float cx, float cy, float r, int seed, int drips)
    {
        // Seeding makes the splat repeatable: the same arguments give the same outline. The values
        // are drawn in sequence, so adding, removing or moving a random call reshapes everything
        // after it.
        var random = new Random(seed);
        var parts = new List<SKPath> { Shapes.Circle(cx, cy, r) };
        for (var i = 0; i < 9; i++)
        {
            // Gives each bump its own 40 degree slot plus a shift of 0 to 19, so bumps go all the
            // way round without changing order. Bump 2 falls between 80 and 99 degrees.
            var a = (i * 40f + random.Next(20)) * MathF.PI / 180f;
            var d = r * (0.75f + ((float)random.NextDouble() * 0.25f));
            parts.Add(Shapes.Circle(cx + (d * MathF.Cos(a)), cy + (d * MathF.Sin(a)), r * (0.28f + ((float)random.NextDouble() * 0.2f))));
        }

        for (var i = 0; i < drips; i++)
        {
            // Spreads drips evenly about the centre: two land at -0.275r and +0.275r. With zero
            // drips the loop body is skipped, so the division is not reached.
            var x = cx + ((((i + 0.5f) / drips) - 0.5f) * r * 1.1f);
            var len = r * (0.25f + ((float)random.NextDouble() * 0.45f));
            var w = r * 0.26f;
            // The bar starts at the centre height, so its upper end is buried in the round body.
            // It stops where the bead below is centred, and the bead, 1.24 times as wide, gives
            // the drip a swollen end.
            parts.Add(Shapes.RoundRect(x - (w / 2), cy, w, r + len - (w * 0.5f), w / 2));
            parts.Add(Shapes.Circle(x, cy + r + len - (w * 0.5f), w * 0.62f));
        }

        return Shapes.Union([.. parts]);
    }

    /// <summary>
    /// Builds a teardrop whose round part is centred on (x, y) and whose tip is 1.9r above it.
    /// Rotation is about that centre, so the round part stays put: 90 degrees swings the tip to the
    /// right. The caller owns the path and must dispose of it.
    /// </summary>
    public static SKPath Drop(float x, float y, float r, float degrees = 0f)
    {
        var p = new SKPath();
        p.MoveTo(x, y - (r * 1.9f));
        p.CubicTo(x + (r * 0.5f), y - (r * 1f), x + r, y - (r * 0.5f), x + r, y);
        // Sweeps from the right side through the bottom to the left. Passing false continues the
        // current contour, which the fill and outline need to be in one piece.
        p.ArcTo(new SKRect(x - r, y - r, x + r, y + r), 0, 180, false);
        p.CubicTo(x - r, y - (r * 0.5f), x - (r * 0.5f), y - (r * 1f), x, y - (r * 1.9f));
        p.Close();
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));
        return p;
    }

    /// <summary>
    /// A flattened white highlight, r to either side and 0.6r up and down, painted directly without
    /// an outline.
    /// </summary>
    public static void Shine(SKCanvas c, float x, float y, float r)
    {
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) };
        c.DrawOval(new SKRect(x - r, y - (r * 0.6f), x + r, y + (r * 0.6f)), shine);
    }

    /// <summary>A thorny vine along a curve.</summary>
    public static void VineAlong(SKCanvas c, SKPath curve, float width)
    {
        // Measures the first contour, so a curve made of several contours gets thorns on that one,
        // though the strokes below follow the entire path.
        using var measure = new SKPathMeasure(curve);
        var length = measure.Length;
        var line = Palette.OutlineOf(VineDark);
        using (var thorns = new SKPath())
        {
            // Leaves 1.5 widths free at the start and one at the end. Width 10 on a length of 100
            // puts thorns at 15, 37, 59 and 81; a curve of 2.5 widths or less gets none.
            for (var d = width * 1.5f; d < length - width; d += width * 2.2f)
            {
                measure.GetPositionAndTangent(d, out var p, out var t);
                // Alternates sides by counting whole steps: 15 / 22 gives 0 and side 1, 37 / 22
                // gives 1 and side -1.
                var side = ((int)(d / (width * 2.2f)) % 2 == 0) ? 1 : -1;
                var n = new SKPoint(-t.Y * side, t.X * side);
                // The base lies 0.3 widths off the curve, and the tip 1.1 widths out and 0.2 back,
                // which tilts the thorn against the curve's direction.
                thorns.MoveTo(p.X + (t.X * width * 0.5f) + (n.X * width * 0.3f), p.Y + (t.Y * width * 0.5f) + (n.Y * width * 0.3f));
                thorns.LineTo(p.X + (n.X * width * 1.1f) - (t.X * width * 0.2f), p.Y + (n.Y * width * 1.1f) - (t.Y * width * 0.2f));
                thorns.LineTo(p.X - (t.X * width * 0.5f) + (n.X * width * 0.3f), p.Y - (t.Y * width * 0.5f) + (n.Y * width * 0.3f));
                thorns.Close();
            }

            Ink.Shape(c, thorns, SKColor.Parse("#E8F2A0"), SKColor.Parse("#A8C050"), width * 0.18f, line);
        }

        // Drawn after the thorns to cover their bases. This stroke reaches 0.725 widths from the
        // curve, so 0.375 of each tip shows.
        Ink.Stroke(c, curve, line, width + (width * 0.45f));
        Ink.Stroke(c, curve, VineDark, width);
        Ink.Stroke(c, curve, Vine, width * 0.55f);
    }

    /// <summary>
    /// Grows from its stem at (x, y), which is also the pivot, so turning the leaf keeps it
    /// attached. The two curves bulge to 0.225 of the size on either side.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float size, float degrees)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(x, y);
        leaf.QuadTo(x + (size * 0.5f), y - (size * 0.45f), x + size, y);
        leaf.QuadTo(x + (size * 0.5f), y + (size * 0.45f), x, y);
        leaf.Close();
        leaf.Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));
        Ink.Shape(c, leaf, Palette.GreenLight, Vine, size * 0.08f, Palette.OutlineOf(VineDark));
    }

    /// <summary>A round rose bloom: layered petals swirling in.</summary>
    public static void Rose(SKCanvas c, float x, float y, float r)
    {
        var red = Palette.Red;
        var redLight = Palette.RedLight;
        // The two side circles sit slightly low and merge with the main one, so the petals share
        // one outline.
        using (var outer = Shapes.Union(Shapes.Circle(x, y, r), Shapes.Circle(x - (r * 0.6f), y + (r * 0.2f), r * 0.6f), Shapes.Circle(x + (r * 0.6f), y + (r * 0.2f), r * 0.6f)))
        {
            Ink.Shape(c, outer, redLight, red, r * 0.14f);
        }

        var line = Palette.OutlineOf(red);
        // AddArc begins a new contour, so the outer and inner arcs stay separate with no line
        // joining them.
        using var swirl = new SKPath();
        swirl.AddArc(new SKRect(x - (r * 0.6f), y - (r * 0.6f), x + (r * 0.6f), y + (r * 0.6f)), 200, 250);
        swirl.AddArc(new SKRect(x - (r * 0.32f), y - (r * 0.32f), x + (r * 0.32f), y + (r * 0.32f)), 20, 260);
        Ink.Stroke(c, swirl, line, r * 0.1f);
        // Serves just as the area for the gloss, which keeps the highlight on the round centre and
        // off the side petals.
        using var bloom = Shapes.Circle(x, y, r);
        Ink.Gloss(c, bloom, 0.4f);
    }

    /// <summary>A soft dust puff: a heap of translucent circles.</summary>
    public static void Puff(SKCanvas c, float x, float y, float r, byte alpha)
    {
        // Merging the circles before painting matters because the colours are translucent: drawn
        // singly, their overlaps would show as denser spots.
        using var puff = Shapes.Union(
            Shapes.Circle(x - (r * 0.5f), y + (r * 0.1f), r * 0.6f),
            Shapes.Circle(x + (r * 0.1f), y - (r * 0.25f), r * 0.72f),
            Shapes.Circle(x + (r * 0.6f), y + (r * 0.15f), r * 0.55f),
            Shapes.Circle(x, y + (r * 0.3f), r * 0.6f));
        // The outline gets 0.6 of the fill's alpha, so 200 becomes 120 and the edge fades along
        // with the puff.
        Ink.Shape(c, puff, DustLight.WithAlpha(alpha), Dust.WithAlpha(alpha), r * 0.08f, Palette.OutlineOf(Dust).WithAlpha((byte)(alpha * 0.6f)));
    }

    /// <summary>Curling motion lines for the dust.</summary>
    public static void Swirl(SKCanvas c, float x, float y, float r, float width)
    {
        using var swirl = new SKPath();
        // Sixty short segments approximate a spiral of 3.2 pi, or 1.6 turns. Its radius grows from
        // 0.2r to r, and the 0.6 on the vertical part flattens it.
        for (var i = 0; i <= 60; i++)
        {
            var t = i / 60f;
            var a = t * MathF.PI * 3.2f;
            var rr = r * (0.2f + (0.8f * t));
            var p = new SKPoint(x + (rr * MathF.Cos(a)), y + (rr * MathF.Sin(a) * 0.6f));
            if (i == 0)
            {
                swirl.MoveTo(p);
            }
            else
            {
                swirl.LineTo(p);
            }
        }

        // The translucent dark stroke goes first and is 1.8 times as wide, leaving an edge of 0.4
        // widths on both sides of the light line.
        Ink.Stroke(c, swirl, Palette.OutlineOf(Dust).WithAlpha(150), width * 1.8f);
        Ink.Stroke(c, swirl, DustLight, width);
    }
}
