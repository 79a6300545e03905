/*
 * Checks that LayerSignature finds the parts of a layer to paint again when its groups change from
 * one frame to the next. Painted records the groups a layer shows; NeedsPaint compares them with
 * the new list and fills in dirty rectangles. When it returns true with no rectangles, the whole
 * layer has to be painted. The random test follows that contract on OrderedPixels, where wrong
 * order or a missed area changes the pixels, and the theory fixes the answer for single kinds of
 * change.
 */
using CritterPop.Desktop.Rendering;

namespace CritterPop.Desktop.Tests.Layers;

/// <summary>A layer painted again only where its groups came, went or changed shows what painting it whole would.</summary>
public class LayerSignatureTests
{
    private const int Size = 24;
    private static readonly PixelRect Whole = new(0, 0, Size, Size);

    [Fact]
    public void Painting_only_the_dirty_rectangles_gives_the_picture_painted_whole()
    {
        var cut = 0;
        for (var seed = 0; seed < 500; seed++)
        {
            var random = new Random(seed);
            var before = new List<(long Key, long Version, PixelRect Bounds)>();
            for (var i = 0; i < 12; i++)
            {
                before.Add((i, 1, OrderedPixels.RandomRect(random, Size)));
            }

            var after = Changed(before, random);
            var signature = new LayerSignature();
            signature.Painted(before);
            var layer = Painted(before, Whole);
            var dirty = new List<PixelRect>();

            // No paint is allowed only if the old layer already shows the new groups exactly.
            if (!signature.NeedsPaint(after, Whole, dirty))
            {
                Assert.True(layer.SameAs(Painted(after, Whole)), "the layer was kept but shows another picture, seed " + seed);
                continue;
            }

            foreach (var rect in dirty.Count == 0 ? [Whole] : dirty)
            {
                // Drawing mixes into what a pixel already holds, so the rectangle must be emptied
                // first. Then all the new groups are drawn in order, clipped to it, because
                // unchanged groups may overlap the changed one.
                layer.Clear(rect);
                foreach (var (key, version, bounds) in after)
                {
                    layer.Draw(bounds, (key * 31) + version, rect);
                }
            }

            cut += dirty.Count > 0 ? 1 : 0;
            Assert.True(layer.SameAs(Painted(after, Whole)), "another picture after painting " + dirty.Count + " rectangles again, seed " + seed);
        }

        // Painting the whole layer at each change would also give right pictures, so this makes
        // sure that partial painting really happens.
        Assert.True(cut > 150, "the layer was hardly ever painted in part: " + cut);
    }

    /// <summary>
    /// A swap expects true with no rectangles: a change of order alone is answered by painting the
    /// whole layer.
    /// </summary>
    [Theory]
    [InlineData("same", false, 0)]
    [InlineData("version", true, 1)]
    [InlineData("moved", true, 1)]
    [InlineData("gone", true, 1)]
    [InlineData("swapped", true, 0)]
    public void A_change_is_painted_where_it_was_and_is(string change, bool needsPaint, int rectangles)
    {
        List<(long Key, long Version, PixelRect Bounds)> before = [(1, 1, new(0, 0, 4, 4)), (2, 1, new(10, 10, 3, 3)), (3, 1, new(2, 2, 4, 4))];
        var after = before.ToList();
        switch (change)
        {
            case "version": after[1] = (2, 2, new(10, 10, 3, 3)); break;
            case "moved": after[1] = (2, 2, new(11, 11, 3, 3)); break;
            case "gone": after.RemoveAt(1); break;
            case "swapped": (after[0], after[2]) = (after[2], after[0]); break;
        }

        var signature = new LayerSignature();
        signature.Painted(before);
        var dirty = new List<PixelRect>();

        Assert.Equal(needsPaint, signature.NeedsPaint(after, Whole, dirty));
        Assert.Equal(rectangles, dirty.Count);
        if (change == "moved")
        {
            // The old place covers 10 to 12 and the new one 11 to 13 in both directions, so the
            // single rectangle around both starts at 10 and is 4 wide and high.
            Assert.Equal(new PixelRect(10, 10, 4, 4), dirty[0]);
        }
    }

    private static OrderedPixels Painted(List<(long Key, long Version, PixelRect Bounds)> signature, PixelRect within)
    {
        var pixels = new OrderedPixels(Size);
        foreach (var (key, version, bounds) in signature)
        {
            // The id mixes in the version, so a group changed in place gives other pixels. The
            // random test must use the same formula when it repaints, or equal groups would look
            // different.
            pixels.Draw(bounds, (key * 31) + version, within);
        }

        return pixels;
    }

    /// <summary>The groups of the next frame: a few changed, gone, come or moved in the order.</summary>
    private static List<(long Key, long Version, PixelRect Bounds)> Changed(List<(long Key, long Version, PixelRect Bounds)> before, Random random)
    {
        var after = new List<(long Key, long Version, PixelRect Bounds)>(before);
        // Zero to three changes; with zero the lists are equal. At most two groups are gone before
        // the last change, so the list never runs empty.
        var changes = random.Next(4);
        for (var c = 0; c < changes; c++)
        {
            var at = random.Next(after.Count);
            switch (random.Next(5))
            {
                case 0:
                    after[at] = (after[at].Key, after[at].Version + 1, OrderedPixels.RandomRect(random, Size));
                    break;
                case 1:
                    after[at] = (after[at].Key, after[at].Version + 1, after[at].Bounds);
                    break;
                case 2:
                    after.RemoveAt(at);
                    break;
                case 3:
                    // Keys from 100 up cannot clash with the first twelve, which are 0 to 11, nor
                    // with one another, as c differs.
                    after.Insert(at, (100 + c, 1, OrderedPixels.RandomRect(random, Size)));
                    break;
                // When the guard fails this step changes nothing, so swaps, which can call for a
                // whole repaint, stay rare.
                case 4 when random.Next(4) == 0:
                    var other = random.Next(after.Count);
                    (after[at], after[other]) = (after[other], after[at]);
                    break;
            }
        }

        return after;
    }
}
