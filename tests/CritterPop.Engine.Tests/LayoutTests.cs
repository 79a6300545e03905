/*
 * Checks the positions and sizes that `VerticalStack`, `HorizontalStack`, `GridLayout` and
 * `Anchor` give to child objects. `Container` and `Box` build a sized parent and its children,
 * `Pin` adds an anchor, and `At` reads the result. Positions are a child's centre measured from
 * its parent's centre, with y growing upwards, so a 600 high column has its top at 300. Sizes,
 * order and settings are changed and the positions read straight afterwards; a frame is stepped
 * just where a child has been destroyed.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

public sealed class LayoutTests : WorldFixture
{
    /// <summary>
    /// The box gets a size but no position, so what a test reads back is the layout's work. Boxes
    /// join the parent in call order, which is also their order in a run.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, float width, float height)
    {
        var box = new SceneObject(name, parent.Transform);
        box.Transform.Size = new Vector2(width, height);
        return box;
    }

    private static SceneObject Container(float width, float height)
    {
        var container = new SceneObject("Container");
        container.Transform.Size = new Vector2(width, height);
        return container;
    }

    /// <summary>
    /// Leaves out z, which the layouts keep as it was and one test checks separately.
    /// </summary>
    private static Vector2 At(SceneObject sceneObject) => new(sceneObject.Transform.LocalPosition.X, sceneObject.Transform.LocalPosition.Y);

    [Theory]
    // A 400 × 600 column with 20 of padding left, 40 right, 30 on top and 50 below:
    // inside, x runs from -180 to 160 and y from 270 down to -250.
    [InlineData(LayoutAlign.Start, LayoutAlign.Start, -130f, 220f)]
    [InlineData(LayoutAlign.Center, LayoutAlign.Start, -10f, 220f)]
    [InlineData(LayoutAlign.End, LayoutAlign.Start, 110f, 220f)]
    [InlineData(LayoutAlign.Center, LayoutAlign.Center, -10f, 95f)]
    [InlineData(LayoutAlign.Center, LayoutAlign.End, -10f, -30f)]
    public void A_vertical_stack_runs_down_from_its_aligned_start_a_gap_apart(LayoutAlign across, LayoutAlign down, float firstX, float firstY)
    {
        // A is 100 square. At the start its centre is -180 + 50 = -130 across and 270 - 50 = 220
        // up; at the right end it is 160 - 50 = 110. The run is 100 + 20 + 150 = 270 high, so
        // centred on y = 10 its top is 145 and A sits at 95. At the bottom its top is -250 + 270 =
        // 20, giving -30.
        var column = Container(400f, 600f);
        Box(column, "A", 100f, 100f);
        Box(column, "B", 200f, 150f);
        var stack = column.AddComponent<VerticalStack>();
        stack.Padding = new Padding(20f, 40f, 30f, 50f);
        stack.Spacing = 20f;
        stack.HorizontalAlign = across;
        stack.VerticalAlign = down;

        var a = At(column.Transform.GetChild(0).SceneObject);
        var b = At(column.Transform.GetChild(1).SceneObject);
        Assert.Equal(new Vector2(firstX, firstY), a);
        // B starts 20 below A's bottom edge; across, both are aligned on the same side of the run.
        Assert.Equal(firstY - 50f - 20f - 75f, b.Y);
        // B is 200 wide, so its centre is 100 in from either side: -180 + 100 = -80 or 160 - 100 =
        // 60.
        var expectedBX = across switch
        {
            LayoutAlign.Start => -80f,
            LayoutAlign.End => 60f,
            _ => -10f,
        };
        Assert.Equal(expectedBX, b.X);
        // The widest child by the height of the run, plus the padding of 20 + 40 across and 30 +
        // 50 down.
        Assert.Equal(new Vector2(200f, 270f) + new Vector2(60f, 80f), stack.ContentSize);
    }

    [Theory]
    [InlineData(LayoutAlign.Start, 40f)]
    [InlineData(LayoutAlign.Center, 0f)]
    [InlineData(LayoutAlign.End, -40f)]
    public void A_horizontal_stack_runs_left_to_right_and_aligns_each_child_up_and_down(LayoutAlign align, float smallY)
    {
        // Small is 120 high in a 200 high row, so it can move 40 either way from the middle. Big
        // fills the height and stays at 0 whatever the alignment.
        var row = Container(600f, 200f);
        var big = Box(row, "Big", 200f, 200f);
        var small = Box(row, "Small", 100f, 120f);
        var stack = row.AddComponent<HorizontalStack>();
        stack.Spacing = 50f;
        stack.VerticalAlign = align;

        // The run is 350 wide, centred: from -175 to 175.
        Assert.Equal(new Vector2(-75f, 0f), At(big));
        // Big ends at 25, the gap brings the run to 75, and half of Small's 100 gives 125.
        Assert.Equal(new Vector2(125f, smallY), At(small));
    }

    [Fact]
    public void Adding_resizing_reordering_or_removing_a_child_moves_its_neighbours_by_itself()
    {
        var column = Container(300f, 900f);
        var stack = column.AddComponent<VerticalStack>();
        stack.VerticalAlign = LayoutAlign.Start;
        var first = Box(column, "First", 100f, 100f);
        var last = Box(column, "Last", 100f, 100f);
        // The column's top is 450 and there is no gap, so First is centred at 400 and Last at 300.
        Assert.Equal(300f, At(last).Y);

        var added = Box(column, "Added", 100f, 200f);
        Assert.Equal(150f, At(added).Y);

        first.Transform.Size = new Vector2(100f, 300f);
        // First now spans 450 to 150, which pushes Last to 100 and Added to -50.
        Assert.Equal(new[] { 300f, 100f, -50f }, new[] { At(first).Y, At(last).Y, At(added).Y });

        first.Transform.SetAsLastSibling();
        // Order follows the siblings: Last from 450, Added from 350, and First, 300 high, from
        // 150.
        Assert.Equal(new[] { 400f, 250f, 0f }, new[] { At(last).Y, At(added).Y, At(first).Y });

        SceneObject.Destroy(last);
        // A destroyed child is checked after a step, unlike the other changes here, which are read
        // at once.
        Step();
        Assert.Equal(new[] { 350f, 100f }, new[] { At(added).Y, At(first).Y });

        added.Transform.SetParent(null);
        // With Added moved out, First is alone again: 450 - 150 = 300.
        Assert.Equal(300f, At(first).Y);
    }

    [Fact]
    public void A_hidden_child_keeps_its_place_and_children_keep_their_depth()
    {
        var column = Container(100f, 400f);
        var hidden = Box(column, "Hidden", 100f, 100f);
        hidden.Transform.LocalPosition = new Vector3(0f, 0f, -3f);
        hidden.SetActive(false);
        var shown = Box(column, "Shown", 100f, 100f);
        // Added after the children, so the stack must also place those that were there before it.
        column.AddComponent<VerticalStack>();

        Assert.Equal(-3f, hidden.Transform.LocalPosition.Z);
        // The run counts the hidden box: 200 high and centred, it has box centres at 50 and -50.
        // Without that box, Shown would be at 0.
        Assert.Equal(new Vector2(0f, 50f), At(hidden));
        Assert.Equal(new Vector2(0f, -50f), At(shown));
    }

    [Fact]
    public void Fitted_stacks_nest_and_a_grown_inner_row_moves_the_rows_below_it()
    {
        var card = Container(800f, 800f);
        var outer = card.AddComponent<VerticalStack>();
        outer.Spacing = 10f;
        var title = Box(card, "Title", 600f, 100f);
        var row = new SceneObject("Row", card.Transform);
        var inner = row.AddComponent<HorizontalStack>();
        inner.FitContent = true;
        inner.Spacing = 20f;
        inner.Padding = new Padding(10f);
        Box(row, "Icon", 80f, 80f);
        var text = Box(row, "Text", 300f, 60f);
        var footer = Box(card, "Footer", 600f, 100f);

        // Width is 10 + 80 + 20 + 300 + 10 = 420; height is the tallest child, 80, plus 10 of
        // padding above and below.
        Assert.Equal(new Vector2(420f, 100f), row.Transform.Size);
        // 100 + 10 + 100 + 10 + 100 = 320 high, centred: the title's top at 160.
        Assert.Equal(110f, At(title).Y);
        Assert.Equal(-110f, At(footer).Y);

        text.Transform.Size = new Vector2(300f, 140f);
        // The text is now the tallest child, so the row is 140 + 20 = 160 high. The outer run
        // grows to 380, its top moves to 190, and the title and footer each move out by 30.
        Assert.Equal(new Vector2(420f, 160f), row.Transform.Size);
        Assert.Equal(140f, At(title).Y);
        Assert.Equal(-140f, At(footer).Y);
        // Inside the row, the icon spans -200 to -120 and the text starts at -100, so its centre
        // is -100 + 150 = 50.
        Assert.Equal(new Vector2(50f, 0f), At(text));
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_centres_each_child_in_its_cell()
    {
        var page = Container(1000f, 1000f);
        var grid = page.AddComponent<GridLayout>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(300f, 200f);
        grid.Spacing = new Vector2(100f, 50f);
        grid.VerticalAlign = LayoutAlign.Start;
        grid.Padding = new Padding(0f, 0f, 20f, 0f);
        // `ToArray` runs the lazy `Select` at once, so the five boxes are made a single time and
        // in index order, which is the order the grid fills.
        var cells = Enumerable.Range(0, 5).Select(i => Box(page, "Cell" + i, 250f, 150f)).ToArray();

        // Two columns of 300 with 100 between, centred: cell centres at -200 and 200.
        Assert.Equal(new Vector2(-200f, 380f), At(cells[0]));
        Assert.Equal(new Vector2(200f, 380f), At(cells[1]));
        Assert.Equal(new Vector2(-200f, 130f), At(cells[2]));
        Assert.Equal(new Vector2(-200f, -120f), At(cells[4]));
        // Five cells need three rows: 3 × 200 + 2 × 50 + 20 of top padding = 720 high, and 2 × 300
        // + 100 = 700 wide.
        Assert.Equal(new Vector2(700f, 720f), grid.ContentSize);

        grid.FitContent = true;
        Assert.Equal(new Vector2(700f, 720f), page.Transform.Size);
        // The page has shrunk to 720 high, so its top is 360 and the first centre is 360 - 20 -
        // 100 = 240.
        Assert.Equal(new Vector2(-200f, 240f), At(cells[0]));

        // A short row keeps to its column; a child lower than its cell can sit on the cell's floor.
        SceneObject.Destroy(cells[3]);
        SceneObject.Destroy(cells[4]);
        Step();
        grid.CellVerticalAlign = LayoutAlign.End;
        grid.CellHorizontalAlign = LayoutAlign.Start;
        // Three cells take two rows: 2 × 200 + 50 + 20 = 470.
        Assert.Equal(new Vector2(700f, 470f), page.Transform.Size);
        // The second row's cell spans -35 to -235 and starts at x = -350. A 250 × 150 box in its
        // lower left corner is centred at -350 + 125 = -225 and -235 + 75 = -160.
        Assert.Equal(new Vector2(-225f, -160f), At(cells[2]));
    }

    /// <summary>
    /// The margin pushes inwards from whichever edge is chosen; the centred cases below show that
    /// it does not shift a centred axis.
    /// </summary>
    private static Anchor Pin(SceneObject sceneObject, LayoutAlign horizontal, LayoutAlign vertical, Vector2 margin)
    {
        var pin = sceneObject.AddComponent<Anchor>();
        pin.Horizontal = horizontal;
        pin.Vertical = vertical;
        pin.Margin = margin;
        return pin;
    }

    [Theory]
    // A 40 × 30 badge, 10 in from the sides and 20 from the top or bottom of a 400 × 300 rectangle,
    // then of the same grown to 800 × 600.
    [InlineData(LayoutAlign.Start, LayoutAlign.Start, -170f, 115f, -370f, 265f)]
    [InlineData(LayoutAlign.End, LayoutAlign.Start, 170f, 115f, 370f, 265f)]
    [InlineData(LayoutAlign.End, LayoutAlign.End, 170f, -115f, 370f, -265f)]
    [InlineData(LayoutAlign.Center, LayoutAlign.Start, 0f, 115f, 0f, 265f)]
    [InlineData(LayoutAlign.Start, LayoutAlign.Center, -170f, 0f, -370f, 0f)]
    public void A_pinned_child_sits_at_its_edges_with_or_without_a_container_and_follows_a_resized_container(
        LayoutAlign horizontal, LayoutAlign vertical, float x, float y, float grownX, float grownY)
    {
        // No layout component here, so the anchor must work alone. At the top left, x is -200 + 10
        // + 20 = -170 and y is 150 - 20 - 15 = 115.
        var plain = Container(400f, 300f);
        var alone = Pin(Box(plain, "Alone", 40f, 30f), horizontal, vertical, new Vector2(10f, 20f));
        Assert.Equal(new Vector2(x, y), At(alone.SceneObject));

        // The container's padding is room for its run, not for what is pinned.
        var card = Container(400f, 300f);
        var stack = card.AddComponent<VerticalStack>();
        stack.Padding = new Padding(50f);
        Box(card, "Line", 100f, 40f);
        var badge = Pin(Box(card, "Badge", 40f, 30f), horizontal, vertical, new Vector2(10f, 20f));
        Assert.Equal(new Vector2(x, y), At(badge.SceneObject));

        // Nothing but the card is touched, so the badge must follow by itself: -400 + 30 = -370
        // and 300 - 35 = 265.
        card.Transform.Size = new Vector2(800f, 600f);
        Assert.Equal(new Vector2(grownX, grownY), At(badge.SceneObject));
    }

    [Fact]
    public void A_pinned_child_takes_no_place_in_the_run_nor_in_the_fitted_size()
    {
        var card = Container(0f, 0f);
        var stack = card.AddComponent<VerticalStack>();
        stack.Spacing = 10f;
        stack.FitContent = true;
        var first = Box(card, "First", 100f, 50f);
        var corner = Box(card, "Corner", 300f, 300f);
        var second = Box(card, "Second", 100f, 50f);
        // Before pinning, the corner box is part of the run: 50 + 10 + 300 + 10 + 50 = 420 high,
        // so Second is centred at -210 + 25 = -185.
        Assert.Equal(new Vector2(0f, -185f), At(second));

        Pin(corner, LayoutAlign.End, LayoutAlign.Start, Vector2.Zero);

        // Without the corner the run is 50 + 10 + 50 = 110 high and 100 wide.
        Assert.Equal(new Vector2(100f, 110f), card.Transform.Size);
        Assert.Equal(new Vector2(0f, 30f), At(first));
        Assert.Equal(new Vector2(0f, -30f), At(second));
        // Pinned to the top right of the fitted card at (50, 55), the 300 square box is centred
        // 150 in from both edges and hangs over the others.
        Assert.Equal(new Vector2(-100f, -95f), At(corner));
    }
}
