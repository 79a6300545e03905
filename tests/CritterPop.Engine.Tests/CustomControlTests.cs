/*
 * Defines three UI elements inside the test class and drives them through the engine's pointer
 * input, to show that overriding a few members of UIElement is enough to take part in hit testing,
 * dragging, scrolling and drawing. Dial is a plain or draggable control, Knob has a round hit
 * shape, and Reel scrolls what it holds. Dial and Reel write what they are told into a Heard list,
 * and Knob calls back, so each test sends pointer events at known points, steps the world and
 * compares the record in order.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

/// <summary>A control the engine has never heard of: one class is all it takes to be tapped, dragged and drawn.</summary>
public sealed class CustomControlTests : WorldFixture
{
    /// <summary>
    /// Builds a 200 by 100 dial with a 50 by 50 image as its child. The image covers the middle, so
    /// a tap at the centre lands on the face and has to find its way to the dial that holds it.
    /// </summary>
    private static Dial AddDial(Transform canvas, bool dragged)
    {
        var node = new SceneObject("Dial", canvas);
        node.Transform.Size = new Vector2(200f, 100f);
        var dial = node.AddComponent<Dial>();
        dial.Dragged = dragged;
        var face = new SceneObject("Face", node.Transform);
        face.Transform.Size = new Vector2(50f, 50f);
        face.AddComponent<UIImage>();
        return dial;
    }

    [Fact]
    public void A_new_control_takes_the_taps_on_itself_and_on_what_lies_on_it_and_blocks_what_lies_beneath()
    {
        Dial dial = null!;
        LoadScene("Scenes/Test", () =>
        {
            AddCamera();
            Probe.On("Critter").SceneObject.AddComponent<TapArea>().Radius = 5f;
            dial = AddDial(new SceneObject("Hud").AddComponent<Canvas>().Transform, dragged: false);
        });
        Step();
        Journal.Clear();

        // With a half-width of 100 for the dial and 25 for its face, x = 80 hits the dial itself,
        // zero hits the face, and x = 300 misses both. The critter's tap area must therefore hear
        // just the last of the three taps.
        World.Input.Tap(new Vector2(80f, 0f));
        World.Input.Tap(Vector2.Zero);
        Step();
        World.Input.Tap(new Vector2(300f, 0f));
        Step();

        Assert.Equal(["press", "press"], dial.Heard);
        Assert.Equal(["Critter.tap"], Journal);
    }

    [Fact]
    public void A_new_control_that_takes_drags_follows_the_press_to_its_release_in_its_own_units()
    {
        Dial dial = null!;
        LoadScene("Scenes/Test", () => dial = AddDial(new SceneObject("Hud").AddComponent<Canvas>().Transform, dragged: true));
        Step();

        // The press itself is reported as the first drag, at -50. The pointer then goes to x =
        // 400, far outside the dial's half-width of 100, and the dial must still hear the move and
        // the release. No press is recorded for a control that takes drags.
        World.Input.PointerDown(new Vector2(-50f, 10f));
        World.Input.PointerMove(new Vector2(20f, 10f));
        World.Input.PointerMove(new Vector2(400f, 10f));
        World.Input.PointerUp(new Vector2(400f, 10f));
        Step();

        Assert.Equal(["drag -50", "drag 20", "drag 400", "release 400"], dial.Heard);
    }

    [Fact]
    public void A_new_control_describes_its_own_looks_greyed_out_when_it_says_so()
    {
        Dial dial = null!;
        LoadScene("Scenes/Test", () => dial = AddDial(new SceneObject("Hud").AddComponent<Canvas>().Transform, dragged: false));
        var drawing = new UiDrawing();

        // Passes the dial's own GreysOut answer into the drawing, which is what makes Shown turn
        // white into its greyed form. The expected radius of 50 is half the dial's height of 100.
        drawing.Begin(dial.GreysOut, pressed: false, pixelsPerUnit: 1f, deltaTime: 0f);
        dial.Describe(drawing);

        var knob = Assert.Single(drawing.Items);
        Assert.Equal((UiDrawKind.Shape, 50f), (knob.Kind, knob.Radius));
        Assert.Equal(Color.White.Greyed(), knob.Top);
    }

    /// <summary>
    /// The knob's radius is 100. The point (60, 60) is about 84.9 from the centre and hits, while
    /// (90, 90) is about 127.3 away and misses, though it lies inside the 200 by 200 rectangle. The
    /// larger button beneath then takes the tap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Knob")]
    [InlineData(60f, 60f, "Knob")]
    [InlineData(90f, 90f, "Under")]
    [InlineData(-95f, 0f, "Knob")]
    public void A_control_with_a_round_hit_shape_leaves_its_rectangles_corners_to_what_lies_beneath(float x, float y, string reached)
    {
        var heard = new List<string>();
        LoadScene("Scenes/Test", () =>
        {
            var canvas = new SceneObject("Hud").AddComponent<Canvas>().Transform;
            var under = new SceneObject("Under", canvas);
            under.Transform.Size = new Vector2(400f, 400f);
            under.AddComponent<UIButton>().AddListener(() => heard.Add("Under"));
            var knob = new SceneObject("Knob", canvas);
            knob.Transform.Size = new Vector2(200f, 200f);
            knob.AddComponent<Knob>().Pressed = () => heard.Add("Knob");
        });
        Step();

        World.Input.Tap(new Vector2(x, y));
        Step();

        Assert.Equal([reached], heard);
        Assert.Equal(reached, World.Input.FindTarget(new Vector2(x, y)).Element!.Name);
    }

    [Fact]
    public void A_new_scrolling_element_is_dragged_and_wheeled_and_holds_back_the_taps_on_what_it_holds_until_the_release()
    {
        Reel reel = null!;
        Dial dial = null!;
        LoadScene("Scenes/Test", () =>
        {
            var node = new SceneObject("Reel", new SceneObject("Hud").AddComponent<Canvas>().Transform);
            node.Transform.Size = new Vector2(600f, 300f);
            reel = node.AddComponent<Reel>();
            dial = AddDial(node.Transform, dragged: false);
        });
        Step();

        // Inside a scrolling element a press may still turn into a scroll, so the dial hears
        // nothing while the pointer is down and gets its press once the pointer comes up without
        // having moved.
        World.Input.PointerDown(new Vector2(10f, 0f));
        Step();
        Assert.Empty(dial.Heard);
        World.Input.PointerUp(new Vector2(10f, 0f));
        Step();
        Assert.Equal(["press"], dial.Heard);

        // Scroll deltas are the distance since the previous pointer event: 10 to 60 gives 50, 60
        // to 100 gives 40, and the release at the same point gives 0 before the end is reported.
        // The dial's list must still hold just the earlier press, because this gesture became a
        // scroll.
        World.Input.PointerDown(new Vector2(10f, 0f));
        World.Input.PointerMove(new Vector2(60f, 0f));
        World.Input.PointerMove(new Vector2(100f, 0f));
        World.Input.PointerUp(new Vector2(100f, 0f));
        World.Input.Wheel(new Vector2(10f, 0f), 2f);
        Step();

        Assert.Equal(["press"], dial.Heard);
        Assert.Equal(["scroll 50", "scroll 40", "scroll 0", "end", "wheel 2"], reel.Heard);
    }

    private sealed class Knob : UIElement
    {
        public Action? Pressed { get; set; }

        public override bool IsTapTarget => true;

        public override bool IsControl => true;

        /// <summary>
        /// Measures from the element's centre and counts the rim as a hit. The radius comes from
        /// the width alone, so the circle fits the rectangle only when the element is square, as it
        /// is in the test.
        /// </summary>
        public override bool HitTest(Vector2 localPoint) => localPoint.Length() <= Transform.Size.X / 2f;

        protected internal override void OnPress() => Pressed?.Invoke();
    }

    private sealed class Reel : UIElement
    {
        public List<string> Heard { get; } = [];

        public override bool IsTapTarget => true;

        public override bool Scrolls => true;

        /// <summary>
        /// Formats with the invariant culture, so the expected strings match whatever culture the
        /// test machine uses.
        /// </summary>
        protected internal override void OnScroll(Vector2 delta) => Heard.Add("scroll " + delta.X.ToString(System.Globalization.CultureInfo.InvariantCulture));

        protected internal override void OnScrollEnd() => Heard.Add("end");

        protected internal override void OnWheel(float notches) => Heard.Add("wheel " + notches.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class Dial : UIElement
    {
        public List<string> Heard { get; } = [];

        public bool Dragged { get; set; }

        public override bool IsTapTarget => true;

        public override bool IsControl => true;

        public override bool TakesDrags => Dragged;

        public override bool GreysOut => true;

        public override void Describe(UiDrawing drawing) => drawing.Disc(Vector2.Zero, Transform.Size.Y / 2f, drawing.Shown(Color.White));

        protected internal override void OnPress() => Heard.Add("press");

        /// <summary>
        /// The released flag picks the prefix, which lets one list show both the positions and
        /// where the gesture ended.
        /// </summary>
        protected internal override void OnDrag(Vector2 localPoint, bool released) => Heard.Add((released ? "release " : "drag ") + localPoint.X.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
