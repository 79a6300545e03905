/*
 * Paints the meadow from back to front, with the sky, trees and hills moved by -Raise and the
 * foreground plants in plain canvas coordinates. The vignette comes last so that it affects the
 * finished picture.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Scenery.SceneryKit;

namespace CritterPop.Assets.Scenery;

/// <summary>A sunny meadow: blue sky, puffy clouds, rolling green hills, flowers at the edges.</summary>
internal static class MeadowBackground
{
    public static void Paint(SKCanvas c)
    {
        c.Save();
        c.Translate(0, -Raise);
        Sky(c, Palette.SkyTop, Palette.SkyBottom, 640);
        Sun(c, 860, 330, 90);
        Cloud(c, 250, 330, 320);
        Cloud(c, 720, 400, 260, 235);
        Cloud(c, 990, 240, 200, 220);
        Hills(c, 640, 90, 1.2f, 0.6f, SKColor.Parse("#B6EA86"), SKColor.Parse("#7CCB5A"), 0f);
        // Both trees follow the far ridge and precede the nearer one, which can then cover their
        // feet.
        Tree(c, 140, 640, 260, SKColor.Parse("#8EE06A"), SKColor.Parse("#3FA84A"));
        Tree(c, 960, 660, 220, SKColor.Parse("#9BE872"), SKColor.Parse("#47B04D"));
        Hills(c, 760, 80, 1.6f, 2.2f, Palette.GrassLight, Palette.Grass);
        Lawn(c, 820, SKColor.Parse("#8CDB58"), SKColor.Parse("#4DB43F"));
        Hills(c, 840, 50, 1.1f, 4f, SKColor.Parse("#96E062"), SKColor.Parse("#5CC146"), 0f);
        c.Restore();
        // The shift has been undone, so these y ranges are true canvas positions, down to 1900 of
        // the 1920 height.
        Tufts(c, 11, 70, 780, 1900, Palette.GrassDark.WithAlpha(120));
        Flowers(c, 5, 18, 780, 1860, 20, Palette.Pink, Palette.White, Palette.Gold, Palette.PurpleLight);
        Bush(c, 40, 1840, 260, Palette.GreenLight, Palette.Green);
        Bush(c, 1050, 1800, 280, Palette.GreenLight, Palette.Green);
        Vignette(c);
    }
}
