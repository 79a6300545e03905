using CritterPop.Assets.Critters;
using CritterPop.Assets.Scenery;
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Scenery.SceneryKit;

namespace CritterPop.Assets.Ui;

/// <summary>The intro splash: a sunburst over the meadow, critters popping out of holes, room at the top for the title.</summary>
internal static class IntroPainter
{
    public static void Register(PainterRegistry registry) => registry.Add("ui/intro", W, H, Paint);

    private static void Paint(SKCanvas c)
    {
        Sky(c, SKColor.Parse("#58B8F6"), SKColor.Parse("#CFF2FF"), 1100);
        Sunburst(c, W / 2, 520, 20, 620, 40, 170);

        Cloud(c, 150, 170, 260, 230);
        Cloud(c, 940, 300, 280, 230);
        Hills(c, 1060, 110, 1.2f, 0.8f, SKColor.Parse("#B6EA86"), SKColor.Parse("#7CCB5A"), 0f);
        Hills(c, 1160, 70, 1.6f, 2.4f, Palette.GrassLight, Palette.Grass);
        Lawn(c, 1220, SKColor.Parse("#8CDB58"), SKColor.Parse("#4DB43F"));
        Tufts(c, 7, 40, 1260, 1900, Palette.GrassDark.WithAlpha(110));

        Flowers(c, 21, 10, 1300, 1880, 20, Palette.Pink, Palette.White, Palette.Gold);
        foreach (var (x, y, r) in new[] { (420f, 1120f, 26f), (690f, 1150f, 20f), (110f, 1230f, 16f), (980f, 1190f, 18f) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.3f, 4, 0);
            Ink.Shape(c, star, Palette.White, Palette.GoldLight, 4f, Palette.OutlineOf(Palette.GoldDark));
        }

        Hole(c, 250, 1330, "bunny", 1f, 1f);
        Hole(c, 830, 1330, "fox", 1f, 0.9f);
        Hole(c, 540, 1560, "mole", 1.15f, 1f);
        Hole(c, 230, 1790, "frog", 1f, 0.62f);
        Hole(c, 850, 1790, "panda", 1f, 0.8f);
        Vignette(c, 60);
    }

    /// <summary>A hole with a critter risen out of it, drawn the way the game stacks them: back, critter, front lip.</summary>
    private static void Hole(SKCanvas c, float x, float y, string kind, float scale, float risen)
    {
        var holeScale = scale * 1.2f;
        c.Save();
        c.Translate(x, y);
        c.Scale(holeScale);
        c.Translate(-180, -70);
        HolePainters.PaintBack(c);
        c.Restore();

        c.Save();
        c.Translate(x, y);
        c.Scale(holeScale);
        c.ClipRect(new SKRect(-200, -400, 200, 50));
        c.Translate(0, 50 + (320 * (1 - risen)));
        c.Translate(-160, -320);
        using (Ink.DropShadow(c, 0, 6, 5, area: new SKRect(0, 0, 320, 320)))
        {
            CritterPainters.PaintKind(c, kind);
        }

        c.Restore();

        c.Save();
        c.Translate(x, y);
        c.Scale(holeScale);
        c.Translate(-190, -30);
        HolePainters.PaintFront(c);
        c.Restore();
    }
}
