using CritterPop.Assets.Critters;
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

        c.Save();
        c.Translate(128, 188);
        c.Scale(0.6f);
        c.Translate(-180, -70);
        Scenery.HolePainters.PaintBack(c);
        c.Restore();
        c.Save();
        c.Translate(128, 188);
        c.ClipRect(new SKRect(-200, -300, 200, 30));
        c.Scale(0.6f);
        c.Translate(-160, -270);
        CritterPainters.PaintKind(c, "mole");
        c.Restore();
        c.Save();
        c.Translate(128, 188);
        c.Scale(0.6f);
        c.Translate(-190, -30);
        Scenery.HolePainters.PaintFront(c);
        c.Restore();
        c.Restore();
        Ink.Gloss(c, tile, 0.3f);
        Ink.Outline(c, tile, 8f, Palette.OutlineOf(Palette.Blue));
    }

    private static void Paint(SKCanvas c)
    {
        Peek(c, "bunny", 160, 440, 0.72f, -6f);
        Peek(c, "mole", 742, 440, 0.72f, 6f);

        using var critter = Lettering.Layout("Critter", 450, 196, 200, 820, 8, 3);
        using var pop = Lettering.Layout("Pop", 450, 392, 230, 470, 10, 4);
        var warm = new[] { (Palette.GoldLight, Palette.Orange), (SKColor.Parse("#FFF08A"), Palette.GoldDark) };
        var pink = new[] { (Palette.PinkLight, SKColor.Parse("#F0407E")), (SKColor.Parse("#FFD0E2"), SKColor.Parse("#E8306E")) };
        Lettering.Paint(c, critter, 30, i => warm[i % 2], Palette.Ink);
        Lettering.Paint(c, pop, 32, i => pink[i % 2], Palette.Ink);
        Sparkle(c, 290, 250, 20);
        Sparkle(c, 860, 40, 16);
        Sparkle(c, 40, 60, 14);
    }

    private static void Peek(SKCanvas c, string kind, float x, float bottom, float scale, float degrees)
    {
        c.Save();
        c.Translate(x, bottom);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        c.Translate(-160, -320);
        using (Ink.DropShadow(c, 0, 6, 5, area: new SKRect(0, 0, 320, 320)))
        {
            CritterPainters.PaintKind(c, kind);
        }

        c.Restore();
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var s = Shapes.Star(x, y, r, r * 0.3f, 4, 0);
        Ink.Shape(c, s, Palette.White, Palette.GoldLight, 4f, Palette.OutlineOf(Palette.GoldDark));
    }
}
