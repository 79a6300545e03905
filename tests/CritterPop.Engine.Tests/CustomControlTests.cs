using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

/// <summary>A control the engine has never heard of: one class is all it takes to be tapped, dragged and drawn.</summary>
public sealed class CustomControlTests : WorldFixture
{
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

        drawing.Begin(dial.GreysOut, pressed: false, pixelsPerUnit: 1f, deltaTime: 0f);
        dial.Describe(drawing);

        var knob = Assert.Single(drawing.Items);
        Assert.Equal((UiDrawKind.Shape, 50f), (knob.Kind, knob.Radius));
        Assert.Equal(Color.White.Greyed(), knob.Top);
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

        protected internal override void OnDrag(Vector2 localPoint, bool released) => Heard.Add((released ? "release " : "drag ") + localPoint.X.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
