/*
 * Draws the menu symbols as vector shapes laid out around the point 128, 128. Register ties each
 * painter to its "icon/" id, and the painter draws on whatever canvas it is later handed. The
 * painters build paths with Shapes and lay them down back to front, so the order of the calls
 * decides what covers what, and they dispose of the paths as they leave. No state is kept between
 * calls, and Paw is shared by its own icon and the zoo gate.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Icons.IconKit;

namespace CritterPop.Assets.Icons;

/// <summary>Marks for the menu's panels and buttons: zoo, shop, storage, arcade, paw, close, exit, plus.</summary>
internal static class MenuIconPainters
{
    public static void Register(PainterRegistry registry)
    {
        Add(registry, "icon/zoo", Zoo);
        Add(registry, "icon/shop", Shop);
        Add(registry, "icon/storage", Storage);
        Add(registry, "icon/arcade", Arcade);
        // Paw also needs a position, a scale and two colours, so the lambda fixes those to give it
        // the single-canvas signature that Add takes.
        Add(registry, "icon/paw", c => Paw(c, 128, 136, 1f, SKColor.Parse("#C98A52"), SKColor.Parse("#8E5428")));
        Add(registry, "icon/close", Close);
        Add(registry, "icon/exit", Exit);
        Add(registry, "icon/plus", Plus);
    }

    private static void Paw(SKCanvas c, float x, float y, float s, SKColor light, SKColor dark)
    {
        // Offsets and radii are all multiplied by s, so the paw shrinks around x, y: at 0.5 the
        // main pad goes from 62 by 50 to 31 by 25. The union puts the five pads in one path, so a
        // single fill and a single gloss cover them.
        using var paw = Shapes.Union(
            Shapes.Ellipse(x, y + (28 * s), 62 * s, 50 * s),
            Shapes.Ellipse(x - (76 * s), y - (24 * s), 26 * s, 32 * s, -20),
            Shapes.Ellipse(x - (30 * s), y - (70 * s), 27 * s, 34 * s, -8),
            Shapes.Ellipse(x + (30 * s), y - (70 * s), 27 * s, 34 * s, 8),
            Shapes.Ellipse(x + (76 * s), y - (24 * s), 26 * s, 32 * s, 20));
        // The line width scales too; left at full width it would look twice as heavy on the
        // half-size paw.
        Ink.Shape(c, paw, light, dark, Line * s);
        Ink.Gloss(c, paw, 0.4f);
    }

    private static void Zoo(SKCanvas c)
    {
        // These are left edges of posts 30 wide, so they span 30 to 60 and 196 to 226, mirrored
        // about 128. They are drawn first so that the sign crosses in front.
        foreach (var x in new[] { 30f, 196f })
        {
            using var post = Shapes.RoundRect(x, 70, 30, 170, 10);
            Solid(c, post, SKColor.Parse("#D99A5B"), SKColor.Parse("#8E5428"), false);
        }

        using var sign = new SKPath();
        sign.MoveTo(14, 110);
        // A quadratic curve reaches only halfway to its control point here: the top edge peaks at
        // y 55, midway between 110 and 0, and the lower edge at 105, midway between 150 and 60.
        // The half-size paw starts near y 124 and so hangs clear beneath the arch.
        sign.QuadTo(128, 0, 242, 110);
        sign.LineTo(242, 150);
        sign.QuadTo(128, 60, 14, 150);
        sign.Close();
        Solid(c, sign, Palette.GreenLight, Palette.Green);
        Paw(c, 128, 176, 0.5f, Palette.PinkLight, Palette.Pink);
    }

    private static void Shop(SKCanvas c)
    {
        using (var handle = Shapes.Arc(128, 92, 46, 52, 180, 180))
        {
            // Two strokes on one path make an outlined tube: 12 of light over 26 of dark leaves 7
            // of dark on each side. The handle comes before the bag because the bag, starting at y
            // 90, has to hide its ends at y 92.
            Ink.Stroke(c, handle, Palette.OutlineOf(Palette.Red), 26f);
            Ink.Stroke(c, handle, Palette.Lighter(Palette.Red, 0.3f), 12f);
        }

        using var bag = Shapes.Rounded(Shapes.Polygon(P(40, 90), P(216, 90), P(236, 238), P(20, 238)), 22);
        Solid(c, bag, Palette.RedLight, Palette.Red);
        using var star = Shapes.Rounded(Shapes.Star(128, 166, 44, 20), 5);
        Ink.Shape(c, star, Palette.GoldLight, Palette.Gold, 7f, Palette.OutlineOf(Palette.GoldDark));
    }

    private static void Storage(SKCanvas c)
    {
        using var crate = Shapes.RoundRect(24, 46, 208, 188, 22);
        Solid(c, crate, SKColor.Parse("#F2C58A"), SKColor.Parse("#C28448"));
        var line = Palette.OutlineOf(SKColor.Parse("#C28448"));
        using (var planks = Shapes.Line(P(24, 106), P(232, 106)))
        {
            Ink.Stroke(c, planks, line, 8f);
        }

        using (var planks2 = Shapes.Line(P(24, 172), P(232, 172)))
        {
            Ink.Stroke(c, planks2, line, 8f);
        }

        // The brace is an outlined bar made from two strokes, 12 over 22, which leaves 5 of dark
        // on each side.
        using var brace = Shapes.Line(P(44, 224), P(212, 56));
        Ink.Stroke(c, brace, line, 22f);
        Ink.Stroke(c, brace, SKColor.Parse("#E0AE70"), 12f);
        // The planks run right to the crate's edges at x 24 and 232 and paint over its border, so
        // the border is drawn again last.
        Ink.Outline(c, crate, Line, line);
    }

    private static void Arcade(SKCanvas c)
    {
        using var pad = Shapes.Union(
            Shapes.RoundRect(20, 80, 216, 110, 55),
            Shapes.Circle(70, 176, 44),
            Shapes.Circle(186, 176, 44));
        Solid(c, pad, Palette.PurpleLight, Palette.Purple);
        // Both bars are centred on 78, 131, and joining them first gives the cross one outline
        // with no seam through the middle.
        using var cross = Shapes.Union(Shapes.RoundRect(50, 122, 56, 18, 6), Shapes.RoundRect(69, 103, 18, 56, 6));
        Ink.Shape(c, cross, Palette.White, Palette.Snow, 5f, Palette.OutlineOf(Palette.Purple));
        foreach (var (x, y, light, dark) in new[] { (172f, 116f, Palette.RedLight, Palette.Red), (200f, 144f, Palette.GreenLight, Palette.Green) })
        {
            using var button = Shapes.Circle(x, y, 15);
            Ink.Shape(c, button, light, dark, 5f);
        }
    }

    private static void Close(SKCanvas c)
    {
        using var disc = Shapes.Circle(128, 128, 112);
        Solid(c, disc, Palette.RedLight, Palette.Red);
        using var x = Shapes.Union(Shapes.RoundRect(56, 108, 144, 40, 20), Shapes.RoundRect(108, 56, 40, 144, 20));
        // The bars are built upright around 128, 128 and then turned 45 degrees about that same
        // point to make an X; a different pivot would push it off the disc's centre.
        x.Transform(SKMatrix.CreateRotationDegrees(45, 128, 128));
        Glyph(c, x, Palette.OutlineOf(Palette.Red));
    }

    private static void Exit(SKCanvas c)
    {
        using (var frame = Shapes.RoundRect(30, 20, 130, 220, 16))
        {
            Solid(c, frame, Palette.Grey, Palette.GreyDark, false);
        }

        // The right edge starts 20 lower than the left, which makes the door look ajar. The arrow
        // comes last because it begins at the door's edge and passes over the frame, which ends at
        // x 160.
        using (var door = Shapes.Polygon(P(44, 34), P(120, 54), P(120, 226), P(44, 226)))
        {
            Solid(c, door, SKColor.Parse("#D99A5B"), SKColor.Parse("#8E5428"), false);
        }

        using var knob = Shapes.Circle(104, 140, 9);
        Ink.Flat(c, knob, Palette.Gold);
        using var arrow = Shapes.Rounded(Shapes.Polygon(P(120, 110), P(180, 110), P(180, 72), P(246, 132), P(180, 192), P(180, 154), P(120, 154)), 10);
        Solid(c, arrow, Palette.GreenLight, Palette.Green);
    }

    private static void Plus(SKCanvas c)
    {
        using var plus = Shapes.Union(Shapes.RoundRect(24, 94, 208, 68, 30), Shapes.RoundRect(94, 24, 68, 208, 30));
        Solid(c, plus, Palette.GreenLight, Palette.Green);
    }
}
