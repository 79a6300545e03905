/*
 * Paints the menu backdrop from back to front, with no vertical shift, so each y is a true canvas
 * position. The hills and lawn start far lower than in the level scenes, leaving most of the
 * height to sky and rays.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Scenery.SceneryKit;

namespace CritterPop.Assets.Scenery;

/// <summary>The menu backdrop: a turning sunburst over soft hills, bright and calm enough for panels on top.</summary>
internal static class MenuBackground
{
    public static void Paint(SKCanvas c)
    {
        Sky(c, SKColor.Parse("#6CC9FA"), SKColor.Parse("#BDEBFF"), 1300);
        // Centred across the width and drawn before the clouds, so they float over the rays.
        Sunburst(c, W / 2, 760, 18, 700, 34, 140);

        Cloud(c, 160, 260, 280, 230);
        Cloud(c, 930, 420, 300, 230);
        Cloud(c, 560, 1120, 240, 200);
        Hills(c, 1480, 120, 1.1f, 0.4f, SKColor.Parse("#B6EA86"), SKColor.Parse("#7CCB5A"), 0f);
        Hills(c, 1620, 100, 1.4f, 2.4f, Palette.GrassLight, Palette.Grass);
        Lawn(c, 1700, SKColor.Parse("#8CDB58"), SKColor.Parse("#4DB43F"));
        Flowers(c, 3, 10, 1660, 1880, 20, Palette.Pink, Palette.White, Palette.Gold);
        Bush(c, 60, 1870, 280, Palette.GreenLight, Palette.Green);
        Bush(c, 1030, 1880, 260, Palette.GreenLight, Palette.Green);
    }
}
