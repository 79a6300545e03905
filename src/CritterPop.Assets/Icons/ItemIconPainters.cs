/*
 * Paints pictures of things a player owns or counts, on the 256-unit icon canvas. Register passes
 * each painter to IconKit's Add, and the painters then work from back to front, often hiding one
 * part's end behind the next. Clock, Lock and Trophy draw inside a Within scope, which shrinks
 * everything until the scope is disposed. No painter keeps state, and the scattered kibble comes
 * from a seeded generator, so repeated runs place it alike.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Icons.IconKit;

namespace CritterPop.Assets.Icons;

/// <summary>Things the player owns or counts: coins, gems, food, hearts, the clock, locks, trophies, the video mark.</summary>
internal static class ItemIconPainters
{
    public static void Register(PainterRegistry registry)
    {
        Add(registry, "icon/coin", Coin);
        Add(registry, "icon/gem", Gem);
        Add(registry, "icon/food", Food);
        Add(registry, "icon/heart", Heart);
        Add(registry, "icon/heart-empty", HeartEmpty);
        Add(registry, "icon/clock", Clock);
        Add(registry, "icon/lock", Lock);
        Add(registry, "icon/video", Video);
        Add(registry, "icon/trophy", Trophy);
    }

    private static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(128, 128, 110);
        Solid(c, rim, Palette.GoldLight, Palette.GoldDark, false);
        using var face = Shapes.Circle(128, 128, 78);
        // The two golds are passed in the opposite order to the rim, lighter second, so the face's
        // shading runs against the rim's and sets it apart.
        Ink.Shape(c, face, Palette.Gold, Palette.GoldLight, 6f, Palette.OutlineOf(Palette.GoldDark).WithAlpha(160));
        using var star = Shapes.Rounded(Shapes.Star(128, 132, 52, 24), 6);
        Ink.Shape(c, star, SKColor.Parse("#FFF7C2"), Palette.GoldLight, 6f, Palette.GoldDark);
        // The gloss was switched off when the rim was painted and is added here instead, so that
        // it lies across the face and star too.
        Ink.Gloss(c, rim, 0.55f);
    }

    private static void Gem(SKCanvas c)
    {
        var light = SKColor.Parse("#9CF4FF");
        var mid = SKColor.Parse("#35C4F2");
        var dark = SKColor.Parse("#1A7AD8");
        using var gem = Shapes.Polygon(P(70, 52), P(186, 52), P(236, 104), P(128, 228), P(20, 104));
        // Filled with no outline for now. The facets are painted up to the gem's edge and would
        // cover the inner half of an outline, so that is added after them.
        Ink.Shape(c, gem, light, dark, 0f);
        using (var table = Shapes.Polygon(P(70, 52), P(186, 52), P(236, 104), P(20, 104)))
        {
            Ink.Shape(c, table, Palette.Lighter(light, 0.5f), light, 0f);
        }

        using (var facet = Shapes.Polygon(P(90, 104), P(166, 104), P(128, 228)))
        {
            Ink.Flat(c, facet, mid);
        }

        using (var facets = Shapes.Line(P(20, 104), P(236, 104)))
        {
            Ink.Stroke(c, facets, Palette.OutlineOf(dark).WithAlpha(120), 5f);
        }

        // Each MoveTo starts a separate line, so the V below y 104 and the two short cuts above it
        // are stroked in one call without joining up.
        using (var cuts = new SKPath())
        {
            cuts.MoveTo(90, 104);
            cuts.LineTo(128, 228);
            cuts.LineTo(166, 104);
            cuts.MoveTo(90, 104);
            cuts.LineTo(110, 52);
            cuts.MoveTo(166, 104);
            cuts.LineTo(146, 52);
            Ink.Stroke(c, cuts, Palette.OutlineOf(dark).WithAlpha(110), 5f);
        }

        Ink.Outline(c, gem, Line, Palette.OutlineOf(dark));
        Sparkle(c, 176, 80, 18);
    }

    private static void Food(SKCanvas c)
    {
        var kibble = new[] { SKColor.Parse("#E8A55A"), SKColor.Parse("#C97A3A"), SKColor.Parse("#F2C27A") };
        // The fixed seed gives the same heap each time. Every bit takes three numbers in order,
        // for x, y and angle, so adding or dropping a call moves all the bits that follow.
        var random = new Random(4);
        for (var i = 0; i < 14; i++)
        {
            var x = 64 + (float)(random.NextDouble() * 128);
            // Bits start between y 96 and 136, and those less than 40 units from the centre are
            // raised by 26, which heaps the food in the middle. At x 100 the range becomes 70 to
            // 110, while at x 70 it stays unchanged.
            var y = 96 + (float)(random.NextDouble() * 40) - (MathF.Abs(x - 128) < 40 ? 26 : 0);
            using var bit = Shapes.Ellipse(x, y, 20, 15, (float)(random.NextDouble() * 180));
            Ink.Shape(c, bit, Palette.Lighter(kibble[i % 3], 0.2f), kibble[i % 3], 5f);
        }

        using (var carrot = Shapes.Rounded(Shapes.Polygon(P(160, 60), P(196, 84), P(120, 150)), 8))
        {
            Ink.Shape(c, carrot, Palette.OrangeLight, Palette.Orange, 6f);
        }

        using (var leaves = Shapes.Union(Shapes.Ellipse(196, 52, 10, 22, 40), Shapes.Ellipse(208, 70, 10, 20, 80)))
        {
            Ink.Shape(c, leaves, Palette.GreenLight, Palette.Green, 5f);
        }

        // The bowl comes after the food so that it hides the lower kibble and the carrot's point
        // at y 150. The rim then covers the bowl's upper edge.
        using var bowl = Shapes.Bowl(24, 128, 232, 226);
        Solid(c, bowl, Palette.RedLight, Palette.Red);
        using var rim = Shapes.RoundRect(16, 118, 224, 26, 13);
        Solid(c, rim, Palette.Lighter(Palette.RedLight, 0.3f), Palette.Red, false);
        using var paw = Shapes.Union(Shapes.Ellipse(128, 186, 18, 14), Shapes.Circle(108, 164, 7), Shapes.Circle(122, 158, 7), Shapes.Circle(136, 158, 7), Shapes.Circle(150, 164, 7));
        Ink.Flat(c, paw, SKColors.White.WithAlpha(220));
    }

    /// <summary>
    /// The full and empty hearts share this outline, so swapping one for the other changes colour
    /// and gloss but not shape. Each call builds a new path for the caller to dispose.
    /// </summary>
    private static SKPath HeartPath() => Shapes.Rounded(Shapes.Heart(128, 134, 216), 6);

    private static void Heart(SKCanvas c)
    {
        using var heart = HeartPath();
        Solid(c, heart, Palette.RedLight, Palette.Red);
    }

    private static void HeartEmpty(SKCanvas c)
    {
        using var heart = HeartPath();
        Ink.Shape(c, heart, SKColor.Parse("#6A6296"), SKColor.Parse("#8E86B8"), Line, Palette.OutlineOf(SKColor.Parse("#4A4276")));
    }

    private static void Clock(SKCanvas c)
    {
        // Drawn a little inside the canvas, so its soft shadow is not cut off at the bottom.
        using (Within(c, 0.93f))
        {
            // Button, stem and body overlap in that order: the stem starts at y 30 over the
            // button, which ends at 40, and its foot at 54 goes behind the body, whose top is at
            // 44.
            using (var button = Shapes.RoundRect(108, 10, 40, 30, 8))
            {
                Solid(c, button, Palette.RedLight, Palette.Red, false);
            }

            using (var stem = Shapes.RoundRect(118, 30, 20, 24, 4))
            {
                Solid(c, stem, Palette.Grey, Palette.GreyDark, false);
            }

            using var body = Shapes.Circle(128, 144, 100);
            Solid(c, body, Palette.RedLight, Palette.Red);
            using var face = Shapes.Circle(128, 144, 74);
            Ink.Shape(c, face, Palette.White, Palette.Snow, 6f, Palette.OutlineOf(Palette.Red));
            var ink = Palette.OutlineOf(Palette.Red);
            for (var i = 0; i < 12; i++)
            {
                // Angle 0 points right and angles grow clockwise, as y runs downward: i = 3 gives
                // the bottom tick, from y 196 to 210. Every third tick is longer, 14 units against
                // 6, and thicker.
                var a = i * 30f * MathF.PI / 180f;
                var r0 = i % 3 == 0 ? 52f : 60f;
                using var tick = Shapes.Line(P(128 + (r0 * MathF.Cos(a)), 144 + (r0 * MathF.Sin(a))), P(128 + (66 * MathF.Cos(a)), 144 + (66 * MathF.Sin(a))));
                Ink.Stroke(c, tick, ink, i % 3 == 0 ? 7f : 4f);
            }

            // One line makes both hands, bending at the clock's centre. The upright part is 52
            // units long and the other about 41, so the face reads roughly four o'clock.
            using var hands = Shapes.Line(P(128, 92), P(128, 144), P(164, 164));
            Ink.Stroke(c, hands, ink, 10f);
            using var hub = Shapes.Circle(128, 144, 9);
            Ink.Flat(c, hub, Palette.Red);
        }
    }

    private static void Lock(SKCanvas c)
    {
        // Drawn a little inside the canvas, so its soft shadow is not cut off at the bottom.
        using (Within(c, 0.93f))
        {
            using var shackle = Shapes.Arc(128, 104, 58, 66, 180, 180);
            using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 44, StrokeCap = SKStrokeCap.Butt })
            using (var outline = new SKPath())
            {
                // The arc ends on the right at 186, 104, so this extends the right leg downward.
                // The left leg needs its own MoveTo. Both legs stop at y 130, behind the body that
                // starts at 112.
                shackle.LineTo(186, 130);
                shackle.MoveTo(70, 130);
                shackle.LineTo(70, 104);
                paint.GetFillPath(shackle, outline);
                // Arc and left leg are separate pieces that meet at 70, 104. Simplify merges their
                // stroke outlines so that no line is drawn at the join. If it returns null, a copy
                // of the unmerged outline is used, which keeps the two disposals on separate
                // objects.
                using var solid = outline.Simplify() ?? new SKPath(outline);
                Solid(c, solid, SKColor.Parse("#E4E6F2"), SKColor.Parse("#9C9AB8"), false);
            }

            using var body = Shapes.RoundRect(34, 112, 188, 130, 30);
            Solid(c, body, Palette.GoldLight, Palette.GoldDark);
            using var hole = Shapes.Union(Shapes.Circle(128, 164, 20), Shapes.RoundRect(119, 168, 18, 44, 8));
            Ink.Flat(c, hole, Palette.OutlineOf(Palette.GoldDark));
        }
    }

    private static void Video(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(18, 52, 220, 160, 36);
        Solid(c, screen, SKColor.Parse("#B88CFF"), Palette.Purple);
        var dots = Palette.Lighter(Palette.Purple, 0.5f);
        for (var i = 0; i < 5; i++)
        {
            // Five holes at a step of 38 run from x 44 to 216. The rows at y 66 and 186 both sit
            // 14 units in from the screen's edge.
            using var dot = Shapes.RoundRect(44 + (i * 38), 66, 20, 12, 5);
            Ink.Flat(c, dot, dots.WithAlpha(180));
            using var dot2 = Shapes.RoundRect(44 + (i * 38), 186, 20, 12, 5);
            Ink.Flat(c, dot2, dots.WithAlpha(180));
        }

        using var play = Shapes.Rounded(Shapes.Polygon(P(104, 94), P(174, 132), P(104, 170)), 10);
        Glyph(c, play, Palette.OutlineOf(Palette.Purple));
    }

    private static void Trophy(SKCanvas c)
    {
        // Drawn a little inside the canvas, so its handles and shadow are not cut off at the edges.
        using (Within(c, 0.93f))
        {
            var handleLine = Palette.OutlineOf(Palette.GoldDark);
            using (var handles = new SKPath())
            {
                // From 90 degrees the sweep passes through the left side, and from 270 through the
                // right, so both handles are open towards the cup.
                handles.AddArc(new SKRect(14, 52, 98, 140), 90, 180);
                handles.AddArc(new SKRect(158, 52, 242, 140), 270, 180);
                using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeCap = SKStrokeCap.Round, Color = handleLine };
                c.DrawPath(handles, paint);
                // The same path is stroked twice, 30 wide in the outline colour and then 14 wide
                // in gold, which leaves an 8-unit border on each side. The wide stroke must come
                // first.
                paint.StrokeWidth = 14;
                paint.Color = Palette.Gold;
                c.DrawPath(handles, paint);
            }

            using (var foot = Shapes.RoundRect(62, 204, 132, 40, 12))
            {
                Solid(c, foot, SKColor.Parse("#B57A48"), SKColor.Parse("#7A4A26"), false);
            }

            // The stem's foot at y 210 overlaps the base, which starts at 204, and its top at 150
            // is later covered by the cup.
            using (var stem = Shapes.Rounded(Shapes.Polygon(P(108, 150), P(148, 150), P(160, 210), P(96, 210)), 6))
            {
                Solid(c, stem, Palette.GoldLight, Palette.GoldDark, false);
            }

            using var cup = Shapes.Bowl(52, 32, 204, 168);
            Solid(c, cup, Palette.GoldLight, Palette.GoldDark);
            using var star = Shapes.Rounded(Shapes.Star(128, 92, 36, 16), 4);
            Ink.Flat(c, star, SKColors.White.WithAlpha(200));
        }
    }

    /// <summary>
    /// The inner radius is a fixed 28% of the outer one, so the glint keeps its shape at any size;
    /// r 18 gives 5.04.
    /// </summary>
    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var s = Shapes.Star(x, y, r, r * 0.28f, 4, 0);
        Ink.Flat(c, s, Palette.White);
    }
}
