/*
 * Paints the hedgehog from back to front in 320-unit design space around x = 160. Spines builds
 * the two spiky fans as paths that Paint disposes; the face then covers their middle and leaves a
 * crown around it. Ears, snout, nose and paws follow, each over the last.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A round tan face inside a crown of brown spines, with a pointed snout and a dark button nose.</summary>
internal static class Hedgehog
{
    private static readonly SKColor Spine = SKColor.Parse("#8E5E3E");
    private static readonly SKColor SpineDark = SKColor.Parse("#5C3A24");
    private static readonly SKColor Skin = SKColor.Parse("#FBE2BC");
    private static readonly SKColor SkinDark = SKColor.Parse("#E9B987");

    public static void Paint(SKCanvas c)
    {
        using (var spines = Spines(160, 215, 124, 152, 18))
        {
            Ink.ShapeSpan(c, spines, Palette.Lighter(Spine, 0.15f), SpineDark, 40, 330);
            Ink.Gloss(c, spines, 0.25f);
        }

        var line = Palette.OutlineOf(SpineDark);
        // Uses the same count as the outer fan, so the spikes point at the same angles, with
        // smaller radii and a centre 7 units lower.
        using (var inner = Spines(160, 222, 96, 122, 18))
        {
            Ink.Shape(c, inner, Palette.Lighter(Spine, 0.3f), Spine, 0f);
            Ink.Outline(c, inner, 4f, SpineDark.WithAlpha(160));
        }

        using var face = Shapes.Union(Shapes.Ellipse(160, 215, 86, 78), Shapes.Ellipse(160, 345, 100, 110));
        Ink.ShapeSpan(c, face, Skin, SkinDark, 137, 330, Ink.Line, line);
        Ink.Gloss(c, face, 0.3f);

        // Drawn after the face, so the ears sit in front of both the face and the spines.
        foreach (var x in new[] { 92f, 228f })
        {
            using var ear = Shapes.Circle(x, 150, 20);
            Ink.Shape(c, ear, Skin, SkinDark, Ink.Line, line);
            using var inner = Shapes.Circle(x, 152, 10);
            Ink.Flat(c, inner, Palette.Pink.WithAlpha(160));
        }

        using (var snout = Shapes.Ellipse(160, 236, 44, 30))
        {
            Ink.Shape(c, snout, Palette.Lighter(Skin, 0.4f), Skin, Ink.Line * 0.8f, line);
        }

        Face.Eyes(c, 160, 194, 36, 20, 25, 0f, 0.2f);
        Face.Cheeks(c, 160, 236, 66, 18, 150);
        Face.Nose(c, 160, 226, 18, 14, SKColor.Parse("#5A4670"), Palette.Pupil);
        Face.Smile(c, 160, 250, 30, line, 0.35f);
        Paws(c, 70, 306, 28, Palette.Lighter(Skin, 0.3f), SkinDark);
    }

    /// <summary>A rounded fan of spikes around the top of the head.</summary>
    private static SKPath Spines(float cx, float cy, float r, float tip, int count)
    {
        // The fan starts and ends at y = 340, below the 320-unit canvas, so its flat base stays
        // out of sight.
        var pts = new List<SKPoint> { P(cx - r, 340) };
        for (var i = 0; i <= count; i++)
        {
            // Sweeps 210 degrees from 165 to 375. As y grows downwards, 270 points straight up:
            // with 18 steps, i = 9 lands there, and for the outer fan that tip is at y = 215 - 152
            // = 63.
            var a = (165f + (i * 210f / count)) * MathF.PI / 180f;
            // Even steps are valleys and odd ones tips, so an even count starts and ends the fan
            // in a valley; 18 gives nine spikes.
            var rr = i % 2 == 0 ? r : tip;
            pts.Add(P(cx + (rr * MathF.Cos(a) * (i % 2 == 0 ? 1f : 1.02f)), cy + (rr * MathF.Sin(a))));
        }

        pts.Add(P(cx + r, 340));
        return Shapes.Rounded(Shapes.Polygon([.. pts]), 10);
    }
}
