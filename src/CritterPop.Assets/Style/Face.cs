/*
 * Draws critters' facial features straight onto the caller's canvas, with sizes and positions in
 * the canvas's current coordinates. The methods build a path with Shapes, hand it to Ink to fill
 * or stroke, and dispose it before returning. Line widths are fractions of Ink.Line, not of the
 * feature's size, so a tiny eye keeps the same outline as a large one unless the canvas itself is
 * scaled. No state is kept between calls, so only paint order matters: later features cover
 * earlier ones.
 */
using SkiaSharp;

namespace CritterPop.Assets.Style;

/// <summary>Big readable eyes, cheeks, noses and mouths, the same on every critter.</summary>
internal static class Face
{
    /// <summary>A big cartoon eye: white, a large dark pupil looking slightly (lookX, lookY), two catchlights.</summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float rx, float ry, float lookX = 0.1f, float lookY = 0.1f, SKColor? iris = null)
    {
        using (var white = Shapes.Ellipse(cx, cy, rx, ry))
        {
            Ink.Shape(canvas, white, Palette.White, SKColor.Parse("#DCDDF0"), Ink.Line * 0.8f, Palette.Ink);
        }

        // The look values shift the pupil by a share of the eye's radii, and nothing clips it to
        // the white. With no vertical look, its side edge sits at 0.7 + 0.35 * lookX of rx, so it
        // touches the rim at about 0.86.
        var px = cx + (lookX * rx * 0.35f);
        var py = cy + (lookY * ry * 0.3f);
        var prx = rx * 0.7f;
        var pry = ry * 0.72f;
        if (iris is { } irisColor)
        {
            using var ring = Shapes.Ellipse(px, py, prx, pry);
            Ink.Shape(canvas, ring, Palette.Lighter(irisColor, 0.3f), irisColor, 0);
            // The iris has taken the full pupil size, so the pupil shrinks to leave a coloured
            // ring; the catchlights below are measured from the shrunk radii and stay on the
            // pupil.
            prx *= 0.66f;
            pry *= 0.66f;
        }

        using (var pupil = Shapes.Ellipse(px, py, prx, pry))
        {
            Ink.Shape(canvas, pupil, SKColor.Parse("#4A3C6E"), Palette.Pupil, 0);
        }

        using var shine = new SKPaint { IsAntialias = true, Color = Palette.White };
        canvas.DrawOval(new SKRect(px - (prx * 0.62f), py - (pry * 0.7f), px - (prx * 0.02f), py - (pry * 0.08f)), shine);
        canvas.DrawCircle(px + (prx * 0.42f), py + (pry * 0.42f), prx * 0.17f, shine);
    }

    public static void Eyes(SKCanvas canvas, float cx, float cy, float spacing, float rx, float ry, float lookX = 0.1f, float lookY = 0.1f, SKColor? iris = null)
    {
        // Spacing is half the distance between the eye centres. Both eyes get the same lookX, so
        // the gaze is parallel, not mirrored.
        Eye(canvas, cx - spacing, cy, rx, ry, lookX, lookY, iris);
        Eye(canvas, cx + spacing, cy, rx, ry, lookX, lookY, iris);
    }

    public static void Cheeks(SKCanvas canvas, float cx, float cy, float spacing, float r, byte alpha = 120)
    {
        Ink.Soft(canvas, new SKRect(cx - spacing - r, cy - (r * 0.6f), cx - spacing + r, cy + (r * 0.6f)), Palette.Blush.WithAlpha(alpha), r * 0.3f);
        Ink.Soft(canvas, new SKRect(cx + spacing - r, cy - (r * 0.6f), cx + spacing + r, cy + (r * 0.6f)), Palette.Blush.WithAlpha(alpha), r * 0.3f);
    }

    /// <summary>A simple closed smile line.</summary>
    public static void Smile(SKCanvas canvas, float cx, float cy, float w, SKColor line, float depth = 0.45f)
    {
        using var p = new SKPath();
        p.MoveTo(cx - (w / 2f), cy);
        // A quadratic curve reaches only half way to its control point: w 40 and depth 0.45 put
        // the control 18 below cy, but the smile dips 9.
        p.QuadTo(cx, cy + (w * depth), cx + (w / 2f), cy);
        Ink.Stroke(canvas, p, line, Ink.Line * 0.75f);
    }

    /// <summary>An open, happy mouth with a tongue.</summary>
    public static void OpenMouth(SKCanvas canvas, float cx, float cy, float w, float h, SKColor line)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(cx - (w / 2f), cy);
        mouth.QuadTo(cx, cy - (h * 0.12f), cx + (w / 2f), cy);
        mouth.CubicTo(cx + (w * 0.42f), cy + (h * 1.1f), cx - (w * 0.42f), cy + (h * 1.1f), cx - (w / 2f), cy);
        mouth.Close();
        Ink.Flat(canvas, mouth, Palette.Mouth);
        canvas.Save();
        // The tongue spans 0.5h to 1.4h below cy while the mouth ends near 0.83h, so without this
        // clip it would hang out over the chin.
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        using (var tongue = Shapes.Ellipse(cx, cy + (h * 0.95f), w * 0.3f, h * 0.45f))
        {
            Ink.Flat(canvas, tongue, Palette.Tongue);
        }

        canvas.Restore();
        // Stroked after the restore, so the outer half of the line is not clipped away and the lip
        // covers the tongue's cut edge.
        Ink.Outline(canvas, mouth, Ink.Line * 0.75f, line);
    }

    /// <summary>A rounded nose with a shine.</summary>
    public static void Nose(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor light, SKColor dark)
    {
        using var nose = Shapes.Ellipse(cx, cy, rx, ry);
        Ink.Shape(canvas, nose, light, dark, Ink.Line * 0.7f);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
        canvas.DrawOval(new SKRect(cx - (rx * 0.55f), cy - (ry * 0.65f), cx - (rx * 0.05f), cy - (ry * 0.2f)), shine);
    }

    /// <summary>Two buck teeth under (cx, cy).</summary>
    public static void Teeth(SKCanvas canvas, float cx, float cy, float w, float h, SKColor line)
    {
        // Here w is the width of one tooth; the pair is 2w wide, centred on cx.
        using var teeth = Shapes.RoundRect(cx - w, cy, w * 2f, h, w * 0.35f);
        Ink.Shape(canvas, teeth, Palette.White, Palette.Snow, Ink.Line * 0.6f, line);
        using var gap = Shapes.Line(new SKPoint(cx, cy + 2), new SKPoint(cx, cy + (h * 0.75f)));
        Ink.Stroke(canvas, gap, line, Ink.Line * 0.4f);
    }
}
