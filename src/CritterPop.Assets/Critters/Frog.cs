/*
 * Paints the frog from back to front in 320-unit design space around x = 160. The head, eye bumps
 * and lower body are merged into one silhouette, and the throat, spots, eyes, mouth and paws are
 * laid over it in that order.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A wide, flat lime frog: eyes on two bumps on top, a huge grin, spots and a pale throat.</summary>
internal static class Frog
{
    private static readonly SKColor Skin = SKColor.Parse("#8FE35C");
    private static readonly SKColor SkinDark = SKColor.Parse("#3FAE3C");

    public static void Paint(SKCanvas c)
    {
        // The union gives a single outline with no lines where the bumps meet the head.
        using var body = Shapes.Union(
            Shapes.Ellipse(160, 222, 140, 80),
            Shapes.Circle(98, 150, 46),
            Shapes.Circle(222, 150, 46),
            Shapes.Ellipse(160, 345, 118, 110));
        Body(c, body, Palette.Lighter(Skin, 0.15f), SkinDark);
        var line = Palette.OutlineOf(SkinDark);

        using (var throat = Shapes.Ellipse(160, 318, 86, 70))
        {
            Patch(c, body, throat, SKColor.Parse("#F4FBC8"), SKColor.Parse("#D8EE92"));
        }

        foreach (var (x, y, r) in new[] { (62f, 222f, 11f), (258f, 214f, 13f), (78f, 252f, 7f), (244f, 248f, 8f), (160f, 178f, 9f) })
        {
            // No clip is set, so a spot must fit inside the body by its own numbers: the one at
            // 258 with radius 13 reaches 271, and the head's edge is near 300.
            using var spot = Shapes.Circle(x, y, r);
            Ink.Flat(c, spot, SkinDark.WithAlpha(150));
        }

        // The eyes use the x positions of the bumps, 98 and 222, so a bump and its eye must move
        // together.
        Face.Eye(c, 98, 148, 30, 32, 0.15f, 0.1f);
        Face.Eye(c, 222, 148, 30, 32, -0.05f, 0.1f);
        Face.Cheeks(c, 160, 238, 92, 22, 150);

        using (var grin = new SKPath())
        {
            grin.MoveTo(90, 226);
            // Both control points are at 272, yet the curve only dips to 226 + 0.75 × 46 = 260.5.
            grin.CubicTo(120, 272, 200, 272, 230, 226);
            Ink.Stroke(c, grin, line, Ink.Line * 0.85f);
        }

        Kit.Strokes(c, line, 5f, (P(150, 204), P(150, 206)), (P(170, 204), P(170, 206)));
        Paws(c, 88, 304, 32, Palette.Lighter(Skin, 0.25f), SkinDark);
    }
}
