/*
 * Checks the note that explains why a button is greyed, as it comes and goes with hovering,
 * tapping and keyboard focus, and where it sits near a screen edge. BuildScreen must run first in
 * a test, because it loads the scene and fills the fields that the assertions read. After that a
 * test sends input or changes the button, steps a frame so that the change takes effect, and then
 * reads the tip's Subject, its Text or the box object.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

public sealed class ReasonTipTests : WorldFixture
{
    private UIButton _greyed = null!;
    private UIButton _usable = null!;
    private ReasonTip _tip = null!;

    private void BuildScreen()
    {
        // The buttons are 120 high and 400 apart, so a pointer at y 0, -400 or 400 is over exactly
        // one of them. The topmost ends at 460, which leaves 800 over nothing.
        LoadScene("Scenes/Tip", () =>
        {
            AddCamera();
            var canvas = new SceneObject("Hud").With(o => o.AddComponent<Canvas>());
            _greyed = Button(canvas, "Buy", new Vector2(0f, 0f));
            _greyed.SetUsable(false, "Needs 100 coins");
            _usable = Button(canvas, "Play", new Vector2(0f, -400f));
            Button(canvas, "Silent", new Vector2(0f, 400f)).Interactable = false;
            _tip = ReasonTip.Create(100);
        });
        Step();
    }

    private static UIButton Button(SceneObject canvas, string name, Vector2 at)
    {
        var node = new SceneObject(name, canvas.Transform);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        node.Transform.Size = new Vector2(300f, 120f);
        return node.AddComponent<UIButton>();
    }

    public static TheoryData<string, float, bool> Hovers => new()
    {
        { "over the greyed button", 0f, true },
        { "over a usable button", -400f, false },
        { "over a greyed button without a reason", 400f, false },
        { "over nothing", 800f, false },
    };

    [Theory]
    [MemberData(nameof(Hovers))]
    public void Resting_the_mouse_tells_the_reason_of_a_greyed_button_only(string where, float y, bool told)
    {
        BuildScreen();
        World.Input.PointerHover(new Vector2(0f, y));
        Step();

        // Comparing the two booleans checks both directions: the subject must be the greyed button
        // when told is true, and must not be when it is false.
        Assert.True(told == (_tip.Subject == _greyed), where);
        // Find skips inactive objects, so a hidden box counts as gone just like a missing one.
        Assert.Equal(told, SceneObject.Find("TipBox") != null);
        if (told)
        {
            Assert.Equal("Needs 100 coins", _tip.Text);
        }
    }

    [Fact]
    public void The_reason_goes_when_the_mouse_leaves_and_when_the_button_becomes_usable()
    {
        BuildScreen();
        World.Input.PointerHover(Vector2.Zero);
        Step();
        Assert.NotNull(_tip.Subject);

        World.Input.PointerHover(null);
        Step();
        Assert.Null(_tip.Subject);

        World.Input.PointerHover(Vector2.Zero);
        // The pointer is back over the button, so only the change to usable can keep the tip
        // empty. The reason passed along with true is not kept.
        _greyed.SetUsable(true, "Needs 100 coins");
        Step();
        Assert.Null(_tip.Subject);
        Assert.Null(_greyed.GreyedReason);
    }

    [Fact]
    public void A_tap_on_a_greyed_button_tells_its_reason_for_a_moment_and_does_nothing()
    {
        BuildScreen();
        var clicked = false;
        _greyed.AddListener(() => clicked = true);
        World.Input.Tap(Vector2.Zero);
        Step();
        Assert.False(clicked);
        Assert.Equal(_greyed, _tip.Subject);

        // Turns seconds into frames at 60 a second and goes 0.2 s, or 12 frames, past the time a
        // tapped note lasts.
        Step((int)((ReasonTip.TappedSeconds + 0.2) * 60));
        Assert.Null(_tip.Subject);
    }

    [Fact]
    public void The_keyboard_can_focus_a_greyed_button_with_a_reason_and_hear_it()
    {
        BuildScreen();
        World.Focus.Focus(_greyed);
        Step();
        Assert.Equal(_greyed, World.Focus.Focused);
        Assert.Equal(_greyed, _tip.Subject);

        // A greyed button with nothing to say stays out of the keyboard's way.
        var silent = SceneObject.Find("Silent")!.GetComponent<UIButton>()!;
        Assert.False(silent.CanFocus);
    }

    [Fact]
    public void The_note_stays_on_screen_for_a_button_at_the_top_edge()
    {
        BuildScreen();
        // At 120 high the button now reaches up to y 960, which leaves too little room for a note
        // above it.
        _greyed.Transform.LocalPosition = new Vector3(500f, 900f, 0f);
        World.Input.PointerHover(new Vector2(500f, 900f));
        Step();

        var box = SceneObject.Find("TipBox")!.Transform;
        // Positions count from the middle of the screen, so the box's upper edge is compared with
        // half the screen height.
        Assert.True(box.LocalPosition.Y + (box.Size.Y / 2f) <= Screen.Height / 2f, "the note runs off the top");
        Assert.True(box.LocalPosition.X + (box.Size.X / 2f) <= Screen.Width / 2f, "the note runs off the side");
        Assert.True(box.LocalPosition.Y < 900f, "the note should drop under a button with no room above it");
    }
}
