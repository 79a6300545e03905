using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Ui;

/// <summary>Chunky, bubbly lettering: fat rounded outlines merged across letters, gradient fills, a bounce per letter.</summary>
internal static class Lettering
{
    public sealed record Letters(List<SKPath> Glyphs, SKRect Bounds) : IDisposable
    {
        public void Dispose()
        {
            foreach (var g in Glyphs)
            {
                g.Dispose();
            }
        }
    }

    /// <summary>Lays out text centred on (cx, baseline), shrunk to fit maxWidth, each letter tilted and bounced a little.</summary>
    public static Letters Layout(string text, float cx, float baseline, float size, float maxWidth, float bounce = 0f, float tilt = 0f)
    {
        using var font = new SKFont(FontLocator.LetteringTypeface(), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(text);
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            width = font.MeasureText(text);
        }

        var glyphs = new List<SKPath>();
        var x = cx - (width / 2f);
        var bounds = SKRect.Empty;
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i].ToString();
            var advance = font.MeasureText(letter);
            var path = font.GetTextPath(letter, new SKPoint(x, baseline + (i % 2 == 0 ? 0 : -bounce)));
            var b = path.Bounds;
            path.Transform(SKMatrix.CreateRotationDegrees(i % 2 == 0 ? -tilt : tilt, b.MidX, b.MidY));
            glyphs.Add(path);
            bounds = bounds.IsEmpty ? path.Bounds : SKRect.Union(bounds, path.Bounds);
            x += advance;
        }

        return new Letters(glyphs, bounds);
    }

    /// <summary>Paints letters: a fat outline shared by all, then each fill with gradient, an inner rim light and gloss.</summary>
    public static void Paint(SKCanvas c, Letters letters, float outline, Func<int, (SKColor Light, SKColor Dark)> colours, SKColor ink)
    {
        using (Ink.DropShadow(c, 0, outline * 0.45f, outline * 0.3f))
        {
            foreach (var g in letters.Glyphs)
            {
                Ink.Outline(c, g, outline, ink);
                Ink.Flat(c, g, ink);
            }
        }

        for (var i = 0; i < letters.Glyphs.Count; i++)
        {
            var g = letters.Glyphs[i];
            var (light, dark) = colours(i);
            Ink.Outline(c, g, outline * 0.38f, dark);
            Ink.Shape(c, g, light, dark, 0f);
            c.Save();
            c.ClipPath(g, SKClipOperation.Intersect, true);
            c.Translate(0, outline * 0.22f);
            Ink.Outline(c, g, outline * 0.3f, SKColors.White.WithAlpha(110));
            c.Restore();
            Ink.Gloss(c, g, 0.5f);
        }
    }
}
