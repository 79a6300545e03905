/*
 * Paints the bunny from back to front on the 320-unit canvas that CritterPainters registers it
 * with, centred on x = 160. Each call covers what came before, so the order of the calls decides
 * what is visible: ears, body, belly, muzzle, then the face and whiskers.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A soft white bunny with two tall ears (one bent at the tip), a pink nose and buck teeth.</summary>
internal static class Bunny
{
    private static readonly SKColor Fur = SKColor.Parse("#FFFFFF");
    private static readonly SKColor FurDark = SKColor.Parse("#D8D2EA");
    private static readonly SKColor Line = SKColor.Parse("#4B3F6E");

    public static void Paint(SKCanvas c)
    {
        // Painted before the body, which then covers the ear bases. The centres lie 42 units
        // either side of 160, but the tilts differ, so the ears are not exact mirrors.
        Ear(c, 118, 92, -10f);
        Ear(c, 202, 92, 12f);

        using var body = Bean(212, 96, 86, 112);
        Ink.ShapeSpan(c, body, Fur, FurDark, 126, 330, Ink.Line, Line);
        Ink.Gloss(c, body, 0.3f);
        using (var belly = Shapes.Ellipse(160, 322, 70, 60))
        {
            Patch(c, body, belly, SKColor.Parse("#FFF6FA"), SKColor.Parse("#F4E4F0"));
        }

        // The two halves overlap around x = 160; joining them first gives one outline with no line
        // through the middle.
        using (var muzzle = Shapes.Union(Shapes.Ellipse(142, 240, 24, 19), Shapes.Ellipse(178, 240, 24, 19)))
        {
            Ink.Shape(c, muzzle, Fur, SKColor.Parse("#EEEAF6"), Ink.Line * 0.6f, Line);
        }

        Face.Eyes(c, 160, 200, 40, 22, 27, 0.15f, 0.15f);
        Face.Cheeks(c, 160, 238, 70, 20, 140);
        Face.Teeth(c, 160, 252, 10, 16, Line);
        using (var nose = Shapes.Rounded(Shapes.Polygon(P(146, 224), P(174, 224), P(160, 240)), 6))
        {
            Ink.Shape(c, nose, Palette.PinkLight, Palette.Pink, Ink.Line * 0.6f, Line);
        }

        // The right whiskers are the left ones mirrored by x to 320 - x, so 72 becomes 248; move
        // both sides together.
        Strokes(c, Line.WithAlpha(170), 3.5f, (P(110, 236), P(72, 228)), (P(110, 246), P(74, 252)), (P(210, 236), P(248, 228)), (P(210, 246), P(246, 252)));
    }

    private static void Ear(SKCanvas c, float x, float y, float degrees)
    {
        using var ear = Shapes.Ellipse(x, y, 27, 80, degrees);
        Ink.Shape(c, ear, Fur, FurDark, Ink.Line, Line);
        // Shares the ear's centre line and tilt, so the pink stays lined up with the ear when the
        // angle changes.
        using var inner = Shapes.Ellipse(x, y + 6, 13, 60, degrees);
        Ink.Shape(c, inner, Palette.PinkLight, Palette.Pink, 0f);
    }
}
