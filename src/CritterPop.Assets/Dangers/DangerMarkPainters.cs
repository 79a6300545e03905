/*
 * Paints the five danger marks that lie over a critter, each on a 320-unit square. Register hands
 * every painter to the registry as a callback under its id, so the drawing happens when that
 * callback is run with a canvas. The painters compose DangerKit shapes and Ink strokes from back
 * to front, which makes the order of calls decide what covers what. They share only constants and
 * keep nothing between runs.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Dangers.DangerKit;

namespace CritterPop.Assets.Dangers;

/// <summary>
/// The danger a critter carries, drawn over the critter: the same 320 × 320 frame and pivot as a
/// critter picture, so the mark sits on the critter wherever it is.
/// </summary>
internal static class DangerMarkPainters
{
    private const float Size = 320f;

    public static void Register(PainterRegistry registry)
    {
        Add(registry, "danger/web", WebMark);
        Add(registry, "danger/rose", RoseMark);
        Add(registry, "danger/mud", MudMark);
        Add(registry, "danger/water", WaterMark);
        Add(registry, "danger/dust", DustMark);
    }

    /// <summary>
    /// One place sets the frame for all the marks; a mark registered with another size would no
    /// longer line up with the critter picture.
    /// </summary>
    private static void Add(PainterRegistry registry, string id, Action<SKCanvas> paint) =>
        registry.AddShadowed(id, Size, Size, 4f, paint);

    private static void WebMark(SKCanvas c)
    {
        Web(c, 168, 168, 130, 9, 4, 0, 360, 3.5f);
        Spider(c, 262, 92, 18, 0);
    }

    /// <summary>
    /// Each vine ends where a rose is placed, the first at 200, 110 and the second at 80, 190
    /// beside the rose at 76, 186. Roses come last to hide those ends, so move a curve's end and
    /// its rose together.
    /// </summary>
    private static void RoseMark(SKCanvas c)
    {
        using var vine = new SKPath();
        vine.MoveTo(20, 320);
        vine.CubicTo(60, 220, 200, 300, 250, 200);
        vine.CubicTo(280, 140, 240, 90, 200, 110);
        VineAlong(c, vine, 14);
        using var second = new SKPath();
        second.MoveTo(300, 320);
        second.CubicTo(260, 260, 120, 280, 80, 190);
        VineAlong(c, second, 12);
        Leaf(c, 120, 262, 40, -30);
        Leaf(c, 236, 236, 36, 200);
        Leaf(c, 96, 214, 30, 150);
        Rose(c, 200, 110, 30);
        Rose(c, 76, 186, 24);
    }

    private static void MudMark(SKCanvas c)
    {
        using (var cap = Splat(160, 104, 62, 7, 4))
        {
            Ink.Shape(c, cap, Mud, MudDark, Ink.Line);
            Ink.Gloss(c, cap, 0.3f);
        }

        foreach (var (x, y, r, seed) in new[] { (70f, 226f, 26f, 3), (252f, 250f, 22f, 5), (210f, 300f, 14f, 9), (52f, 140f, 12f, 2) })
        {
            using var spot = Splat(x, y, r, seed, 0);
            Ink.Shape(c, spot, Mud, MudDark, Ink.Line * 0.8f);
        }

        Shine(c, 136, 82, 12);
    }

    private static void WaterMark(SKCanvas c)
    {
        using (var cap = Splat(160, 96, 58, 11, 5))
        {
            // Alpha 225 of 255 leaves the water about 88% opaque, so some of the critter shows
            // through. The outline is derived from the opaque WaterDark.
            Ink.Shape(c, cap, Water.WithAlpha(225), WaterDark.WithAlpha(225), Ink.Line, Palette.OutlineOf(WaterDark));
        }

        Shine(c, 136, 76, 14);
        Shine(c, 186, 70, 6);
        foreach (var (x, y, r, a) in new[] { (54f, 120f, 16f, -30f), (272f, 130f, 18f, 30f), (40f, 240f, 12f, -20f), (282f, 236f, 14f, 25f), (96f, 40f, 10f, -40f) })
        {
            using var drop = Drop(x, y, r, a);
            Ink.Shape(c, drop, Water, WaterDark, Ink.Line * 0.7f, Palette.OutlineOf(WaterDark));
            // The highlight scales with the drop: radius 16 at 54, 120 puts it at 48.4, 116.8 with
            // size 4.48. The offset ignores the drop's angle, so the light stays at the upper
            // left.
            Shine(c, x - (r * 0.35f), y - (r * 0.2f), r * 0.28f);
        }
    }

    private static void DustMark(SKCanvas c)
    {
        Puff(c, 74, 270, 64, 235);
        Puff(c, 246, 262, 70, 235);
        Puff(c, 160, 300, 60, 235);
        Puff(c, 70, 150, 36, 200);
        Puff(c, 256, 130, 40, 200);
        Swirl(c, 160, 200, 120, 6);
    }
}
