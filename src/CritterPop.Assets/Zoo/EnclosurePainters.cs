/*
 * Paints the enclosure pictures, one for each kind and level, under keys such as
 * "enclosure/pond/2". Register binds each painter to its level, and the painter starts with the
 * island, adds the bunting, then places props from ZooKit and SceneryKit, mostly from back to
 * front. Higher levels keep adding to the same scene through "level >= n" tests, placed where the
 * new prop belongs in the painting order. The burrow also gets hole openings, which line up with
 * the lips that EnclosureFrontPainters draws in a separate picture of the same size.
 */
using CritterPop.Assets.Scenery;
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Zoo.ZooKit;

namespace CritterPop.Assets.Zoo;

/// <summary>
/// Each enclosure kind at levels 1 to 3 (640 × 440): a grass island that gains features with each
/// level, and strings of flags from level 2. The front middle of the island is left open: that is
/// where the critters are shown.
/// </summary>
internal static class EnclosurePainters
{
    /// <summary>
    /// The front pictures are registered at this size as well. CritterBases and Bunting in ZooKit
    /// hold fixed coordinates for this frame, so they must follow a change of size.
    /// </summary>
    public const float Width = 640f;
    public const float Height = 440f;
    /// <summary>
    /// Raising this alone would register further pictures that look like level 3, since the
    /// painters only test for 2 and 3 or more.
    /// </summary>
    public const int Levels = 3;

    /// <summary>
    /// Centre of the island, from which the props here are offset. Bunting and the holes do not
    /// follow it, as they use fixed positions.
    /// </summary>
    private const float Cx = 320f;
    private const float Cy = 250f;

    public static void Register(PainterRegistry registry)
    {
        for (var level = 1; level <= Levels; level++)
        {
            // The lambdas need their own copy: they would otherwise share the loop variable and,
            // when run after the loop, all see 4.
            var l = level;
            Add(registry, "burrow", l, c => Burrow(c, l));
            Add(registry, "pond", l, c => Pond(c, l));
            Add(registry, "woodland", l, c => Woodland(c, l));
            Add(registry, "paddock", l, c => Paddock(c, l));
        }
    }

    private static void Add(PainterRegistry registry, string kind, int level, Action<SKCanvas> paint) =>
        registry.AddShadowed("enclosure/" + kind + "/" + level, Width, Height, 10f, paint);

    private static void Burrow(SKCanvas c, int level)
    {
        using var ground = Island(c, Cx, Cy, 300, 150, Palette.GrassLight, Palette.Grass);
        Bunting(c, level);
        if (level >= 3)
        {
            // Y grows downwards, so angles from 180 to 360 lie on the back half. At 270 degrees
            // the rock lands at (320, 132). The fence comes later and stands in front.
            foreach (var a in new[] { 200f, 235f, 270f, 305f, 340f })
            {
                var r = a * MathF.PI / 180f;
                Rock(c, Cx + (270 * MathF.Cos(r)), Cy + (128 * MathF.Sin(r)) + 10, 26);
            }
        }

        if (level >= 2)
        {
            Fence(c, Cx, Cy - 10, 250, 110, 8, false);
        }

        Mound(c, Cx - 130, Cy - 40, 80);
        if (level >= 2)
        {
            Mound(c, Cx + 140, Cy - 50, 70);
        }

        if (level >= 3)
        {
            Mound(c, Cx, Cy - 80, 60);
            SceneryKit.Flower(c, Cx - 230, Cy + 40, 16, Palette.Pink);
            SceneryKit.Flower(c, Cx + 240, Cy + 30, 16, Palette.Gold);
            Deluxe(c, (Cx - 200, Cy - 130), (Cx + 220, Cy - 140));
        }

        // Uses the same CritterBases as the front picture's HoleFronts, so opening and lip meet
        // around each critter.
        HoleBacks(c);
        SceneryKit.Flower(c, Cx - 250, Cy + 10, 14, Palette.White);
        Rock(c, Cx + 240, Cy + 50, 22);
    }

    private static void Pond(SKCanvas c, int level)
    {
        using var ground = Island(c, Cx, Cy, 300, 150, SKColor.Parse("#A8E872"), Palette.Grass);
        Bunting(c, level);
        var (rx, ry) = level switch { 1 => (110f, 50f), 2 => (150f, 62f), _ => (180f, 70f) };
        // The class name is needed because this class's own Pond hides the imported one.
        ZooKit.Pond(c, Cx + 40, Cy - 40, rx, ry);
        LilyPad(c, Cx + 10, Cy - 44, 22, level >= 2);
        if (level >= 2)
        {
            LilyPad(c, Cx + 110, Cy - 30, 18, false);
            Reeds(c, Cx - 120, Cy - 40, 80);
            Rock(c, Cx + 200, Cy - 10, 26);
        }

        if (level >= 3)
        {
            // Starts just outside the stone rim: with rx 180 the rim's left edge is at x 168 and
            // the jetty begins at 166.
            Jetty(c, Cx + 40 - rx - 14, Cy - 50, 110);

            Reeds(c, Cx + 230, Cy - 30, 90);
            SceneryKit.Flower(c, Cx - 230, Cy + 30, 16, Palette.BlueLight);
            Deluxe(c, (Cx - 220, Cy - 120), (Cx + 230, Cy - 140));
        }

        Rock(c, Cx - 220, Cy + 50, 20);
    }

    private static void Woodland(SKCanvas c, int level)
    {
        using var ground = Island(c, Cx, Cy, 300, 150, SKColor.Parse("#8ADB64"), SKColor.Parse("#3FA34A"));
        Bunting(c, level);
        if (level >= 2)
        {
            SceneryKit.Tree(c, Cx - 170, Cy - 50, 125, SKColor.Parse("#8EE06A"), SKColor.Parse("#3FA84A"));
        }

        if (level >= 3)
        {
            SceneryKit.PineTree(c, Cx + 190, Cy - 44, 150, SKColor.Parse("#5FC79A"), SKColor.Parse("#2E8E6E"));
            Deluxe(c, (Cx - 40, Cy - 150), (Cx + 90, Cy - 120));
        }

        Stump(c, Cx + 60, Cy - 40, 40);
        SceneryKit.Bush(c, Cx - 40, Cy - 60, 110, Palette.GreenLight, Palette.Green);
        SceneryKit.Flower(c, Cx - 220, Cy + 20, 14, Palette.White);
        SceneryKit.Flower(c, Cx + 230, Cy + 10, 14, Palette.PurpleLight);
        if (level >= 2)
        {
            Log(c, Cx + 150, Cy + 40, 130, 22);
        }

        // Kept apart from the level 3 block above because this bush stands near the front, while
        // the pine belongs behind the stump.
        if (level >= 3)
        {
            SceneryKit.Bush(c, Cx - 230, Cy + 40, 90, Palette.GreenLight, Palette.Green);
        }
    }

    private static void Paddock(SKCanvas c, int level)
    {
        using var ground = Island(c, Cx, Cy, 300, 150, SKColor.Parse("#B4E36C"), SKColor.Parse("#79C24A"));
        Bunting(c, level);
        using (var yard = Shapes.Ellipse(Cx, Cy + 10, 230, 100))
        {
            Ink.Shape(c, yard, SKColor.Parse("#E8C48E"), SKColor.Parse("#C9955A"), 0f);
        }

        if (level >= 3)
        {
            Shed(c, Cx + 150, Cy - 70, 62);
            Hay(c, Cx - 200, Cy - 40, 80);
            Deluxe(c, (Cx - 60, Cy - 150), (Cx + 250, Cy - 170));
        }

        // Level 1 has only the back half of the fence; from level 2 the ring is closed. The shed
        // is already painted, so the rails pass in front of it.
        Fence(c, Cx, Cy, 270, 126, 10, level >= 2);
        if (level >= 2)
        {
            Trough(c, Cx - 110, Cy - 30, 110);
        }

        Hay(c, Cx + 230, Cy + 40, 60);
    }
}
