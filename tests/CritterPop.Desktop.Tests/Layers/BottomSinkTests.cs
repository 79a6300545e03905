/*
 * Checks that BottomSink.Sink sorts draw groups into a bottom layer and the groups above it
 * without changing the picture. Random groups are drawn into OrderedPixels twice, once in their
 * own order and once with the bottom groups first; its pixels depend on drawing order, so a
 * wrongly sunk group shows up as a difference. A second test fixes the outcome for a small scene.
 */
using CritterPop.Desktop.Rendering;

namespace CritterPop.Desktop.Tests.Layers;

/// <summary>Unchanging groups go down into the bottom layer only where that leaves the picture as it was.</summary>
public class BottomSinkTests
{
    private const int Size = 24;

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void Drawing_the_sunk_groups_first_gives_the_picture_of_drawing_in_order(int groupCount)
    {
        var sink = new BottomSink();
        var sunkAtAll = 0;
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            var groups = new DrawGroup[groupCount];
            var steady = new bool[groupCount];
            for (var i = 0; i < groupCount; i++)
            {
                // Now and then a group that draws nothing, as a group of scissor steps does.
                var bounds = random.Next(10) == 0 ? default : OrderedPixels.RandomRect(random, Size);
                groups[i] = new DrawGroup(i, 0, 0, null) { Bounds = bounds, Coverage = bounds.Area, Triangles = 2 };
                // About three groups in four are steady; the rest are live and must not sink.
                steady[i] = random.Next(4) != 0;
            }

            var places = new GroupPlace[groupCount];
            sink.Sink(groups, steady, places);

            var inOrder = new OrderedPixels(Size);
            var sunkFirst = new OrderedPixels(Size);
            var all = new PixelRect(0, 0, Size, Size);
            foreach (var group in groups)
            {
                inOrder.Draw(group.Bounds, group.Key, all);
            }

            // Bottom groups first, then those above, each pass in the original order. Groups
            // placed as None are left out, which must not alter the picture.
            foreach (var place in new[] { GroupPlace.Bottom, GroupPlace.Above })
            {
                for (var i = 0; i < groupCount; i++)
                {
                    if (places[i] == place)
                    {
                        sunkFirst.Draw(groups[i].Bounds, groups[i].Key, all);
                    }
                }
            }

            Assert.True(inOrder.SameAs(sunkFirst), "another picture with seed " + seed);
            for (var i = 0; i < groupCount; i++)
            {
                Assert.True(places[i] != GroupPlace.Bottom || steady[i], "a changing group went into the bottom layer");
                Assert.Equal(groups[i].Draws, places[i] != GroupPlace.None);
                // Counts bottom groups that come right after one placed above, which are the ones
                // that really changed their turn.
                sunkAtAll += places[i] == GroupPlace.Bottom && i > 0 && places[i - 1] == GroupPlace.Above ? 1 : 0;
            }
        }

        // A sink that left all groups above would pass the other checks, so this one makes sure
        // that groups do move.
        Assert.True(sunkAtAll > 100, "hardly any group went down past one above it: " + sunkAtAll);
    }

    [Fact]
    public void A_steady_group_stays_above_a_live_one_it_meets_and_so_does_one_that_meets_it()
    {
        // The backdrop, a critter moving in a hole, the grass in front of it, a flower on that grass
        // (not on the critter), and a counter elsewhere.
        PixelRect[] bounds = [new(0, 0, 24, 24), new(4, 4, 6, 6), new(3, 8, 8, 3), new(10, 9, 2, 2), new(18, 1, 4, 2)];
        bool[] steady = [true, false, true, true, true];
        var groups = bounds.Select((b, i) => new DrawGroup(i, 0, 0, null) { Bounds = b, Coverage = b.Area, Triangles = 2 }).ToArray();
        var places = new GroupPlace[groups.Length];

        var bottom = new BottomSink().Sink(groups, steady, places);

        // The critter covers x and y from 4 to 9, and the grass meets it from y 8. The flower
        // starts at x 10, clear of the critter but on the grass, so it must stay above as well.
        // The counter meets none of them and sinks.
        Assert.Equal([GroupPlace.Bottom, GroupPlace.Above, GroupPlace.Above, GroupPlace.Above, GroupPlace.Bottom], places);
        Assert.Equal(new PixelRect(0, 0, 24, 24), bottom.Bounds);
        // The backdrop and the counter have two triangles each.
        Assert.Equal(4, bottom.Triangles);
    }
}
