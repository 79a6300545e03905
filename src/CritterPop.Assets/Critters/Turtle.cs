/*
 * Paints one turtle onto the caller's canvas, with flippers, neck, head and face first and the
 * shell last, so the shell covers the lower neck. The shell is built up in stages: base fill,
 * plates inside a clip, gloss, a pale rim line and the outline. A helper supplies the flattened
 * hexagon used for the plates.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A small mint head on a neck rising from a wide, domed, plated shell with stubby flippers.</summary>
internal static class Turtle
{
    private static readonly SKColor Skin = SKColor.Parse("#A6EBB4");
    private static readonly SKColor SkinDark = SKColor.Parse("#4FB57A");
    private static readonly SKColor ShellLight = SKColor.Parse("#E2A356");
    private static readonly SKColor Shell = SKColor.Parse("#A8622C");

    public static void Paint(SKCanvas c)
    {
        var skinLine = Palette.OutlineOf(SkinDark);
        foreach (var (x, a) in new[] { (40f, -30f), (280f, 30f) })
        {
            using var flipper = Shapes.Ellipse(x, 262, 26, 46, a);
            Ink.Shape(c, flipper, Skin, SkinDark, Ink.Line, skinLine);
        }

        using (var neck = Shapes.RoundRect(122, 160, 76, 120, 30))
        {
            Ink.Shape(c, neck, Skin, SkinDark, Ink.Line, skinLine);
        }

        using (var head = Shapes.Ellipse(160, 140, 78, 70))
        {
            Ink.Shape(c, head, Palette.Lighter(Skin, 0.3f), SkinDark, Ink.Line, skinLine);
            Ink.Gloss(c, head, 0.4f);
        }

        Face.Eyes(c, 160, 132, 32, 20, 25, 0.1f, 0.2f);
        Face.Cheeks(c, 160, 166, 56, 16, 150);
        Face.OpenMouth(c, 160, 170, 34, 16, skinLine);

        // The rounded rectangle widens the dome's foot and the union keeps it one outline. The
        // dome's top is 330 - 112 = 218, where the gradient span below begins.
        using var shell = Shapes.Union(Shapes.Ellipse(160, 330, 144, 112), Shapes.RoundRect(20, 300, 280, 60, 20));
        Ink.ShapeSpan(c, shell, ShellLight, Shell, 218, 330);
        c.Save();
        // Lets the outer plates run past the shell's edge without spilling over it.
        c.ClipPath(shell, SKClipOperation.Intersect, true);
        var plateLine = Palette.OutlineOf(Shell);
        // Order matters where plates overlap, as a later one covers its neighbours.
        foreach (var (x, y, r) in new[] { (160f, 270f, 34f), (84f, 300f, 30f), (236f, 300f, 30f), (44f, 346f, 26f), (276f, 346f, 26f), (160f, 346f, 30f) })
        {
            using var plate = Shapes.Rounded(Hexagon(x, y, r), 8);
            Ink.Shape(c, plate, Palette.Lighter(ShellLight, 0.35f), ShellLight, 5f, plateLine.WithAlpha(200));
        }

        c.Restore();
        Ink.Gloss(c, shell, 0.35f);
        using (var rim = new SKPath())
        {
            // Starts at 200 degrees and sweeps 140 to 340, passing over the top at 270. The arc
            // peaks at y 238, which is 20 below the shell's top.
            rim.AddArc(new SKRect(18, 238, 302, 430), 200, 140);
            Ink.Stroke(c, rim, Palette.Lighter(ShellLight, 0.5f).WithAlpha(140), 5f);
        }

        Ink.Outline(c, shell, Ink.Line, plateLine);
    }

    /// <summary>
    /// Vertices start at 0 degrees, on the right, giving flat top and bottom edges. Scaling by 1.15
    /// and 0.8 makes the plate wide and low: r = 34 gives a half-width of 39.1 and a half-height of
    /// about 23.6.
    /// </summary>
    private static SKPath Hexagon(float cx, float cy, float r)
    {
        var pts = new SKPoint[6];
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60f) * MathF.PI / 180f;
            pts[i] = P(cx + (r * 1.15f * MathF.Cos(a)), cy + (r * 0.8f * MathF.Sin(a)));
        }

        return Shapes.Polygon(pts);
    }
}
