/*
 * Checks when a destroyed object really goes and what goes with it. Destroy only marks the object:
 * it can still be found for the rest of the frame, and its disable and destroy hooks run at the
 * frame's end together with those of its children. Pending tweens, delayed calls and sequences of
 * the object or of a destroyed parent must be dropped, even when they are due in that very frame.
 * The tests read the outcome from the journal, from the world's running counts and from lists the
 * callbacks fill.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;

namespace CritterPop.Engine.Tests;

public sealed class DestructionTests : WorldFixture
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children_along()
    {
        Probe critter = null!, later = null!;
        var stillThereLaterInFrame = false;
        LoadScene("Scenes/Test", () =>
        {
            critter = Probe.On("Critter");
            Probe.On("Web", critter.Transform);
            Probe.On("Strand", critter.SceneObject.Transform.GetChild(0));
            // Switched off while the scene is still being built, so it goes with its parent
            // without adding a disable or destroy entry to the journal.
            var closed = Probe.On("NeverOpened", critter.Transform);
            closed.SceneObject.SetActive(false);
            later = Probe.On("Later");
        });
        Step();
        critter.WhenFrame = p => SceneObject.Destroy(p.SceneObject);
        // Later was created after the critter and so runs after it in the same frame, which lets
        // it see the state just after the Destroy call.
        later.WhenFrame = _ => stillThereLaterInFrame = SceneObject.Find("Critter") != null && !critter.SceneObject.IsDestroyed;
        Journal.Clear();

        Step();

        Assert.True(stillThereLaterInFrame);
        // The whole tree is disabled first, parents before children, and only then destroyed in
        // the same order.
        Assert.Equal(["Critter.disable", "Web.disable", "Strand.disable", "Critter.destroy", "Web.destroy", "Strand.destroy"], Journal);
        Assert.True(critter.SceneObject.IsDestroyed);
        Assert.Equal(["Later"], World.Objects.Select(o => o.Name));
        Assert.Null(SceneObject.Find("Web"));
    }

    public static TheoryData<string, bool> Pending => new()
    {
        { "tween", false },
        { "tween", true },
        { "call", false },
        { "call", true },
        { "sequence", false },
        { "sequence", true },
    };

    [Theory]
    [MemberData(nameof(Pending))]
    public void Destroying_an_object_drops_its_tweens_delayed_calls_and_sequences_even_when_they_fall_due_that_frame(string kind, bool destroyParent)
    {
        Probe parent = null!, child = null!;
        LoadScene("Scenes/Test", () =>
        {
            parent = Probe.On("Parent");
            child = Probe.On("Child", parent.Transform);
        });
        var ran = new List<string>();
        switch (kind)
        {
            case "tween":
                Tweens.ScaleX(child.SceneObject, 2f, 0.05f).OnComplete(() => ran.Add("completed"));
                break;
            case "call":
                child.CallAfter(0.05f, () => ran.Add("called"));
                break;
            case "sequence":
                child.StartSequence(Steps(ran));
                break;
        }

        // Two frames are too few to use up the 0.05 seconds, so neither the tween nor the call has
        // fired, while the sequence has run up to its first wait.
        Step(2);
        Assert.Equal(kind == "sequence" ? ["step 1"] : [], ran);

        // Destroyed in the frame the tween ends, the call falls due and the sequence resumes.
        child.WhenFrame = _ => SceneObject.Destroy(destroyParent ? parent.SceneObject : child.SceneObject);
        Step(3);

        // Frame hooks run before timers and tweens, so the destruction is requested first and must
        // win: "step 2", "called" and "completed" never appear.
        Assert.Equal(kind == "sequence" ? ["step 1", "cleaned up"] : [], ran);
        Assert.Equal(0, World.Tweens.RunningCount);
        Assert.Equal(0, World.Timers.PendingCallCount);
        Assert.Equal(0, World.Timers.RunningSequenceCount);
        Assert.True(child.SceneObject.IsDestroyed);

        static IEnumerable<Wait> Steps(List<string> ran)
        {
            try
            {
                ran.Add("step 1");
                yield return Wait.Seconds(0.05f);
                ran.Add("step 2");
            }
            finally
            {
                // Runs although the sequence never resumes, which shows that the engine disposes
                // of the iterator instead of just forgetting it.
                ran.Add("cleaned up");
            }
        }
    }

    [Fact]
    public void Destroying_twice_or_destroying_nothing_is_harmless()
    {
        Probe probe = null!;
        LoadScene("Scenes/Test", () => probe = Probe.On("P"));
        Step();
        Journal.Clear();

        // Covers a repeat within one frame, a null, and a repeat after the object has gone;
        // together they must yield a single disable and destroy pair.
        SceneObject.Destroy(probe.SceneObject);
        SceneObject.Destroy(probe.SceneObject);
        SceneObject.Destroy(null);
        Step();
        SceneObject.Destroy(probe.SceneObject);
        Step();

        Assert.Equal(["P.disable", "P.destroy"], Journal);
    }
}
