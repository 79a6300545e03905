/*
 * Paints one raccoon onto the caller's canvas. The tail is drawn first, in plain canvas
 * coordinates, and everything else follows in a shifted coordinate system that is undone at the
 * end. Inside that shift the body path clips the belly, brows and mask, so markings may be drawn
 * larger than the head. Brows precede the mask and the mask precedes the eyes, because later
 * layers cover earlier ones.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A grey raccoon with a black bandit mask, round ears and a ringed tail curling up beside it.</summary>
internal static class Raccoon
{
    private static readonly SKColor Fur = SKColor.Parse("#BDBBD0");
    private static readonly SKColor FurDark = SKColor.Parse("#807C9C");
    private static readonly SKColor Mask = SKColor.Parse("#3E3A56");

    public static void Paint(SKCanvas c)
    {
        var line = Palette.OutlineOf(FurDark);
        Tail(c, line);

        // The body sits a little left so the tail has room to curl up on the right.
        c.Save();
        // Coordinates below are still written around x 160, which lands at 144 on the canvas.
        c.Translate(-16, 0);
        foreach (var x in new[] { 80f, 240f })
        {
            using var ear = Shapes.Circle(x, 116, 32);
            Ink.Shape(c, ear, Fur, FurDark);
            using var inner = Shapes.Circle(x, 120, 17);
            Ink.Flat(c, inner, Mask);
        }

        using var body = Bean(190, 104, 90, 106);
        Body(c, body, Palette.Lighter(Fur, 0.3f), FurDark);
        using (var belly = Shapes.Ellipse(160, 330, 62, 60))
        {
            Patch(c, body, belly, Palette.White, Palette.Snow);
        }

        using (var brow = Shapes.Union(Shapes.Ellipse(120, 156, 34, 18, -10), Shapes.Ellipse(200, 156, 34, 18, 10)))
        {
            Patch(c, body, brow, Palette.White, Palette.Snow);
        }

        // The outer points at x 56 and 264 match the head's full width, 160 ± 104, and the clip
        // trims whatever the narrower parts of the head leave uncovered.
        using (var mask = Shapes.Rounded(Shapes.Polygon(P(56, 176), P(100, 160), P(160, 178), P(220, 160), P(264, 176), P(236, 214), P(190, 224), P(160, 206), P(130, 224), P(84, 214)), 14))
        {
            Patch(c, body, mask, SKColor.Parse("#5A5576"), Mask);
        }

        using (var muzzle = Shapes.Ellipse(160, 236, 42, 30))
        {
            Ink.Shape(c, muzzle, Palette.White, Palette.Snow, Ink.Line * 0.8f, line);
        }

        Face.Eyes(c, 160, 190, 42, 20, 23, 0.1f, 0.1f);
        Face.Nose(c, 160, 226, 16, 12, SKColor.Parse("#5A4670"), Palette.Pupil);
        Face.Smile(c, 160, 244, 26, line, 0.35f);
        Face.Cheeks(c, 160, 234, 74, 16, 110);
        Paws(c, 78, 300, 30, SKColor.Parse("#6A6688"), Mask);
        c.Restore();
    }

    /// <summary>
    /// Fills the tail without an outline, paints the rings inside a clip, and adds the outline
    /// after Restore so that neither the rings nor the clip can cut into it.
    /// </summary>
    private static void Tail(SKCanvas c, SKColor line)
    {
        SKPoint[] spine = [P(230, 330), P(252, 296), P(270, 262), P(280, 226), P(284, 190), P(280, 156), P(268, 128)];
        float[] radii = [34, 34, 33, 32, 30, 27, 22];
        using var tail = Shapes.Fluff(spine, radii);
        Ink.Shape(c, tail, Fur, FurDark, 0f);
        c.Save();
        c.ClipPath(tail, SKClipOperation.Intersect, true);
        // Visits points 1, 3 and 5, leaving fur between the rings.
        for (var i = 1; i < spine.Length; i += 2)
        {
            // Direction of the spine at this point, taken from its two neighbours. The index check
            // falls back to the point itself when there is no next one, which would occur with an
            // even number of points.
            var d = new SKPoint(spine[i + 1 < spine.Length ? i + 1 : i].X - spine[i - 1].X, spine[i + 1 < spine.Length ? i + 1 : i].Y - spine[i - 1].Y);
            // Adding 90 turns the ring's long axis across the tail. For i = 1 the direction is
            // (40, -68), about -59.5 degrees, so the ring is turned by about 30.5.
            var angle = (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI) + 90f;
            using var ring = Shapes.Ellipse(spine[i].X, spine[i].Y, 48, 12, angle);
            Ink.Flat(c, ring, Mask);
        }

        using (var tip = Shapes.Circle(268, 124, 24))
        {
            Ink.Flat(c, tip, Mask);
        }

        c.Restore();
        Ink.Outline(c, tail, Ink.Line, line);
    }
}
