using CritterPop.Assets.Scenery;
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Ui;

/// <summary>The "CritterPop" logo: two lines of bubbly lettering, with a mole and a bunny peeking up beside "Pop".</summary>
internal static class TitlePainter
{
    public static void Register(PainterRegistry registry)
    {
        registry.Add("ui/title", 900, 420, Paint);
        registry.Add("ui/app-icon", 256, 256, AppIcon);
    }

    /// <summary>The program's icon: the mole popping out of a hole on a sky-blue tile.</summary>
    private static void AppIcon(SKCanvas c)
    {
        using var tile = Shapes.RoundRect(8, 8, 240, 240, 56);
        Ink.Shape(c, tile, SKColor.Parse("#7FD4FF"), Palette.Blue, 8f);
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        using (var lawn = Shapes.Ellipse(128, 250, 170, 70))
        {
            Ink.Shape(c, lawn, Palette.GrassLight, Palette.Grass, 0f);
        }

        HolePainters.PaintCritterInHole(c, 128, 188, 0.6f, "mole", 1f);
        c.Restore();
        Ink.Gloss(c, tile, 0.3f);
        Ink.Outline(c, tile, 8f, Palette.OutlineOf(Palette.Blue));
    }

    private static void Paint(SKCanvas c)
    {
        using var critter = Lettering.Layout("Critter", 450, 190, 212, 850, 8, 3);
        using var pop = Lettering.Layout("Pop", 450, 356, 236, 480, 10, 4);

        // The logo is laid out freely, then scaled to sit whole inside the picture with a margin:
        // the descender of "p", the fat outlines, the shadow and the holes' grass all reach below
        // the baseline, so a fixed layout would run off the bottom edge.
        var content = SKRect.Union(Reach(critter.Bounds, LetterOutline), Reach(pop.Bounds, PopOutline));
        foreach (var x in HoleXs)
        {
            content = SKRect.Union(content, HoleReach(x, HoleY, HoleScale));
        }

        const float Margin = 10f;
        var scale = MathF.Min((W - (2 * Margin)) / content.Width, (H - (2 * Margin)) / content.Height);
        c.Save();
        c.Translate(W / 2f, H / 2f);
        c.Scale(scale);
        c.Translate(-content.MidX, -content.MidY);

        HolePainters.PaintCritterInHole(c, HoleXs[0], HoleY, HoleScale, "bunny", 1f);
        HolePainters.PaintCritterInHole(c, HoleXs[1], HoleY, HoleScale, "mole", 1f);
        var warm = new[] { (Palette.GoldLight, Palette.Orange), (SKColor.Parse("#FFF08A"), Palette.GoldDark) };
        var pink = new[] { (Palette.PinkLight, SKColor.Parse("#F0407E")), (SKColor.Parse("#FFD0E2"), SKColor.Parse("#E8306E")) };
        Lettering.Paint(c, critter, LetterOutline, i => warm[i % 2], Palette.Ink);
        Lettering.Paint(c, pop, PopOutline, i => pink[i % 2], Palette.Ink);
        Sparkle(c, 290, 250, 20);
        Sparkle(c, 860, 40, 16);
        Sparkle(c, 40, 60, 14);
        c.Restore();
    }

    private const float W = 900f;
    private const float H = 420f;
    private const float LetterOutline = 30f;
    private const float PopOutline = 32f;
    private const float HoleY = 330f;
    private const float HoleScale = 0.7f;
    private static readonly float[] HoleXs = [142f, 758f];

    /// <summary>What lettering covers: its glyphs, half its outline all round, its drop shadow below.</summary>
    private static SKRect Reach(SKRect glyphs, float outline) =>
        new(glyphs.Left - (outline * 0.6f), glyphs.Top - (outline * 0.6f), glyphs.Right + (outline * 0.6f), glyphs.Bottom + (outline * 1.4f));

    /// <summary>What a critter in a hole covers below and beside the hole (its front lip, grass and shadow).</summary>
    private static SKRect HoleReach(float x, float y, float scale) =>
        new(x - (200f * scale), y - (70f * scale), x + (200f * scale), y + (100f * scale));

    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var s = Shapes.Star(x, y, r, r * 0.3f, 4, 0);
        Ink.Shape(c, s, Palette.White, Palette.GoldLight, 4f, Palette.OutlineOf(Palette.GoldDark));
    }
}
