/*
 * Checks how `SceneObject.Instantiate` turns an `ObjectTemplate` into live objects. The shared
 * `Critter` template runs its builder on an object with a child, and probes on both write their
 * hooks to `Journal`. The tests load a scene, make copies, then compare the journal's order and
 * the copies' placement. When the hooks run depends on where the call is made: at once in a
 * running scene, later inside a scene builder or under an inactive parent. The last test covers
 * the prototype that the template itself holds.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;

namespace CritterPop.Engine.Tests;

public sealed class InstantiateTests : WorldFixture
{
    /// <summary>
    /// Counts runs of the template's builder, which tells a rebuilt copy from a reused one. xUnit
    /// makes a new instance of the class for each test, so it starts at zero.
    /// </summary>
    private int _builds;

    /// <summary>
    /// Made on first read and then kept, so repeated reads within a test give the same template.
    /// </summary>
    private ObjectTemplate Critter => field ??= new ObjectTemplate("Mole", root =>
    {
        _builds++;
        root.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        root.AddComponent<Probe>().Tag = "Mole";
        root.AddComponent<SpriteRenderer>().SortingOrder = 4;
        Probe.On("Eyes", root.Transform).Transform.LocalPosition = new Vector3(0f, 1f, 0f);
    });

    [Fact]
    public void A_copy_is_named_after_the_template_and_created_inside_the_call_at_the_given_place()
    {
        LoadScene("Scenes/Test", () => { });
        Journal.Clear();

        var copy = SceneObject.Instantiate(Critter, new Vector3(2f, 3f, 0f), 90f);

        Assert.Equal("Mole(Clone)", copy.Name);
        Assert.Equal("Eyes", copy.Transform.GetChild(0).SceneObject.Name);
        // The hooks have run by the time the call returns, the parent's before the child's.
        Assert.Equal(["Mole.create", "Mole.enable", "Eyes.create", "Eyes.enable"], Journal);
        // The given position replaces the template's own: y is 3, not 3.5.
        Assert.Equal(new Vector3(2f, 3f, 0f), copy.Transform.Position);
        Assert.Equal(90f, copy.Transform.LocalRotation);
        Assert.Same(copy, SceneObject.Find("Mole(Clone)"));

        Step();
        Assert.Equal(["Mole.first", "Eyes.first"], Journal[4..]);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_template_placement_and_each_copy_is_fresh()
    {
        SceneObject hole = null!;
        LoadScene("Scenes/Test", () => hole = new SceneObject("Hole").With(h => h.Transform.LocalPosition = new Vector3(5f, 0f, 0f)));

        var a = SceneObject.Instantiate(Critter, hole.Transform);
        var b = SceneObject.Instantiate(Critter, hole.Transform);
        a.GetComponent<SpriteRenderer>()!.SortingOrder = 9;

        Assert.Same(hole.Transform, a.Transform.Parent);
        // The template's local (0, 0.5, 0) is added to the parent's (5, 0, 0).
        Assert.Equal(new Vector3(5f, 0.5f, 0f), a.Transform.Position);
        Assert.Equal(4, b.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The builder ran once per copy, so the 9 set on the first copy leaves the second at 4.
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void A_copy_made_by_a_scene_builder_joins_the_scene_batch_in_creation_order()
    {
        var objectsSeenByCopy = 0;
        LoadScene("Scenes/Test", () =>
        {
            Probe.On("Before");
            var copy = SceneObject.Instantiate(Critter, Vector3.Zero);
            Assert.Empty(Journal);
            // Set after the copy is made, yet still in time, because the builder's hooks wait
            // until it has finished.
            copy.GetComponent<Probe>()!.WhenCreated = _ => objectsSeenByCopy = World.Objects.Count;
            Probe.On("After");
        });

        Assert.Equal(["Before.create", "Before.enable", "Mole.create", "Mole.enable", "Eyes.create", "Eyes.enable", "After.create", "After.enable"], Journal);
        // Before, the copy, its Eyes child and After make four.
        Assert.Equal(4, objectsSeenByCopy);
    }

    [Fact]
    public void A_copy_made_in_a_created_hook_is_created_inside_that_call()
    {
        LoadScene("Scenes/Test", () => Probe.On("Spawner").WhenCreated = _ =>
        {
            SceneObject.Instantiate(Critter, Vector3.Zero);
            Journal.Add("spawned");
        });

        // The copy's four entries come before "spawned", so it is complete before the spawner's
        // own enable hook.
        Assert.Equal(["Spawner.create", "Mole.create", "Mole.enable", "Eyes.create", "Eyes.enable", "spawned", "Spawner.enable"], Journal);
    }

    [Fact]
    public void A_copy_under_an_inactive_parent_is_created_when_the_parent_is_switched_on()
    {
        SceneObject panel = null!;
        LoadScene("Scenes/Test", () => panel = new SceneObject("Panel").With(p => p.SetActive(false)));

        SceneObject.Instantiate(Critter, panel.Transform);
        Assert.Empty(Journal);

        panel.SetActive(true);
        Assert.Equal(["Mole.create", "Mole.enable", "Eyes.create", "Eyes.enable"], Journal);
    }

    [Fact]
    public void The_template_prototype_is_readable_built_once_kept_outside_every_scene_and_never_started()
    {
        LoadScene("Scenes/Test", () => { });

        // Reading through the template builds its prototype, the one build counted below.
        var renderer = Critter.GetComponent<SpriteRenderer>()!;
        var probe = Critter.GetComponent<Probe>()!;
        Step(3);

        Assert.Equal(4, renderer.SortingOrder);
        Assert.Equal("Mole", probe.Tag);
        Assert.Same(probe, Critter.GetComponent<Probe>());
        Assert.Equal(1, _builds);
        Assert.True(Critter.Prototype.IsPrototype);
        Assert.Empty(Journal);
        Assert.Equal(0, probe.FrameCalls);
        Assert.Empty(World.Objects);
        Assert.Empty(World.Drawables.Sprites);
        Assert.Null(SceneObject.Find("Mole"));

        // Destroying the prototype has no effect, so the template can still be copied afterwards.
        SceneObject.Destroy(Critter.Prototype);
        Step();
        Assert.False(Critter.Prototype.IsDestroyed);

        var copy = SceneObject.Instantiate(Critter, Vector3.Zero);
        Assert.NotSame(probe, copy.GetComponent<Probe>());
    }
}
