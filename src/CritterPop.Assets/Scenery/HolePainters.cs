using CritterPop.Assets.Critters;
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Scenery;

/// <summary>
/// A hole in two pieces: the back (earth mound and dark opening) and the front lip that is drawn
/// over the critter. Both centre on the opening, so one position places them together.
/// </summary>
internal static class HolePainters
{
    // The opening, shared by both pieces: half-width and half-height in pixels at design size.
    private const float OpeningRx = 150f;
    private const float OpeningRy = 46f;

    public static void Register(PainterRegistry registry)
    {
        registry.Add("hole/back", 360, 140, PaintBack);
        registry.Add("hole/front", 380, 120, PaintFront);
    }

    /// <summary>The back piece on its 360 × 140 design canvas (opening centred at 180, 70).</summary>
    public static void PaintBack(SKCanvas c)
    {
        const float cx = 180f, cy = 70f;
        Ink.Soft(c, new SKRect(cx - 176, cy - 50, cx + 176, cy + 66), Palette.Shadow.WithAlpha(70), 8f);
        using (var mound = Shapes.Ellipse(cx, cy, 175, 62))
        {
            Ink.Shape(c, mound, Palette.EarthLight, Palette.Earth, Ink.Line, Palette.OutlineOf(Palette.EarthDark));
            Ink.Gloss(c, mound, 0.25f);
        }

        using var opening = Shapes.Ellipse(cx, cy, OpeningRx, OpeningRy);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - OpeningRy), new SKPoint(cx, cy + OpeningRy),
                [Palette.HoleWall, SKColor.Parse("#3A1F14"), Palette.HoleDeep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawPath(opening, fill);
        }

        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        Ink.Soft(c, new SKRect(cx - 130, cy + 4, cx + 130, cy + 70), SKColor.Parse("#140905").WithAlpha(220), 12f);
        c.Restore();
        Ink.Outline(c, opening, Ink.Line, Palette.OutlineOf(Palette.EarthDark));
        using var rim = Shapes.Arc(cx, cy + 1, OpeningRx + 6, OpeningRy + 6, 195, 150);
        Ink.Stroke(c, rim, Palette.Lighter(Palette.EarthLight, 0.35f), 5f);
        Pebbles(c, cx, cy);
    }

    /// <summary>The front lip on its 380 × 120 design canvas (opening centred at 190, 30).</summary>
    public static void PaintFront(SKCanvas c)
    {
        const float cx = 190f, cy = 30f;
        using var outer = Shapes.Ellipse(cx, cy + 4, 176, 80);
        using var below = Shapes.RoundRect(0, cy + 4, 380, 120, 0);
        using var opening = Shapes.Ellipse(cx, cy, OpeningRx, OpeningRy);
        using var lowerHalf = outer.Op(below, SKPathOp.Intersect) ?? new SKPath();
        using var cut = lowerHalf.Op(opening, SKPathOp.Difference) ?? new SKPath();
        using var lip = Shapes.Rounded(new SKPath(cut), 10);
        using (Ink.DropShadow(c, 0, 5, 4, area: new SKRect(0, 0, 380, 120)))
        {
            Ink.Shape(c, lip, Palette.EarthLight, Palette.Earth, Ink.Line, Palette.OutlineOf(Palette.EarthDark));
            using var edge = Shapes.Arc(cx, cy, OpeningRx + 4, OpeningRy + 4, 20, 140);
            Ink.Stroke(c, edge, Palette.Lighter(Palette.EarthLight, 0.4f), 6f);
            Grass(c, cx, cy);
        }
    }

    /// <summary>
    /// A critter in a hole, stacked as the game stacks them (back, critter, front lip), centred on
    /// (x, y) at a scale; risen 1 shows the whole critter, 0 none of it.
    /// </summary>
    public static void PaintCritterInHole(SKCanvas c, float x, float y, float scale, string kind, float risen)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        c.Save();
        c.Translate(-180, -70);
        PaintBack(c);
        c.Restore();

        // The cut edge of a risen critter sits 50 px (0.25 units) below the hole's centre.
        c.Save();
        c.ClipRect(new SKRect(-200, -400, 200, 50));
        c.Translate(-160, -270 + (320 * (1 - risen)));
        using (Ink.DropShadow(c, 0, 6, 5, area: new SKRect(0, 0, 320, 320)))
        {
            CritterPainters.PaintKind(c, kind);
        }

        c.Restore();
        c.Translate(-190, -30);
        PaintFront(c);
        c.Restore();
    }

    private static void Pebbles(SKCanvas c, float cx, float cy)
    {
        foreach (var (x, y, r) in new[] { (-158f, -8f, 7f), (160f, -12f, 6f), (-120f, -46f, 5f), (126f, -44f, 6f) })
        {
            using var pebble = Shapes.Ellipse(cx + x, cy + y, r * 1.3f, r);
            Ink.Shape(c, pebble, Palette.Lighter(Palette.EarthLight, 0.5f), Palette.EarthLight, 3f, Palette.OutlineOf(Palette.EarthDark));
        }
    }

    /// <summary>Tufts of grass along the bottom of the lip, so the hole sits in the lawn.</summary>
    private static void Grass(SKCanvas c, float cx, float cy)
    {
        var line = Palette.OutlineOf(Palette.GrassDark);
        foreach (var (dx, s) in new[] { (-146f, 0.8f), (-94f, 1f), (-30f, 0.9f), (40f, 1.05f), (102f, 0.85f), (152f, 0.75f) })
        {
            var x = cx + dx;
            var y = cy + 4 + (80f * MathF.Sqrt(MathF.Max(0f, 1f - (dx * dx / (176f * 176f))))) - 8;
            using var tuft = new SKPath();
            tuft.MoveTo(x - (22 * s), y + 6);
            tuft.QuadTo(x - (20 * s), y - (14 * s), x - (30 * s), y - (26 * s));
            tuft.QuadTo(x - (8 * s), y - (16 * s), x - (4 * s), y - (6 * s));
            tuft.QuadTo(x, y - (34 * s), x + (8 * s), y - (40 * s));
            tuft.QuadTo(x + (12 * s), y - (18 * s), x + (10 * s), y - (6 * s));
            tuft.QuadTo(x + (20 * s), y - (22 * s), x + (32 * s), y - (24 * s));
            tuft.QuadTo(x + (24 * s), y - (8 * s), x + (22 * s), y + 6);
            tuft.Close();
            Ink.Shape(c, tuft, Palette.GrassLight, Palette.Grass, 4.5f, line);
        }
    }
}
