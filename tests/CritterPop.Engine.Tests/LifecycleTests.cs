/*
 * Checks when components hear their create, enable, first-frame, disable and pause hooks. Probes
 * write every such call to `Journal`, and the tests compare its exact contents and order after
 * loading scenes, switching objects, ending batches and calling `Step`. Create and enable come
 * when a load or batch ends or an inactive object is switched on; the first-frame hook waits for
 * the next step. `Journal` grows through a test, so some tests clear it or slice off earlier
 * entries before comparing.
 */
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Tests;

public sealed class LifecycleTests : WorldFixture
{
    [Fact]
    public void A_scene_creates_every_object_before_any_created_hook_in_builder_order_and_starts_them_next_frame()
    {
        // Filled from two created hooks, the earliest and the last, to show that both see the
        // finished scene.
        var seenObjects = new List<int>();
        LoadScene("Scenes/Test", () =>
        {
            // The builder decides the order: the controller before the things that read it.
            Probe.On("Controller").WhenCreated = _ => seenObjects.Add(World.Objects.Count);
            var spawner = new SceneObject("Spawner");
            spawner.AddComponent<Probe>().Tag = "Spawner1";
            spawner.AddComponent<Probe>().Tag = "Spawner2";
            Probe.On("Hidden").SceneObject.SetActive(false);
            Probe.On("Last").WhenCreated = _ => seenObjects.Add(World.Objects.Count);
        });
        var loadFrame = World.FrameCount;

        // Controller, Spawner, Hidden and Last: the inactive object is counted although its hooks
        // have not run.
        Assert.Equal([4, 4], seenObjects);
        // Each component gets create and enable together before the next one's turn, even when two
        // share an object. Hidden has no entries.
        Assert.Equal(
            ["Controller.create", "Controller.enable", "Spawner1.create", "Spawner1.enable", "Spawner2.create", "Spawner2.enable", "Last.create", "Last.enable"],
            Journal);

        Journal.Clear();
        Step();
        Assert.Equal(["Controller.first", "Spawner1.first", "Spawner2.first", "Last.first"], Journal);
        Assert.Equal(loadFrame + 1, World.FrameCount);

        // An object that started inactive is created when first switched on, and starts the frame after.
        Journal.Clear();
        var hidden = World.Objects.Single(o => o.Name == "Hidden");
        hidden.SetActive(true);
        Assert.Equal(["Hidden.create", "Hidden.enable"], Journal);
        Step();
        Assert.Equal(["Hidden.create", "Hidden.enable", "Hidden.first"], Journal);

        Step(3);
        hidden.SetActive(false);
        hidden.SetActive(true);
        // Switching off and on again adds just disable and enable; create and first are not
        // repeated.
        Assert.Equal(["Hidden.create", "Hidden.enable", "Hidden.first", "Hidden.disable", "Hidden.enable"], Journal);
    }

    public static TheoryData<string> SwitchWays => ["object", "parent", "component", "reparent"];

    [Theory]
    [MemberData(nameof(SwitchWays))]
    public void Switching_off_and_on_calls_disable_and_enable_and_stops_frame_calls_in_between(string way)
    {
        Probe probe = null!;
        // The shelf is kept inactive, so moving the probe under it switches the probe off without
        // touching its own flags.
        SceneObject parent = null!, shelf = null!;
        LoadScene("Scenes/Test", () =>
        {
            parent = new SceneObject("Parent");
            shelf = new SceneObject("Shelf");
            shelf.SetActive(false);
            probe = Probe.On("Child", parent.Transform, "P");
        });
        // Lets the first frame pass before clearing, so the journal later holds nothing but the
        // effect of the switches.
        Step(2);
        Journal.Clear();

        Switch(false);
        var framesWhenOff = probe.FrameCalls;
        Step(3);
        Assert.Equal(framesWhenOff, probe.FrameCalls);
        Assert.False(probe.IsActiveAndEnabled);

        Switch(true);
        Step();
        // Frame calls go on from the old count with the first step after switching on; the three
        // frames missed are not made up.
        Assert.Equal(framesWhenOff + 1, probe.FrameCalls);
        Assert.Equal(["P.disable", "P.enable"], Journal);

        // Turns the theory's word into one of four ways to make the probe inactive or active
        // again.
        void Switch(bool on)
        {
            switch (way)
            {
                case "object":
                    probe.SceneObject.SetActive(on);
                    break;
                case "parent":
                    parent.SetActive(on);
                    break;
                case "component":
                    probe.Enabled = on;
                    break;
                case "reparent":
                    probe.Transform.SetParent(on ? parent.Transform : shelf.Transform);
                    break;
            }
        }
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_in_the_frame_after_it_is_enabled_and_only_once()
    {
        Probe probe = null!;
        LoadScene("Scenes/Test", () => probe = Probe.On("P").With(p => p.Enabled = false));
        // A disabled component on an active object is still created, unlike one on an inactive
        // object, but it hears no enable.
        Assert.Equal(["P.create"], Journal);

        Step(3);
        Assert.DoesNotContain("P.first", Journal);

        probe.Enabled = true;
        Step();
        // Toggled after its first frame has run, to show that a later enable does not bring a
        // second one.
        probe.Enabled = false;
        probe.Enabled = true;
        Step(2);
        Assert.Equal(["P.create", "P.enable", "P.first", "P.disable", "P.enable"], Journal);
    }

    [Fact]
    public void A_batch_creates_its_objects_together_when_the_outermost_batch_ends_and_an_unmatched_end_is_harmless()
    {
        LoadScene("Scenes/Test", () => { });
        // Ends a batch that was never begun. The nested batches below must still hold back and
        // release their objects as usual.
        World.EndBatch();

        World.BeginBatch();
        Probe.On("A");
        World.BeginBatch();
        Probe.On("B");
        World.EndBatch();
        // The inner end releases nothing, not even B; both wait for the outer end.
        Assert.Empty(Journal);
        World.EndBatch();
        Assert.Equal(["A.create", "A.enable", "B.create", "B.enable"], Journal);

        World.BeginBatch();
        Probe.On("C");
        // Still the four entries of A and B, so a batch begun after an earlier one has closed
        // holds back its objects too.
        Assert.Equal(4, Journal.Count);
        World.EndBatch();
        Assert.Equal(["C.create", "C.enable"], Journal[4..]);
    }

    [Fact]
    public void Focus_changes_reach_every_active_enabled_component()
    {
        LoadScene("Scenes/Test", () =>
        {
            Probe.On("A");
            Probe.On("Off").SceneObject.SetActive(false);
            Probe.On("B").Enabled = false;
        });
        Journal.Clear();

        World.SetFocus(false);
        World.SetFocus(true);

        // Losing focus arrives as pause and regaining it as resume. The inactive object and the
        // disabled component hear neither.
        Assert.Equal(["A.pause", "A.resume"], Journal);
    }
}
