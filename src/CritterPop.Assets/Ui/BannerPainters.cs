/*
 * Draws two wide interface pictures in fixed pixel coordinates, each registered with an id and the
 * size those coordinates assume. The registry calls a painter back with a canvas when its picture
 * is needed. Both painters work from back to front, so the order of the drawing calls is the
 * layering. They share no state, and each undoes its own canvas changes before it returns.
 */
using CritterPop.Assets.Critters;
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Ui;

/// <summary>The result-screen ribbon (its middle left clear for a label) and the house advert banner.</summary>
internal static class BannerPainters
{
    public static void Register(PainterRegistry registry)
    {
        registry.Add("ui/ribbon", 900, 220, Ribbon);
        registry.Add("ui/ad-banner", 640, 100, AdBanner);
    }

    private static void Ribbon(SKCanvas c)
    {
        var red = Palette.Red;
        var redLight = Palette.RedLight;
        var fold = SKColor.Parse("#A81E3A");
        // The scope spans the tails, the band and the stitching, so the ribbon casts one shadow as
        // a whole instead of each piece shading the next.
        using (Ink.DropShadow(c, 0, 8, 6))
        {
            foreach (var right in new[] { false, true })
            {
                c.Save();
                if (right)
                {
                    // Mirrors about x = 450, half the 900 width, so x becomes 900 - x and the tail
                    // at 20 to 170 lands on 730 to 880.
                    c.Scale(-1, 1, 450, 0);
                }

                using var tail = Shapes.Rounded(Shapes.Polygon(new(20, 78), new(170, 78), new(170, 190), new(20, 190), new(74, 134)), 8);
                Ink.Shape(c, tail, Palette.Darker(red, 0.15f), Palette.Darker(red, 0.35f), 9f);
                using var tuck = Shapes.Polygon(new(120, 166), new(170, 190), new(170, 166));
                Ink.Shape(c, tuck, fold, Palette.Darker(fold, 0.4f), 9f);
                c.Restore();
            }

            using var band = new SKPath();
            // Both long edges have their control point 40 above their ends, which lifts the middle
            // by 20: the top runs from 40 to 20, the bottom from 166 to 146, and the band stays
            // 126 high.
            band.MoveTo(120, 40);
            band.QuadTo(450, 0, 780, 40);
            band.LineTo(780, 166);
            band.QuadTo(450, 126, 120, 166);
            band.Close();
            Ink.Shape(c, band, redLight, red, 9f);
            Ink.Gloss(c, band, 0.35f);
            using var stitch = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 4,
                Color = SKColors.White.WithAlpha(150),
                PathEffect = SKPathEffect.CreateDash([14, 10], 0),
            };
            using var top = new SKPath();
            top.MoveTo(136, 56);
            top.QuadTo(450, 18, 764, 56);
            using var bottom = new SKPath();
            bottom.MoveTo(136, 150);
            bottom.QuadTo(450, 110, 764, 150);
            c.DrawPath(top, stitch);
            c.DrawPath(bottom, stitch);
        }
    }

    private static void AdBanner(SKCanvas c)
    {
        using var card = Shapes.RoundRect(4, 4, 632, 92, 26);
        Ink.Shape(c, card, SKColor.Parse("#8C6BFF"), SKColor.Parse("#4E3BC8"), 5f);
        c.Save();
        // The rays reach 700 pixels out, far past the card, so the clip must stay on until the
        // second of the two restores below.
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using (var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(26) })
        {
            for (var i = 0; i < 10; i++)
            {
                // Each wedge spans 0.3 radians of a 0.6 step, leaving gaps between rays; ten steps
                // make 6.0, just under a full turn, so none overlap.
                using var ray = Shapes.Polygon(new(60, 50), new(60 + (700 * MathF.Cos(i * 0.6f)), 50 + (700 * MathF.Sin(i * 0.6f))), new(60 + (700 * MathF.Cos((i * 0.6f) + 0.3f)), 50 + (700 * MathF.Sin((i * 0.6f) + 0.3f))));
                c.DrawPath(ray, rays);
            }
        }

        c.Save();
        c.Translate(14, 2);
        c.Scale(0.36f);
        CritterPainters.PaintKind(c, "mole");
        c.Restore();
        c.Restore();
        Ink.Gloss(c, card, 0.25f);

        using var font = new SKFont(FontLocator.LetteringTypeface(), 34) { Edging = SKFontEdging.Antialias };
        const string text = "Play more CritterPop!";
        var width = font.MeasureText(text);
        if (width > 370)
        {
            // Text width grows with font size, so a width of 400 would give 34 * 370 / 400 =
            // 31.45. Starting at x = 134, the text then ends near 504, short of the big star's
            // left tip at 528.
            font.Size *= 370 / width;
        }

        using var glyphs = font.GetTextPath(text, new SKPoint(134, 62));
        // The outline goes first: the white fill then covers its inner half and leaves about 4
        // pixels showing around each letter.
        Ink.Outline(c, glyphs, 8f, Palette.Ink);
        Ink.Flat(c, glyphs, Palette.White);

        // Two stars, not a button: the house banner advertises this very game and leads nowhere when clicked.
        using var big = Shapes.Rounded(Shapes.Star(560, 52, 32, 15), 4);
        Ink.Shape(c, big, Palette.GoldLight, Palette.Gold, 4f);
        using var small = Shapes.Rounded(Shapes.Star(606, 30, 16, 7, rotationDegrees: -75f), 2);
        Ink.Shape(c, small, Palette.GoldLight, Palette.Gold, 3f);
    }
}
