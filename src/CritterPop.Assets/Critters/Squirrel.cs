/*
 * Paints one squirrel onto the caller's canvas, from the tail at the back to the paws in front.
 * Body, face, acorn and paws share the centre x 144, which leaves room for the tail on the right.
 * The acorn is drawn before the paws so that they appear to hold it.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A russet squirrel with a huge bushy tail curling over its right side, tufted ears and an acorn in its paws.</summary>
internal static class Squirrel
{
    private static readonly SKColor Fur = SKColor.Parse("#E98443");
    private static readonly SKColor FurDark = SKColor.Parse("#B24F1E");

    public static void Paint(SKCanvas c)
    {
        var line = Palette.OutlineOf(FurDark);
        Tail(c, line);

        // Here the second value is a sideways lean, not a rotation: the tip moves by 0.6 of it, so
        // the left ear's tip is at 92 - 10.8 = 81.2 and the right one's at 206.8. The inner ear
        // leans by 0.45 of it.
        foreach (var (x, a) in new[] { (92f, -18f), (196f, 18f) })
        {
            using var ear = Shapes.Rounded(Shapes.Polygon(P(x - 24, 140), P(x + (a * 0.6f), 64), P(x + 24, 140)), 10);
            Ink.Shape(c, ear, Fur, FurDark);
            using var inner = Shapes.Rounded(Shapes.Polygon(P(x - 11, 134), P(x + (a * 0.45f), 92), P(x + 11, 134)), 6);
            Ink.Flat(c, inner, Palette.PinkLight);
        }

        using var body = Bean(198, 90, 82, 96, 144);
        Body(c, body, Palette.Lighter(Fur, 0.2f), FurDark);
        using (var belly = Shapes.Ellipse(144, 320, 60, 74))
        {
            Patch(c, body, belly, Palette.Cream, Palette.CreamDark);
        }

        using (var muzzle = Shapes.Union(Shapes.Ellipse(128, 234, 24, 20), Shapes.Ellipse(160, 234, 24, 20)))
        {
            Ink.Shape(c, muzzle, Palette.Cream, Palette.CreamDark, Ink.Line * 0.7f, line);
        }

        Face.Eyes(c, 144, 192, 38, 21, 26, 0.1f, 0.15f);
        Face.Cheeks(c, 144, 232, 66, 18, 140);
        Face.Nose(c, 144, 222, 14, 10, SKColor.Parse("#7A4A5E"), SKColor.Parse("#3E2436"));
        Face.Teeth(c, 144, 244, 8, 13, line);

        // Spans x 118 to 170. The paws, centred at 114 and 174 with radius 18, each overlap its
        // side by 14. The cap comes after the nut and hides its top.
        using (var nut = Shapes.Ellipse(144, 300, 26, 30))
        {
            Ink.Shape(c, nut, SKColor.Parse("#D99A5B"), SKColor.Parse("#9A5A2A"));
        }

        using (var cap = Shapes.Ellipse(144, 276, 32, 16))
        {
            Ink.Shape(c, cap, SKColor.Parse("#9C6A3E"), SKColor.Parse("#6B4224"));
        }

        Paws(c, 30, 296, 18, Palette.Lighter(Fur, 0.3f), FurDark, 144);
    }

    /// <summary>
    /// Builds the tail from a fixed spine that rises on the right and hooks back over the top, then
    /// lays a pale stripe along it.
    /// </summary>
    private static void Tail(SKCanvas c, SKColor line)
    {
        SKPoint[] spine = [P(236, 330), P(252, 284), P(264, 236), P(270, 186), P(266, 138), P(250, 100), P(226, 78), P(200, 74), P(182, 88), P(178, 108)];
        // Matches the spine point by point, ten values for ten points, so adding or removing a
        // point means changing both arrays. The values swell to 42 and taper to 19 at the tip.
        float[] radii = [38, 40, 42, 42, 41, 39, 35, 30, 24, 19];
        using var tail = Shapes.Fluff(spine, radii);
        Ink.Shape(c, tail, Palette.Lighter(Fur, 0.25f), FurDark, 0f);
        c.Save();
        // Confines the stripe to the tail. The clip is lifted before Outline runs, which keeps the
        // border whole.
        c.ClipPath(tail, SKClipOperation.Intersect, true);
        using (var stripe = new SKPath())
        {
            for (var i = 0; i < spine.Length; i++)
            {
                if (i == 0)
                {
                    stripe.MoveTo(spine[i]);
                }
                else
                {
                    stripe.LineTo(spine[i]);
                }
            }

            // Partly transparent, so the tail's own gradient shows through the stripe.
            Ink.Stroke(c, stripe, Palette.Lighter(Fur, 0.55f).WithAlpha(170), 20f);
        }

        c.Restore();
        Ink.Outline(c, tail, Ink.Line, line);
    }
}
