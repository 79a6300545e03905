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
        HolePainters.PaintCritterInHole(c, 142, 352, 0.7f, "bunny", 1f);
        HolePainters.PaintCritterInHole(c, 758, 352, 0.7f, "mole", 1f);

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

    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var s = Shapes.Star(x, y, r, r * 0.3f, 4, 0);
        Ink.Shape(c, s, Palette.White, Palette.GoldLight, 4f, Palette.OutlineOf(Palette.GoldDark));
    }
}
