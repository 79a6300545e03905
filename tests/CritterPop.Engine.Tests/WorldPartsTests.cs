/*
 * Checks that a world runs its own scenes, tweens, input and other parts, and that code holding it
 * as an ObjectWorld reaches those same objects. The table gives two lambdas per part, and the test
 * runs them on the current world and on a second one.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.Timing;
using CritterPop.Engine.World;

namespace CritterPop.Engine.Tests;

public sealed class WorldPartsTests : WorldFixture
{
    /// <summary>Each part as the world runs it, and as code that holds the world as an <see cref="ObjectWorld"/> reaches it.</summary>
    private static readonly (string Part, Func<GameWorld, object> Run, Func<ObjectWorld, object> Reached)[] Parts =
    [
        ("scenes", w => w.Scenes, w => w.Scenes),
        ("tweens", w => w.Tweens, w => w.Tweens),
        ("pointer", w => w.Input, w => w.Input),
        ("keyboard", w => w.Keyboard, w => w.Keyboard),
        ("focus", w => w.Focus, w => w.Focus),
        ("drawables", w => w.Drawables, w => w.Drawables),
        ("timers", w => w.Timers, w => w.Timers),
    ];

    [Fact]
    public void A_component_reaches_the_parts_its_world_runs_and_never_those_of_another_world()
    {
        // The fixture has made World current by now, so an object created here belongs to it and
        // hands it out as its world.
        var seen = new SceneObject("Probe").World;
        var other = new GameWorld();

        foreach (var (part, run, reached) in Parts)
        {
            Assert.True(ReferenceEquals(run(World), reached(seen)), part + ": reached another " + part + " than the world runs");
            Assert.True(ReferenceEquals(run(other), reached(other)), part + ": the other world's own differs");
            // Without this check a part shared by both worlds would pass the two above.
            Assert.False(ReferenceEquals(run(World), run(other)), part + ": two worlds share one");
        }
    }
}
