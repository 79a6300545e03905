/*
 * Checks what the result screens and the level display show, by bringing a run to a chosen state
 * and reading labels, colours and buttons by name. Normal and arcade runs end on
 * ArcadeCompleteMenu and timed ones on LevelCompleteMenu, so helpers look for objects by name or
 * try both components. Texts follow the state a frame later, so a step usually lies between
 * changing the manager and reading a label. ScriptedAdNetwork stands in for the video ads.
 */
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;

namespace CritterPop.Game.Tests.Results;

/// <summary>What the result screens say about the run: what ended it, the score against the pass mark, the coins as they count up, and which videos are worth offering.</summary>
public sealed class ResultPresentationTests
{
    private const int NormalLevel = 1;
    private const int TimedLevel = 5;
    private const int ArcadeStage = 1;

    public static TheoryData<string, string> TimedEnds => new()
    {
        { "clock", "Time's Up!" },
        { "lives", "Out of Lives!" },
        { "return", "Ended Early" },
    };

    [Theory]
    [MemberData(nameof(TimedEnds))]
    public void A_timed_level_titles_its_result_by_what_ended_the_run(string ending, string title)
    {
        using var run = ResultRun.Level(TimedLevel);
        var manager = run.Manager;
        // Makes sure the level still is a timed one; the titles below are expected of that mode.
        Assert.Equal(5, manager.gameMode);
        switch (ending)
        {
            case "clock":
                // One second past the level's own time, so the clock runs out whatever that time
                // is.
                run.Host.StepSeconds(manager.timerTime + 1f);
                break;
            case "lives":
                // Setting the lives ends nothing by itself; the call to wackConter notices that
                // none are left and ends the run.
                manager.lives = 0;
                manager.wackConter();
                break;
            default:
                Assert.True(run.Host.Click("ReturnButton"));
                break;
        }

        run.Host.Step();
        Assert.NotNull(manager.ResultScreen);
        Assert.Equal(title, manager.ResultScreen!.GetComponent<LevelCompleteMenu>()!.titleText!.Text);
    }

    /// <summary>
    /// Ten targets at five points make 50, and half of that is the mark of 25: a score of 40 is 80
    /// percent and passes, 20 is 40 percent and does not. The timed row has no fixed line, so its
    /// text is built from the manager's own PassMark.
    /// </summary>
    [Theory]
    [InlineData(NormalLevel, 40f, "Score 40 \u00b7 25 to pass", true)]
    [InlineData(NormalLevel, 20f, "Score 20 \u00b7 25 to pass", false)]
    [InlineData(TimedLevel, 10f, null, false)]
    public void The_result_shows_the_score_against_the_mark_that_passes(int level, float score, string? line, bool passed)
    {
        using var run = ResultRun.Level(level);
        var manager = run.Manager;
        manager.amountOfTargetsToWack = 10;
        manager.score = score;
        // Called directly instead of through EndWith, so the percentage is the one the manager
        // works out from the score and is not pinned by the test.
        manager.gameOverNormal();
        run.Host.Step();

        var expected = line ?? "Score " + score.ToString(System.Globalization.CultureInfo.InvariantCulture) + " \u00b7 " + manager.PassMark + " to pass";
        Assert.Equal(expected, run.Text("ScoreLine"));
        Assert.Equal(passed ? PassMarkText.Reached : PassMarkText.Short, run.Host.Find("ScoreLine")!.GetComponent<Label>()!.Color);
        // The mark shown is the one the unlock goes by.
        Assert.Equal(passed, manager.persentage >= 50f);
    }

    [Fact]
    public void The_level_display_names_the_pass_mark_and_turns_green_when_the_score_reaches_it()
    {
        using var run = ResultRun.Level(NormalLevel);
        var manager = run.Manager;
        var caption = run.Host.Find("ScoreCaption")!.GetComponent<Label>()!;
        run.Host.Step();
        Assert.Equal("SCORE \u00b7 PASS " + manager.PassMark, caption.Text);
        Assert.NotEqual(PassMarkText.Reached, caption.Color);

        // A score exactly on the mark counts as reached.
        manager.score = manager.PassMark;
        run.Host.Step();
        Assert.Equal(PassMarkText.Reached, caption.Color);
    }

    [Fact]
    public void An_arcade_goal_passed_shows_the_hits_beyond_it_as_a_bonus()
    {
        using var run = ResultRun.Arcade(ArcadeStage);
        var manager = run.Manager;
        // Three hits beyond the goal of ten: the count stays at 10/10 and the rest follows as +3.
        // With exactly ten there is no bonus part at all. TextUpdater writes the label at once, so
        // no step is needed.
        manager.amountOfTargetsToWackGatherd = 13;
        manager.TextUpdater();
        Assert.Equal("10/10 +3", manager.amoutGatheredOutOfAmount!.Text);

        manager.amountOfTargetsToWackGatherd = 10;
        manager.TextUpdater();
        Assert.Equal("10/10", manager.amoutGatheredOutOfAmount.Text);
    }

    [Fact]
    public void The_balance_counts_the_coins_up_with_the_stars_and_ends_on_the_total()
    {
        // The starting 5 coins are put in before the save is written, so the balance has something
        // to count up from.
        using var run = ResultRun.Level(NormalLevel, prepare: save => save.coins = 5);
        run.Manager.CoinsForLevel = 30f;
        run.EndWith(65f);
        run.Host.Step();

        // The save has all 20 coins from the first frame, 5 + 20 = 25, while the label still shows
        // 5. It then climbs by 10 for each of the two stars, to 15 and 25.
        Assert.Equal(25, ResultRun.Save.coins);
        Assert.Equal("5", run.Text("CoinsText"));
        run.Host.StepSeconds(1.8f);
        Assert.Equal("15", run.Text("CoinsText"));
        run.Host.StepSeconds(1f);
        Assert.Equal("25", run.Text("CoinsText"));
    }

    [Fact]
    public void A_round_that_won_no_coins_offers_no_doubling_and_keeps_the_life_video_open()
    {
        // A video is available, so the greyed button can only be due to the round having won
        // nothing.
        var ads = new ScriptedAdNetwork { VideoAvailable = true };
        using var run = ResultRun.Arcade(ArcadeStage, ads);
        var manager = run.Manager;
        manager.score = 0f;
        manager.lives = 0;
        manager.wackConter();
        run.Host.Step();

        var multiply = run.Button("MultiplyCoinsButton");
        Assert.False(multiply.Interactable);
        Assert.Equal("This round won no coins to double", multiply.GreyedReason);
        Assert.True(run.Button("LifeAdButton").Interactable);
    }

    [Fact]
    public void The_gem_of_a_perfect_result_says_what_it_pays_and_comes_with_the_coins_video()
    {
        // The network goes on offering videos after the reward.
        var ads = new ScriptedAdNetwork { VideoAvailable = true, ReportUnavailableAfterReward = false };
        using var run = ResultRun.Level(NormalLevel, ads);
        run.Manager.CoinsForLevel = 30f;
        run.EndWith(100f);
        run.Host.Step();

        Assert.True(run.Shown("GemImage"));
        Assert.Equal("+1", run.Text("GemAmount"));
        var gem = run.Host.Find("GemImage")!.GetComponent<UIImage>()!;
        // An alpha below 1 marks the gem as not yet paid; once the video has paid it, the alpha is
        // exactly 1.
        Assert.True(gem.Color.A < 1f, "the gem is not paid yet and should look so");
        var offer = run.Host.Find("MultiplyCoinsButton")!.Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!;
        Assert.EndsWith("+ Gem", offer.Text);
        // Taken before the click, so the check is on the one gem the video adds and not on a fixed
        // balance.
        var gems = ResultRun.Save.Gems;

        Assert.True(run.Host.Click("MultiplyCoinsButton"));
        run.Host.Step(5);
        Assert.Equal(gems + 1, ResultRun.Save.Gems);
        Assert.Equal(1f, gem.Color.A);
    }

    [Theory]
    [InlineData(NormalLevel)]
    [InlineData(TimedLevel)]
    public void Esc_on_a_result_screen_does_what_its_menu_button_does_once(int level)
    {
        using var run = ResultRun.Level(level);
        run.Manager.currentLevel = level;
        var screen = run.EndWith(80f);
        run.Host.StepSeconds(1f);
        // The normal level's screen has one menu component and the timed level's the other, so
        // whichever is there gives the coins. They are read while the screen is still up.
        var won = (int)(screen.GetComponent<ArcadeCompleteMenu>()?.Coins ?? screen.GetComponent<LevelCompleteMenu>()!.Coins);
        Assert.True(won > 0);

        // Escape is pressed again one frame later, while the first press may still be taking
        // effect. If both were acted on, the total checked at the end would be more than the coins
        // won once.
        run.Host.World.Keyboard.Press(Key.Escape);
        run.Host.Step();
        run.Host.World.Keyboard.Press(Key.Escape);
        run.Host.Step(2);

        Assert.Equal(Scenes.MainMenuScene.Path, run.Host.World.Scenes.ActiveScenePath);
        var saved = ResultRun.FromFile();
        Assert.True(saved.levelUnlockedSaved![level]);
        Assert.Equal(level, saved.lastLevelPlayed);
        Assert.Equal(won, saved.totalCoinsEarned);
    }
}
