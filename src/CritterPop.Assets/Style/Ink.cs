using SkiaSharp;

namespace CritterPop.Assets.Style;

/// <summary>
/// The house style: each shape gets a soft two-tone gradient, a dark coloured outline and,
/// on the main shapes, a gentle gloss; whole figures sit on a soft drop shadow.
/// </summary>
internal static class Ink
{
    public const float Line = 7f;

    public static void Shape(SKCanvas canvas, SKPath path, SKColor light, SKColor dark, float line = Line, SKColor? outline = null) =>
        ShapeSpan(canvas, path, light, dark, path.Bounds.Top, path.Bounds.Bottom, line, outline);

    /// <summary>A shape whose gradient runs over a given height instead of its own bounds (for bodies cut by the canvas edge).</summary>
    public static void ShapeSpan(SKCanvas canvas, SKPath path, SKColor light, SKColor dark, float top, float bottom, float line = Line, SKColor? outline = null)
    {
        var b = path.Bounds;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(b.MidX, top), new SKPoint(b.MidX, bottom),
                [light, light, dark], [0f, 0.3f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, fill);
        Outline(canvas, path, line, outline ?? Palette.OutlineOf(dark));
    }

    public static void Flat(SKCanvas canvas, SKPath path, SKColor color, float line = 0f, SKColor? outline = null)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, fill);
        if (line > 0)
        {
            Outline(canvas, path, line, outline ?? Palette.OutlineOf(color));
        }
    }

    public static void Outline(SKCanvas canvas, SKPath path, float line, SKColor color)
    {
        if (line > 0)
        {
            Stroke(canvas, path, color, line);
        }
    }

    /// <summary>An open stroke (mouths, brows, whiskers).</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A soft light patch inside the shape, high on its left: reads as a rounded, lit surface.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 0.45f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White.WithAlpha((byte)(255 * strength)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(2f, b.Width * 0.05f)),
        };
        canvas.DrawOval(new SKRect(b.Left + (b.Width * 0.16f), b.Top + (b.Height * 0.08f), b.Left + (b.Width * 0.5f), b.Top + (b.Height * 0.3f)), paint);
        canvas.Restore();
    }

    /// <summary>
    /// Everything drawn until the scope ends gets one soft drop shadow. Give the area the drawing
    /// covers on a big canvas: the layer (and its blur) then stays that small.
    /// </summary>
    public static LayerScope DropShadow(SKCanvas canvas, float dx = 0f, float dy = 7f, float blur = 6f, SKColor? color = null, SKRect? area = null)
    {
        var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadow(dx, dy, blur, blur, color ?? Palette.Shadow),
        };
        if (area is { } a)
        {
            var margin = (blur * 3f) + Math.Max(Math.Abs(dx), Math.Abs(dy)) + 4f;
            canvas.SaveLayer(new SKRect(a.Left - margin, a.Top - margin, a.Right + margin, a.Bottom + margin), paint);
        }
        else
        {
            canvas.SaveLayer(paint);
        }

        return new LayerScope(canvas, paint);
    }

    /// <summary>A blurred soft blob (cheeks, glows, ambient shadows).</summary>
    public static void Soft(SKCanvas canvas, SKRect oval, SKColor color, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.DrawOval(oval, paint);
    }
}
