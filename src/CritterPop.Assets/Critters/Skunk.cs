/*
 * Paints one skunk onto the caller's canvas, tail first so that the body overlaps it. The body is
 * centred on x 174 instead of the default 160, and the face and paws repeat that centre, so all of
 * them have to move together. White markings are clipped to the body path; the tail gets its
 * stripe from a clip of its own.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A deep indigo skunk with a white stripe over its head and a big white-striped plume of a tail on its left.</summary>
internal static class Skunk
{
    private static readonly SKColor Fur = SKColor.Parse("#5A5488");
    private static readonly SKColor FurDark = SKColor.Parse("#2F2B52");
    private static readonly SKColor Stripe = SKColor.Parse("#FFFFFF");
    private static readonly SKColor StripeDark = SKColor.Parse("#DCD8F0");

    public static void Paint(SKCanvas c)
    {
        var line = Palette.OutlineOf(FurDark);
        Tail(c, line);

        foreach (var x in new[] { 118f, 230f })
        {
            using var ear = Shapes.Circle(x, 126, 24);
            Ink.Shape(c, ear, Fur, FurDark);
            using var inner = Shapes.Circle(x, 129, 12);
            Ink.Flat(c, inner, Palette.Pink.WithAlpha(200));
        }

        using var body = Bean(196, 90, 84, 100, 174);
        Body(c, body, Palette.Lighter(Fur, 0.2f), FurDark);
        // The upper points at y 96 and 108 lie above the head's top at 112, so the clip makes the
        // stripe run right to the edge.
        using (var stripe = Shapes.Smooth(P(174, 96), P(196, 108), P(184, 160), P(176, 176), P(172, 176), P(164, 160), P(152, 108)))
        {
            Patch(c, body, stripe, Stripe, StripeDark);
        }

        using (var bib = Shapes.Ellipse(174, 330, 48, 70))
        {
            Patch(c, body, bib, Stripe, StripeDark);
        }

        using (var muzzle = Shapes.Ellipse(174, 232, 40, 28))
        {
            Ink.Shape(c, muzzle, Palette.Lighter(Fur, 0.45f), Palette.Lighter(Fur, 0.2f), Ink.Line * 0.8f, line);
        }

        Face.Eyes(c, 174, 196, 38, 20, 25, -0.1f, 0.15f);
        Face.Cheeks(c, 174, 236, 64, 16, 150);
        Face.Nose(c, 174, 224, 14, 10, Palette.PinkLight, Palette.Pink);
        Face.Smile(c, 174, 242, 26, line, 0.35f);
        Paws(c, 64, 302, 26, Fur, FurDark, 174);
    }

    /// <summary>
    /// Computes the tail's centre line and thickness, then fills, stripes and outlines it in that
    /// order, the outline being added once the clip is gone.
    /// </summary>
    private static void Tail(SKCanvas c, SKColor line)
    {
        var spine = new List<SKPoint>();
        var radii = new List<float>();
        // Fifteen samples, with t running from 0 to 1. The angle goes from 80 to 310 degrees while
        // r shrinks from 100 to 46, which curls the plume inward.
        for (var i = 0; i <= 14; i++)
        {
            var t = i / 14f;
            var a = (80f + (t * 230f)) * MathF.PI / 180f;
            var r = 100f - (t * 54f);
            // The factors 0.52 and 1.12 make the spiral narrow and tall, and the last terms slide
            // it left and up as t grows. It starts near (111, 360), below the body's middle, and
            // ends near (103, 161).
            spine.Add(P(102 + (r * MathF.Cos(a) * 0.52f) - (t * 14), 200 + (r * MathF.Sin(a) * 1.12f) + ((1 - t) * 50)));
            radii.Add(37f - (t * 9f));
        }

        using var tail = Shapes.Fluff(spine, radii);
        Ink.Shape(c, tail, Fur, FurDark, 0f);
        c.Save();
        c.ClipPath(tail, SKClipOperation.Intersect, true);
        // Follows the same spine as the tail, so changing the spiral moves both.
        using (var stripe = new SKPath())
        {
            stripe.MoveTo(spine[0]);
            for (var i = 1; i < spine.Count; i++)
            {
                stripe.LineTo(spine[i]);
            }

            Ink.Stroke(c, stripe, Stripe, 26f);
        }

        c.Restore();
        Ink.Outline(c, tail, Ink.Line, line);
    }
}
