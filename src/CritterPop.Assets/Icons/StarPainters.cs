/*
 * Draws the three states of a result star from one outline, StarPath, so they line up when one
 * replaces another. Empty is the bare slot, while Half puts gold over the left of that slot.
 * StarPath builds a new path on each call, and the caller must dispose of it.
 */
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Icons;

/// <summary>Result stars: a full gold star, a half star on an empty slot, and the empty slot itself.</summary>
internal static class StarPainters
{
    public static void Register(PainterRegistry registry)
    {
        IconKit.Add(registry, "star/full", Full);
        IconKit.Add(registry, "star/half", Half);
        IconKit.Add(registry, "star/empty", Empty);
    }

    public static SKPath StarPath() => Shapes.Rounded(Shapes.Star(128, 136, 118, 54), 16);

    public static void Full(SKCanvas c)
    {
        using var star = StarPath();
        IconKit.Solid(c, star, Palette.GoldLight, Palette.GoldDark);
        using var inner = Shapes.Rounded(Shapes.Star(128, 140, 70, 32), 10);
        Ink.Flat(c, inner, SKColors.White.WithAlpha(60));
    }

    private static void Empty(SKCanvas c)
    {
        using var star = StarPath();
        Slot(c, star);
    }

    private static void Half(SKCanvas c)
    {
        using var star = StarPath();
        Slot(c, star);
        c.Save();
        // The clip stops at x 128, the star's centre, so the slot stays visible on the right. The
        // gold gets no outline here; the full one waits until after Restore, since the clip would
        // cut it in half.
        c.ClipRect(new SKRect(0, 0, 128, 256));
        Ink.Shape(c, star, Palette.GoldLight, Palette.GoldDark, 0f);
        Ink.Gloss(c, star, 0.5f);
        c.Restore();
        Ink.Outline(c, star, IconKit.Line, Palette.OutlineOf(Palette.GoldDark));
    }

    /// <summary>The empty star: a sunken, dusky slot.</summary>
    private static void Slot(SKCanvas c, SKPath star)
    {
        var slot = SKColor.Parse("#8E86B8");
        Ink.Shape(c, star, SKColor.Parse("#6A6296"), slot, IconKit.Line, Palette.OutlineOf(SKColor.Parse("#4A4276")));
        c.Save();
        // The clip is set before the shift, so it stays on the true star while the blurred stroke
        // moves down 6. That keeps the shadow inside and makes it deeper under the upper edges, as
        // in a hollow.
        c.ClipPath(star, SKClipOperation.Intersect, true);
        using var inner = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 14,
            Color = SKColor.Parse("#3E3668").WithAlpha(120),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
        };
        c.Translate(0, 6);
        c.DrawPath(star, inner);
        c.Restore();
    }
}
