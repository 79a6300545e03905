/*
 * Paints the fox from back to front in 320-unit design space, mirrored about x = 160. Ear draws
 * both ears from one set of coordinates, and the head and mask repeat their points on each side by
 * hand. The white patches reach the edge of the body, so its outline is drawn again before the
 * face goes on.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>An orange fox: big pointed ears with dark tips, wide pointed cheeks and a white mask.</summary>
internal static class Fox
{
    private static readonly SKColor Fur = SKColor.Parse("#FF9A40");
    private static readonly SKColor FurDark = SKColor.Parse("#E35E16");
    private static readonly SKColor Tip = SKColor.Parse("#5E3426");

    public static void Paint(SKCanvas c)
    {
        Ear(c, false);
        Ear(c, true);
        var line = Palette.OutlineOf(FurDark);

        // Each point right of 160 has a partner at 320 - x, such as 292 and 28 for the cheek tips;
        // change them in pairs.
        using var head = Shapes.Smooth(
            P(160, 100), P(226, 108), P(254, 168), P(292, 226), P(240, 258), P(196, 290),
            P(160, 296), P(124, 290), P(80, 258), P(28, 226), P(66, 168), P(94, 108));
        // head has its own using, so the union gets a copy of the path and not head itself.
        using var body = Shapes.Union(new SKPath(head), Shapes.Ellipse(160, 345, 110, 100));
        Body(c, body, Palette.Lighter(Fur, 0.2f), FurDark);

        using (var chest = Shapes.Ellipse(160, 345, 64, 70))
        {
            Patch(c, body, chest, Palette.White, Palette.Snow);
        }

        using (var mask = Shapes.Smooth(P(160, 196), P(210, 206), P(292, 228), P(240, 262), P(196, 292), P(160, 298), P(124, 292), P(80, 262), P(28, 228), P(110, 206)))
        {
            Patch(c, body, mask, Palette.White, SKColor.Parse("#F3E7E0"));
        }

        // The mask runs out to the cheek tips at 292 and 28, over the line already there, so the
        // outline goes on once more.
        Ink.Outline(c, body, Ink.Line, line);
        Face.Eyes(c, 160, 194, 44, 21, 25, 0.1f, 0.1f);
        // Two separate curves in one path, so a single stroke call draws both brows.
        using (var brows = new SKPath())
        {
            brows.MoveTo(100, 160);
            brows.QuadTo(116, 152, 132, 158);
            brows.MoveTo(188, 158);
            brows.QuadTo(204, 152, 220, 160);
            Ink.Stroke(c, brows, line, 5f);
        }

        Face.Cheeks(c, 160, 236, 70, 18, 130);
        Face.Nose(c, 160, 246, 17, 12, SKColor.Parse("#6A4A66"), Palette.Pupil);
        Face.Smile(c, 160, 262, 28, line, 0.3f);
    }

    private static void Ear(SKCanvas c, bool right)
    {
        c.Save();
        if (right)
        {
            // Flips about x = 160, so a point at 66 lands on 254. The outer Save and Restore keep
            // the flip from reaching the rest of the fox.
            c.Scale(-1, 1, 160, 0);
        }

        using var ear = Shapes.Rounded(Shapes.Polygon(P(66, 160), P(62, 26), P(152, 112)), 14);
        Ink.Shape(c, ear, Fur, FurDark);
        // The second Save holds only the clip: its Restore lets the inner ear draw unclipped while
        // the flip still applies.
        c.Save();
        c.ClipPath(ear, SKClipOperation.Intersect, true);
        // The triangle spills past the ear on purpose of covering its whole top; the clip trims it
        // to the ear's shape.
        using (var tip = Shapes.Polygon(P(40, 80), P(120, 40), P(40, 0)))
        {
            Ink.Flat(c, tip, Tip);
        }

        c.Restore();
        using var inner = Shapes.Rounded(Shapes.Polygon(P(80, 140), P(76, 70), P(128, 118)), 10);
        Ink.Shape(c, inner, Palette.Cream, Palette.CreamDark, 0f);
        // The tip was filled right up to the ear's edge, so the outline is drawn again over it.
        Ink.Outline(c, ear, Ink.Line, Palette.OutlineOf(FurDark));
        c.Restore();
    }
}
