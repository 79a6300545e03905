/*
 * Draws reusable scenery pieces for a 1080 × 1920 picture, each straight onto the canvas it is
 * given. Callers set the depth by call order: sky first, then hills and lawn, then plants, with
 * the vignette over the finished scene. Pieces are built as paths and mostly painted through Ink,
 * while the large washes use gradient shaders directly. Scattered details draw from a Random with
 * a fixed seed, so a scene repeats the same layout. Hills and Lawn reach Raise beyond the bottom
 * edge, so they still fill the picture when the caller lifts them.
 */
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Scenery;

/// <summary>Sky, sun, clouds, hills, lawn, bushes, flowers and trees for the 1080 × 1920 backgrounds.</summary>
internal static class SceneryKit
{
    public const float W = 1080f;
    public const float H = 1920f;

    /// <summary>How far the far scenery of a level is lifted, keeping the lawn below about 750 px free for holes.</summary>
    public const float Raise = 130f;

    public static void Sky(SKCanvas c, SKColor top, SKColor bottom, float until)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, until), [top, bottom], SKShaderTileMode.Clamp),
        };
        // Runs 200 px past the gradient's end, where Clamp holds the bottom colour, so sky still
        // lies behind whatever overlaps the horizon.
        c.DrawRect(0, 0, W, until + 200, paint);
    }

    public static void Sun(SKCanvas c, float x, float y, float r)
    {
        // With r = 100 the glow fades out at 300. Its middle stop falls at 105, just outside the
        // disc that is painted over it.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 3f,
                [SKColors.White.WithAlpha(150), Palette.GoldLight.WithAlpha(60), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r * 3f, glow);
        using var sun = Shapes.Circle(x, y, r);
        Ink.Shape(c, sun, SKColor.Parse("#FFF6B0"), Palette.Gold, 0f);
    }

    public static void Cloud(SKCanvas c, float x, float y, float w, byte alpha = 255)
    {
        using var cloud = Shapes.Cloud(x, y, w);
        // Offset and blur grow with w (8.4 and 5.6 for w = 280), but the shadow colour ignores
        // alpha.
        using (Ink.DropShadow(c, 0, w * 0.03f, w * 0.02f, SKColor.Parse("#6A8FC8").WithAlpha(60), cloud.Bounds))
        {
            Ink.Shape(c, cloud, SKColors.White.WithAlpha(alpha), SKColor.Parse("#E2F0FF").WithAlpha(alpha), 0f);
        }
    }

    /// <summary>A rolling band of hills from y down to the bottom of the picture.</summary>
    public static void Hills(SKCanvas c, float y, float amplitude, float waves, float phase, SKColor light, SKColor dark, float line = 6f)
    {
        using var hill = new SKPath();
        // Starts 20 px outside the left and bottom edges, as the path later ends outside the right
        // one, so the outline's sides and base stay out of view even when lifted by Raise.
        hill.MoveTo(-20, H + Raise + 20);
        const int steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            var x = -20 + ((W + 40) * i / steps);
            // The bracket stays within 0 to 1, so y is the lowest point of the crest and y -
            // amplitude the highest. Waves counts full cycles across the path. For y = 560,
            // amplitude 70 and phase 2.6, the first point is 560 - 70 × 0.76, about 507.
            var yy = y - (amplitude * (0.5f + (0.5f * MathF.Sin((i / (float)steps * waves * MathF.PI * 2f) + phase))));
            hill.LineTo(x, yy);
        }

        hill.LineTo(W + 20, H + Raise + 20);
        hill.Close();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - amplitude), new SKPoint(0, y + 260), [light, dark], SKShaderTileMode.Clamp),
        };
        c.DrawPath(hill, paint);
        // A line width of 0 leaves the hills without an outline.
        if (line > 0)
        {
            Ink.Outline(c, hill, line, Palette.OutlineOf(dark).WithAlpha(120));
        }
    }

    /// <summary>The lawn the holes sit on: a soft gradient with gentle mown stripes.</summary>
    public static void Lawn(SKCanvas c, float top, SKColor light, SKColor dark)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, H + Raise), [light, dark], SKShaderTileMode.Clamp),
        };
        // For top = 600 the height is 1450, ending at 2050, which a lift of 130 brings to exactly
        // 1920.
        c.DrawRect(0, top, W, H + Raise - top, paint);
        // Soft sunlit and shaded patches, so the lawn reads as grass rather than a flat fill.
        var random = new Random((int)top);
        // The seed is the lawn's top, so moving the lawn also rearranges its patches.
        for (var i = 0; i < 7; i++)
        {
            var x = (float)(random.NextDouble() * W);
            var y = top + 120 + (float)(random.NextDouble() * (H - top));
            var r = 180 + (float)(random.NextDouble() * 160);
            var tone = i % 2 == 0 ? SKColors.White.WithAlpha(26) : Palette.GrassDark.WithAlpha(34);
            using var patch = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [tone, tone.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            c.Save();
            // Squashes about the patch's own centre, so it flattens in place, gradient included.
            // The Save/Restore pair keeps the scaling from building up over the loop.
            c.Scale(1f, 0.45f, x, y);
            c.DrawCircle(x, y, r, patch);
            c.Restore();
        }

        using var stripe = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(16) };
        for (var i = 0; i < 8; i++)
        {
            using var band = new SKPath();
            // Bands lean right and widen from 120 px at the top to 240 at the bottom. Only even
            // ones are painted: i = 2 gives x0 = 260, so 380 to 500 at the top and 560 to 800 at
            // the bottom.
            var x0 = (i * 280f) - 300f;
            band.MoveTo(x0 + 120, top);
            band.LineTo(x0 + 240, top);
            band.LineTo(x0 + 540, H + Raise);
            band.LineTo(x0 + 300, H + Raise);
            band.Close();
            if (i % 2 == 0)
            {
                c.DrawPath(band, stripe);
            }
        }
    }

    public static void Tufts(SKCanvas c, int seed, int count, float top, float bottom, SKColor color)
    {
        var random = new Random(seed);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        for (var i = 0; i < count; i++)
        {
            // Each tuft takes three random numbers in the order x, y, size. Adding or reordering
            // draws changes the layout for every existing seed.
            var x = (float)(random.NextDouble() * W);
            var y = top + (float)(random.NextDouble() * (bottom - top));
            var s = 0.7f + (float)(random.NextDouble() * 0.6f);
            using var tuft = new SKPath();
            // Three separate blades in one path, rooted 4 s left of x, at x and 4 s right of it,
            // with y as the ground line.
            tuft.MoveTo(x - (14 * s), y - (18 * s));
            tuft.QuadTo(x - (6 * s), y - (6 * s), x - (4 * s), y);
            tuft.MoveTo(x, y - (26 * s));
            tuft.QuadTo(x + (2 * s), y - (10 * s), x, y);
            tuft.MoveTo(x + (16 * s), y - (16 * s));
            tuft.QuadTo(x + (6 * s), y - (6 * s), x + (4 * s), y);
            c.DrawPath(tuft, paint);
        }
    }

    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        var line = Palette.OutlineOf(petal);
        // The stem goes first so the petals cover its upper end. It reaches 3.2 r below the
        // centre, so the flower needs room underneath.
        using (var stem = Shapes.Line(new SKPoint(x, y + r), new SKPoint(x + (r * 0.2f), y + (r * 3.2f))))
        {
            Ink.Stroke(c, stem, Palette.GrassDark, r * 0.35f);
        }

        for (var i = 0; i < 5; i++)
        {
            // Starting at -90° points the first petal straight up, and the others follow every
            // 72°.
            var a = (i * 72f - 90f) * MathF.PI / 180f;
            using var p = Shapes.Circle(x + (r * 0.75f * MathF.Cos(a)), y + (r * 0.75f * MathF.Sin(a)), r * 0.55f);
            Ink.Shape(c, p, Palette.Lighter(petal, 0.4f), petal, r * 0.14f, line);
        }

        // The petals' inner edges stop 0.2 r from the centre, so this disc of 0.42 r hides the gap
        // and must come last.
        using var heart = Shapes.Circle(x, y, r * 0.42f);
        Ink.Shape(c, heart, Palette.GoldLight, Palette.Gold, r * 0.12f, Palette.OutlineOf(Palette.GoldDark));
    }

    /// <summary>Flowers down both edges, spread evenly with a little jitter, so the middle stays calm for the holes.</summary>
    public static void Flowers(SKCanvas c, int seed, int count, float top, float bottom, float r, params SKColor[] colors)
    {
        var random = new Random(seed);
        // Half the flowers go down each side, so 14 between 820 and 1860 gives 1040 / 7, about 149
        // px per row. Max keeps a count of 0 or 1 from dividing by zero.
        var step = (bottom - top) / Math.Max(1, count / 2);
        for (var i = 0; i < count; i++)
        {
            var left = i % 2 == 0;
            var x = 24 + (float)(random.NextDouble() * 110);
            // Right-hand flowers start 0.4 step lower, so the sides do not line up. The offset
            // plus jitter can pass the bottom, as can the last one of an odd count, hence the Min
            // below.
            var y = top + ((i / 2) * step) + (float)(random.NextDouble() * step * 0.8f) + (left ? 0 : step * 0.4f);
            // Needs at least one colour, since the index is taken modulo the length. Sides
            // alternate too, so with two colours the left side gets only the first and the right
            // only the second.
            Flower(c, left ? x : W - x, Math.Min(y, bottom), r * (0.8f + (float)(random.NextDouble() * 0.4f)), colors[i % colors.Length]);
        }
    }

    public static void Bush(SKCanvas c, float x, float y, float w, SKColor light, SKColor dark)
    {
        // Merging the parts gives one outline around the whole bush. The base ends at y + 0.3 w,
        // so y is not the ground line here.
        using var bush = Shapes.Union(
            Shapes.Circle(x - (w * 0.28f), y, w * 0.26f),
            Shapes.Circle(x, y - (w * 0.12f), w * 0.32f),
            Shapes.Circle(x + (w * 0.3f), y + (w * 0.02f), w * 0.24f),
            Shapes.RoundRect(x - (w * 0.5f), y, w, w * 0.3f, w * 0.12f));
        using (Ink.DropShadow(c, 0, 10, 8, area: bush.Bounds))
        {
            Ink.Shape(c, bush, light, dark, 7f);
            Ink.Gloss(c, bush, 0.3f);
        }
    }

    /// <summary>A red toadstool with white spots, standing on (x, y).</summary>
    public static void Mushroom(SKCanvas c, float x, float y, float s, float line = 6f)
    {
        // The stem's top lies above the cap's lower rim, so the cap, painted next, hides the join.
        // s is half the cap's width: s = 50 gives a mushroom 100 wide and about 80 tall.
        using var stem = Shapes.RoundRect(x - (s * 0.28f), y - (s * 0.8f), s * 0.56f, s * 0.8f, s * 0.2f);
        Ink.Shape(c, stem, Palette.Cream, Palette.CreamDark, line);
        using var cap = new SKPath();
        cap.MoveTo(x - s, y - (s * 0.7f));
        cap.CubicTo(x - s, y - (s * 1.9f), x + s, y - (s * 1.9f), x + s, y - (s * 0.7f));
        cap.QuadTo(x, y - (s * 0.5f), x - s, y - (s * 0.7f));
        cap.Close();
        Ink.Shape(c, cap, Palette.RedLight, Palette.Red, line);
        foreach (var (dx, dy, r) in new[] { (-0.45f, -1.05f, 0.16f), (0.2f, -1.35f, 0.2f), (0.55f, -0.95f, 0.12f) })
        {
            using var dot = Shapes.Circle(x + (dx * s), y + (dy * s), r * s);
            Ink.Flat(c, dot, Palette.White);
        }
    }

    public static void Tree(SKCanvas c, float x, float groundY, float size, SKColor light, SKColor dark)
    {
        // Trunk and crown are drawn in one shadow scope. The area must enclose both: the crown
        // reaches 1.47 × size up and 0.64 × size sideways, so enlarge the rectangle if the crown
        // grows.
        using (Ink.DropShadow(c, 0, 12, 10, area: new SKRect(x - (size * 0.8f), groundY - (size * 1.55f), x + (size * 0.8f), groundY + 4)))
        {
            using var trunk = Shapes.RoundRect(x - (size * 0.09f), groundY - (size * 0.7f), size * 0.18f, size * 0.72f, size * 0.05f);
            Ink.Shape(c, trunk, Palette.EarthLight, Palette.EarthDark, 7f);
            using var crown = Shapes.Union(
                Shapes.Circle(x, groundY - (size * 1.05f), size * 0.42f),
                Shapes.Circle(x - (size * 0.32f), groundY - (size * 0.78f), size * 0.3f),
                Shapes.Circle(x + (size * 0.32f), groundY - (size * 0.8f), size * 0.32f),
                Shapes.Circle(x, groundY - (size * 0.7f), size * 0.3f));
            Ink.Shape(c, crown, light, dark, 7f);
            Ink.Gloss(c, crown, 0.3f);
        }
    }

    public static void PineTree(SKCanvas c, float x, float groundY, float size, SKColor light, SKColor dark)
    {
        using (Ink.DropShadow(c, 0, 12, 10, area: new SKRect(x - (size * 0.6f), groundY - (size * 1.45f), x + (size * 0.6f), groundY + 4)))
        {
            using var trunk = Shapes.RoundRect(x - (size * 0.07f), groundY - (size * 0.3f), size * 0.14f, size * 0.32f, size * 0.04f);
            Ink.Shape(c, trunk, Palette.EarthLight, Palette.EarthDark, 7f);
            // Tiers go from bottom to top, each covering the tip of the one below: the first peaks
            // at 0.8 × size above ground, while the second starts at 0.57.
            for (var i = 0; i < 3; i++)
            {
                var w = size * (0.5f - (i * 0.1f));
                var baseY = groundY - (size * 0.25f) - (i * size * 0.32f);
                using var tier = Shapes.Rounded(Shapes.Polygon(new SKPoint(x - w, baseY), new SKPoint(x, baseY - (size * 0.55f)), new SKPoint(x + w, baseY)), size * 0.06f);
                Ink.Shape(c, tier, light, dark, 7f);
            }
        }
    }

    /// <summary>A soft darkening at the edges that keeps the eye on the middle.</summary>
    public static void Vignette(SKCanvas c, byte alpha = 70)
    {
        // Centred on (540, 1056) with radius 1440, and clear for the first 864 px. The sides at
        // mid-height, 540 away, stay untouched, while the top corners, about 1186 away, get
        // roughly half of alpha.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, H * 0.55f), H * 0.75f,
                [SKColors.Transparent, SKColors.Transparent, Palette.Ink.WithAlpha(alpha)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, W, H, paint);
    }

    /// <summary>Rays turning about a point under a soft white glow (menu and intro).</summary>
    public static void Sunburst(SKCanvas c, float x, float y, int count, float glowRadius, byte rayAlpha, byte glowAlpha)
    {
        // Rays come first so that the glow softens them where they meet.
        Rays(c, x, y, count, SKColors.White.WithAlpha(rayAlpha));
        using var glow = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), glowRadius, [SKColors.White.WithAlpha(glowAlpha), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, W, H, glow);
    }

    private static void Rays(SKCanvas c, float x, float y, int count, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (var i = 0; i < count; i++)
        {
            // Each ray fills the first half of its slot: with count = 12 a slot is 30°, so 15° of
            // ray and 15° of gap.
            var a0 = (i * 360f / count) * MathF.PI / 180f;
            var a1 = ((i + 0.5f) * 360f / count) * MathF.PI / 180f;
            // 3000 exceeds the picture's diagonal of about 2203, so narrow rays from a point
            // inside it end out of view.
            using var ray = Shapes.Polygon(new SKPoint(x, y),
                new SKPoint(x + (3000 * MathF.Cos(a0)), y + (3000 * MathF.Sin(a0))),
                new SKPoint(x + (3000 * MathF.Cos(a1)), y + (3000 * MathF.Sin(a1))));
            c.DrawPath(ray, paint);
        }
    }
}
