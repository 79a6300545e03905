/*
 * Paints the farm scene from back to front, each layer covering the one before. Everything from
 * the sky to the fence is drawn with the canvas moved by -Raise, while the tufts, flowers, bales
 * and vignette use plain canvas coordinates. Barn, Fence and HayBale each group their shapes under
 * one drop shadow and are placed by the arguments Paint gives them.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Scenery.SceneryKit;

namespace CritterPop.Assets.Scenery;

/// <summary>A farmyard: warm morning sky, a red barn on the hill, a wooden fence and hay bales round a sunny yard.</summary>
internal static class FarmBackground
{
    public static void Paint(SKCanvas c)
    {
        c.Save();
        c.Translate(0, -Raise);
        Sky(c, SKColor.Parse("#7CC8F8"), SKColor.Parse("#FFE3B8"), 680);
        Sun(c, 220, 330, 100);
        Cloud(c, 760, 300, 300);
        Cloud(c, 380, 420, 220, 230);
        Hills(c, 660, 110, 0.9f, 1.8f, SKColor.Parse("#D9E98A"), SKColor.Parse("#A9CF5E"), 0f);
        // The barn goes between the two ridges, in front of the far one and behind the near one,
        // which can then cover its foot.
        Barn(c, 760, 700);
        Hills(c, 800, 60, 1.3f, 0.3f, SKColor.Parse("#B4E36C"), SKColor.Parse("#79C24A"));
        Lawn(c, 850, SKColor.Parse("#A6DE62"), SKColor.Parse("#63B946"));
        Fence(c, 650);
        // From here y is no longer shifted, so values above and below this call cannot be compared
        // directly.
        c.Restore();
        Tufts(c, 23, 60, 860, 1900, Palette.GrassDark.WithAlpha(110));
        Flowers(c, 9, 14, 880, 1860, 18, Palette.White, Palette.Gold, Palette.Red);
        HayBale(c, 78, 1300, 150);
        HayBale(c, 1008, 1240, 130);
        Vignette(c);
    }

    private static void Barn(SKCanvas c, float x, float groundY)
    {
        var red = SKColor.Parse("#F0545A");
        var redDark = SKColor.Parse("#B82C3C");
        // The area has to enclose the whole barn: the roof reaches 200 to each side and 345 up,
        // against 210 and 360 allowed here. Enlarge it along with the shapes.
        using (Ink.DropShadow(c, 0, 12, 10, area: new SKRect(x - 210, groundY - 360, x + 210, groundY + 4)))
        {
            using var walls = Shapes.Rounded(Shapes.Polygon(new(x - 170, groundY), new(x - 170, groundY - 190), new(x, groundY - 320), new(x + 170, groundY - 190), new(x + 170, groundY)), 16);
            Ink.Shape(c, walls, Palette.Lighter(red, 0.15f), redDark, 8f);
            // The roof is a chevron: three points along the top, then three back along the
            // underside. Its lower peak, at 300, lies below the wall's peak at 320, so the wall's
            // top edge is hidden.
            using var roof = Shapes.Rounded(Shapes.Polygon(new(x - 200, groundY - 180), new(x, groundY - 345), new(x + 200, groundY - 180), new(x + 176, groundY - 160), new(x, groundY - 300), new(x - 176, groundY - 160)), 10);
            Ink.Shape(c, roof, SKColor.Parse("#FFF4E0"), SKColor.Parse("#E5D2B8"), 7f);
            using var door = Shapes.RoundRect(x - 70, groundY - 150, 140, 150, 14);
            Ink.Shape(c, door, SKColor.Parse("#FFF4E0"), SKColor.Parse("#E5D2B8"), 7f);
            var line = Palette.OutlineOf(redDark);
            using var cross = Shapes.Line(new(x - 62, groundY - 142), new(x + 62, groundY - 8), new(x + 62, groundY - 142), new(x - 62, groundY - 8));
            Ink.Stroke(c, cross, SKColor.Parse("#E5D2B8"), 12f);
            using var loft = Shapes.Circle(x, groundY - 230, 34);
            Ink.Shape(c, loft, SKColor.Parse("#FFE9A8"), Palette.Gold, 7f, line);
        }
    }

    private static void Fence(SKCanvas c, float y)
    {
        var wood = SKColor.Parse("#F2C58A");
        var woodDark = SKColor.Parse("#C28448");
        using (Ink.DropShadow(c, 0, 8, 6, area: new SKRect(0, y - 20, W, y + 160)))
        {
            foreach (var ry in new[] { y + 40, y + 90 })
            {
                // The rails run 20 past both sides of the picture, which keeps their rounded ends
                // out of sight.
                using var rail = Shapes.RoundRect(-20, ry, W + 40, 24, 10);
                Ink.Shape(c, rail, wood, woodDark, 6f);
            }

            // With W at 1080 this gives eight posts, from x 40 to 1020. They follow the rails so
            // that they stand in front.
            for (var x = 40f; x < W; x += 140f)
            {
                using var post = Shapes.Rounded(Shapes.Polygon(new(x - 20, y + 150), new(x - 20, y + 10), new(x, y - 14), new(x + 20, y + 10), new(x + 20, y + 150)), 8);
                Ink.Shape(c, post, Palette.Lighter(wood, 0.2f), woodDark, 6f);
            }
        }
    }

    private static void HayBale(SKCanvas c, float x, float y, float w)
    {
        using (Ink.DropShadow(c, 0, 10, 8, area: new SKRect(x - (w / 2), y - (w * 0.7f), x + (w / 2), y)))
        {
            // x is the bale's centre and y its base, and the rest follows from w: 150 gives a
            // height of 105, a corner radius of 27 and a strap 24 wide.
            using var bale = Shapes.RoundRect(x - (w / 2), y - (w * 0.7f), w, w * 0.7f, w * 0.18f);
            Ink.Shape(c, bale, SKColor.Parse("#FFE58A"), SKColor.Parse("#E0B040"), 7f);
            using var strap = Shapes.RoundRect(x - (w * 0.08f), y - (w * 0.7f), w * 0.16f, w * 0.7f, 4);
            Ink.Shape(c, strap, SKColor.Parse("#D98F3C"), SKColor.Parse("#A8642A"), 0f);
        }
    }
}
