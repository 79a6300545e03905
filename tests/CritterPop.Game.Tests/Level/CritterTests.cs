/*
 * Follows single critters through a running level: how long they rise, stay and sink, how the
 * count of targets stays right, and when a tap counts. The tests wait for a critter through
 * LevelRun, move the host on frame by frame and then compare positions, flags, score and click
 * count. Timing is measured in world time from the moment a critter is first seen, with expected
 * values taken from the critter prefab.
 */
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>A critter's life: rise, wait and sink timing, the count of target critters up, and taps on a critter that is ending.</summary>
public sealed class CritterTests
{
    /// <summary>
    /// With t as half the prefab's rise time, the critter is still at the top at 1.5 t, on its way
    /// down at 2.25 t and gone just after 2.5 t.
    /// </summary>
    [Fact]
    public void At_speed_2_a_critter_rises_in_half_its_rise_time_waits_and_sinks_then_the_hole_waits_again()
    {
        var level = LevelRun.Level(1, "Mole");
        // Equal limits take the chance out of the spawn wait: it is 0.5 s, or 0.25 s at speed 2.
        level.minTimerSpawner = 0.5f;
        level.maxTimerSpawner = 0.5f;
        using var run = LevelRun.Start(level);
        run.Manager.gameSpeed = 2f;
        run.Spawners.ToList().ForEach(s => s.startSpawnTimer());
        var riseTime = GameContentCritter("Mole").RiseTime;
        var rise = GameContentCritter("Mole").RiseDistance;
        var t = riseTime / 2f;

        enemy? critter = null;
        Assert.True(run.Host.StepUntil(() => (critter = run.Host.FindComponents<enemy>().FirstOrDefault()) != null, 2f));
        var born = run.Host.World.Time;
        var y0 = critter!.usedSpawner!.Transform.Position.Y;
        Assert.Equal(t, critter.RiseTime, 4);

        StepTo(run, born + (1.5f * t));
        Assert.Equal(y0 + rise, critter.Transform.Position.Y, 3);

        StepTo(run, born + (2.25f * t));
        Assert.InRange(critter.Transform.Position.Y, y0 - rise + 0.01f, y0 + rise - 0.01f);
        Assert.False(critter.HasEnded);

        var hole = critter.usedSpawner!.GetComponent<Spawner>()!;
        // The extra 0.05 s leaves room for whole frames, as the end need not fall exactly on one.
        StepTo(run, born + (2.5f * t) + 0.05f);
        Assert.True(critter.HasEnded);
        Assert.True(hole.IsWaiting);
        // The hole has just begun a new wait of 0.5 / 2 = 0.25 s. One decimal is enough, since
        // part of it may have passed.
        Assert.Equal(0.25f, hole.TimeLeft, 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void When_a_target_critter_sinks_the_count_of_targets_up_goes_back_down(int mode)
    {
        var level = LevelRun.Level(mode, "Mole", "Bunny");
        level.forceSpawnChance = 1f;
        using var run = LevelRun.Start(level);
        var critter = run.WaitForTarget();
        Assert.True(run.Manager.animalsInTheScene >= 1);
        // Ending play lets the critters sink without new ones following, so the playfield can
        // become empty and the count has to return to 0.
        run.Manager.Gameplaying = false;

        Assert.True(run.Host.StepUntil(() => run.Host.FindComponents<enemy>().Count == 0, 10f));

        Assert.True(critter.HasEnded);
        Assert.Equal(0, run.Manager.animalsInTheScene);
    }

    [Fact]
    public void A_timed_level_keeps_forcing_the_target_all_run_long()
    {
        var level = LevelRun.Level(5, "Mole", "Bunny", "Frog", "Duck");
        level.timerTime = 60f;
        level.forceSpawnChance = 0.5f;
        using var run = LevelRun.Start(level);
        run.Host.StepSeconds(10f);
        var early = run.CountLog("forced targat into existans");

        run.Host.StepSeconds(30f);

        // The second window is three times as long, so a steady rate gives clearly more forced
        // spawns than the first 10 s; a rate that fades would fall behind.
        Assert.True(run.CountLog("forced targat into existans") - early > early, "forcing faded out in the timed level");
        Assert.InRange(run.Manager.animalsInTheScene, 0, run.Spawners.Length);
    }

    /// <summary>
    /// Both taps are sent before a single step. The first one ends the critter, so the second must
    /// find it ending and add neither points nor a click.
    /// </summary>
    [Fact]
    public void Two_taps_on_one_critter_in_the_same_frame_count_once()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var target = run.WaitForTarget();

        run.Host.Tap(target.SceneObject);
        run.Host.Tap(target.SceneObject);
        run.Host.Step();

        Assert.Equal(5f, run.Manager.score);
        Assert.Equal(1, run.Save.totalCLicks);
    }

    [Fact]
    public void A_critter_takes_no_taps_once_the_run_has_ended()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var target = run.WaitForTarget();
        run.Manager.gameOverNormal();
        // Hiding the result screen keeps it from catching the tap, so the refusal has to come from
        // the ended run itself.
        run.Manager.ResultScreen!.SetActive(false);

        run.Tap(target);

        Assert.Equal(0f, run.Manager.score);
        Assert.False(target.HasEnded);
    }

    [Fact]
    public void A_critter_still_inside_its_hole_cannot_be_tapped()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var critter = run.WaitForCritter(_ => true);
        var hole = critter.usedSpawner!.Transform.Position;

        // Aims 0.6 below the hole's position, where a critter that has only just appeared still
        // is. No click may be recorded for a part hidden by the ground.
        run.Host.TapAt(new System.Numerics.Vector2(hole.X, hole.Y - 0.6f));
        run.Host.Step();

        Assert.Equal(0, run.Save.totalCLicks);
    }

    /// <summary>
    /// Picture and tap area must be cut at the same height, HoleDepth below the hole's position. If
    /// they differed, a critter could be tapped where it is not visible, or seen where taps miss.
    /// </summary>
    [Fact]
    public void The_critter_is_drawn_only_above_its_hole()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        var critter = run.WaitForCritter(_ => true);
        var ground = critter.usedSpawner!.Transform.Position.Y - HoleLayout.HoleDepth;

        Assert.Equal(ground, critter.body!.GetComponent<SpriteRenderer>()!.ClipBelowY);
        Assert.Equal(ground, critter.GetComponent<TapArea>()!.ClipBelowY);
    }

    /// <summary>
    /// Reads the prefab and not a spawned critter, whose RiseTime is already divided by the game
    /// speed.
    /// </summary>
    private static enemy GameContentCritter(string name) => Content.GameContent.Critter(name)!.GetComponent<enemy>()!;

    /// <summary>
    /// Stops at the first frame at or after the given time, so it can overshoot by less than one
    /// frame.
    /// </summary>
    private static void StepTo(LevelRun run, double time)
    {
        while (run.Host.World.Time < time)
        {
            run.Host.Step();
        }
    }
}
