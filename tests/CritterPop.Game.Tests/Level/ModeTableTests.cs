/*
 * Plays whole levels through LevelRun and checks what a tap does to score, lives, progress,
 * target, save counters and labels. Each test builds a level for a mode number, starts it, taps
 * through TapTarget, TapWrong or Tap, and reads the outcome from run.Manager, run.Save and
 * run.Record. Theories run one body over several mode numbers, with expected values that vary
 * where the modes differ. Each run sits in a using, so it is disposed when its test or loop pass
 * ends.
 */
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>The game modes row by row: what a right and a wrong tap do, and when each run ends.</summary>
public sealed class ModeTableTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_target_hit_scores_wins_the_critter_and_ends_it_at_once(int mode)
    {
        using var run = LevelRun.Start(LevelRun.Level(mode, "Mole", "Bunny", "Frog"));
        var target = run.WaitForTarget();
        // Name and stored count are read before the tap, because the tap destroys the target's
        // scene object and raises the count.
        var name = target.animalName;
        var stored = run.Record(name).critterCount;

        run.Tap(target);

        Assert.Equal(5f, run.Manager.score);
        Assert.Equal(1, run.Manager.amountOfTargetsToWackGatherd);
        Assert.Equal(3, run.Manager.lives);
        // Measured against the count read before the tap, whereas the assertions on the save's
        // click totals expect them to start at zero.
        Assert.Equal(stored + 1, run.Record(name).critterCount);
        Assert.Equal(1, run.Save.totalCorrectClicks);
        Assert.Equal(1, run.Save.totalCLicks);
        Assert.Equal(0, run.Save.totalIncorrectClicks);
        Assert.True(target.SceneObject.IsDestroyed);
        Assert.Equal(("5", 0f, 255f, 0f), Shown(run.LastFloatingScore));
        // The 10 is the goal LevelRun.Level gives when a test does not set one, so changing that
        // default breaks this text.
        Assert.Equal("1/10", run.Manager.amoutGatheredOutOfAmount!.Text);
        Assert.Equal("5", run.Manager.ScoreText!.Text);
    }

    /// <summary>
    /// Mode 1 loses 10 points and shows "-10"; modes 2 to 5 keep their score of 0 and show "-1
    /// life". All five drop from 3 lives to 2.
    /// </summary>
    [Theory]
    [InlineData(1, -10f, "-10")]
    [InlineData(2, 0f, "-1 life")]
    [InlineData(3, 0f, "-1 life")]
    [InlineData(4, 0f, "-1 life")]
    [InlineData(5, 0f, "-1 life")]
    public void A_wrong_tap_costs_a_life_and_in_normal_levels_score_progress_and_a_stored_target(int mode, float score, string text)
    {
        using var run = LevelRun.Start(LevelRun.Level(mode, "Mole", "Bunny", "Frog"));
        // Taken before the tap, since mode 3 draws a new target after a tap and animalName would
        // then name another critter.
        var targetName = run.Manager.animalName!;

        var wrong = run.TapWrong();

        Assert.Equal(score, run.Manager.score);
        // Progress starts at 0 and stays there in mode 1 too; the step back shows only once
        // something has been gathered.
        Assert.Equal(0, run.Manager.amountOfTargetsToWackGatherd);
        Assert.Equal(2, run.Manager.lives);
        // In mode 1 the target's stored count goes from 0 to -1, so unlike progress it is expected
        // to pass below zero.
        Assert.Equal(mode == 1 ? -1 : 0, run.Record(targetName).critterCount);
        Assert.Equal(0, run.Record(wrong.animalName).critterCount);
        Assert.Equal(1, run.Save.totalIncorrectClicks);
        Assert.Equal(1, run.Save.totalCLicks);
        Assert.Equal((text, 255f, 0f, 0f), Shown(run.LastFloatingScore));
        Assert.Equal(mode == 1 ? "-10" : "0", run.Manager.ScoreText!.Text);
    }

    [Fact]
    public void A_wrong_tap_in_a_normal_level_takes_progress_back_one()
    {
        // Two hits give score 10 and progress 2; the wrong tap then leaves 10 - 10 = 0 and 2 - 1 =
        // 1.
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        run.TapTarget();
        run.TapTarget();

        run.TapWrong();

        Assert.Equal(1, run.Manager.amountOfTargetsToWackGatherd);
        Assert.Equal(0f, run.Manager.score);
        Assert.Equal("1/10", run.Manager.amoutGatheredOutOfAmount!.Text);
    }

    [Fact]
    public void A_normal_level_ends_on_the_tap_that_reaches_the_goal()
    {
        var level = LevelRun.Level(1, "Mole", "Bunny");
        // The goal has to be set before Start. With 4, the first three hits leave the run going
        // and the fourth ends it at 4 x 5 = 20 points and 100 percent.
        level.amountOfTargetsToWack = 4;
        using var run = LevelRun.Start(level);

        for (var i = 0; i < 3; i++)
        {
            run.TapTarget();
            Assert.True(run.Manager.Gameplaying);
        }

        run.TapTarget();

        Assert.False(run.Manager.Gameplaying);
        Assert.Equal(20f, run.Manager.score);
        Assert.Equal(100f, run.Manager.persentage);
        Assert.Equal("4/4", run.Manager.amoutGatheredOutOfAmount!.Text);
        // The screen shown is an instance of the level's own gameovercanvas, recognised by the
        // "(Clone)" added to the template's name.
        Assert.Equal(level.gameovercanvas!.Name + "(Clone)", run.ResultScreen!.Name);
        Assert.Equal(1, run.CountLog("GAMEWIN"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Arcade_and_timed_runs_play_on_past_the_goal(int mode)
    {
        var level = LevelRun.Level(mode, "Mole", "Bunny");
        // Three hits against a goal of 2 go one past it, so the count must reach 3 with no result
        // screen.
        level.amountOfTargetsToWack = 2;
        using var run = LevelRun.Start(level);

        for (var i = 0; i < 3; i++)
        {
            run.TapTarget();
        }

        Assert.True(run.Manager.Gameplaying);
        Assert.Equal(3, run.Manager.amountOfTargetsToWackGatherd);
        Assert.Null(run.ResultScreen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_third_wrong_tap_ends_any_run(int mode)
    {
        using var run = LevelRun.Start(LevelRun.Level(mode, "Mole", "Bunny", "Frog"));
        run.TapWrong();
        run.TapWrong();
        // Two wrong taps take the lives from 3 to 1, which still counts as playing; only reaching
        // 0 ends the run.
        Assert.True(run.Manager.Gameplaying);

        run.TapWrong();

        Assert.False(run.Manager.Gameplaying);
        Assert.Equal(0, run.Manager.lives);
        Assert.NotNull(run.ResultScreen);
    }

    [Fact]
    public void Mode_3_draws_a_new_target_after_every_tap_never_the_kind_just_tapped()
    {
        using var run = LevelRun.Start(LevelRun.Level(3, "Mole", "Bunny", "Frog"), seed: 21);
        for (var i = 0; i < 8; i++)
        {
            // Passes 2 and 5 tap a wrong critter and the other six the target, so both kinds of
            // tap are checked while the two mistakes still leave one life.
            var tapped = i % 3 == 2 ? run.TapWrong() : run.TapTarget();
            if (!run.Manager.Gameplaying)
            {
                break;
            }

            Assert.NotEqual(tapped.objectNumber, run.Manager.wackTarget);
            // Index and name are separate fields, so a redraw that updated only one of them would
            // fail here.
            Assert.Equal(run.Manager.Animlals[run.Manager.wackTarget].Name, run.Manager.animalName);
        }
    }

    [Fact]
    public void Mode_4_keeps_its_target_until_the_counter_runs_out()
    {
        using var run = LevelRun.Start(LevelRun.Level(4, "Mole", "Bunny", "Frog"), seed: 5);
        Assert.InRange(run.Manager.NumberOfSameTargatGM4, 1, 19);
        // Overrides the drawn counter to make the steps predictable: the hit takes 3 to 2, the
        // wrong tap 2 to 1, and the last hit uses it up and brings a new target.
        run.Manager.NumberOfSameTargatGM4 = 3;
        var target = run.Manager.wackTarget;

        run.TapTarget();
        run.TapWrong();
        Assert.Equal(target, run.Manager.wackTarget);
        Assert.Equal(1, run.Manager.NumberOfSameTargatGM4);

        var last = run.TapTarget();

        Assert.NotEqual(last.objectNumber, run.Manager.wackTarget);
        Assert.InRange(run.Manager.NumberOfSameTargatGM4, 1, 4);
        Assert.Equal(1, run.CountLog("RANDOMIZING"));
    }

    [Fact]
    public void Arcade_modes_draw_their_first_target_at_random()
    {
        var targets = new HashSet<int>();
        for (var seed = 1; seed <= 30; seed++)
        {
            var level = LevelRun.Level(2, "Mole", "Bunny", "Frog");
            // With the level's own target fixed at 0, runs that merely kept it would collect one
            // value; the set must reach all three kinds over the 30 seeds.
            level.wackTarget = 0;
            using var run = LevelRun.Start(level, seed);
            targets.Add(run.Manager.wackTarget);
            Assert.Equal(run.Manager.Animlals[run.Manager.wackTarget].Name, run.Manager.animalName);
        }

        Assert.Equal(3, targets.Count);
    }

    /// <summary>
    /// Packs text and colour into one tuple, so a single Assert.Equal compares all four values.
    /// </summary>
    private static (string, float, float, float) Shown(FloutingScore score) => (score.value, score.colorA, score.colorB, score.colorC);
}
