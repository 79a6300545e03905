/*
 * Plays short runs on a game host and checks what the level controller makes of taps: speed, score
 * percentage, result screen and the critter counts in the save. Most tests build a level, start it
 * through LevelRun, tap or set the score, and then read GameManager or the save record. A run is
 * disposed at the end of its test. The last test drives the host by hand, because it has to act
 * between two frames of the start.
 */
using CritterPop.Engine.Audio;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>The level controller beyond the mode table: the speed-up past the goal, the percentage and the storage cap.</summary>
public sealed class ControllerTests
{
    /// <summary>
    /// The speed grows by gameSpeedUpdateSpeed with each tap, the music pitch follows it, and the
    /// chance to force a target is divided by it.
    /// </summary>
    [Fact]
    public void Past_the_goal_every_tap_speeds_the_run_and_the_music_up()
    {
        var level = LevelRun.Level(2, "Mole", "Bunny");
        // A goal of 1 lets the very first right tap reach it.
        level.amountOfTargetsToWack = 1;
        level.gameSpeedUpdateSpeed = 0.25f;
        level.forceSpawnChance = 0.6f;
        using var run = LevelRun.Start(level);
        var music = run.Host.Find(LevelSceneBuilder.AudioName)!.GetComponent<AudioSource>()!;
        Assert.Equal(0.6f, run.Manager.targetForceSpawningChance);

        // The tap that reaches the goal is the first to speed up; a wrong one counts too.
        run.TapTarget();
        Assert.Equal(1.25f, run.Manager.gameSpeed, 5);
        Assert.Equal(1.25f, music.Pitch, 5);
        Assert.Equal(0.6f / 1.25f, run.Manager.targetForceSpawningChance, 5);

        run.TapWrong();
        Assert.Equal(1.5f, run.Manager.gameSpeed, 5);
        Assert.Equal(1.5f, music.Pitch, 5);
        // The division starts from the level's own 0.6 each time: 0.6 / 1.5 = 0.4. Dividing the
        // previous 0.48 again would give 0.32 and fail here.
        Assert.Equal(0.6f / 1.5f, run.Manager.targetForceSpawningChance, 5);
    }

    /// <summary>
    /// Relies on the default goal of LevelRun.Level being higher than the one right tap made here.
    /// </summary>
    [Fact]
    public void Below_the_goal_taps_leave_the_speed_alone()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        run.TapTarget();
        run.TapWrong();
        Assert.Equal(1f, run.Manager.gameSpeed);
    }

    /// <summary>
    /// The percentage is 100 * score / (5 * goal), the same in the modes listed. A score of 35 with
    /// goal 10 gives 35 / 50 = 70, -20 with goal 8 gives -20 / 40 = -50, and 60 with goal 4 gives
    /// 300, so neither end is clamped.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 50f, 100f)]
    [InlineData(1, 10, 35f, 70f)]
    [InlineData(1, 8, -20f, -50f)]
    [InlineData(2, 10, 75f, 150f)]
    [InlineData(3, 4, 60f, 300f)]
    [InlineData(5, 20, 45f, 45f)]
    public void The_result_percentage_is_score_over_five_times_the_goal(int mode, int goal, float score, float expected)
    {
        var level = LevelRun.Level(mode, "Mole", "Bunny");
        level.amountOfTargetsToWack = goal;
        using var run = LevelRun.Start(level);
        // Setting the score directly reaches values such as -20 without playing them out.
        run.Manager.score = score;

        run.Manager.gameOverNormal();

        Assert.Equal(expected, run.Manager.persentage, 4);
        Assert.False(run.Manager.Gameplaying);
        Assert.Contains(run.Host.LogCapture.Entries, e => e.Message == "the game persentage score " + expected.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Three right taps at 5 points make 15 against a full score of 2 * 5 = 10, hence 150. The
    /// return button must end the run and work out the percentage as well.
    /// </summary>
    [Fact]
    public void An_arcade_run_past_its_goal_ends_above_100_percent()
    {
        var level = LevelRun.Level(2, "Mole", "Bunny");
        level.amountOfTargetsToWack = 2;
        using var run = LevelRun.Start(level);
        for (var i = 0; i < 3; i++)
        {
            run.TapTarget();
        }

        Assert.True(run.Host.Click(LevelHud.ReturnButtonName));

        Assert.Equal(150f, run.Manager.persentage, 4);
    }

    /// <summary>
    /// Both calls come before the next step, so the second must be ignored without help from a
    /// frame in between. The clone is counted by name and the win by its log line.
    /// </summary>
    [Fact]
    public void The_result_screen_comes_up_once_however_many_ends_meet_in_a_frame()
    {
        using var run = LevelRun.Start(LevelRun.Level(5, "Mole", "Bunny"));
        run.Manager.gameOverNormal();
        run.Manager.gameOverNormal();
        run.Host.Step();

        Assert.Single(run.Host.World.Objects, o => !o.IsDestroyed && o.Name == run.Manager.gameovercanvas!.Name + "(Clone)");
        Assert.Equal(1, run.CountLog("GAMEWIN"));
    }

    /// <summary>
    /// With the save's default storage the cap is 20. A count that has reached it is frozen, so
    /// even the wrong tap does not lower it.
    /// </summary>
    [Fact]
    public void A_stored_count_at_the_storage_cap_changes_neither_way()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"), prepareSave: save => save.critterData!.First(c => c.critterName == "Mole").critterCount = 20);

        run.TapTarget();
        Assert.Equal(20, run.Record("Mole").critterCount);
        run.TapWrong();
        Assert.Equal(20, run.Record("Mole").critterCount);
    }

    [Fact]
    public void A_bigger_storage_lets_the_count_rise_past_20()
    {
        // The same starting count of 20 as in the cap test, but with critterStorageUpgrade at 2 it
        // is no longer the limit and one tap gives 21.
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"), prepareSave: save =>
        {
            save.critterStorageUpgrade = 2;
            save.critterData!.First(c => c.critterName == "Mole").critterCount = 20;
        });

        run.TapTarget();

        Assert.Equal(21, run.Record("Mole").critterCount);
    }

    /// <summary>
    /// The right and the wrong tap together come to -5, which shows scoring goes on when there is
    /// no record to update. The list must also stay null and not be created on the way.
    /// </summary>
    [Fact]
    public void Without_critter_records_taps_score_but_change_no_counts()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"), prepareSave: save => save.critterData = null);

        run.TapTarget();
        run.TapWrong();

        Assert.Equal(-5f, run.Manager.score);
        Assert.Null(run.Save.critterData);
    }

    [Fact]
    public void The_run_writes_its_critters_into_the_save_loaded_on_its_first_frame()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        Assert.True(run.Manager.SaveDataLoaded);
        Assert.True(run.Manager.didDataLoad);

        run.TapTarget();

        // Reads the count through the static current save, to prove that the run writes to that
        // object and not to one of its own.
        Assert.Equal(1, SaveLoadSystem.SaveGameManager.CurrentSavaData.critterData!.First(c => c.critterName == "Mole").critterCount);
    }

    [Fact]
    public void The_data_loaded_event_is_raised_on_the_first_frame()
    {
        var level = LevelRun.Level(1, "Mole", "Bunny");
        using var host = new Hosting.GameHost(new Hosting.GameHostOptions { StartScene = level.scene });
        // The chosen level is static state, so it has to be in place before the first step.
        SelectedLevelData.selectedlevelData = level;
        host.Step();
        var manager = host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!;
        var raised = 0;
        // The handler can only be attached once the first step has made the manager available, and
        // must be there before the second step, which raises the event.
        manager.OnDataLoaded += () => raised++;

        host.Step();

        Assert.Equal(1, raised);
        Assert.False(manager.didDataLoad);
    }
}
