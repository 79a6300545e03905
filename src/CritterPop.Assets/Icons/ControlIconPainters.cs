/*
 * Paints the button icons as vector shapes in 256 × 256 design units. Register stores one callback
 * per sprite id, and nothing is drawn until the registry's painter for that id runs, already
 * scaled to the asked size and wrapped in a drop shadow. The callbacks build closed paths, turning
 * stroked lines into filled areas first, because the shared icon style fills and outlines areas.
 * No state is kept between calls, so within an icon the order of drawing alone decides what covers
 * what.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Icons.IconKit;

namespace CritterPop.Assets.Icons;

/// <summary>Button marks: music, home, replay, next, play, pause, back, arrows, stats, settings, the level grid.</summary>
internal static class ControlIconPainters
{
    /// <summary>
    /// Ids must be new to the registry: a repeated one throws InvalidOperationException, so this
    /// can run only once per registry.
    /// </summary>
    public static void Register(PainterRegistry registry)
    {
        Add(registry, "icon/music-on", MusicOn);
        Add(registry, "icon/music-off", MusicOff);
        Add(registry, "icon/home", Home);
        Add(registry, "icon/replay", Replay);
        Add(registry, "icon/next", Next);
        Add(registry, "icon/play", Play);
        Add(registry, "icon/pause", Pause);
        Add(registry, "icon/back", Back);
        Add(registry, "icon/arrow-left", c => Arrow(c, true));
        Add(registry, "icon/arrow-right", c => Arrow(c, false));
        Add(registry, "icon/stats", Stats);
        Add(registry, "icon/settings", Settings);
        Add(registry, "icon/levels", Levels);
    }

    /// <summary>
    /// Builds both note heads, the stems and the slanted beam as one merged path, so the outline
    /// runs round the whole note and not across its joints. The caller disposes the result.
    /// </summary>
    private static SKPath Note()
    {
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 22, StrokeJoin = SKStrokeJoin.Round };
        using var beam = Shapes.Line(P(96, 188), P(96, 52), P(204, 30), P(204, 166));
        var stems = new SKPath();
        // The 22-wide stroke becomes an area reaching 11 units either side of the line, so the
        // left stem at x = 96 covers 85 to 107.
        stroke.GetFillPath(beam, stems);
        return Shapes.Union(stems, Shapes.Ellipse(72, 190, 38, 30, -20), Shapes.Ellipse(180, 168, 38, 30, -20),
            Shapes.Polygon(P(88, 44), P(212, 20), P(212, 66), P(88, 90)));
    }

    private static void MusicOn(SKCanvas c)
    {
        using var note = Note();
        Solid(c, note, Palette.PurpleLight, Palette.Purple);
    }

    private static void MusicOff(SKCanvas c)
    {
        using var note = Note();
        Solid(c, note, SKColor.Parse("#C4C0D8"), Palette.GreyDark);
        // Drawn after the note so the bar lies across it.
        using var slash = Shapes.Line(P(36, 40), P(220, 224));
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeCap = SKStrokeCap.Round };
        using var bar = new SKPath();
        paint.GetFillPath(slash, bar);
        Solid(c, bar, Palette.RedLight, Palette.Red, false);
    }

    private static void Home(SKCanvas c)
    {
        // Back to front: the roof must come after the chimney and walls to hide their edges. The
        // chimney's foot is at y = 104, while the roof slope crosses it between about y = 62 and
        // 90.
        using (var chimney = Shapes.RoundRect(168, 44, 30, 60, 6))
        {
            Solid(c, chimney, Palette.RedLight, Palette.Red, false);
        }

        using (var walls = Shapes.RoundRect(52, 110, 152, 122, 16))
        {
            Solid(c, walls, Palette.Cream, Palette.CreamDark);
        }

        using (var roof = Shapes.Rounded(Shapes.Polygon(P(16, 130), P(128, 24), P(240, 130)), 16))
        {
            Solid(c, roof, Palette.RedLight, Palette.Red);
        }

        using var door = Shapes.RoundRect(104, 158, 48, 74, 14);
        Solid(c, door, SKColor.Parse("#C98A52"), SKColor.Parse("#8E5428"), false);
    }

    /// <summary>
    /// The 280° sweep leaves an 80° gap in the ring, and the head sits where the arc starts. The
    /// two directions mirror each other about x = 128. The caller disposes the path.
    /// </summary>
    private static SKPath CircleArrow(bool clockwise)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 40, StrokeCap = SKStrokeCap.Round };
        using var arc = Shapes.Arc(128, 136, 76, 76, clockwise ? -60 : 240, clockwise ? 280 : -280);
        var ring = new SKPath();
        paint.GetFillPath(arc, ring);
        // MathF wants radians. For 240° the head is placed around x = 128 - 38 = 90, y = 136 -
        // 65.8 = 70.2.
        var tipAngle = (clockwise ? -60f : 240f) * MathF.PI / 180f;
        var tx = 128 + (76 * MathF.Cos(tipAngle));
        var ty = 136 + (76 * MathF.Sin(tipAngle));
        var head = clockwise
            ? Shapes.Polygon(P(tx - 56, ty - 30), P(tx + 34, ty - 44), P(tx + 6, ty + 48))
            : Shapes.Polygon(P(tx + 56, ty - 30), P(tx - 34, ty - 44), P(tx - 6, ty + 48));
        return Shapes.Union(ring, Shapes.Rounded(head, 8));
    }

    private static void Replay(SKCanvas c)
    {
        using var arrow = CircleArrow(false);
        Solid(c, arrow, Palette.GreenLight, Palette.Green);
    }

    private static void Next(SKCanvas c)
    {
        // The second triangle is the first moved 92 to the right; the union gives both one
        // gradient and outline.
        using var marks = Shapes.Union(
            Shapes.Rounded(Shapes.Polygon(P(24, 40), P(124, 128), P(24, 216)), 14),
            Shapes.Rounded(Shapes.Polygon(P(116, 40), P(216, 128), P(116, 216)), 14));
        Solid(c, marks, Palette.GreenLight, Palette.Green);
    }

    private static void Play(SKCanvas c)
    {
        using var play = Shapes.Rounded(Shapes.Polygon(P(56, 28), P(226, 128), P(56, 228)), 22);
        Solid(c, play, Palette.GreenLight, Palette.Green);
    }

    private static void Pause(SKCanvas c)
    {
        using var bars = Shapes.Union(Shapes.RoundRect(56, 36, 56, 184, 20), Shapes.RoundRect(144, 36, 56, 184, 20));
        Solid(c, bars, Palette.BlueLight, Palette.Blue);
    }

    private static void Back(SKCanvas c)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 44, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var turn = new SKPath();
        // Starts at x = 90, inside the head whose base is at x = 104, so shaft and head join
        // without a gap.
        turn.MoveTo(90, 96);
        turn.LineTo(150, 96);
        // The bend reaches x = 210 halfway; half the 44 stroke takes it to 232, still inside the
        // canvas.
        turn.CubicTo(230, 96, 230, 210, 150, 210);
        turn.LineTo(110, 210);
        using var body = new SKPath();
        paint.GetFillPath(turn, body);
        using var arrow = Shapes.Union(new SKPath(body), Shapes.Rounded(Shapes.Polygon(P(20, 96), P(104, 24), P(104, 168)), 12));
        Solid(c, arrow, Palette.BlueLight, Palette.Blue);
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        c.Save();
        if (left)
        {
            // Mirrors about x = 128, so the tip at 236 lands on 20. The surrounding Save and
            // Restore keep the flip from reaching later drawing.
            c.Scale(-1, 1, 128, 0);
        }

        using var arrow = Shapes.Rounded(Shapes.Polygon(P(24, 92), P(124, 92), P(124, 28), P(236, 128), P(124, 228), P(124, 164), P(24, 164)), 18);
        Solid(c, arrow, Palette.OrangeLight, Palette.Orange);
        c.Restore();
    }

    private static void Stats(SKCanvas c)
    {
        using (var axis = Shapes.RoundRect(20, 216, 216, 22, 11))
        {
            Solid(c, axis, Palette.Grey, Palette.GreyDark, false);
        }

        foreach (var (x, h, light, dark) in new[] { (36f, 80f, Palette.BlueLight, Palette.Blue), (100f, 140f, Palette.GreenLight, Palette.Green), (164f, 190f, Palette.GoldLight, Palette.GoldDark) })
        {
            // The extra 6 puts the foot at y = 216, the axis's top edge, whatever the height: for
            // h = 80, top 130 plus 86.
            using var bar = Shapes.RoundRect(x, 210 - h, 56, h + 6, 14);
            Solid(c, bar, light, dark);
        }
    }

    private static void Settings(SKCanvas c)
    {
        var pts = new List<SKPoint>();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Four points per tooth, 11.25° apart, starting at the top. The float cast matters:
            // integer division would give 0 for every i.
            var a = ((i / (float)(teeth * 4)) * 360f - 90f) * MathF.PI / 180f;
            // Points 0 and 1 form the tooth's tip at radius 116, 2 and 3 the valley at 86.
            var r = (i % 4) is 0 or 1 ? 116f : 86f;
            pts.Add(P(128 + (r * MathF.Cos(a)), 128 + (r * MathF.Sin(a))));
        }

        using var gear = Shapes.Minus(Shapes.Rounded(Shapes.Polygon([.. pts]), 12), Shapes.Circle(128, 128, 36));
        Solid(c, gear, SKColor.Parse("#C9D6F0"), SKColor.Parse("#7C8CB8"));
    }

    private static void Levels(SKCanvas c)
    {
        var colours = new[] { (Palette.RedLight, Palette.Red), (Palette.GoldLight, Palette.GoldDark), (Palette.GreenLight, Palette.Green), (Palette.BlueLight, Palette.Blue) };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Side neighbours are one colour apart and vertical ones three, so with four
                // colours touching tiles never match.
                var (light, dark) = colours[((row * 3) + col) % colours.Length];
                // A step of 76 leaves 12 between 64-wide tiles; the last ends at 236, matching the
                // 20 margin.
                using var tile = Shapes.RoundRect(20 + (col * 76), 20 + (row * 76), 64, 64, 16);
                // Calls Ink directly because Solid fixes the outline at 12, and these small tiles
                // use 9.
                Ink.Shape(c, tile, light, dark, 9f);
                Ink.Gloss(c, tile, 0.5f);
            }
        }
    }
}
