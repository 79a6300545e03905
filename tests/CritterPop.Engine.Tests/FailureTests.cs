/*
 * Makes game code throw from each place where the engine calls it and checks that the damage stays
 * local. The constructor turns rethrowing off, so a failure becomes an entry in the captured error
 * log instead of ending the test. The main test arms one failure chosen by name, runs the frame,
 * and then looks at an unrelated probe, a pending destruction and the second listeners to see that
 * the rest of the frame went on. The other test does the same for a scene builder that throws
 * halfway.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

public sealed class FailureTests : WorldFixture
{
    public FailureTests()
    {
        World.RethrowExceptions = false;
    }

    /// <summary>
    /// The first value selects the case in the switch below; the second is the start of the
    /// expected log line, naming the type, the hook, the exception and its message.
    /// </summary>
    [Theory]
    [InlineData("frame hook", "Probe.OnFrame failed: InvalidOperationException: boom")]
    [InlineData("tap hook", "Probe.OnTap failed: InvalidOperationException: boom")]
    [InlineData("delayed call", "Probe.delayed call failed: InvalidOperationException: boom")]
    [InlineData("sequence step", "Probe.timed sequence failed: InvalidOperationException: boom")]
    [InlineData("tween completion", "Tween.completion failed: InvalidOperationException: boom")]
    [InlineData("tween value", "Tween.value update failed: InvalidOperationException: boom")]
    [InlineData("click handler", "UIButton.click handler failed: InvalidOperationException: boom")]
    [InlineData("toggle handler", "UIToggle.change handler failed: InvalidOperationException: boom")]
    public void Failing_game_code_is_logged_as_one_error_and_the_rest_of_the_frame_goes_on(string where, string error)
    {
        Probe bad = null!, after = null!;
        UIButton button = null!;
        UIToggle toggle = null!;
        SceneObject doomed = null!;
        LoadScene("Scenes/Test", () =>
        {
            AddCamera();
            bad = Probe.On("Bad");
            bad.SceneObject.AddComponent<TapArea>();
            after = Probe.On("After");
            doomed = new SceneObject("Doomed");
            var canvas = new SceneObject("Menu").AddComponent<Canvas>().Transform;
            button = new SceneObject("Button", canvas).AddComponent<UIButton>();
            toggle = new SceneObject("Toggle", canvas).AddComponent<UIToggle>();
        });
        Step();
        static void Boom() => throw new InvalidOperationException("boom");
        var secondHandlerRan = false;

        switch (where)
        {
            case "frame hook":
                bad.WhenFrame = _ => Boom();
                break;
            case "tap hook":
                bad.WhenTapped = _ => Boom();
                World.Input.Tap(Vector2.Zero);
                break;
            case "delayed call":
                bad.CallAfter(0f, Boom);
                break;
            case "sequence step":
                bad.StartSequence(FailsAfterAFrame());
                break;
            case "tween completion":
                // A tween of zero length ends in the next frame. Its completion throws, yet the
                // destruction asked for on completion must still happen, which the check on the
                // bad object confirms.
                Tweens.MoveX(bad.SceneObject, 1f, 0f).OnComplete(Boom).SetDestroyOnComplete();
                break;
            case "tween value":
                // The tween lasts one second, so a failing update would log again in later frames
                // if the tween stayed alive. The single error and the missing completion entry
                // show that it is dropped at its first failure.
                Tweens.Value(bad.SceneObject, 0f, 1f, 1f, _ => Boom()).OnComplete(() => Journal.Add("value tween completed"));
                break;
            case "click handler":
                button.AddListener(Boom);
                button.AddListener(() => secondHandlerRan = true);
                // Pressed from inside a frame hook, so the listeners run within the frame. The
                // error must name the button's handler and not the probe's frame hook.
                bad.WhenFrame = _ => button.Press();
                break;
            case "toggle handler":
                toggle.AddListener(_ => Boom());
                toggle.AddListener(_ => secondHandlerRan = true);
                bad.WhenFrame = _ => toggle.IsOn = !toggle.IsOn;
                break;
        }

        SceneObject.Destroy(doomed);
        var framesBefore = after.FrameCalls;
        Step();
        // Cleared after one frame, since a hook that keeps throwing, pressing or toggling would
        // log one error a frame and break the single-error check.
        bad.WhenFrame = null;
        Step(60);

        var logged = Assert.Single(Captured.Errors).Message;
        Assert.StartsWith(error + " | ", logged);
        // One failing frame and 60 quiet ones make 61 calls: the probe behind the failing one
        // missed no frame.
        Assert.Equal(framesBefore + 61, after.FrameCalls);
        Assert.True(doomed.IsDestroyed);
        Assert.Equal(where == "tween completion", bad.SceneObject.IsDestroyed);
        Assert.Equal(where is "click handler" or "toggle handler", secondHandlerRan);
        Assert.DoesNotContain("value tween completed", Journal);
        Assert.Equal(0, World.Timers.RunningSequenceCount);

        static IEnumerable<Wait> FailsAfterAFrame()
        {
            // Waits a frame first, so the exception comes when the engine resumes the sequence and
            // not on its first step.
            yield return Wait.NextFrame;
            Boom();
        }
    }

    [Fact]
    public void A_scene_builder_that_fails_is_logged_and_keeps_what_it_built()
    {
        LoadScene("Scenes/Broken", () =>
        {
            Probe.On("Built");
            throw new InvalidOperationException("missing content");
        });

        // The object made before the exception stays and gets its create and enable hooks, and the
        // scene still counts as the active one.
        Assert.StartsWith("SceneManager.building scene 'Scenes/Broken' failed: InvalidOperationException: missing content", Assert.Single(Captured.Errors).Message);
        Assert.Equal(["Built.create", "Built.enable"], Journal);
        Assert.Equal("Scenes/Broken", Scenes.Scenes.ActiveScenePath);
    }
}
