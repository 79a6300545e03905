/*
 * Paints the forest glade from back to front: sky, two rows of trees with hills between, lawn,
 * light beams, then the foreground plants. The layers up to the beams are moved by -Raise, and the
 * rest use plain canvas coordinates.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Scenery.SceneryKit;

namespace CritterPop.Assets.Scenery;

/// <summary>A friendly forest glade: layered trees, soft light beams, mushrooms and ferns round a mossy clearing.</summary>
internal static class ForestBackground
{
    public static void Paint(SKCanvas c)
    {
        c.Save();
        c.Translate(0, -Raise);
        Sky(c, SKColor.Parse("#7FD6E8"), SKColor.Parse("#D8F6E8"), 600);
        Cloud(c, 540, 260, 260, 220);
        for (var i = 0; i < 7; i++)
        {
            // The base alternates between 700 and 730 while the size cycles through 360, 400 and
            // 440, so a pairing recurs only after six trees.
            PineTree(c, (i * 170) + 20, 700 + ((i % 2) * 30), 360 + ((i % 3) * 40), SKColor.Parse("#5FC79A"), SKColor.Parse("#2E8E6E"));
        }

        Hills(c, 680, 30, 2f, 0.5f, SKColor.Parse("#4FB06A"), SKColor.Parse("#2E7F4E"), 0f);
        for (var i = 0; i < 6; i++)
        {
            Tree(c, (i * 210) + 90, 790 + ((i % 2) * 24), 250 + ((i % 2) * 40), SKColor.Parse("#84DA68"), SKColor.Parse("#3A9E4C"));
        }

        Lawn(c, 800, SKColor.Parse("#7FD05E"), SKColor.Parse("#3E9E45"));
        Hills(c, 830, 40, 1.4f, 1.2f, SKColor.Parse("#8ADB64"), SKColor.Parse("#4FB04A"), 0f);
        // The beams come after the trees and lawn so that the light falls across them, and before
        // Restore so that they shift with them.
        Beams(c);
        c.Restore();
        Tufts(c, 31, 70, 780, 1900, SKColor.Parse("#2E7F3E").WithAlpha(120));
        foreach (var (x, y, s) in new[] { (46f, 940f, 42f), (1034f, 1340f, 40f), (56f, 1480f, 44f) })
        {
            using (Ink.DropShadow(c, 0, 6, 5, area: new SKRect(x - s, y - (s * 1.7f), x + s, y)))
            {
                Mushroom(c, x, y, s);
            }
        }
        Fern(c, 40, 1900, 1f);
        Fern(c, 1040, 1900, -1f);
        Flowers(c, 17, 10, 860, 1860, 16, Palette.White, Palette.PurpleLight);
        Vignette(c, 90);
    }

    private static void Beams(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1500), [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        foreach (var x in new[] { 260f, 560f, 820f })
        {
            // A beam widens from 90 at the top to 210 at the bottom and leans left.
            using var beam = Shapes.Polygon(new(x, -40), new(x + 90, -40), new(x - 120, 1500), new(x - 330, 1500));
            c.DrawPath(beam, paint);
        }
    }

    private static void Fern(SKCanvas c, float x, float y, float dir)
    {
        for (var k = 0; k < 3; k++)
        {
            using var frond = new SKPath();
            var angle = -70f + (k * 22f);
            c.Save();
            // The fronds turn by -70, -48 and -26 degrees. A dir of -1 flips both the turn and the
            // curve, making a mirror image.
            c.RotateDegrees(angle * dir, x, y);
            frond.MoveTo(x, y);
            frond.QuadTo(x + (40 * dir), y - 200, x, y - 330);
            frond.QuadTo(x - (50 * dir), y - 180, x, y);
            frond.Close();
            Ink.Shape(c, frond, SKColor.Parse("#7FE07A"), SKColor.Parse("#2F9450"), 6f);
            c.Restore();
        }
    }
}
