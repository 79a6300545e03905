/*
 * Paints one pond scene onto a canvas, back to front, so each call covers what came before it.
 * Paint draws the far scenery (sky to reeds) inside a Save/Restore pair that lifts it by Raise,
 * then draws the near lawn details in plain canvas coordinates. Shared scenery comes from
 * SceneryKit, while the private helpers add the pond's own pieces. No state is kept between calls.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Scenery.SceneryKit;

namespace CritterPop.Assets.Scenery;

/// <summary>A pond-side lawn: a sparkling pond with lily pads and reeds beyond the grass, puddles at the edges.</summary>
internal static class PondBackground
{
    public static void Paint(SKCanvas c)
    {
        c.Save();
        // Up to the matching Restore, y values land 130 px higher than written: the lawn top at
        // 600 shows at 470.
        c.Translate(0, -Raise);
        Sky(c, SKColor.Parse("#66C4F6"), SKColor.Parse("#D4F3FF"), 560);
        Cloud(c, 300, 290, 280);
        Cloud(c, 850, 400, 240, 230);
        Hills(c, 560, 70, 1.1f, 2.6f, SKColor.Parse("#A9E58A"), SKColor.Parse("#6FC25F"), 0f);
        Lawn(c, 600, SKColor.Parse("#92DC60"), SKColor.Parse("#4FB548"));

        using var pond = Shapes.Smooth(new(60, 700), new(300, 600), new(760, 610), new(1040, 690), new(980, 820), new(560, 860), new(140, 830));
        using (Ink.DropShadow(c, 0, -6, 6, SKColor.Parse("#2D6E3A").WithAlpha(90), pond.Bounds))
        {
            Ink.Shape(c, pond, SKColor.Parse("#8EE2FF"), SKColor.Parse("#2F9BE0"), 9f, SKColor.Parse("#2F6E58"));
        }

        c.Save();
        // Confines the ripples to the pond's outline. The inner Save/Restore drops this clip again
        // before the lily pads and reeds, which would otherwise be cut at the bank.
        c.ClipPath(pond, SKClipOperation.Intersect, true);
        using (var ripple = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(150) })
        {
            foreach (var (x, y, w) in new[] { (260f, 700f, 120f), (640f, 680f, 160f), (480f, 780f, 90f), (860f, 760f, 110f) })
            {
                c.DrawLine(x - (w / 2), y, x + (w / 2), y, ripple);
            }
        }

        c.Restore();
        foreach (var (x, y, r) in new[] { (200f, 760f, 56f), (760f, 740f, 64f), (540f, 660f, 40f) })
        {
            LilyPad(c, x, y, r);
        }

        // Drawn after the pads, so it sits on the one at (760, 740).
        Flower(c, 770, 722, 18, Palette.Pink);
        Reeds(c, 80, 760);
        Reeds(c, 1000, 740);
        // Ends the lift. The vignette fills exactly 0 to H, so under the lift it would miss the
        // bottom 130 px.
        c.Restore();
        Tufts(c, 41, 70, 800, 1900, Palette.GrassDark.WithAlpha(110));
        Flowers(c, 13, 14, 820, 1860, 18, Palette.White, Palette.Gold, Palette.BlueLight);
        Puddle(c, 100, 1470, 110);
        Puddle(c, 990, 1500, 80);
        Vignette(c);
    }

    private static void LilyPad(SKCanvas c, float x, float y, float r)
    {
        // The wedge starts at the pad's centre and runs to 1.2 r, past the rim, so the notch is
        // open at the edge.
        using var pad = Shapes.Minus(Shapes.Ellipse(x, y, r, r * 0.55f), Shapes.Polygon(new(x, y), new(x + r * 1.2f, y - (r * 0.2f)), new(x + (r * 1.2f), y + (r * 0.25f))));
        Ink.Shape(c, pad, Palette.GreenLight, Palette.Green, 6f);
    }

    private static void Reeds(SKCanvas c, float x, float y)
    {
        for (var i = -2; i <= 2; i++)
        {
            var rx = x + (i * 26);
            // The double minus lowers the outer tips: the middle stalk rises 220 above y, the
            // outermost 160.
            var top = y - 220 - (Math.Abs(i) * -30);
            using var stalk = new SKPath();
            stalk.MoveTo(rx, y);
            stalk.QuadTo(rx + (i * 10), y - 100, rx + (i * 18), top);
            Ink.Stroke(c, stalk, SKColor.Parse("#3E9A48"), 9f);
            // Heads go on stalks -2, 0 and 2, centred on the stalk tip.
            if (i % 2 == 0)
            {
                using var head = Shapes.RoundRect(rx + (i * 18) - 12, top, 24, 70, 12);
                Ink.Shape(c, head, SKColor.Parse("#B57A48"), SKColor.Parse("#7A4A26"), 5f);
            }
        }
    }

    private static void Puddle(SKCanvas c, float x, float y, float w)
    {
        using var puddle = Shapes.Ellipse(x, y, w, w * 0.35f);
        Ink.Shape(c, puddle, SKColor.Parse("#A6E8FF"), SKColor.Parse("#54B6EE"), 6f, SKColor.Parse("#2F6E58"));
        using var shine = Shapes.Arc(x, y, w * 0.7f, w * 0.2f, 200, 60);
        Ink.Stroke(c, shine, SKColors.White.WithAlpha(200), 6f);
    }
}
