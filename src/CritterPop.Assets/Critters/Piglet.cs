/*
 * Paints one piglet onto the caller's canvas, body first, then the hair curl, ears, face, snout
 * and paws. The ears come from a helper that draws the left one as designed and mirrors the canvas
 * for the right one. Ears follow the body here, so they fold over the head instead of sticking out
 * behind it.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A pink piglet: floppy ears folded forward, a big round snout with nostrils, a curl of hair.</summary>
internal static class Piglet
{
    private static readonly SKColor Skin = SKColor.Parse("#FFBCD0");
    private static readonly SKColor SkinDark = SKColor.Parse("#F17FA2");

    public static void Paint(SKCanvas c)
    {
        var line = Palette.OutlineOf(SkinDark);
        using var body = Bean(192, 112, 96, 112);
        Body(c, body, Palette.Lighter(Skin, 0.3f), SkinDark);

        // An open path that is stroked, not filled. It starts at y 100, slightly inside the head,
        // whose top is at 192 - 96 = 96.
        using (var curl = new SKPath())
        {
            curl.MoveTo(160, 100);
            curl.CubicTo(150, 76, 176, 66, 182, 82);
            curl.CubicTo(186, 94, 170, 98, 168, 88);
            Ink.Stroke(c, curl, line, 6f);
        }

        Ear(c, false, line);
        Ear(c, true, line);

        Face.Eyes(c, 160, 176, 46, 20, 25, 0.1f, 0.15f);
        Face.Cheeks(c, 160, 228, 84, 22, 160);
        using (var snout = Shapes.Ellipse(160, 228, 50, 36))
        {
            Ink.Shape(c, snout, SKColor.Parse("#FFD3E0"), SKColor.Parse("#FF97B8"), Ink.Line, line);
            Ink.Gloss(c, snout, 0.5f);
        }

        foreach (var x in new[] { 142f, 178f })
        {
            using var nostril = Shapes.Ellipse(x, 230, 8, 13);
            Ink.Flat(c, nostril, SKColor.Parse("#B6436A"));
        }

        Face.Smile(c, 160, 274, 36, line, 0.3f);
        Paws(c, 80, 304, 30, Palette.Lighter(Skin, 0.2f), SkinDark);
    }

    /// <summary>
    /// Coordinates describe the left ear. Save and Restore bracket the drawing so that the
    /// mirroring cannot leak into whatever is painted next.
    /// </summary>
    private static void Ear(SKCanvas c, bool right, SKColor line)
    {
        c.Save();
        if (right)
        {
            // Flips about the vertical line x 160, so x becomes 320 - x: the ear's outer corner at
            // 62 lands at 258.
            c.Scale(-1, 1, 160, 0);
        }

        using var ear = Shapes.Rounded(Shapes.Polygon(P(62, 84), P(132, 112), P(92, 170)), 16);
        Ink.Shape(c, ear, Palette.Lighter(SkinDark, 0.3f), SkinDark, Ink.Line, line);
        using var fold = new SKPath();
        fold.MoveTo(88, 110);
        fold.QuadTo(104, 124, 100, 148);
        Ink.Stroke(c, fold, Palette.Darker(SkinDark, 0.3f), 4f);
        c.Restore();
    }
}
