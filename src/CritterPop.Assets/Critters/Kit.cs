using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Critters;

/// <summary>Pieces many critters share: the head-and-body bean, paws on the rim, belly patches.</summary>
internal static class Kit
{
    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>A head merged into a wider body that runs off the bottom of the canvas.</summary>
    public static SKPath Bean(float headY, float headRx, float headRy, float bodyRx, float cx = 160f) =>
        Shapes.Union(Shapes.Ellipse(cx, headY, headRx, headRy), Shapes.Ellipse(cx, 340f, bodyRx, 125f));

    public static void Body(SKCanvas canvas, SKPath body, SKColor light, SKColor dark)
    {
        Ink.ShapeSpan(canvas, body, light, dark, body.Bounds.Top, 330f);
        Ink.Gloss(canvas, body, 0.35f);
    }

    /// <summary>A lighter patch clipped to the body (bellies, faces, bibs), without an outline of its own.</summary>
    public static void Patch(SKCanvas canvas, SKPath body, SKPath patch, SKColor light, SKColor dark)
    {
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        Ink.Shape(canvas, patch, light, dark, 0f);
        canvas.Restore();
    }

    /// <summary>Two little paws resting on the hole's rim at the bottom of the picture.</summary>
    public static void Paws(SKCanvas canvas, float spacing, float y, float r, SKColor light, SKColor dark, float cx = 160f)
    {
        foreach (var x in new[] { cx - spacing, cx + spacing })
        {
            using var paw = Shapes.Ellipse(x, y, r, r * 0.78f);
            Ink.Shape(canvas, paw, light, dark, Ink.Line * 0.85f);
            var line = Palette.OutlineOf(dark);
            for (var i = -1; i <= 1; i++)
            {
                using var toe = Shapes.Line(P(x + (i * r * 0.42f), y + (r * 0.25f)), P(x + (i * r * 0.42f), y + (r * 0.7f)));
                Ink.Stroke(canvas, toe, line, Ink.Line * 0.5f);
            }
        }
    }

    /// <summary>Small strokes (whiskers, brows) in the outline colour.</summary>
    public static void Strokes(SKCanvas canvas, SKColor color, float width, params (SKPoint From, SKPoint To)[] lines)
    {
        foreach (var (from, to) in lines)
        {
            using var p = Shapes.Line(from, to);
            Ink.Stroke(canvas, p, color, width);
        }
    }
}
