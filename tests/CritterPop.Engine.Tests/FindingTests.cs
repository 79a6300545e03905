/*
 * Exercises the world's lookups by name and by component type while objects are renamed, hidden,
 * moved, destroyed or replaced by a scene load. Results must reflect the state at the moment of
 * the call, in the order the objects were created. The private Mark, Badge and IMarked types give
 * the searches a base class, a derived class and an interface to match, and Lantern stands apart
 * from them. Further tests cover the active state that lookups depend on, the cost of searching,
 * and the separation between two worlds.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.World;

namespace CritterPop.Engine.Tests;

/// <summary>Finding objects by name and components by kind: the first active one in creation order, whatever happened since.</summary>
public sealed class FindingTests : WorldFixture
{
    [Fact]
    public void Components_of_a_kind_come_in_creation_order_with_derived_kinds_and_interfaces_and_only_from_active_objects()
    {
        var first = new SceneObject("First");
        var hidden = new SceneObject("Hidden");
        var doomed = new SceneObject("Doomed");
        var last = new SceneObject("Last");
        var inHidden = new SceneObject("InHidden", hidden.Transform);
        var lastMark = last.AddComponent<Mark>();
        var firstBadge = first.AddComponent<Badge>();
        var firstMark = first.AddComponent<Mark>();
        hidden.AddComponent<Mark>();
        inHidden.AddComponent<Mark>();
        var doomedMark = doomed.AddComponent<Mark>();
        hidden.SetActive(false);
        Step();

        // Added after the later object's, to an earlier object: it still comes in its object's place.
        var lateOnDoomed = doomed.AddComponent<Badge>();
        SceneObject.Destroy(doomed);
        var inFrame = new List<Mark>();
        var probe = Probe.On("Looker");
        // Searches during the frame in which the doomed object is marked, when its components must
        // still be found; the searches after the step must no longer return them.
        probe.WhenFrame = _ => World.FindComponents(inFrame);
        Step();

        var marks = new List<Mark>();
        World.FindComponents(marks);
        var marked = new List<IMarked>();
        World.FindComponents(marked);

        // Object order comes first, then the order in which components were added to an object. So
        // lastMark, the first component added, comes last, and the badge added late to Doomed
        // comes before it.
        Assert.Equal<Mark>([firstBadge, firstMark, doomedMark, lateOnDoomed, lastMark], inFrame);
        Assert.Equal<Mark>([firstBadge, firstMark, lastMark], marks);
        Assert.Equal<IMarked>([firstBadge, firstMark, lastMark], marked);
        Assert.Same(firstBadge, World.FindComponent<Mark>());
        Assert.Same(firstBadge, World.FindComponent<Badge>());
        Assert.Same(firstBadge, World.FindComponent<IMarked>());
        Assert.Null(World.FindComponent<Camera>());
        var every = new List<Component>();
        World.FindComponents(every);
        // Asking for the base type returns components of any kind; the probe is at the end because
        // its object was created last.
        Assert.Equal<Component>([firstBadge, firstMark, lastMark, probe], every);
        Assert.Same(firstBadge, World.FindComponent<Component>());

        hidden.SetActive(true);
        first.SetActive(false);
        // InHidden is a child of Hidden but was created after Last, so it follows Last: the order
        // is by creation, not by hierarchy. First is now off and drops out.
        Assert.Equal(["Hidden", "Last", "InHidden"], Names(World));
    }

    [Fact]
    public void Objects_are_found_by_the_name_they_have_now_in_creation_order()
    {
        var early = new SceneObject("Panel");
        var late = new SceneObject("Button");
        // An instance is named after its template with "(Clone)" added, so it answers to
        // "Card(Clone)" and not to "Card".
        var clone = SceneObject.Instantiate(new ObjectTemplate("Card", root => root.AddComponent<Mark>()), default(System.Numerics.Vector3));
        Assert.Same(early, World.Find("Panel"));

        late.Name = "Panel";
        early.Name = "Old Panel";
        Assert.Same(late, World.Find("Panel"));
        Assert.Same(early, World.Find("Old Panel"));
        Assert.Null(World.Find("Button"));
        Assert.Same(clone, World.Find("Card(Clone)"));
        Assert.Null(World.Find("Card"));

        // Both objects now bear the same name. The older one wins although it took the name later,
        // so renaming does not change an object's place in the order.
        early.Name = "Panel";
        Assert.Same(early, World.Find("Panel"));
        early.SetActive(false);
        Assert.Same(late, World.Find("Panel"));
        SceneObject.Destroy(late);
        Step();
        // One bearer of the name is destroyed and the other switched off, so nothing is left to
        // find until the survivor is switched on again.
        Assert.Null(World.Find("Panel"));
        early.SetActive(true);
        Assert.Same(early, World.Find("Panel"));
    }

    [Fact]
    public void A_scene_load_leaves_nothing_of_the_old_scene_to_find()
    {
        LoadScene("Scenes/One", () => new SceneObject("Thing").AddComponent<Mark>());
        LoadScene("Scenes/Two", () => new SceneObject("Other").AddComponent<Badge>());

        Assert.Null(World.Find("Thing"));
        // Searching by the base type must give the new scene's badge; a leftover plain mark from
        // the first scene would come earlier and fail the exact type check.
        Assert.IsType<Badge>(World.FindComponent<Mark>());
        var marks = new List<Mark>();
        World.FindComponents(marks);
        Assert.Single(marks);
    }

    [Fact]
    public void Finding_allocates_nothing()
    {
        for (var i = 0; i < 200; i++)
        {
            new SceneObject("Crowd " + i).AddComponent<Mark>();
        }

        new SceneObject("Sought").AddComponent<Badge>();
        // Room for 256 entries holds the 201 expected marks, 200 from the crowd and one badge, so
        // the list need not grow while allocations are counted.
        var into = new List<Mark>(256);
        Step();
        // Searches once before the measurement, so that anything set up by the first search for
        // this type is not counted.
        _ = World.FindComponent<Camera>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var byName = World.Find("Sought");
        var badge = World.FindComponent<Badge>();
        var none = World.FindComponent<Camera>();
        World.FindComponents(into);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.NotNull(byName);
        Assert.NotNull(badge);
        Assert.Null(none);
        Assert.Equal(201, into.Count);
    }

    [Fact]
    public void Whether_an_object_is_active_in_the_scene_follows_every_switch_and_move_of_it_and_its_parents()
    {
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root.Transform);
        var leaf = new SceneObject("Leaf", middle.Transform);
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        var seen = new List<string>();
        // Writes one digit per object in the order root, middle, leaf, shelf. "1100" thus means
        // that root and middle are active while leaf and shelf are not.
        void Look(string step) => seen.Add(step + ": " + string.Concat(new[] { root, middle, leaf, shelf }.Select(o => o.ActiveInHierarchy ? "1" : "0")));

        Look("start");
        root.SetActive(false);
        Look("root off");
        leaf.SetActive(false);
        root.SetActive(true);
        Look("leaf off, root on");
        leaf.SetActive(true);
        Look("leaf on");
        middle.Transform.SetParent(shelf.Transform);
        Look("middle onto the shelf");
        shelf.SetActive(true);
        Look("shelf on");
        // Taken out while the shelf is on, so switching the shelf off no longer reaches middle or
        // leaf. Middle also stopped being a child of root when it went onto the shelf, which is
        // why both survive root's destruction.
        middle.Transform.SetParent(null);
        shelf.SetActive(false);
        Look("middle back out, shelf off");
        SceneObject.Destroy(root);
        Step();
        Look("root destroyed");

        Assert.Equal(
        [
            "start: 1110",
            "root off: 0000",
            "leaf off, root on: 1100",
            "leaf on: 1110",
            "middle onto the shelf: 1000",
            "shelf on: 1111",
            "middle back out, shelf off: 1110",
            "root destroyed: 1110",
        ],
            seen);
        Assert.Same(leaf, World.Find("Leaf"));
        Assert.Null(World.Find("Root"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(150)]
    public void Components_of_destroyed_objects_are_never_found_or_run_again_however_many_go_at_once(int destroyed)
    {
        var doomed = new List<Probe>();
        for (var i = 0; i < destroyed; i++)
        {
            doomed.Add(Probe.On("Doomed" + i));
            doomed[i].SceneObject.AddComponent<Mark>();
        }

        var kept = Probe.On("Kept");
        var keptMark = kept.SceneObject.AddComponent<Mark>();
        Step();
        foreach (var probe in doomed)
        {
            SceneObject.Destroy(probe.SceneObject);
        }

        Step();
        // Taken after the frame in which the objects go, since their probes may still run in that
        // frame. From here on the sum must not rise.
        var callsWhenGone = doomed.Sum(p => p.FrameCalls);
        Step(3);

        var marks = new List<Mark>();
        World.FindComponents(marks);
        var probes = new List<Probe>();
        World.FindComponents(probes);
        Assert.Equal<Mark>([keptMark], marks);
        Assert.Same(keptMark, World.FindComponent<Mark>());
        Assert.Equal<Probe>([kept], probes);
        Assert.Equal(callsWhenGone, doomed.Sum(p => p.FrameCalls));
        // One frame before the destruction, one with it and three after it make 5, so removing its
        // neighbours neither skipped nor repeated the kept probe.
        Assert.Equal(5, kept.FrameCalls);
        Assert.Equal(["Kept"], World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void A_kind_searched_for_before_any_component_of_it_exists_is_found_once_one_is_added()
    {
        // Searches before the type has any component, so that an empty result remembered by the
        // world would show up as a failure further down.
        Assert.Null(World.FindComponent<Lantern>());
        var found = new List<Lantern>();
        World.FindComponents(found);
        Assert.Empty(found);

        var lantern = new SceneObject("Lantern").AddComponent<Lantern>();
        World.FindComponents(found);

        Assert.Same(lantern, World.FindComponent<Lantern>());
        Assert.Equal<Lantern>([lantern], found);

        // Another world has its own list of the kind, whatever this one found.
        var other = new GameWorld();
        // New scene objects join the current world, so the switch is needed for the second lantern
        // to land in the other one. The fixture's world is put back at the end.
        GameWorld.Current = other;
        Assert.Null(other.FindComponent<Lantern>());
        var second = new SceneObject("Lantern").AddComponent<Lantern>();
        Assert.Same(second, other.FindComponent<Lantern>());
        Assert.Same(lantern, World.FindComponent<Lantern>());
        GameWorld.Current = World;
    }

    /// <summary>
    /// Gives the object names behind the marks found, so an expected order can be written as plain
    /// strings.
    /// </summary>
    private static List<string> Names(GameWorld world)
    {
        var marks = new List<Mark>();
        world.FindComponents(marks);
        return marks.Select(m => m.SceneObject.Name).ToList();
    }

    private interface IMarked
    {
    }

    private class Mark : Component, IMarked
    {
    }

    private sealed class Badge : Mark
    {
    }

    /// <summary>
    /// Used by a single test, so no other test here can have searched for this type or added one
    /// beforehand.
    /// </summary>
    private sealed class Lantern : Component
    {
    }
}
