/*
 * Checks which object a tap reaches among screen canvases, world canvases, colliders and scroll
 * views. Small helpers build the scene; buttons and probes write name.click and name.tap to the
 * shared Journal, so a missing entry shows a tap that was swallowed or hit nothing. Tests that
 * compare the Journal clear it after set-up, then send input and step a frame so that it is
 * routed. The scroll view tests share _view and _content, which LoadList fills. Two tests skip
 * tapping and ask FindTarget or Contains directly about a point.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

public sealed class TapRoutingTests : WorldFixture
{
    /// <summary>
    /// Screen points count from the middle of the screen, so zero is also where an object at the
    /// world origin shows.
    /// </summary>
    private static readonly Vector2 Centre = Vector2.Zero;

    private static SceneObject Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name, parent);
        element.Transform.LocalPosition = new Vector3(position, 0f);
        element.Transform.Size = size;
        return element;
    }

    private static UIButton Button(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var button = Element(name, parent, position, size).AddComponent<UIButton>();
        button.AddListener(() => Journal.Add(name + ".click"));
        return button;
    }

    private static Transform ScreenCanvas(string name, int order = 0) =>
        new SceneObject(name).AddComponent<Canvas>().With(c => c.SortingOrder = order).Transform;

    /// <summary>
    /// The order given here goes to the tap area itself. A sprite renderer on the same object can
    /// overrule it, as the overlap test shows.
    /// </summary>
    private static Probe Collider(string name, Vector2 at, int order = 0, float radius = 1f)
    {
        var probe = Probe.On(name);
        probe.Transform.LocalPosition = new Vector3(at, 0f);
        probe.SceneObject.AddComponent<TapArea>().With(a =>
        {
            a.Radius = radius;
            a.SortingOrder = order;
        });
        return probe;
    }

    private void TapAndStep(Vector2 screenPoint)
    {
        World.Input.Tap(screenPoint);
        Step();
    }

    [Fact]
    public void A_tap_goes_to_screen_UI_before_world_UI_before_colliders()
    {
        SceneObject hud = null!, sign = null!;
        LoadScene("Scenes/Test", () =>
        {
            AddCamera();
            Collider("Critter", Vector2.Zero);
            sign = new SceneObject("Sign").With(s => s.AddComponent<Canvas>().Mode = CanvasMode.World);
            // Sizes on a world canvas are in world units, so this 2 by 2 button covers the
            // critter's whole circle of radius 1. The 200 by 200 of the HUD button is in screen
            // units.
            Button("SignButton", sign.Transform, Vector2.Zero, new Vector2(2f, 2f));
            hud = ScreenCanvas("Hud").SceneObject;
            Button("HudButton", hud.Transform, Vector2.Zero, new Vector2(200f, 200f));
        });
        Step();
        Journal.Clear();

        // All three targets lie under the centre. Each of the next taps follows the removal of the
        // topmost layer, so the entries list the layers from front to back.
        TapAndStep(Centre);
        hud.SetActive(false);
        TapAndStep(Centre);
        // Switching off the Canvas component is enough to take its button out of routing; the
        // object itself stays active.
        sign.GetComponent<Canvas>()!.Enabled = false;
        TapAndStep(Centre);
        // A point 0.9 from the middle is inside the critter's radius of 1 and 1.1 is outside, so
        // five taps leave only four entries.
        TapAndStep(ScreenOf(new Vector2(0.9f, 0f)));
        TapAndStep(ScreenOf(new Vector2(1.1f, 0f)));

        Assert.Equal(["HudButton.click", "SignButton.click", "Critter.tap", "Critter.tap"], Journal);
    }

    [Theory]
    [InlineData(1, 5, false, "B")]
    [InlineData(5, 1, false, "A")]
    [InlineData(3, 3, false, "B")]
    [InlineData(7, 2, true, "A")]
    [InlineData(2, 7, true, "B")]
    public void Overlapping_colliders_give_the_tap_to_the_highest_sorting_order_and_then_the_later_one(int orderA, int orderB, bool bySpriteRenderer, string expected)
    {
        LoadScene("Scenes/Test", () =>
        {
            AddCamera();
            foreach (var (name, order) in new[] { ("A", orderA), ("B", orderB) })
            {
                // Circles of radius 1 at -0.3 and 0.3 both cover the centre. In the sprite cases
                // the area gets the negated order: with 7 and 2 the areas hold -7 and -2, which
                // would favour B, so A can win only if the renderer's order decides.
                var probe = Collider(name, new Vector2(name == "A" ? -0.3f : 0.3f, 0f), bySpriteRenderer ? -order : order);
                if (bySpriteRenderer)
                {
                    probe.SceneObject.AddComponent<SpriteRenderer>().SortingOrder = order;
                }
            }
        });
        Step();
        Journal.Clear();

        TapAndStep(Centre);

        Assert.Equal([expected + ".tap"], Journal);
    }

    [Fact]
    public void The_top_canvas_and_within_it_the_later_sibling_and_the_child_take_the_tap()
    {
        Transform back = null!, front = null!, sameOrderLater = null!;
        LoadScene("Scenes/Test", () =>
        {
            // On top despite its name: order 10 beats 0, even though this canvas is created first.
            back = ScreenCanvas("Back", 10);
            front = ScreenCanvas("Front", 0);
            sameOrderLater = ScreenCanvas("Later", 0);
            Button("BackButton", back, Centre, new Vector2(100f, 100f));
            Button("FrontButton", front, Centre, new Vector2(100f, 100f));
            // Same order and place as FrontButton, so the later canvas decides once Back is
            // switched off.
            Button("LaterButton", sameOrderLater, Centre, new Vector2(100f, 100f));
            // Spans x from 350 to 650, while its button covers only 450 to 550. The tap at 500
            // must reach the child and not the panel behind it.
            var panel = Element("Panel", sameOrderLater, new Vector2(500f, 0f), new Vector2(300f, 300f));
            panel.AddComponent<UIImage>();
            Button("PanelButton", panel.Transform, Vector2.Zero, new Vector2(100f, 100f));
            Button("Under", sameOrderLater, new Vector2(-500f, 0f), new Vector2(100f, 100f));
            Button("Over", sameOrderLater, new Vector2(-500f, 0f), new Vector2(100f, 100f));
        });
        Step();
        Journal.Clear();

        TapAndStep(Centre);
        back.SceneObject.SetActive(false);
        TapAndStep(Centre);
        TapAndStep(new Vector2(500f, 0f));
        // Lands on the panel beside its button, so it adds no entry, and five taps give four.
        TapAndStep(new Vector2(620f, 0f));
        TapAndStep(new Vector2(-500f, 0f));

        Assert.Equal(["BackButton.click", "LaterButton.click", "PanelButton.click", "Over.click"], Journal);
    }

    /// <summary>
    /// The flag tells whether taps reach the button and the critter below the overlay. A control
    /// that cannot act still blocks them; something that is no target, is inactive or has no area
    /// lets them through.
    /// </summary>
    [Theory]
    [InlineData("covering image", false)]
    [InlineData("button not interactable", false)]
    [InlineData("button switched off", false)]
    [InlineData("toggle", false)]
    [InlineData("image that is no tap target", true)]
    [InlineData("label", true)]
    [InlineData("inactive overlay", true)]
    [InlineData("zero size", true)]
    public void An_overlay_that_is_a_tap_target_takes_the_tap_even_when_it_does_nothing(string overlay, bool reachesBelow)
    {
        UIButton play = null!;
        UIButton? cover = null;
        Probe critter = null!;
        LoadScene("Scenes/Test", () =>
        {
            AddCamera();
            // Placed clear of the Play button, so the second tap tests the way to a collider
            // separately from the way to a button.
            critter = Collider("Critter", new Vector2(3f, 0f));
            play = Button("Play", ScreenCanvas("Menu"), Centre, new Vector2(300f, 100f));
            // Order 5 puts the popup above the menu, and the overlay fills the screen, so it lies
            // over both tap points.
            var o = Element("Overlay", ScreenCanvas("Popup", 5), Centre, new Vector2(Screen.Width, Screen.Height));
            switch (overlay)
            {
                case "covering image":
                    o.AddComponent<UIImage>();
                    break;
                case "button not interactable":
                    cover = o.AddComponent<UIButton>().With(b => b.Interactable = false);
                    break;
                case "button switched off":
                    o.AddComponent<UIImage>();
                    // The button component is off but an image shares its object, so the tap must
                    // stop here without a click.
                    cover = o.AddComponent<UIButton>().With(b => b.Enabled = false);
                    break;
                case "toggle":
                    o.AddComponent<UIToggle>().Interactable = false;
                    break;
                case "image that is no tap target":
                    o.AddComponent<UIImage>().RaycastTarget = false;
                    break;
                case "label":
                    o.AddComponent<Label>().Text = "Paused";
                    break;
                case "inactive overlay":
                    o.AddComponent<UIImage>();
                    o.SetActive(false);
                    break;
                case "zero size":
                    o.AddComponent<UIImage>();
                    o.Transform.Size = Vector2.Zero;
                    break;
            }
        });
        Step();
        Journal.Clear();

        TapAndStep(Centre);
        TapAndStep(ScreenOf(new Vector2(3f, 0f)));

        Assert.Equal(reachesBelow ? ["Play.click", "Critter.tap"] : [], Journal);
        Assert.Equal(reachesBelow ? 1 : 0, play.ClickCount);
        // Cases without a covering button leave cover null, which counts as zero clicks.
        Assert.Equal(0, cover?.ClickCount ?? 0);
        Assert.Equal(reachesBelow ? 1 : 0, critter.TapCalls);
    }

    /// <summary>
    /// Both are null until LoadList runs, and each further LoadList replaces them.
    /// </summary>
    private ScrollView _view = null!;
    private SceneObject _content = null!;

    private void LoadList(bool paged = false)
    {
        // The two variants need different paths. A path that is already registered keeps its first
        // builder, so a test that loads both would otherwise get the unpaged list twice.
        LoadScene(paged ? "Scenes/PagedList" : "Scenes/List", () =>
        {
            AddCamera();
            // One world unit is 120 screen units here, so this collider shows at screen x 500,
            // right beneath the Clipped button.
            Collider("Behind", new Vector2(500f / 120f, 0f));
            // The viewport reaches from -300 to 300 across, which leaves Clipped at x 500 outside
            // until the content is scrolled.
            var list = Element("List", ScreenCanvas("Menu"), Centre, new Vector2(600f, 400f));
            _content = new SceneObject("Content", list.Transform);
            _view = list.AddComponent<ScrollView>().With(v =>
            {
                v.Content = _content;
                v.MinContentPosition = new Vector2(-1000f, 0f);
                v.MaxContentPosition = Vector2.Zero;
                // Turns the list upright with pages of 400 over a range of 1200, so it can rest at
                // 0, 400, 800 and 1200.
                if (paged)
                {
                    v.Horizontal = false;
                    v.Vertical = true;
                    v.PageStep = 400f;
                    v.MinContentPosition = Vector2.Zero;
                    v.MaxContentPosition = new Vector2(0f, 1200f);
                }
            });
            Button("Shown", _content.Transform, Centre, new Vector2(100f, 100f));
            Button("Clipped", _content.Transform, new Vector2(500f, 0f), new Vector2(100f, 100f));
        });
        Step();
        Journal.Clear();
    }

    [Fact]
    public void Inside_a_scroll_view_a_tap_lands_on_release_and_a_drag_moves_the_content_within_its_bounds_instead()
    {
        LoadList();

        // A press may still turn into a drag, so nothing is clicked until the pointer comes up.
        World.Input.PointerDown(Centre);
        Step();
        Assert.Empty(Journal);
        World.Input.PointerUp(Centre);
        Step();
        Assert.Equal(["Shown.click"], Journal);

        // The press starts on Shown but becomes a drag, so the release adds no click. The content
        // follows the full 250, including the small first move, and the 5 in height is lost
        // because both Y limits are 0.
        World.Input.PointerDown(Centre);
        World.Input.PointerMove(new Vector2(-10f, 0f));
        World.Input.PointerMove(new Vector2(-100f, 0f));
        World.Input.PointerUp(new Vector2(-250f, 5f));
        Step();
        Assert.Equal(["Shown.click"], Journal);
        Assert.Equal(new Vector2(-250f, 0f), _view.ContentPosition);

        // From -250 a drag of 900 would lead to 650, so the content stops at its upper limit of 0.
        // The drag after it asks for -1500 and stops at -1000.
        World.Input.PointerDown(Centre);
        World.Input.PointerMove(new Vector2(900f, 0f));
        World.Input.PointerUp(new Vector2(900f, 0f));
        Step();
        Assert.Equal(Vector2.Zero, _view.ContentPosition);

        World.Input.PointerDown(Centre);
        World.Input.PointerMove(new Vector2(-1500f, 0f));
        World.Input.PointerUp(new Vector2(-1500f, 0f));
        Step();
        Assert.Equal(new Vector2(-1000f, 0f), _view.ContentPosition);
    }

    [Fact]
    public void A_button_looks_pressed_while_a_press_rests_on_it_and_not_once_the_press_drags_its_list_or_a_scene_load_drops_it()
    {
        LoadList();
        var shown = World.Find("Shown")!.GetComponent<UIButton>()!;

        World.Input.PointerDown(Centre);
        Step();
        Assert.True(shown.Held);
        Assert.True(shown.LooksPressed);

        // The press must let go of the button as soon as it drags the list, before the pointer
        // comes up.
        World.Input.PointerMove(new Vector2(-100f, 0f));
        Step();
        Assert.False(shown.Held);
        Assert.False(shown.LooksPressed);
        World.Input.PointerUp(new Vector2(-100f, 0f));
        Step();
        Assert.False(shown.LooksPressed);

        // Undoes the drag of -100. The button is only 100 wide, so without this it would lie left
        // of the centre and the next press would miss it.
        _view.ScrollBy(new Vector2(100f, 0f));
        World.Input.PointerDown(Centre);
        Step();
        Assert.True(shown.LooksPressed);
        // The scene changes while the pointer is still down, so no release ever reaches the
        // button; the load itself has to end the hold.
        LoadScene("Scenes/Other", () => { });
        Step();
        Assert.False(shown.Held);
    }

    [Fact]
    public void Content_outside_the_viewport_takes_no_taps_and_they_reach_what_lies_beneath()
    {
        LoadList();

        TapAndStep(new Vector2(500f, 0f));
        Assert.Equal(["Behind.tap"], Journal);

        // Brings Clipped from x 500 to the centre and carries Shown out to -500, so the same
        // button that missed its tap before now gets one.
        _view.ScrollBy(new Vector2(-500f, 0f));
        TapAndStep(Centre);
        Assert.Equal(["Behind.tap", "Clipped.click"], Journal);
    }

    [Fact]
    public void The_wheel_moves_free_content_by_steps_and_paged_content_by_whole_pages_the_same_way_round()
    {
        LoadList();
        // A negative turn goes on through the list, one notch being 120 units. Three notches back
        // would pass the start, so the content stops at 0.
        World.Input.Wheel(Centre, -1f);
        Step();
        Assert.Equal(new Vector2(-120f, 0f), _view.ContentPosition);
        World.Input.Wheel(Centre, 3f);
        Step();
        Assert.Equal(Vector2.Zero, _view.ContentPosition);

        LoadList(paged: true);
        World.Input.Wheel(Centre, -1f);
        // Paged content gets 30 frames to come to rest before its position is read. The turns lead
        // to 400, 800, 400 and 0, and the last one finds no page before the first and stays.
        Step(30);
        Assert.Equal(new Vector2(0f, 400f), _view.ContentPosition);
        World.Input.Wheel(Centre, -1f);
        Step(30);
        World.Input.Wheel(Centre, 1f);
        Step(30);
        Assert.Equal(new Vector2(0f, 400f), _view.ContentPosition);
        World.Input.Wheel(Centre, 1f);
        Step(30);
        World.Input.Wheel(Centre, 1f);
        Step(30);
        Assert.Equal(Vector2.Zero, _view.ContentPosition);
    }

    [Fact]
    public void A_critter_destroyed_by_a_tap_takes_no_second_tap_in_the_same_frame()
    {
        Probe critter = null!, ground = null!;
        LoadScene("Scenes/Test", () =>
        {
            AddCamera();
            // Lies under the critter with a lower order and a wider circle, ready to receive what
            // the critter no longer takes.
            ground = Collider("Ground", Vector2.Zero, order: -1, radius: 5f);
            critter = Collider("Critter", Vector2.Zero, order: 3);
        });
        critter.WhenTapped = p => SceneObject.Destroy(p.SceneObject);

        // Both taps are made before one step. The first destroys the critter from inside its own
        // tap handler, so the second has to be routed past it although the frame is not over.
        World.Input.Tap(Centre);
        World.Input.Tap(Centre);
        Step();

        Assert.Equal(1, critter.TapCalls);
        Assert.Equal(1, ground.TapCalls);
    }

    [Theory]
    [InlineData(CanvasMode.Screen)]
    [InlineData(CanvasMode.World)]
    public void A_tap_reaches_an_element_under_moved_scaled_and_rotated_parents_exactly_where_it_is_shown(CanvasMode mode)
    {
        var elements = new List<SceneObject>();
        LoadScene("Scenes/Test", () =>
        {
            AddCamera();
            var canvas = new SceneObject("Canvas").With(c => c.AddComponent<Canvas>().Mode = mode).Transform;
            canvas.LocalPosition = new Vector3(mode == CanvasMode.World ? 0.5f : 40f, mode == CanvasMode.World ? -0.25f : 15f, 0f);
            // The world canvas is shrunk to 0.02, so a button of 16 by 10 measures about a third
            // of a world unit across; at full scale it would dwarf the view.
            canvas.LocalScale = new Vector3(mode == CanvasMode.World ? 0.02f : 1.25f, mode == CanvasMode.World ? 0.02f : 1.25f, 1f);
            var parent = canvas;
            for (var depth = 0; depth < 4; depth++)
            {
                // Each group hangs below the one before it, so transforms pile up: local turns of
                // 0, 20, 40 and 60 degrees add up to 120 for the deepest button, with uneven
                // scaling on top.
                var group = new SceneObject("Group" + depth, parent).Transform;
                group.LocalPosition = new Vector3(12f * depth, -7f, 0f);
                group.LocalRotation = 20f * depth;
                group.LocalScale = new Vector3(1f + (0.2f * depth), 0.9f, 1f);
                elements.Add(Button("Button" + depth, group, new Vector2(-30f + (5f * depth), 20f), new Vector2(16f, 10f)).SceneObject);
                parent = group;
            }
        });

        foreach (var element in elements)
        {
            var centre = World.Input.ScreenPointOf(element);
            Assert.Same(element, World.Input.FindTarget(centre).Element);
        }

        // Moved after it was found once: the next tap finds it where it is now, not where it was.
        var moved = elements[^1];
        var before = World.Input.ScreenPointOf(moved);
        // Turns Group1, an ancestor three levels above the last button. The button's own transform
        // stays untouched, so any position remembered for it has to be renewed because of a
        // parent.
        elements[1].Transform.Parent!.LocalRotation += 90f;
        Assert.NotEqual(moved, World.Input.FindTarget(before).Element);
        Assert.Same(moved, World.Input.FindTarget(World.Input.ScreenPointOf(moved)).Element);
    }

    /// <summary>
    /// With the object at x 3 and scale 2, the offset of 1 puts the centre at 3 + 1 × 2 = 5, and
    /// the size of 2 by 1 becomes 4 by 2. The area thus spans x 3 to 7 and y -1 to 1, which puts
    /// 3.1 inside and 2.9 outside. With a clip line at 0, the point at y -0.5 drops out and the one
    /// at 0.5 stays.
    /// </summary>
    [Theory]
    [InlineData(3.1f, 0f, true, null)]
    [InlineData(6.9f, 0.9f, true, null)]
    [InlineData(2.9f, 0f, false, null)]
    [InlineData(7.1f, 0f, false, null)]
    [InlineData(5f, 1.1f, false, null)]
    [InlineData(5f, -0.5f, true, null)]
    [InlineData(5f, -0.5f, false, 0f)]
    [InlineData(5f, 0.5f, true, 0f)]
    public void A_rectangle_tap_area_covers_its_offset_size_scaled_with_its_object_above_its_clip_line(float x, float y, bool inside, float? clipBelowY)
    {
        TapArea area = null!;
        LoadScene("Scenes/Test", () =>
        {
            var o = new SceneObject("Sign");
            o.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            o.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            area = o.AddComponent<TapArea>().With(a =>
            {
                a.Shape = TapShape.Rectangle;
                a.Size = new Vector2(2f, 1f);
                a.Offset = new Vector2(1f, 0f);
                a.ClipBelowY = clipBelowY;
            });
        });

        Assert.Equal(inside, area.Contains(new Vector2(x, y)));
        // The centre is that of the whole rectangle, and a clip line does not shift it.
        Assert.Equal(new Vector2(5f, 0f), area.WorldCentre);
    }
}
