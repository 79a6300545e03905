/*
 * Paints one panda onto the caller's canvas from back to front: ears, body, dark shoulders, eye
 * patches, then the face and paws. The body is kept until the end because it clips the shoulders.
 * The eye patches must precede the eyes, which would otherwise be covered.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A white panda with round black ears, droopy black eye patches and black shoulders and arms.</summary>
internal static class Panda
{
    private static readonly SKColor Fur = SKColor.Parse("#FFFFFF");
    private static readonly SKColor FurDark = SKColor.Parse("#DADCEA");
    private static readonly SKColor Black = SKColor.Parse("#45425E");
    private static readonly SKColor BlackDark = SKColor.Parse("#26233D");
    private static readonly SKColor Line = SKColor.Parse("#26233D");

    public static void Paint(SKCanvas c)
    {
        foreach (var x in new[] { 70f, 250f })
        {
            using var ear = Shapes.Circle(x, 104, 36);
            Ink.Shape(c, ear, Black, BlackDark, Ink.Line, Line);
        }

        using var body = Bean(188, 116, 98, 124);
        // Calls ShapeSpan directly because Body offers no way to pass an outline colour. The span
        // starts at 90, the top of the head: 188 - 98.
        Ink.ShapeSpan(c, body, Fur, FurDark, 90, 330, Ink.Line, Line);
        Ink.Gloss(c, body, 0.3f);
        // Runs from x 10 to 310, wider than the body's 36 to 284, so the clip in Patch gives the
        // shoulders their side edges.
        using (var shoulders = Shapes.RoundRect(10, 292, 300, 60, 26))
        {
            Patch(c, body, shoulders, Black, BlackDark);
        }

        // Opposite angles mirror the two patches about x 160, and width 0 leaves them without an
        // outline.
        foreach (var (x, a) in new[] { (116f, 28f), (204f, -28f) })
        {
            using var patch = Shapes.Ellipse(x, 192, 34, 44, a);
            Ink.Shape(c, patch, Black, BlackDark, 0f);
        }

        Face.Eyes(c, 160, 186, 46, 17, 20, 0.1f, 0.15f);
        using (var muzzle = Shapes.Ellipse(160, 238, 40, 28))
        {
            Ink.Shape(c, muzzle, Palette.White, SKColor.Parse("#ECECF4"), Ink.Line * 0.7f, Line);
        }

        Face.Cheeks(c, 160, 238, 82, 18, 150);
        using (var nose = Shapes.Rounded(Shapes.Polygon(P(144, 222), P(176, 222), P(160, 238)), 7))
        {
            Ink.Shape(c, nose, SKColor.Parse("#5A5676"), BlackDark, 0f);
        }

        Face.Smile(c, 160, 246, 30, Line, 0.35f);
        Paws(c, 96, 298, 34, Black, BlackDark);
    }
}
