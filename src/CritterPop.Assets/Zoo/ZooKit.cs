/*
 * Supplies the props that the enclosure, enclosure front and addon painters share, drawn straight
 * onto the canvas they pass in. A prop covers whatever was painted before it, so callers choose
 * the order; where a helper changes the clip or transform, it restores it before returning. Most
 * standing props take the middle of their foot as (x, y) and grow upwards from there. Island alone
 * returns a path, which its caller has to dispose. CritterBases and CritterWidth tie HoleBacks to
 * HoleFronts, which are painted into different pictures and must still line up.
 */
using CritterPop.Assets.Scenery;
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Zoo;

/// <summary>Props for the enclosures: the grass island they stand on, fences, ponds, mounds, rocks, trees, sheds.</summary>
internal static class ZooKit
{
    public static readonly SKColor Wood = SKColor.Parse("#F2C58A");
    public static readonly SKColor WoodDark = SKColor.Parse("#B97A40");
    public static readonly SKColor Stone = SKColor.Parse("#D6D4E4");
    public static readonly SKColor StoneDark = SKColor.Parse("#8E8AA8");

    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>A floating tile of ground: a top ellipse over a band of earth.</summary>
    public static SKPath Island(SKCanvas c, float cx, float cy, float rx, float ry, SKColor top, SKColor topDark)
    {
        // The earth is the grass ellipse moved down 34 units, with a rectangle filling the gap at
        // the sides. The grass drawn later hides all but a band at the front. For the enclosures
        // it ends at y 250 + 34 + 150 = 434, close to the bottom of the 440 frame.
        using (var side = Shapes.Union(Shapes.Ellipse(cx, cy + 34, rx, ry), Shapes.RoundRect(cx - rx, cy, rx * 2, 34, 0)))
        {
            Ink.Shape(c, side, Palette.EarthLight, Palette.EarthDark, 8f);
        }

        // Strata and pebbles in the earth band.
        using (var strata = new SKPath())
        {
            // From 20 degrees a sweep of 140 runs through the bottom of the oval, so the line
            // follows the front only. Moved down 20 units, it falls between the grass edge and the
            // earth's lower edge.
            strata.AddArc(new SKRect(cx - (rx * 0.96f), cy - ry + 20, cx + (rx * 0.96f), cy + ry + 20), 20, 140);
            Ink.Stroke(c, strata, Palette.EarthDark.WithAlpha(120), 5f);
        }

        foreach (var (dx, dy) in new[] { (-0.55f, 0.93f), (0.1f, 1.02f), (0.62f, 0.9f) })
        {
            using var pebble = Shapes.Ellipse(cx + (dx * rx), cy + (dy * ry) + 22, 9, 6);
            Ink.Shape(c, pebble, Palette.Lighter(Palette.EarthLight, 0.5f), Palette.EarthLight, 3f, Palette.OutlineOf(Palette.EarthDark));
        }

        // Not in a using statement, because the path is returned and the caller takes over its
        // disposal.
        var ground = Shapes.Ellipse(cx, cy, rx, ry);
        Ink.Shape(c, ground, top, topDark, 8f);
        c.Save();
        c.ClipPath(ground, SKClipOperation.Intersect, true);
        // The lighter patch sits a little high, so the darker border is wider in front: 0.28 of ry
        // against 0.12 at the back, or 42 and 18 units for ry 150.
        using (var inner = Shapes.Ellipse(cx, cy - (ry * 0.08f), rx * 0.86f, ry * 0.8f))
        {
            Ink.Flat(c, inner, Palette.Lighter(top, 0.18f).WithAlpha(150));
        }

        // Lifts the clip so that it does not cut the tufts standing at the rim.
        c.Restore();
        Ink.Gloss(c, ground, 0.2f);
        Tufts(c, cx, cy, rx, ry, topDark);
        return ground;
    }

    /// <summary>Little grass tufts scattered on the island and along its front rim.</summary>
    private static void Tufts(SKCanvas c, float cx, float cy, float rx, float ry, SKColor tone)
    {
        var spots = new List<SKPoint>();
        // Nine angles from 20 to 160 degrees cover the front rim, and the factor 0.97 keeps the
        // feet just inside the edge.
        for (var i = 0; i < 9; i++)
        {
            var a = (20f + (i * 17.5f)) * MathF.PI / 180f;
            spots.Add(P(cx + (rx * 0.97f * MathF.Cos(a)), cy + (ry * 0.97f * MathF.Sin(a))));
        }

        spots.AddRange([P(cx - (rx * 0.62f), cy + (ry * 0.1f)), P(cx + (rx * 0.55f), cy - (ry * 0.2f)), P(cx - (rx * 0.1f), cy + (ry * 0.55f))]);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5,
            StrokeCap = SKStrokeCap.Round,
            Color = Palette.Darker(tone, 0.25f),
        };
        // A tuft is three separate curves that run from tip to foot and meet near p, the middle
        // one 18 high and the outer ones 12 and 11. They are open lines, so the paint has to
        // stroke and not fill.
        foreach (var p in spots)
        {
            using var tuft = new SKPath();
            tuft.MoveTo(p.X - 10, p.Y - 12);
            tuft.QuadTo(p.X - 4, p.Y - 4, p.X - 3, p.Y);
            tuft.MoveTo(p.X, p.Y - 18);
            tuft.QuadTo(p.X + 1, p.Y - 7, p.X, p.Y);
            tuft.MoveTo(p.X + 11, p.Y - 11);
            tuft.QuadTo(p.X + 4, p.Y - 4, p.X + 3, p.Y);
            c.DrawPath(tuft, paint);
        }
    }

    /// <summary>
    /// Here s is half the width: the outline points span x - s to x + s, rise s above y and dip a
    /// quarter of s below it.
    /// </summary>
    public static void Rock(SKCanvas c, float x, float y, float s)
    {
        using var rock = Shapes.Smooth(P(x - s, y), P(x - (s * 0.8f), y - (s * 0.7f)), P(x - (s * 0.1f), y - s), P(x + (s * 0.7f), y - (s * 0.75f)), P(x + s, y), P(x, y + (s * 0.25f)));
        Ink.Shape(c, rock, Stone, StoneDark, 6f);
        Ink.Gloss(c, rock, 0.4f);
    }

    /// <summary>
    /// The height h is measured to the shoulders, and the point adds 12 more, so a fence post of 58
    /// stands 70 high.
    /// </summary>
    public static void Post(SKCanvas c, float x, float y, float h)
    {
        using var post = Shapes.Rounded(Shapes.Polygon(P(x - 11, y), P(x - 11, y - h), P(x, y - h - 12), P(x + 11, y - h), P(x + 11, y)), 5);
        Ink.Shape(c, post, Palette.Lighter(Wood, 0.2f), WoodDark, 5f);
    }

    /// <summary>A fence following the back half of an ellipse (or the whole ring when full).</summary>
    public static void Fence(SKCanvas c, float cx, float cy, float rx, float ry, int posts, bool full)
    {
        var from = full ? 0f : 180f;
        var sweep = full ? 360f : 180f;
        var pts = new List<SKPoint>();
        // Yields one point more than posts: 8 over the half ring gives nine points 22.5 degrees
        // apart. On a full ring the last point comes round to the first. With zero posts the angle
        // is NaN, both filters below reject the point and nothing is drawn.
        for (var i = 0; i <= posts; i++)
        {
            var a = (from + (sweep * i / posts)) * MathF.PI / 180f;
            pts.Add(P(cx + (rx * MathF.Cos(a)), cy + (ry * MathF.Sin(a))));
        }

        // Sorting by Y paints distant posts first, so nearer ones overlap them.
        var back = pts.Where(p => p.Y <= cy).OrderBy(p => p.Y).ToList();
        var front = pts.Where(p => p.Y > cy).OrderBy(p => p.Y).ToList();
        void Rails(IEnumerable<SKPoint> points)
        {
            // The posts' order would make the rails zigzag between left and right, so they are
            // joined by X instead. That works because the caller passes one half of the ring at a
            // time.
            var ordered = points.OrderBy(p => p.X).ToList();
            if (ordered.Count < 2)
            {
                return;
            }

            foreach (var lift in new[] { 22f, 46f })
            {
                using var rail = new SKPath();
                rail.MoveTo(ordered[0].X, ordered[0].Y - lift);
                foreach (var p in ordered.Skip(1))
                {
                    rail.LineTo(p.X, p.Y - lift);
                }

                // The wide dark stroke under the narrow one gives the rail an outline 3 units wide
                // on each side.
                Ink.Stroke(c, rail, Palette.OutlineOf(WoodDark), 14f);
                Ink.Stroke(c, rail, Wood, 8f);
            }
        }

        // Rails go before their posts so that the posts stand in front, and the back half is
        // finished before the front half covers it.
        Rails(back);
        foreach (var p in back)
        {
            Post(c, p.X, p.Y, 58);
        }

        if (full)
        {
            Rails(front);
            foreach (var p in front)
            {
                Post(c, p.X, p.Y, 58);
            }
        }
    }

    public static void Pond(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using (var rim = Shapes.Ellipse(cx, cy, rx + 12, ry + 8))
        {
            Ink.Shape(c, rim, Stone, StoneDark, 6f);
        }

        // Moved 2 units down inside a rim that is 8 taller each way, the water shows 10 units of
        // stone at the back and 6 in front, which makes the pond look sunken.
        using var water = Shapes.Ellipse(cx, cy + 2, rx, ry);
        Ink.Shape(c, water, SKColor.Parse("#8EE2FF"), SKColor.Parse("#2F9BE0"), 6f, SKColor.Parse("#2F6E8A"));
        using var ripple = Shapes.Arc(cx - (rx * 0.2f), cy - (ry * 0.1f), rx * 0.45f, ry * 0.35f, 200, 80);
        Ink.Stroke(c, ripple, SKColors.White.WithAlpha(170), 6f);
    }

    /// <summary>A little wooden jetty reaching from the shore at (x, y) into the water, w long.</summary>
    public static void Jetty(SKCanvas c, float x, float y, float w)
    {
        // Drawn before the deck, which hides their tops and leaves about 20 units showing below
        // it.
        foreach (var px in new[] { x + 12, x + w - 14 })
        {
            using var post = Shapes.RoundRect(px - 7, y - 4, 14, 34, 5);
            Ink.Shape(c, post, WoodDark, Palette.Darker(WoodDark, 0.3f), 4f);
        }

        using var deck = Shapes.RoundRect(x, y - 16, w, 26, 8);
        Ink.Shape(c, deck, Wood, WoodDark, 6f);
        // Stops 8 units short of the end so that no seam falls on the rounded edge. A jetty 110
        // long gets seams at 22, 44, 66 and 88.
        for (var px = x + 22; px < x + w - 8; px += 22)
        {
            using var seam = Shapes.Line(P(px, y - 14), P(px, y + 8));
            Ink.Stroke(c, seam, WoodDark.WithAlpha(160), 3f);
        }
    }

    public static void LilyPad(SKCanvas c, float x, float y, float r, bool flower)
    {
        // Cuts the notch with a wedge from the centre to 1.2 r on the right, beyond the pad's
        // edge, so no sliver is left. The flower sits to the upper left, away from it.
        using var pad = Shapes.Minus(Shapes.Ellipse(x, y, r, r * 0.55f), Shapes.Polygon(P(x, y), P(x + (r * 1.2f), y - (r * 0.2f)), P(x + (r * 1.2f), y + (r * 0.25f))));
        Ink.Shape(c, pad, Palette.GreenLight, Palette.Green, 5f);
        if (flower)
        {
            SceneryKit.Flower(c, x - (r * 0.2f), y - (r * 0.2f), r * 0.45f, Palette.Pink);
        }
    }

    public static void Mound(SKCanvas c, float x, float y, float s)
    {
        using var mound = new SKPath();
        mound.MoveTo(x - s, y);
        // The curve reaches only three quarters of its control height, 0.675 s. For s 80 the mound
        // is 54 high, which leaves room above the hole's top edge at about 35.
        mound.CubicTo(x - (s * 0.8f), y - (s * 0.9f), x + (s * 0.8f), y - (s * 0.9f), x + s, y);
        mound.QuadTo(x, y + (s * 0.2f), x - s, y);
        mound.Close();
        Ink.Shape(c, mound, Palette.EarthLight, Palette.Earth, 6f);
        using var hole = Shapes.Ellipse(x, y - (s * 0.18f), s * 0.42f, s * 0.26f);
        Ink.Shape(c, hole, Palette.HoleWall, Palette.HoleDeep, 5f, Palette.OutlineOf(Palette.EarthDark));
    }

    public static void Stump(SKCanvas c, float x, float y, float s)
    {
        using var side = Shapes.RoundRect(x - s, y - (s * 0.9f), s * 2, s * 0.9f, s * 0.2f);
        Ink.Shape(c, side, SKColor.Parse("#C98A52"), SKColor.Parse("#8E5428"), 6f);
        // Centred on the upper edge of the side, so the cut face hides that edge. For s 40 the
        // stump is 80 wide and about 50 high in all.
        using var top = Shapes.Ellipse(x, y - (s * 0.9f), s, s * 0.35f);
        Ink.Shape(c, top, SKColor.Parse("#FBDDAA"), SKColor.Parse("#E8B878"), 6f, Palette.OutlineOf(SKColor.Parse("#8E5428")));
        using var rings = Shapes.Ellipse(x, y - (s * 0.9f), s * 0.55f, s * 0.18f);
        Ink.Stroke(c, rings, SKColor.Parse("#C98A52"), 4f);
    }

    public static void Log(SKCanvas c, float x, float y, float w, float r)
    {
        using var body = Shapes.RoundRect(x - (w / 2), y - (r * 2), w, r * 2, r);
        Ink.Shape(c, body, SKColor.Parse("#C98A52"), SKColor.Parse("#8E5428"), 6f);
        // The cut face is set half of r in from the right end and is 0.55 r wide to each side, so
        // it just covers the rounded end of the body.
        using var end = Shapes.Ellipse(x + (w / 2) - (r * 0.5f), y - r, r * 0.55f, r);
        Ink.Shape(c, end, SKColor.Parse("#FBDDAA"), SKColor.Parse("#E8B878"), 5f, Palette.OutlineOf(SKColor.Parse("#8E5428")));
    }

    public static void Shed(SKCanvas c, float x, float y, float s)
    {
        using var walls = Shapes.RoundRect(x - s, y - (s * 1.1f), s * 2, s * 1.1f, 10);
        Ink.Shape(c, walls, Palette.RedLight, Palette.Red, 7f);
        // The eaves hang at 1.0 s while the walls reach 1.1 s, so the roof overlaps their top.
        // With s 62 the walls are about 68 high and the ridge 118.
        using var roof = Shapes.Rounded(Shapes.Polygon(P(x - (s * 1.25f), y - (s * 1.0f)), P(x, y - (s * 1.9f)), P(x + (s * 1.25f), y - (s * 1.0f))), 10);
        Ink.Shape(c, roof, Palette.Cream, Palette.CreamDark, 7f);
        using var door = Shapes.RoundRect(x - (s * 0.4f), y - (s * 0.8f), s * 0.8f, s * 0.8f, 10);
        Ink.Shape(c, door, Palette.HoleWall, Palette.HoleDeep, 6f, Palette.OutlineOf(Palette.Red));
    }

    public static void Hay(SKCanvas c, float x, float y, float w)
    {
        // Only the width is given; the height is 0.62 of it, so bales keep their shape and stand
        // with their bottom edge on y.
        using var bale = Shapes.RoundRect(x - (w / 2), y - (w * 0.62f), w, w * 0.62f, w * 0.16f);
        Ink.Shape(c, bale, SKColor.Parse("#FFE58A"), SKColor.Parse("#E0B040"), 6f);
        using var strap = Shapes.RoundRect(x - (w * 0.07f), y - (w * 0.62f), w * 0.14f, w * 0.62f, 3);
        Ink.Flat(c, strap, SKColor.Parse("#C98A3C"));
    }

    public static void Trough(SKCanvas c, float x, float y, float w)
    {
        // Here w is the width at the top, and the base narrows to 0.8 w. The water is centred just
        // below the brim, so its far half shows above it.
        using var trough = Shapes.Rounded(Shapes.Polygon(P(x - (w / 2), y - (w * 0.36f)), P(x + (w / 2), y - (w * 0.36f)), P(x + (w * 0.4f), y), P(x - (w * 0.4f), y)), 8);
        Ink.Shape(c, trough, Wood, WoodDark, 6f);
        using var water = Shapes.Ellipse(x, y - (w * 0.34f), w * 0.44f, w * 0.07f);
        Ink.Shape(c, water, Palette.BlueLight, Palette.Blue, 0f);
    }

    public static void Reeds(SKCanvas c, float x, float y, float h)
    {
        for (var i = -1; i <= 1; i++)
        {
            using var stalk = new SKPath();
            stalk.MoveTo(x + (i * 12), y);
            // Math.Abs(i) is 0 for the middle stalk, which keeps the full height, and 1 for the
            // outer two, which end 16 lower: 90 and 74 for h 90. The heads below use the same sum
            // to start at the stalk's tip.
            stalk.QuadTo(x + (i * 16), y - (h * 0.5f), x + (i * 22), y - h + (Math.Abs(i) * 16));
            Ink.Stroke(c, stalk, SKColor.Parse("#3E9A48"), 7f);
            if (i != 0)
            {
                using var head = Shapes.RoundRect(x + (i * 22) - 8, y - h + (Math.Abs(i) * 16), 16, 40, 8);
                Ink.Shape(c, head, SKColor.Parse("#B57A48"), SKColor.Parse("#7A4A26"), 4f);
            }
        }
    }

    /// <summary>
    /// Where the enclosure template stands its three critters: the middle of each one's cut bottom
    /// edge, in the 640 × 440 frame, and the width they are drawn at.
    /// </summary>
    public static readonly SKPoint[] CritterBases = [P(190, 328), P(450, 328), P(320, 342)];

    /// <summary>
    /// Both hole methods divide this by 320 for their scale, about 0.356, so changing it resizes
    /// the holes as well.
    /// </summary>
    public const float CritterWidth = 114f;

    /// <summary>A hole's opening behind each critter place, as the playfield's holes are drawn, at the critters' scale.</summary>
    public static void HoleBacks(SKCanvas c)
    {
        var k = CritterWidth / 320f;
        foreach (var at in CritterBases)
        {
            c.Save();
            // Puts the point (180, 120) of the hole drawing on the critter's base. The offset is
            // multiplied by k because the translation comes before the scaling. Save and Restore
            // keep the transforms of the three holes from piling up.
            c.Translate(at.X - (180 * k), at.Y - (120 * k));
            c.Scale(k);
            HolePainters.PaintBack(c);
            c.Restore();
        }
    }

    /// <summary>The front lips of <see cref="HoleBacks"/>, drawn over the critters.</summary>
    public static void HoleFronts(SKCanvas c)
    {
        var k = CritterWidth / 320f;
        // Sorted so that the nearest lip, at y 342, is painted last and overlaps its neighbours.
        foreach (var at in CritterBases.OrderBy(p => p.Y))
        {
            c.Save();
            // The lip drawing is anchored at (190, 80), unlike the opening's (180, 120), so the
            // two offsets cannot be swapped.
            c.Translate(at.X - (190 * k), at.Y - (80 * k));
            c.Scale(k);
            HolePainters.PaintFront(c);
            c.Restore();
        }
    }

    /// <summary>
    /// Strings of little flags across the back of the island, the mark of an upgraded enclosure:
    /// one string at level 2, two at level 3 and more.
    /// </summary>
    public static void Bunting(SKCanvas c, int level)
    {
        // Painters can call this at every level; below 2 it draws nothing.
        if (level < 2)
        {
            return;
        }

        SKColor[] flags = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Pink, Palette.Purple];
        var strings = level >= 3 ? new[] { (Y: 78f, Sag: 34f), (Y: 118f, Sag: 26f) } : [(Y: 96f, Sag: 30f)];
        foreach (var (y, sag) in strings)
        {
            Post(c, 58, y + 96, 92);
            Post(c, 582, y + 96, 92);
            using var rope = new SKPath();
            rope.MoveTo(58, y);
            // A quadratic curve passes halfway to its control point, so doubling the sag makes the
            // middle hang by exactly sag: 96 + 30 = 126 at level 2.
            rope.QuadTo(320, y + (sag * 2), 582, y);
            Ink.Stroke(c, rope, Palette.OutlineOf(WoodDark), 5f);
            for (var i = 1; i < 12; i++)
            {
                var t = i / 12f;
                var x = 58 + (524 * t);
                // The same curve as the rope, written as a formula, so each flag hangs from it.
                // Change both together. The loop skips t 0 and 1, where the posts stand.
                var top = y + (4 * sag * t * (1 - t));
                using var flag = Shapes.Rounded(Shapes.Polygon(P(x - 13, top), P(x + 13, top), P(x, top + 30)), 3);
                // Adding y shifts the colours between strings: the first flag takes index 1 on the
                // string at 78 and index 5 on the one at 118.
                var colour = flags[(i + (int)y) % flags.Length];
                Ink.Shape(c, flag, Palette.Lighter(colour, 0.25f), colour, 3f);
            }
        }
    }

    /// <summary>Little golden sparkles that mark the top level of an enclosure.</summary>
    public static void Deluxe(SKCanvas c, params (float X, float Y)[] at)
    {
        // Positions are picture coordinates chosen by the caller, one sparkle for each pair.
        foreach (var (x, y) in at)
        {
            using var star = Shapes.Star(x, y, 16, 5, 4, 0);
            Ink.Shape(c, star, Palette.White, Palette.GoldLight, 4f, Palette.OutlineOf(Palette.GoldDark));
        }
    }
}
