/*
 * Paints six pictures of dangers spread over a 512-unit square playfield. Register gives the
 * registry one callback per id, and all of them pass through Add so they get the same size and
 * shadow setting. Each painter works from the back forward with absolute coordinates, laying down
 * the large shape first and the spots, drops, flowers or spider over it. Paths are created and
 * disposed within each run, so no painter depends on another having run.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Dangers.DangerKit;

namespace CritterPop.Assets.Dangers;

/// <summary>The released dangers lying on the playfield (512 × 512): two webs, rose vines, mud, water, a dust storm.</summary>
internal static class PlayfieldDangerPainters
{
    private const float Size = 512f;

    public static void Register(PainterRegistry registry)
    {
        Add(registry, "danger/webs-1", CornerWeb);
        Add(registry, "danger/webs-2", RoundWeb);
        Add(registry, "danger/rose-vines", RoseVines);
        Add(registry, "danger/mud-splatter", MudSplatter);
        Add(registry, "danger/water-splatter", WaterSplatter);
        Add(registry, "danger/dust-storm", DustStorm);
    }

    private static void Add(PainterRegistry registry, string id, Action<SKCanvas> paint) =>
        registry.AddShadowed(id, Size, Size, 6f, paint);

    /// <summary>
    /// The web is anchored near the top left corner at 24, 24, and the spider follows it so that
    /// the threads pass behind its body.
    /// </summary>
    private static void CornerWeb(SKCanvas c)
    {
        Web(c, 24, 24, 520, 7, 6, -5, 100, 5f);
        Spider(c, 300, 250, 34, 90);
    }

    private static void RoundWeb(SKCanvas c)
    {
        Web(c, 256, 256, 240, 12, 6, 8, 360, 5f);
        Spider(c, 256, 240, 38, 0);
    }

    private static void RoseVines(SKCanvas c)
    {
        // Each entry is one cubic curve: start, two control points, end. The first runs the full
        // width, from x 0 to x 512.
        var curves = new[]
        {
            (new SKPoint(0, 420), new SKPoint(180, 260), new SKPoint(320, 480), new SKPoint(512, 300)),
            (new SKPoint(40, 60), new SKPoint(300, 160), new SKPoint(120, 360), new SKPoint(470, 470)),
            (new SKPoint(500, 40), new SKPoint(300, 120), new SKPoint(420, 320), new SKPoint(160, 500)),
        };
        // The names skip from b to d because c is already the canvas parameter and cannot be
        // declared again here.
        foreach (var (a, b, d, e) in curves)
        {
            using var vine = new SKPath();
            vine.MoveTo(a);
            vine.CubicTo(b, d, e);
            VineAlong(c, vine, 20);
        }

        // Leaves wait until all three vines are down, so no later vine crosses over them. Their
        // positions are fixed numbers, not computed from the curves, so a changed curve needs its
        // leaves and roses moved by hand.
        foreach (var (x, y, s, deg) in new[] { (120f, 300f, 60f, -40f), (330f, 210f, 56f, 30f), (260f, 400f, 52f, 160f), (400f, 110f, 50f, 200f), (150f, 130f, 48f, 20f) })
        {
            Leaf(c, x, y, s, deg);
        }

        Rose(c, 240, 250, 48);
        Rose(c, 410, 370, 38);
        Rose(c, 110, 200, 34);
    }

    private static void MudSplatter(SKCanvas c)
    {
        using (var splat = Splat(256, 256, 150, 21, 0))
        {
            Ink.Shape(c, splat, Mud, MudDark, 10f);
            Ink.Gloss(c, splat, 0.3f);
        }

        foreach (var (x, y, r, seed) in new[] { (70f, 90f, 30f, 4), (450f, 110f, 26f, 6), (60f, 400f, 22f, 8), (460f, 380f, 30f, 10) })
        {
            using var spot = Splat(x, y, r, seed, 0);
            Ink.Shape(c, spot, Mud, MudDark, 8f);
        }

        Shine(c, 200, 180, 26);
        Shine(c, 260, 150, 10);
    }

    private static void WaterSplatter(SKCanvas c)
    {
        using (var splash = Splat(256, 250, 150, 33, 0))
        {
            // Alpha 230 of 255 keeps the large splash slightly see-through, about 90% opaque,
            // while the loose drops below are painted with the unchanged colours.
            Ink.Shape(c, splash, Water.WithAlpha(230), WaterDark.WithAlpha(230), 10f, Palette.OutlineOf(WaterDark));
        }

        using (var ripple = Shapes.Ellipse(256, 260, 90, 50))
        {
            // White at alpha 140 is about 55% opaque, so the ripple tints the splash beneath it
            // and has to be drawn after it.
            Ink.Stroke(c, ripple, SKColors.White.WithAlpha(140), 8f);
        }

        Shine(c, 190, 190, 28);
        Shine(c, 250, 170, 10);
        foreach (var (x, y, r, a) in new[] { (60f, 80f, 22f, -35f), (460f, 90f, 24f, 35f), (50f, 420f, 18f, -15f), (470f, 430f, 20f, 20f), (256f, 40f, 16f, 0f) })
        {
            using var drop = Drop(x, y, r, a);
            Ink.Shape(c, drop, Water, WaterDark, 7f, Palette.OutlineOf(WaterDark));
            // For the first drop, radius 22 at 60, 80, the highlight lands at 52.3, 75.6 with size
            // 6.16, so large and small drops keep the same look.
            Shine(c, x - (r * 0.35f), y - (r * 0.2f), r * 0.28f);
        }
    }

    private static void DustStorm(SKCanvas c)
    {
        Puff(c, 140, 330, 120, 230);
        Puff(c, 370, 320, 130, 230);
        Puff(c, 256, 200, 130, 235);
        Puff(c, 256, 390, 110, 240);
        // The swirl goes over all four puffs; drawn earlier, it would be covered by them. The
        // pebbles then lie on top of everything.
        Swirl(c, 256, 280, 210, 9);
        foreach (var (x, y, r) in new[] { (60f, 120f, 14f), (450f, 150f, 12f), (420f, 460f, 10f), (90f, 460f, 12f) })
        {
            using var pebble = Shapes.Circle(x, y, r);
            Ink.Shape(c, pebble, Dust, Palette.Darker(Dust, 0.3f), 5f);
        }
    }
}
