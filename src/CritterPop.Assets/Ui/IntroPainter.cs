/*
 * Paints the intro picture from back to front in one pass: sky and sunburst, clouds, hills, lawn,
 * plants, sparkles, then critters in their holes. Each step covers part of the one before, so
 * moving a call changes what is hidden. The landscape helpers are called by bare name through the
 * static import, so Cloud here is not Shapes.Cloud.
 */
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
            // Four points at rotation 0 make a sparkle with tips right, down, left and up; radius
            // 26 gives an inner radius of 7.8.
            Ink.Shape(c, star, Palette.White, Palette.GoldLight, 4f, Palette.OutlineOf(Palette.GoldDark));
        }

        // Holes are painted from the top row down, so nearer critters overlap those behind. The
        // outer columns, 262 and 818, lie 278 either side of the mole at 540.
        HolePainters.PaintCritterInHole(c, 262, 1320, 1.2f, "bunny", 1f);
        HolePainters.PaintCritterInHole(c, 818, 1320, 1.2f, "fox", 0.9f);
        HolePainters.PaintCritterInHole(c, 540, 1560, 1.38f, "mole", 1f);
        HolePainters.PaintCritterInHole(c, 262, 1745, 1.2f, "frog", 0.62f);
        HolePainters.PaintCritterInHole(c, 818, 1745, 1.2f, "panda", 0.8f);
        Vignette(c, 60);
    }
}
