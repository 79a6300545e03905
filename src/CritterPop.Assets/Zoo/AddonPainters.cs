/*
 * Draws the small decorations registered as "enclosure/kind/addon-slot" pictures. Register hands
 * Add a list of four painters for each enclosure kind, and Add numbers them from 0 by their place
 * in that list. The painters keep no state: each lays shapes on the canvas it is given from back
 * to front, so the order of calls decides what covers what. Posts, rocks, hay, reeds and the
 * trough come from ZooKit, flowers and mushrooms from SceneryKit, so a change to those props shows
 * here too.
 */
using CritterPop.Assets.Scenery;
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Zoo.ZooKit;

namespace CritterPop.Assets.Zoo;

/// <summary>The four addon decorations of each enclosure kind (200 × 200, standing on the bottom edge).</summary>
internal static class AddonPainters
{
    /// <summary>
    /// Matches the length of each list in Register. Add loops over the list itself and not up to
    /// this number, so the two must be changed together.
    /// </summary>
    public const int Slots = 4;

    public static void Register(PainterRegistry registry)
    {
        // A painter's place becomes part of its picture's key: CarrotPatch is
        // "enclosure/burrow/addon-0". Reordering a list therefore swaps pictures under existing
        // keys. Mushrooms serves two kinds and is registered once for each.
        Add(registry, "burrow", [CarrotPatch, FlowerBed, Signpost, Mushrooms]);
        Add(registry, "pond", [LilyFlower, DuckHouse, Fountain, RockPile]);
        Add(registry, "woodland", [BirdHouse, Bench, Lantern, Mushrooms]);
        Add(registry, "paddock", [HayStack, WaterTrough, Ball, Sunflower]);
    }

    private static void Add(PainterRegistry registry, string kind, Action<SKCanvas>[] paints)
    {
        for (var slot = 0; slot < paints.Length; slot++)
        {
            var paint = paints[slot];
            registry.AddShadowed("enclosure/" + kind + "/addon-" + slot, 200, 200, 6f, paint);
        }
    }

    private static void CarrotPatch(SKCanvas c)
    {
        using (var soil = Shapes.Ellipse(100, 170, 86, 24))
        {
            Ink.Shape(c, soil, Palette.Earth, Palette.EarthDark, 6f);
        }

        foreach (var x in new[] { 50f, 100f, 150f })
        {
            foreach (var a in new[] { -25f, 0f, 25f })
            {
                using var leaf = Shapes.Ellipse(x, 120, 9, 30, a);
                // Turns the leaf about (x, 150), just above the carrot top, so the three leaves
                // fan out from one point. At 25 degrees the leaf's centre moves from (x, 120) to
                // about (x + 13, 123).
                leaf.Transform(SKMatrix.CreateRotationDegrees(a, x, 150));
                Ink.Shape(c, leaf, Palette.GreenLight, Palette.Green, 4f);
            }

            using var top = Shapes.Ellipse(x, 162, 18, 10);
            Ink.Shape(c, top, Palette.OrangeLight, Palette.Orange, 5f);
        }
    }

    private static void FlowerBed(SKCanvas c)
    {
        using (var bed = Shapes.RoundRect(16, 150, 168, 40, 16))
        {
            Ink.Shape(c, bed, Wood, WoodDark, 6f);
        }

        SceneryKit.Flower(c, 46, 106, 20, Palette.Pink);
        SceneryKit.Flower(c, 100, 90, 22, Palette.Gold);
        SceneryKit.Flower(c, 154, 108, 20, Palette.PurpleLight);
    }

    private static void Signpost(SKCanvas c)
    {
        // The post's tip ends at y 52, behind the board, which spans 40 to 104 and so hides it.
        Post(c, 100, 194, 130);
        using var board = Shapes.RoundRect(30, 40, 140, 64, 14);
        Ink.Shape(c, board, Palette.Lighter(Wood, 0.2f), WoodDark, 6f);
        using var heart = Shapes.Heart(100, 72, 40);
        Ink.Shape(c, heart, Palette.RedLight, Palette.Red, 4f);
    }

    private static void Mushrooms(SKCanvas c)
    {
        SceneryKit.Mushroom(c, 70, 192, 46, 5f);
        SceneryKit.Mushroom(c, 134, 192, 34, 5f);
    }

    private static void LilyFlower(SKCanvas c)
    {
        using (var water = Shapes.Ellipse(100, 160, 90, 32))
        {
            Ink.Shape(c, water, Palette.BlueLight, Palette.Blue, 6f);
        }

        LilyPad(c, 100, 156, 56, true);
    }

    private static void DuckHouse(SKCanvas c)
    {
        using (var water = Shapes.Ellipse(100, 176, 92, 22))
        {
            Ink.Shape(c, water, Palette.BlueLight, Palette.Blue, 6f);
        }

        using (var raft = Shapes.RoundRect(26, 146, 148, 30, 10))
        {
            Ink.Shape(c, raft, Wood, WoodDark, 6f);
        }

        using var house = Shapes.RoundRect(46, 78, 108, 72, 12);
        Ink.Shape(c, house, Palette.Cream, Palette.CreamDark, 6f);
        // The roof's lower edge at y 90 lies below the top of the walls at 78, so it must come
        // after the house to cover that edge.
        using var roof = Shapes.Rounded(Shapes.Polygon(P(30, 90), P(100, 30), P(170, 90)), 8);
        Ink.Shape(c, roof, Palette.OrangeLight, Palette.Orange, 6f);
        using var door = Shapes.Ellipse(100, 122, 22, 26);
        Ink.Flat(c, door, Palette.HoleDeep);
        Reeds(c, 180, 176, 90);
    }

    private static void Fountain(SKCanvas c)
    {
        using (var basin = Shapes.Ellipse(100, 168, 84, 26))
        {
            Ink.Shape(c, basin, Stone, StoneDark, 6f);
        }

        using (var water = Shapes.Ellipse(100, 164, 66, 16))
        {
            Ink.Shape(c, water, Palette.BlueLight, Palette.Blue, 0f);
        }

        using (var column = Shapes.RoundRect(86, 90, 28, 76, 10))
        {
            Ink.Shape(c, column, Stone, StoneDark, 6f);
        }

        using var jet = new SKPath();
        jet.MoveTo(100, 90);
        // Both arcs start at the column's top and share a control point at y 20, which pulls the
        // water up without being reached: the jet peaks at about y 45.
        jet.QuadTo(100, 20, 60, 60);
        jet.MoveTo(100, 90);
        jet.QuadTo(100, 20, 140, 60);
        // The narrower light stroke over the wide one leaves a blue edge 3 units wide on both
        // sides.
        Ink.Stroke(c, jet, Palette.Blue, 12f);
        Ink.Stroke(c, jet, Palette.BlueLight, 6f);
    }

    private static void RockPile(SKCanvas c)
    {
        Rock(c, 64, 186, 50);
        Rock(c, 140, 190, 42);
        // Painted last so that it lies over the tops of the two lower rocks.
        Rock(c, 104, 140, 40);
    }

    private static void BirdHouse(SKCanvas c)
    {
        Post(c, 100, 196, 90);
        using var house = Shapes.RoundRect(54, 50, 92, 76, 12);
        Ink.Shape(c, house, Palette.BlueLight, Palette.Blue, 6f);
        using var roof = Shapes.Rounded(Shapes.Polygon(P(40, 62), P(100, 14), P(160, 62)), 8);
        Ink.Shape(c, roof, Palette.RedLight, Palette.Red, 6f);
        using var hole = Shapes.Circle(100, 90, 16);
        Ink.Flat(c, hole, Palette.HoleDeep);
    }

    private static void Bench(SKCanvas c)
    {
        foreach (var x in new[] { 44f, 148f })
        {
            using var leg = Shapes.RoundRect(x, 120, 14, 72, 5);
            Ink.Shape(c, leg, SKColor.Parse("#6A6688"), SKColor.Parse("#3E3A56"), 5f);
        }

        // The lowest plank, from y 122 to 144, runs across the legs, so the legs are drawn first.
        foreach (var y in new[] { 60f, 90f, 122f })
        {
            using var plank = Shapes.RoundRect(20, y, 160, 22, 8);
            Ink.Shape(c, plank, Wood, WoodDark, 5f);
        }
    }

    private static void Lantern(SKCanvas c)
    {
        Post(c, 100, 196, 70);
        // The glow reaches 20 to 30 units past the glass and is painted before it, so it shows as
        // a halo around the lantern.
        Ink.Soft(c, new SKRect(40, 30, 160, 140), Palette.GoldLight.WithAlpha(150), 18f);
        using var glass = Shapes.RoundRect(70, 50, 60, 70, 14);
        Ink.Shape(c, glass, SKColor.Parse("#FFF6B0"), Palette.Gold, 6f, SKColor.Parse("#3E3A56"));
        using var cap = Shapes.Rounded(Shapes.Polygon(P(60, 54), P(100, 20), P(140, 54)), 6);
        Ink.Shape(c, cap, SKColor.Parse("#6A6688"), SKColor.Parse("#3E3A56"), 5f);
    }

    private static void HayStack(SKCanvas c)
    {
        Hay(c, 70, 196, 110);
        Hay(c, 140, 196, 90);
        // A bale's y is its bottom edge. The 110 wide bale is about 68 high and ends near y 128,
        // so a bale standing at 130 sinks slightly into it.
        Hay(c, 104, 130, 90);
    }

    private static void WaterTrough(SKCanvas c) => Trough(c, 100, 190, 170);

    private static void Ball(SKCanvas c)
    {
        using var ball = Shapes.Circle(100, 130, 64);
        Ink.Shape(c, ball, Palette.White, Palette.Snow, 7f);
        // The clip trims the straight stripe to the round ball. It has to be lifted before the
        // outline is drawn, or the outer half of that line would be cut off.
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var stripe = Shapes.RoundRect(20, 108, 160, 44, 0))
        {
            Ink.Flat(c, stripe, Palette.Red);
        }

        c.Restore();
        // The stripe has covered part of the first outline, so the rim is drawn again on top.
        Ink.Outline(c, ball, 7f, Palette.OutlineOf(Palette.Red));
        Ink.Gloss(c, ball, 0.5f);
    }

    private static void Sunflower(SKCanvas c)
    {
        using (var stem = Shapes.Line(P(100, 196), P(100, 80)))
        {
            Ink.Stroke(c, stem, Palette.Green, 12f);
        }

        SceneryKit.Flower(c, 100, 70, 46, Palette.Gold);
    }
}
