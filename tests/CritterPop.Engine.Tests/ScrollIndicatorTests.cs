/*
 * Checks the bar that shows how far a list is scrolled by reading the items it describes for
 * drawing, not rendered pixels. BuildList loads a canvas with one scroll view of the wanted range
 * and direction and attaches the indicator, then Looks finds the bar below the view and collects
 * its items. The tests expect no items when there is nothing to scroll, and otherwise follow the
 * item at index 1 as the thumb.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

public sealed class ScrollIndicatorTests : WorldFixture
{
    private ScrollView BuildList(float range, bool horizontal)
    {
        ScrollView view = null!;
        LoadScene("Scenes/List", () =>
        {
            var canvas = new SceneObject("Hud").With(o => o.AddComponent<Canvas>());
            var node = new SceneObject("List", canvas.Transform);
            node.Transform.Size = new Vector2(600f, 800f);
            view = node.AddComponent<ScrollView>();
            view.Horizontal = horizontal;
            view.Vertical = !horizontal;
            view.Content = new SceneObject("Content", node.Transform);
            // Scrolling on moves content left in a horizontal list and up in a vertical one, so a
            // range of 1600 gives X from -1600 to 0 or Y from 0 to 1600. A range of 0 makes both
            // limits equal.
            view.MinContentPosition = horizontal ? new Vector2(-range, 0f) : Vector2.Zero;
            view.MaxContentPosition = horizontal ? Vector2.Zero : new Vector2(0f, range);
            ScrollIndicator.AddTo(view);
        });
        return view;
    }

    private static List<UiDrawItem> Looks(ScrollView view)
    {
        var bar = view.SceneObject.Transform.Find("ScrollIndicator")!.SceneObject.GetComponent<ScrollIndicator>()!;
        // A new drawing for each call keeps items from an earlier scroll position out of the
        // result.
        var drawing = new UiDrawing();
        drawing.Begin(false, false, 1f, 0f);
        bar.Describe(drawing);
        return [.. drawing.Items];
    }

    [Fact]
    public void A_list_that_does_not_scroll_shows_no_bar()
    {
        Assert.Empty(Looks(BuildList(0f, horizontal: false)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_thumb_moves_from_the_start_to_the_end_of_the_track(bool horizontal)
    {
        var view = BuildList(1600f, horizontal);
        var atStart = Looks(view)[1].Centre;
        Assert.False(view.CanScrollBack);
        Assert.True(view.CanScrollOn);

        // Moves by the whole range, so the view goes from one limit to the other and the two
        // CanScroll answers swap.
        view.ScrollBy(horizontal ? new Vector2(-1600f, 0f) : new Vector2(0f, 1600f));
        var atEnd = Looks(view)[1].Centre;
        Assert.True(view.CanScrollBack);
        Assert.False(view.CanScrollOn);

        if (horizontal)
        {
            Assert.True(atStart.X < atEnd.X, "the thumb should start at the left");
        }
        else
        {
            // Y grows upwards, so a thumb that starts at the top has the larger value first.
            Assert.True(atStart.Y > atEnd.Y, "the thumb should start at the top");
        }
    }
}
