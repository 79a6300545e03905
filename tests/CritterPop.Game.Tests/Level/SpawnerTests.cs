/*
 * Watches the holes of a running level: how long they wait, what they bring up, and how they
 * behave when a run ends and is taken up again. Tests set the level's spawn values before
 * LevelRun.Start, then step the host and read run.Spawners, run.Critters or the log. A hole is
 * either waiting or has a live critter, not both, and the second chance tests check that a restart
 * respects this. Watch collects the kinds that appear over a stretch of game time.
 */
using CritterPop.Engine.Drawing;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>Spawn points: their waits, the forced-target draw, one critter per hole, and the restart after a second chance.</summary>
public sealed class SpawnerTests
{
    /// <summary>
    /// The level's bounds are 1 and 3 seconds, so speed 2 halves them to 0.5 and 1.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3f)]
    [InlineData(2f, 0.5f, 1.5f)]
    public void Waits_lie_within_the_bounds_divided_by_the_speed(float speed, float low, float high)
    {
        var level = LevelRun.Level(1, "Mole", "Bunny");
        level.minTimerSpawner = 1f;
        level.maxTimerSpawner = 3f;
        using var run = LevelRun.Start(level);
        run.Manager.gameSpeed = speed;
        var spawner = run.Spawners[0];
        var shortest = float.MaxValue;
        var longest = float.MinValue;

        // Each call draws a new wait. The checks need draws close to both ends: with bounds 2
        // seconds apart, 400 even draws would miss the lowest 0.05 only about once in 25,000
        // tries.
        for (var i = 0; i < 400; i++)
        {
            spawner.startSpawnTimer();
            shortest = Math.Min(shortest, spawner.TimeLeft);
            longest = Math.Max(longest, spawner.TimeLeft);
        }

        Assert.InRange(shortest, low, low + 0.05f);
        Assert.InRange(longest, high - 0.05f, high);
    }

    [Fact]
    public void A_wait_keeps_its_length_when_the_speed_changes()
    {
        var level = LevelRun.Level(1, "Mole", "Bunny");
        level.minTimerSpawner = 2f;
        // Equal bounds remove the chance from the draw, so the wait is exactly 2 seconds at the
        // starting speed.
        level.maxTimerSpawner = 2f;
        using var run = LevelRun.Start(level);
        var spawner = run.Spawners[0];
        spawner.startSpawnTimer();
        // Changed after the wait was drawn. If the countdown followed the speed, one second would
        // use up 4 and end the wait; instead 2 - 1 = 1 is left.
        run.Manager.gameSpeed = 4f;

        run.Host.StepSeconds(1f);

        Assert.Equal(1f, spawner.TimeLeft, 1);
    }

    [Fact]
    public void Chance_1_brings_up_nothing_but_the_target()
    {
        var level = LevelRun.Level(1, "Mole", "Bunny", "Frog");
        level.forceSpawnChance = 1f;
        level.wackTarget = 1;
        using var run = LevelRun.Start(level);
        var seen = Watch(run, 12f);

        // Assert.All passes on an empty list, so the count first proves that critters did come up.
        Assert.True(seen.Count > 10);
        Assert.All(seen, kind => Assert.Equal(1, kind));
    }

    [Fact]
    public void Chance_0_never_forces_and_picks_every_kind()
    {
        var level = LevelRun.Level(1, "Mole", "Bunny", "Frog");
        level.forceSpawnChance = 0f;
        using var run = LevelRun.Start(level);
        var seen = Watch(run, 20f);

        // The log line marks a forced target, so none may appear at chance 0, while plain draws
        // must still bring up all three kinds.
        Assert.Equal(0, run.CountLog("forced targat into existans"));
        Assert.Equal([0, 1, 2], seen.Distinct().Order());
    }

    [Fact]
    public void A_hole_never_has_two_critters_up()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        for (var frame = 0; frame < 900; frame++)
        {
            run.Host.Step();
            var byHole = run.Critters.GroupBy(c => c.usedSpawner);
            Assert.All(byHole, group => Assert.Single(group));
            // Checked after each frame, so a hole that starts its next wait while its critter is
            // still up is caught even if it lasts one frame.
            Assert.All(run.Spawners, s => Assert.False(s.IsWaiting && s.LiveCritter != null));
        }
    }

    [Fact]
    public void After_the_run_ends_nothing_spawns_and_a_second_chance_restarts_every_hole_once()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        run.Manager.gameOverNormal();
        run.Host.StepSeconds(6f);
        Assert.Empty(run.Critters);
        // The holes report that they are waiting even though nothing comes up for six seconds
        // after the end.
        Assert.All(run.Spawners, s => Assert.True(s.IsWaiting));

        run.Manager.lives += 1;
        run.Manager.secondChance = true;
        // Sets the state of a granted second chance by hand: a life, the flag, then play again.
        // One step must be enough for the holes to take up the restart and lower their own ready
        // flags.
        run.Manager.Gameplaying = true;
        run.Host.Step();

        Assert.All(run.Spawners, s => Assert.False(s.secondChanceReadyToStartSpawnTimer));
        Assert.True(run.Host.StepUntil(() => run.Critters.Any(), 5f));
    }

    [Fact]
    public void A_second_chance_leaves_a_hole_whose_critter_is_still_up_to_that_critter()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var critter = run.WaitForCritter(_ => true);
        var hole = critter.usedSpawner!.GetComponent<Spawner>()!;
        run.Manager.gameOverNormal();

        run.Manager.secondChance = true;
        run.Manager.Gameplaying = true;
        run.Host.Step();

        // The restart must not begin a wait here, as the critter from before the end still
        // occupies the hole. The wait begins once that critter is destroyed.
        Assert.False(hole.IsWaiting);
        Assert.True(run.Host.StepUntil(() => critter.SceneObject.IsDestroyed, 5f));
        Assert.True(hole.IsWaiting);
    }

    [Fact]
    public void Holes_draw_over_farther_holes_and_their_critters_over_the_hole()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        var critter = run.WaitForCritter(_ => true);
        var hole = critter.usedSpawner!.GetComponent<Spawner>()!;

        Assert.Equal(hole.orderInLayer, hole.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(hole.orderInLayer, critter.body!.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The critter's body shares the hole's order while the front piece lies above both, so the
        // front covers the critter's lower part.
        Assert.True(hole.holeFront!.SortingOrder > hole.orderInLayer);
        // Sorted from the highest hole on screen to the lowest, the orders must not fall; holes at
        // the same height may share one.
        var byHeight = run.Spawners.OrderByDescending(s => s.Transform.Position.Y).Select(s => s.orderInLayer).ToList();
        Assert.Equal(byHeight.Order(), byHeight);
    }

    /// <summary>The kind number of every critter that comes up in the given time.</summary>
    private static List<int> Watch(LevelRun run, float seconds)
    {
        var seen = new List<int>();
        // A critter stays up for many frames, and Add returns true only the first time, so each
        // one is counted once.
        var known = new HashSet<enemy>();
        var end = run.Host.World.Time + seconds;
        while (run.Host.World.Time < end)
        {
            run.Host.Step();
            foreach (var critter in run.Host.FindComponents<enemy>())
            {
                if (known.Add(critter))
                {
                    seen.Add(critter.objectNumber);
                }
            }
        }

        return seen;
    }
}
