/*
 * Ends normal levels and arcade stages at chosen results and checks the result screen that
 * follows: its stars, coins, records, buttons and video offers. ResultRun starts a run, and the
 * test then sets fields on the manager and ends play through EndWith, gameOverNormal or
 * wackConter. One host step is enough for coins and star records to reach the save in memory,
 * while WaitForReveal is needed before stars or buttons are checked. ResultRun.Save reads that
 * memory and ResultRun.FromFile reads what was written, so file checks come after a click that
 * leaves the screen.
 */
using CritterPop.Game.Ads;
using CritterPop.Game.Content;
using CritterPop.Game.Scenes.Results;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Results;

public sealed class ArcadeCompleteMenuTests
{
    // Level 1 is a normal level (mode 1); arcade stage 1 is mode 2 with a goal of 10 targets.
    private const int NormalLevel = 1;
    private const int ArcadeStage = 1;
    /// <summary>
    /// Key of the stage's record in arcadeData; it has to match the name the game derives for
    /// arcade stage 1, or the lookups by arcadeName find nothing.
    /// </summary>
    private const string StageKey = "Arcade Steady 1";

    /// <summary>
    /// With 30 coins for the level, each full star up to the third is worth 10, so 65 pays 20. Past
    /// 100 the pay keeps growing while the stars stop at 3: 150 pays 30 * 1.5 = 45. Half stars
    /// count in the critter record but pay nothing.
    /// </summary>
    [Theory]
    [InlineData(19.5f, new[] { "star1" }, 10, false, 1f)]
    [InlineData(20.5f, new[] { "star1" }, 10, false, 1f)]

    // Rounds to 50, which shows the next level, but the unlock tests the unrounded 49.5.
    [InlineData(49.5f, new[] { "star1", "Halfstar2" }, 10, true, 1.5f)]
    [InlineData(65f, new[] { "star1", "star2" }, 20, true, 2f)]
    [InlineData(80f, new[] { "star1", "star2", "Halfstar3" }, 20, true, 2.5f)]
    [InlineData(100f, new[] { "star1", "star2", "star3" }, 30, true, 3f)]
    [InlineData(150f, new[] { "star1", "star2", "star3" }, 45, true, 3f)]
    public void RoundedPercentageGivesStarsCoinsAndTheCritterRecord(float persentage, string[] shownStars, int coins, bool nextOpen, float stars)
    {
        using var run = ResultRun.Level(NormalLevel);
        run.Manager.CoinsForLevel = 30f;
        var screen = run.EndWith(persentage);
        Assert.Equal(ResultScreens.ArcadeName + "(Clone)", screen.Name);
        // Coins and the critter's stars are settled in this single step, well before any star is
        // drawn.
        run.Host.Step();

        Assert.Equal(coins, ResultRun.Save.coins);
        Assert.Equal(stars, run.Critter(run.Manager.animalName!).stars);
        Assert.True(run.Host.LogCapture.Contains("coins: " + coins));

        run.WaitForReveal();
        // Where keeps the order of the list, so the expected names must run from left to right. A
        // full star replaces its half: 65 shows star1 and star2 with no half star beside them.
        Assert.Equal(shownStars, new[] { "Halfstar1", "star1", "Halfstar2", "star2", "Halfstar3", "star3" }.Where(run.Shown));
        Assert.Equal(nextOpen, run.Button("NextLevelButton").Interactable);
        Assert.Equal(nextOpen ? ArcadeCompleteMenu.TitlePassed : ArcadeCompleteMenu.TitleShort, screen.GetComponent<ArcadeCompleteMenu>()!.titleText!.Text);
        Assert.Equal(persentage >= 100f, run.Shown("GemImage"));

        // The pass is stored at the index held in currentLevel, so it is set here to make the flag
        // checked below the right one.
        run.Manager.currentLevel = NormalLevel;
        Assert.True(run.Host.Click("PlayAgainButton"));
        var saved = ResultRun.FromFile();
        // Differs from nextOpen on purpose: at 49.5 the button is open, yet neither the unlock
        // flag nor the critter's pass is stored.
        var passed = persentage >= 50f;
        Assert.Equal(passed, saved.levelUnlockedSaved![NormalLevel]);
        Assert.Equal(passed, saved.critterData!.First(c => c.critterName == run.Manager.animalName).levelSuccessfullyPlayed);
        Assert.Equal(coins, saved.totalCoinsEarned);
        Assert.Equal(NormalLevel, saved.lastLevelPlayed);
    }

    /// <summary>
    /// The line shows a running total, not each star's own share: 10 once the first star is out at
    /// 1.8 s, then 10 + 10 = 20 a second later.
    /// </summary>
    [Fact]
    public void CoinsLineShowsEachFullStarsAmountInTurn()
    {
        using var run = ResultRun.Level(NormalLevel);
        run.Manager.CoinsForLevel = 30f;
        run.EndWith(65f);
        run.Host.StepSeconds(1.8f);
        Assert.Equal("+ 10", run.Text("CoinsWon"));
        run.Host.StepSeconds(1f);
        Assert.Equal("+ 20", run.Text("CoinsWon"));
    }

    /// <summary>
    /// A third of 100 is 33.33, paid as 33, and two thirds is 66.67, paid as 66. A full result pays
    /// 100 and not 99, so the amounts are floored from the total and not built up from a floored
    /// 33.
    /// </summary>
    [Theory]
    [InlineData(20f, 33)]
    [InlineData(60f, 66)]
    [InlineData(100f, 100)]
    public void AmountsAreFlooredIn32BitFloat(float persentage, int coins)
    {
        using var run = ResultRun.Level(NormalLevel);
        run.Manager.CoinsForLevel = 100f;
        run.EndWith(persentage);
        run.Host.Step();

        Assert.Equal(coins, ResultRun.Save.coins);
    }

    /// <summary>
    /// Arcade results come from the score: 10 targets at 5 points make 50 the full mark, so 120 is
    /// 240 percent and pays 30 * 2.4 = 72. The record caps the stars at 3 but keeps the raw score
    /// of 120, and critter records stay at zero because the stage is not a critter level.
    /// </summary>
    [Fact]
    public void ArcadeScoreBeyondTheGoalPaysTheOpenEndedThirdStarAndRecordsTheStage()
    {
        using var run = ResultRun.Arcade(ArcadeStage);
        var manager = run.Manager;
        Assert.Equal(2, manager.gameMode);
        manager.CoinsForLevel = 30f;
        manager.score = 120f;
        manager.gameOverNormal();
        run.Host.Step();

        Assert.Equal(240f, manager.persentage, 0.001f);
        Assert.Equal(72, ResultRun.Save.coins);
        var stage = ResultRun.Save.arcadeData!.Single(a => a.arcadeName == StageKey);
        Assert.Equal(3f, stage.stars);
        Assert.Equal(120f, stage.arcadeMaxScoreCount);
        Assert.True(run.Shown("GemImage"));
        Assert.All(ResultRun.Save.critterData!, c => Assert.Equal(0f, c.stars));
    }

    [Fact]
    public void RecordsAreNeverLowered()
    {
        // The record is planted before the run starts and beats what follows on both counts: a
        // score of 20 is only 40 percent of the stage's 50.
        using var run = ResultRun.Arcade(ArcadeStage, prepare: save =>
            save.arcadeData!.Add(new ArcadeData { arcadeName = StageKey, stars = 3f, arcadeMaxScoreCount = 500f }));
        run.Manager.score = 20f;
        run.Manager.gameOverNormal();
        run.Host.Step();

        var stage = ResultRun.Save.arcadeData!.Single(a => a.arcadeName == StageKey);
        Assert.Equal(3f, stage.stars);
        Assert.Equal(500f, stage.arcadeMaxScoreCount);

        // ResultRun.Save belongs to the class and not to one run, so the arcade record is checked
        // before this second run starts.
        using var level = ResultRun.Level(NormalLevel);
        var target = level.Manager.animalName!;
        level.Critter(target).stars = 2.5f;
        level.EndWith(40f);
        level.Host.Step();
        Assert.Equal(2.5f, level.Critter(target).stars);
    }

    /// <summary>
    /// Mode 5 is set by hand on level 1, before the run ends, so the same screen appears but its
    /// result belongs to neither a critter nor an arcade stage. Stars and coins still come; both
    /// kinds of record stay untouched.
    /// </summary>
    [Fact]
    public void TimedModeShowsStarsAndPaysButRecordsNothing()
    {
        using var run = ResultRun.Level(NormalLevel);
        run.Manager.gameMode = 5;
        run.Manager.CoinsForLevel = 30f;
        run.EndWith(100f);
        run.WaitForReveal();

        Assert.True(run.Shown("star3"));
        Assert.Equal(30, ResultRun.Save.coins);
        Assert.All(ResultRun.Save.critterData!, c => Assert.Equal(0f, c.stars));
        Assert.Empty(ResultRun.Save.arcadeData!);
    }

    /// <summary>
    /// A save may hold null in place of either list. The arcade half scores 30 of 50, which is 60
    /// percent and two stars; the level half also goes through the file, to show that the new
    /// critter record is written.
    /// </summary>
    [Fact]
    public void MissingRecordsAreMadeRatherThanFailing()
    {
        using var arcade = ResultRun.Arcade(ArcadeStage, prepare: save => save.arcadeData = null);
        arcade.Manager.score = 30f;
        arcade.Manager.gameOverNormal();
        arcade.Host.Step();
        Assert.Equal(2f, ResultRun.Save.arcadeData!.Single(a => a.arcadeName == StageKey).stars);

        using var level = ResultRun.Level(NormalLevel, prepare: save => save.critterData = null);
        level.EndWith(100f);
        level.WaitForReveal();
        Assert.True(level.Host.Click("MainMenuButton"));
        var record = ResultRun.FromFile().critterData!.Single(c => c.critterName == level.Manager.animalName);
        Assert.Equal(3f, record.stars);
        Assert.True(record.levelSuccessfullyPlayed);
    }

    [Fact]
    public void RewardedMultiplyPaysTheCoinsAgainAddsAGemAndClosesBothOffers()
    {
        // The reward amount of 9 is unlike any coin figure here, so the checks show that it
        // reaches the log but does not set the payout. The late report is switched on to call the
        // reward handler a second time.
        var ads = new ScriptedAdNetwork { VideoAvailable = true, RewardAmount = 9, ReportUnavailableAfterReward = true };
        using var run = ResultRun.Level(NormalLevel, ads);
        run.Manager.CoinsForLevel = 30f;
        run.EndWith(100f);
        run.WaitForReveal();

        Assert.True(run.Host.Click("MultiplyCoinsButton"));
        // Six steps leave room for both the reward and the late report to arrive before anything
        // is checked.
        run.Host.Step(6);

        Assert.Equal(60, ResultRun.Save.coins);
        // The balance has doubled, but only 30 is counted as earned so far; leaving the screen
        // brings the total to 60, as the file shows at the end.
        Assert.Equal(30, ResultRun.Save.totalCoinsEarned);
        // A full result alone gives no gem, as the refused video test shows with the same 100
        // percent, so this one comes from the rewarded video.
        Assert.Equal(1, ResultRun.Save.Gems);
        Assert.Equal(1, ResultRun.Save.totalGemsCollected);
        Assert.Equal("+60", run.Text("CoinsWon"));
        Assert.Equal(60, run.Host.FindComponent<ArcadeCompleteMenu>()!.StarCoins.Star3);
        Assert.False(run.Button("MultiplyCoinsButton").Interactable);
        Assert.False(run.Button("LifeAdButton").Interactable);
        Assert.True(run.Host.LogCapture.Contains("Level Reward Finished : True : 9"));
        Assert.True(run.Host.LogCapture.Contains("LevelVideoAdd Rewarded"));

        // The late "no video" report reaches the same handler, which pays nothing more.
        Assert.True(run.Host.LogCapture.Contains("Level Reward Finished : False : 0"));
        Assert.Equal(60, ResultRun.Save.coins);

        Assert.True(run.Host.Click("NextLevelButton"));
        Assert.Equal(60, ResultRun.FromFile().totalCoinsEarned);
    }

    [Theory]
    [InlineData("MultiplyCoinsButton", "LevelVideoAdd ERROR")]
    [InlineData("LifeAdButton", "AdForLifeVideoAdd ERROR")]
    public void VideoThatIsNotGrantedChangesNothingAndClosesBothOffers(string buttonName, string logLine)
    {
        using var run = ResultRun.Level(NormalLevel, new ScriptedAdNetwork { VideoAvailable = false });
        run.Manager.CoinsForLevel = 30f;
        // The life offer is only open when the run ended without lives, so this must be set before
        // EndWith or the click on LifeAdButton would fail.
        run.Manager.lives = 0;
        run.EndWith(100f);
        run.WaitForReveal();

        Assert.True(run.Host.Click(buttonName));

        Assert.True(run.Host.LogCapture.Contains(logLine));
        Assert.Equal(30, ResultRun.Save.coins);
        Assert.Equal(0, ResultRun.Save.Gems);
        Assert.Equal(0, run.Manager.lives);
        Assert.False(run.Manager.Gameplaying);
        Assert.False(run.Button("MultiplyCoinsButton").Interactable);
        Assert.False(run.Button("LifeAdButton").Interactable);
    }

    [Fact]
    public void SecondChanceResumesTheSameRunOnceAndTheNextGameOverOffersNoLife()
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = true, ReportUnavailableAfterReward = true };
        using var run = ResultRun.Level(NormalLevel, ads);
        var manager = run.Manager;
        manager.score = 10f;
        manager.lives = 0;
        // With no lives left this call ends the run and puts up the result screen, which is why it
        // can be read on the next line.
        manager.wackConter();
        var firstScreen = manager.ResultScreen!;
        run.WaitForReveal();
        var coinsAfterFirst = ResultRun.Save.coins;

        Assert.True(run.Host.Click("LifeAdButton"));
        run.Host.Step(6);

        Assert.True(firstScreen.IsDestroyed);
        // The same manager with its score of 10 intact shows that play resumed in the standing
        // scene and that no level was reloaded.
        Assert.Same(manager, run.Manager);
        Assert.True(manager.Gameplaying);
        Assert.True(manager.secondChance);
        Assert.Equal(1, manager.lives);
        Assert.Equal(10f, manager.score);
        Assert.Equal(1, run.Host.LogCapture.Count("AdForLife Reward Finished : True : 1"));

        // The late "no video" report finds no screen to call.
        Assert.Equal(0, run.Host.LogCapture.Count("AdForLife Reward Finished : False : 0"));
        Assert.Null(AdMediationController.Instance!.rewardedCallBack);

        // Spawning starts again and play goes on.
        Assert.True(run.Host.StepUntil(() => run.Host.FindComponents<enemy>().Count > 0, 10f));
        Assert.True(manager.Gameplaying);

        // Ends the resumed run the same way. secondChance is still set, so the life offer stays
        // closed although lives are 0, while the new screen has a fresh multiply offer.
        manager.lives = 0;
        manager.wackConter();
        run.WaitForReveal();
        Assert.False(run.Button("LifeAdButton").Interactable);
        Assert.False(run.Host.Click("LifeAdButton"));
        Assert.True(run.Button("MultiplyCoinsButton").Interactable);

        // The new result is paid in its own right.
        Assert.Equal(2 * coinsAfterFirst, ResultRun.Save.coins);
    }

    /// <summary>
    /// Covers reaching the goal and leaving by the return button. In both the player still has
    /// lives, so the screen must not sell another one, whatever the mode.
    /// </summary>
    [Theory]
    [InlineData(false, "goal")]
    [InlineData(false, "return")]
    [InlineData(true, "return")]
    public void RunThatEndedWithLivesLeftOffersNoSecondLife(bool arcade, string ending)
    {
        using var run = arcade ? ResultRun.Arcade(ArcadeStage) : ResultRun.Level(NormalLevel);
        var manager = run.Manager;
        if (ending == "goal")
        {
            manager.score = 5f * manager.amountOfTargetsToWack;
            // The goal is met by the count of gathered targets; the score of 5 points per target
            // only sets the percentage, here 100.
            manager.amountOfTargetsToWackGatherd = manager.amountOfTargetsToWack;
            manager.wackConter();
        }
        else
        {
            Assert.True(run.Host.Click(Scenes.Levels.LevelHud.ReturnButtonName));
        }

        var screen = manager.ResultScreen!;
        run.WaitForReveal();
        // Taken after the reveal as the baseline, since the amount differs by ending and only its
        // staying the same matters.
        var coins = ResultRun.Save.coins;

        Assert.False(run.Button("LifeAdButton").Interactable);
        Assert.False(run.Host.Click("LifeAdButton"));

        // A rewarded answer that arrives anyway leaves the run ended and paid once.
        screen.GetComponent<ArcadeCompleteMenu>()!.AdForLife();
        run.Host.Step(6);
        Assert.False(screen.IsDestroyed);
        Assert.False(manager.Gameplaying);
        Assert.False(manager.secondChance);
        Assert.Equal(coins, ResultRun.Save.coins);
    }

    [Fact]
    public void NextLevelOfTheLastArcadeStageOfARowGoesToTheMainMenu()
    {
        // FindIndex counts from 0 and stages are numbered from 1, hence the added 1. The first
        // stage without a next level is looked up, so the test does not depend on how long a row
        // is.
        var lastOfARow = 1 + GameContent.ArcadeStages.ToList().FindIndex(s => s.Level.nextLevel is null);
        using var run = ResultRun.Arcade(lastOfARow);
        Assert.Null(SelectedLevelData.selectedlevelData!.nextLevel);
        run.Manager.score = 500f;
        run.Manager.gameOverNormal();
        run.WaitForReveal();

        Assert.True(run.Host.Click("NextLevelButton"));
        run.Host.Step();

        Assert.Equal(0, run.Host.World.Scenes.ActiveSceneIndex);
        Assert.Empty(run.Host.LogCapture.Errors);
    }

    [Fact]
    public void ArcadeResultLeavesTheLastLevelPlayedSoTheLevelListStaysOnItsPage()
    {
        using var run = ResultRun.Arcade(ArcadeStage, prepare: save =>
        {
            save.lastLevelPlayed = 12;
            // The last argument is a count, so indexes 0 to 12 are opened, which takes in the flag
            // of level 12.
            Array.Fill(save.levelUnlockedSaved!, true, 0, 13);
        });
        run.Manager.score = 80f;
        run.Manager.gameOverNormal();
        run.WaitForReveal();

        Assert.True(run.Host.Click("MainMenuButton"));
        run.Host.Step(2);

        Assert.Equal(12, ResultRun.FromFile().lastLevelPlayed);
        // The menu is looked up after the scene change, as it does not exist while the stage is
        // loaded. An offset of one page height means the list opened on the page of level 12; a
        // stage number stored as the last level would have moved it.
        var levels = run.Host.FindComponent<MainMenu>()!.LevelSelectMenu!.GetComponent<LevelSelect>()!;
        Assert.Equal(LevelSelect.PageHeight, levels.contentTranform!.Transform.LocalPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NextStageThatIsStillLockedOpensTheArcadeListInstead(bool lockLifted)
    {
        // Stage 2 ("Arcade Steady 2") waits for level 6.
        using var run = ResultRun.Arcade(ArcadeStage, prepare: save => save.levelUnlockedSaved![6] = lockLifted);
        var next = SelectedLevelData.selectedlevelData!.nextLevel!;
        Assert.Equal("Arcade Steady 2", next.ArcadeKey);
        // A score of 80 is 160 percent, so NextLevelButton is open in both cases and only the
        // stage's own lock decides where the click leads.
        run.Manager.score = 80f;
        run.Manager.gameOverNormal();
        run.WaitForReveal();

        Assert.True(run.Host.Click("NextLevelButton"));
        run.Host.Step(2);

        if (lockLifted)
        {
            Assert.Same(next, SelectedLevelData.selectedlevelData);
            Assert.Equal((string)next.scene, run.Host.World.Scenes.ActiveScenePath);
        }
        else
        {
            Assert.Equal(0, run.Host.World.Scenes.ActiveSceneIndex);
            var menu = run.Host.FindComponent<MainMenu>()!;
            Assert.True(menu.IsShowing(MainMenu.ArcadePosition));
            Assert.Null(run.Host.Find(Scenes.TitleOverlay.Name));
            // The flag is static and outlives the scene, so the menu must have reset it, or a
            // later visit would open on the arcade list too.
            Assert.False(MainMenu.OpenOnArcadeList);
        }

        Assert.Empty(run.Host.LogCapture.Errors);
    }
}
