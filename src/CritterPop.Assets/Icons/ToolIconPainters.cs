/*
 * Draws the tool symbols as layered vector shapes, using the same 128-centred layout as the other
 * icons. Register ties each painter to a "tool/" id, and each call draws a whole picture from
 * constants, with no state carried over. Where a tool is tilted, mirrored or clipped, the canvas
 * change sits between Save and Restore, so what follows is drawn unaffected. Parts that hide
 * joins, such as the band, pivot and hub, have to come after the parts they cover.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Icons.IconKit;

namespace CritterPop.Assets.Icons;

/// <summary>The danger-removing tools: feather duster, hedge clippers, sponge, fan and the clear-everything wand.</summary>
internal static class ToolIconPainters
{
    public static void Register(PainterRegistry registry)
    {
        Add(registry, "tool/duster", Duster);
        Add(registry, "tool/snippers", Snippers);
        Add(registry, "tool/sponge", Sponge);
        Add(registry, "tool/fan", Fan);
        Add(registry, "tool/clear-all", ClearAll);
    }

    private static void Duster(SKCanvas c)
    {
        c.Save();
        // The duster is laid out upright and the whole canvas is tilted, so the coordinates below
        // can be read as if it stood straight.
        c.RotateDegrees(-35, 128, 128);
        using (var handle = Shapes.RoundRect(112, 130, 32, 120, 14))
        {
            Solid(c, handle, SKColor.Parse("#D99A5B"), SKColor.Parse("#8E5428"), false);
        }

        var feathers = new[] { (Palette.PinkLight, Palette.Pink), (Palette.PurpleLight, Palette.Purple), (Palette.BlueLight, Palette.Blue), (Palette.GoldLight, Palette.GoldDark), (Palette.PinkLight, Palette.Pink) };
        for (var i = 0; i < feathers.Length; i++)
        {
            // Five feathers give angles of -40, -20, 0, 20 and 40, symmetric about upright. A
            // change in the number of colours needs a new start angle or step, or the fan will
            // lean to one side.
            var a = -40f + (i * 20f);
            using var feather = Shapes.Ellipse(128, 70, 30, 66, a);
            // Turning about 128, 140 swings each feather round the top of the handle: at 40
            // degrees its centre moves from 128, 70 to about 173, 86.
            feather.Transform(SKMatrix.CreateRotationDegrees(a, 128, 140));
            Ink.Shape(c, feather, feathers[i].Item1, feathers[i].Item2, 8f);
        }

        // The band is drawn last to cover the top of the handle and the place where the feathers
        // meet.
        using var band = Shapes.RoundRect(104, 122, 48, 22, 8);
        Solid(c, band, Palette.GoldLight, Palette.GoldDark, false);
        c.Restore();
    }

    private static void Snippers(SKCanvas c)
    {
        var steel = SKColor.Parse("#EEF2FA");
        var steelDark = SKColor.Parse("#9AA4BE");
        foreach (var flip in new[] { false, true })
        {
            c.Save();
            if (flip)
            {
                // Mirrors x about 128, so the handle corner at 46 lands on 210. One set of points
                // thus gives both halves, the second crossing over the first, and the pivot then
                // covers the crossing.
                c.Scale(-1, 1, 128, 0);
            }

            using var handle = Shapes.Rounded(Shapes.Polygon(P(116, 140), P(140, 150), P(78, 240), P(46, 226)), 14);
            Solid(c, handle, Palette.RedLight, Palette.Red, false);
            using var blade = Shapes.Rounded(Shapes.Polygon(P(112, 150), P(138, 136), P(200, 20), P(176, 18)), 10);
            Solid(c, blade, steel, steelDark);
            c.Restore();
        }

        using var pivot = Shapes.Circle(128, 142, 16);
        Solid(c, pivot, Palette.GoldLight, Palette.GoldDark, false);
    }

    private static void Sponge(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (200f, 54f, 22f), (60f, 70f, 16f), (220f, 110f, 12f) })
        {
            using var bubble = Shapes.Circle(x, y, r);
            Ink.Shape(c, bubble, SKColors.White.WithAlpha(230), Palette.BlueLight, 6f, Palette.OutlineOf(Palette.Blue));
            // The glint sits up and to the left in proportion to the bubble: for r 22 it is 7.7
            // off centre each way with a radius of 5.5.
            using var glint = Shapes.Circle(x - (r * 0.35f), y - (r * 0.35f), r * 0.25f);
            Ink.Flat(c, glint, Palette.White);
        }

        using var sponge = Shapes.RoundRect(30, 96, 196, 132, 34);
        Solid(c, sponge, SKColor.Parse("#FFEE7A"), SKColor.Parse("#F5B82E"));
        using var scrub = Shapes.RoundRect(30, 96, 196, 40, 20);
        c.Save();
        // The green strip has tighter corners than the sponge, 20 against 34, so without the clip
        // it would stick out at the top corners.
        c.ClipPath(sponge, SKClipOperation.Intersect, true);
        Ink.Flat(c, scrub, SKColor.Parse("#5CC46A"));
        c.Restore();
        foreach (var (x, y, r) in new[] { (70f, 170f, 10f), (120f, 196f, 8f), (170f, 164f, 12f), (196f, 206f, 7f), (100f, 152f, 6f) })
        {
            using var hole = Shapes.Circle(x, y, r);
            Ink.Flat(c, hole, SKColor.Parse("#E09A1E").WithAlpha(200));
        }

        // The strip also covers the inner part of the sponge's border, so the border is drawn
        // again on top.
        Ink.Outline(c, sponge, Line, Palette.OutlineOf(SKColor.Parse("#F5B82E")));
    }

    private static void Fan(SKCanvas c)
    {
        using (var handle = Shapes.RoundRect(112, 150, 32, 96, 14))
        {
            Solid(c, handle, Palette.BlueLight, Palette.Blue, false);
        }

        using var cage = Shapes.Circle(128, 100, 92);
        Solid(c, cage, SKColor.Parse("#F4F8FF"), SKColor.Parse("#BFD0EE"));
        var blades = new[] { Palette.BlueLight, Palette.GreenLight, Palette.PinkLight };
        for (var i = 0; i < 3; i++)
        {
            using var blade = Shapes.Ellipse(128, 58, 26, 44);
            // The blades stand at 15, 135 and 255 degrees. Each reaches 86 from the hub at 128,
            // 100, which keeps it within the cage radius of 92.
            blade.Transform(SKMatrix.CreateRotationDegrees(i * 120f + 15f, 128, 100));
            Ink.Shape(c, blade, Palette.Lighter(blades[i], 0.3f), blades[i], 7f, Palette.OutlineOf(Palette.Blue));
        }

        using var hub = Shapes.Circle(128, 100, 16);
        Solid(c, hub, Palette.GoldLight, Palette.GoldDark, false);
        using var gusts = new SKPath();
        // The sweep from -60 to 60 degrees takes just the right-hand side of the oval, giving one
        // curved line beyond the cage's edge at x 220.
        gusts.AddArc(new SKRect(200, 50, 250, 150), -60, 120);
        Ink.Stroke(c, gusts, Palette.OutlineOf(Palette.Blue), 8f);
    }

    private static void ClearAll(SKCanvas c)
    {
        using (var wand = Shapes.RoundRect(112, 96, 30, 160, 14))
        {
            // The pivot is close to the wand's own middle, so the tilt carries its tip to about
            // 82, 110, where the star drawn next hides it.
            wand.Transform(SKMatrix.CreateRotationDegrees(-35, 128, 176));
            Solid(c, wand, SKColor.Parse("#6A5AA8"), SKColor.Parse("#2E2458"), false);
        }

        using var star = Shapes.Rounded(Shapes.Star(96, 92, 78, 36), 10);
        Solid(c, star, Palette.GoldLight, Palette.GoldDark);
        foreach (var (x, y, r) in new[] { (200f, 50f, 22f), (214f, 140f, 14f), (40f, 196f, 16f), (170f, 206f, 10f) })
        {
            using var sparkle = Shapes.Star(x, y, r, r * 0.3f, 4, 0);
            Ink.Shape(c, sparkle, Palette.White, Palette.PinkLight, 5f, Palette.OutlineOf(Palette.Pink));
        }
    }
}
