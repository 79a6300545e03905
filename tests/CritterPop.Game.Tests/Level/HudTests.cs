/*
 * Checks that the level's display follows the state of the run. Most tests start a level in a
 * chosen mode, change something by tapping, waiting or setting a value on the manager, and then
 * read the label, picture or button found by its object name. Labels catch up during a frame, so a
 * step usually lies between a change and its check. The last two tests follow the floating score
 * through the world, from the critter's hole until it is destroyed.
 */
using System.Numerics;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>The level's heads-up display: clock, lives, stage, target, return button and the floating score.</summary>
public sealed class HudTests
{
    /// <summary>
    /// Fractions of a second are cut off, not rounded, so 59.99 still reads 0:59. Minutes are not
    /// carried into hours: 3725 seconds is 62 × 60 + 5 and reads 62:05.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "1:15")]
    [InlineData(5f, "0:05")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "0:00")]
    [InlineData(59.99f, "0:59")]
    [InlineData(3599.5f, "59:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(3725f, "62:05")]
    public void The_clock_shows_whole_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, TimerUp.Format(seconds));

    [Fact]
    public void A_timed_level_counts_down_and_ends_when_the_clock_shows_0_00()
    {
        var level = LevelRun.Level(5, "Mole", "Bunny");
        level.timerTime = 30f;
        using var run = LevelRun.Start(level);
        var clock = Label(run, "TimerText");
        // The frames run during the start have already taken a little off the 30 seconds, and
        // cutting the fraction leaves 29.
        Assert.Equal("0:29", clock.Text);

        Assert.True(run.Host.StepUntil(() => !run.Manager.Gameplaying, 31f));

        Assert.InRange(run.Host.World.Time, 29.9, 30.2);
        Assert.Equal("0:00", clock.Text);
        Assert.NotNull(run.ResultScreen);
        // Another second passes to show that the clock stays at zero instead of running on below
        // it.
        run.Host.StepSeconds(1f);
        Assert.Equal("0:00", clock.Text);
    }

    [Fact]
    public void Other_modes_count_the_time_played_up_and_stop_when_the_run_ends()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var clock = Label(run, "TimerText");
        Assert.Equal("0:00", clock.Text);

        run.Host.StepSeconds(61.5f);
        Assert.Equal("1:01", clock.Text);

        run.Manager.gameOverNormal();
        // Five more seconds would bring the clock to 1:06 if it were still counting.
        run.Host.StepSeconds(5f);
        Assert.Equal("1:01", clock.Text);
    }

    [Fact]
    public void The_return_button_ends_the_run_with_the_score_so_far_and_then_greys_out()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        run.TapTarget();
        var button = run.Host.Find(LevelHud.ReturnButtonName)!.GetComponent<UIButton>()!;
        Assert.True(run.Host.CanClick(button));

        Assert.True(run.Host.Click(button));

        Assert.False(run.Manager.Gameplaying);
        // One of the ten targets this level asks for has been tapped, which makes 10 percent.
        Assert.Equal(10f, run.Manager.persentage);
        Assert.NotNull(run.ResultScreen);
        run.Host.Step();
        Assert.False(button.Interactable);
        Assert.False(run.Host.Click(button));
    }

    [Fact]
    public void The_lives_label_follows_the_lives()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var lives = Label(run, "LivesText");
        Assert.Equal("Lives: 3", lives.Text);

        run.TapWrong();
        run.Host.Step();
        Assert.Equal("Lives: 2", lives.Text);

        // Setting the value directly, without a tap, shows that the label reads the manager's
        // lives rather than counting wrong taps.
        run.Manager.lives = 0;
        run.Host.Step();
        Assert.Equal("Lives: 0", lives.Text);
    }

    /// <summary>
    /// Only the normal mode adds the level number, turning "Level " and 4 into "Level 4". In the
    /// other rows the text is complete as given, so the number 25 must not appear a second time.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "Level ", 4, "1\nLevel 4")]
    [InlineData(2, "Arcade", "Steady 1", 0, "Arcade\nSteady 1")]
    [InlineData(5, "Pond", "Timed level 25", 25, "Pond\nTimed level 25")]
    public void The_stage_label_shows_stage_and_stage_level_and_in_normal_levels_the_number(int mode, string stage, string stageLevel, int number, string text)
    {
        var level = LevelRun.Level(mode, "Mole", "Bunny");
        level.stageNum = stage;
        level.stageLevelNum = stageLevel;
        level.currentLevelNum = number;
        using var run = LevelRun.Start(level);

        Assert.Equal(text, Label(run, "StageText").Text);
    }

    [Fact]
    public void The_target_picture_and_name_follow_a_new_target_at_once()
    {
        using var run = LevelRun.Start(LevelRun.Level(3, "Mole", "Bunny", "Frog"));
        var picture = run.Host.Find("TargetPicture")!.GetComponent<UIImage>()!;
        var name = Label(run, "TargetName");

        for (var i = 0; i < 3; i++)
        {
            run.TapTarget();
            run.Host.Step();
            // The target is looked up after the tap, because the tap can change it and the display
            // has to match the new one.
            var target = run.Manager.Animlals[run.Manager.wackTarget].GetComponent<enemy>()!;
            Assert.Equal(target.sprite, picture.Sprite);
            Assert.Equal(target.animalName, name.Text);
        }
    }

    [Fact]
    public void The_floating_score_rises_from_the_critter_and_goes_away()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var critter = run.WaitForTarget();
        // The position is kept from before the tap, as the starting point for judging how the
        // score moves.
        var at = critter.Transform.Position;
        run.Tap(critter);
        var score = run.LastFloatingScore;
        var template = CritterTemplates.FloatingScore.GetComponent<FloutingScore>()!;
        Assert.Equal(at.X, score.Transform.Position.X, 3);

        run.Host.StepSeconds(template.timer * 0.5f);
        Assert.True(score.Transform.Position.Y > at.Y);
        Assert.Equal("5", score.text!.Text);
        // Alpha is forced to 1 on the value being compared, so only the green is tested, however
        // far the text has faded.
        Assert.Equal(new Color(0f, 1f, 0f), score.text.Color with { A = 1f });

        run.Host.StepSeconds(Math.Min(template.timer, template.timer2));
        Assert.True(score.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_score_from_the_top_row_of_holes_rises_no_higher_than_the_target_card()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"));
        var topRow = run.Spawners.Max(s => s.Transform.Position.Y);
        // Exact equality on a float is sound here, since the top row's height was taken from these
        // same spawner positions.
        var critter = run.WaitForCritter(c => c.usedSpawner != null && c.usedSpawner.Transform.Position.Y == topRow);
        var card = run.Host.Find("TargetCard")!.Transform;
        // The card is laid out on the screen and the score moves in the world, so the card's
        // bottom edge is converted through the camera before the two are compared.
        var cardBottom = run.Host.World.Drawables.MainCamera!.ScreenToWorld(new Vector2(0f, card.Position.Y - (card.Size.Y / 2f))).Y;

        run.Tap(critter);
        var score = run.LastFloatingScore;
        var highest = float.MinValue;
        while (!score.SceneObject.IsDestroyed)
        {
            // The letters reach above the text's centre by 0.45 of the font size times the world
            // scale: size 2 at scale 1 adds 0.9.
            var lettersTop = score.Transform.Position.Y + (score.text!.FontSize * 0.45f * score.Transform.LossyScale.Y);
            highest = Math.Max(highest, lettersTop);
            run.Host.Step();
        }

        Assert.True(highest <= cardBottom, "the score's letters reach " + highest + ", above the card's bottom edge at " + cardBottom);
        // This guards the other side: a score held below the card by not rising at all would pass
        // the check above.
        Assert.True(highest > critter.usedSpawner!.Transform.Position.Y, "the score no longer rises out of the hole");
    }

    private static Label Label(LevelRun run, string name) => run.Host.Find(name)!.GetComponent<Label>()!;
}
