/*
 * Plays runs up to the result screen and reads the save back from disk, so that a result held only
 * in memory would fail. The runs come from ResultRun, whose FromFile loads the file and then puts
 * the in-memory save back, which lets a test read the file midway and go on playing. Base coins
 * and score have to be set before the run ends, and one step has to follow, because the screen
 * pays on its first frame.
 */
using CritterPop.Game.Ads;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;

namespace CritterPop.Game.Tests.Results;

/// <summary>
/// A player who quits while a result screen shows keeps what it paid: the save file holds the
/// coins, the unlock, the records and the run's critters from the screen's first frame on, before
/// any of its buttons is pressed.
/// </summary>
public sealed class ResultKeptOnQuitTests
{
    private const int NormalLevel = 1;
    private const int TimedLevel = 5;
    private const int ArcadeStage = 1;
    /// <summary>
    /// An arcade record is found by its stage name, one space and the stage level.
    /// </summary>
    private const string StageKey = "Arcade Steady 1";

    /// <summary>
    /// With 30 base coins, 240 percent pays 30 × 2.4 = 72. The timed row expects only 2 coins, and
    /// no stars in the critter's record.
    /// </summary>
    [Theory]
    [InlineData("normal", 100f, 30, 3f)]
    [InlineData("normal", 65f, 20, 2f)]
    [InlineData("timed", 80f, 2, 0f)]
    [InlineData("arcade", 240f, 72, 3f)]
    public void TheFileHoldsTheResultAsSoonAsTheScreenPaysIt(string kind, float persentage, int coins, float stars)
    {
        using var run = kind == "arcade" ? ResultRun.Arcade(ArcadeStage) : ResultRun.Level(kind == "timed" ? TimedLevel : NormalLevel);
        var manager = run.Manager;
        manager.CoinsForLevel = 30f;
        // Turns the percentage back into a score at five points a target, so the two agree: 240
        // percent of 10 targets is 120. EndWith pins only the percentage, and the arcade record is
        // compared with this score.
        manager.score = persentage / 100f * manager.amountOfTargetsToWack * 5f;
        run.EndWith(persentage);
        run.Host.Step();

        var saved = ResultRun.FromFile();
        Assert.Equal(coins, saved.coins);
        Assert.Equal(coins, saved.totalCoinsEarned);
        switch (kind)
        {
            case "arcade":
                // The run starts with an empty arcade list, so the run itself must have added this
                // record, and Single also fails on a duplicate.
                var stage = saved.arcadeData!.Single(a => a.arcadeName == StageKey);
                Assert.Equal(stars, stage.stars);
                Assert.Equal(manager.score, stage.arcadeMaxScoreCount);
                Assert.True(saved.Gems == 0 && saved.lastLevelPlayed == 0);
                break;
            default:
                // Only index 0 is unlocked in the prepared save, so a set flag at this index comes
                // from the run.
                Assert.True(saved.levelUnlockedSaved![manager.currentLevel], "the pass was not written");
                Assert.Equal(manager.currentLevel, saved.lastLevelPlayed);
                var critter = saved.critterData!.Single(c => c.critterName == manager.animalName);
                Assert.Equal(stars, critter.stars);
                Assert.Equal(kind == "normal", critter.levelSuccessfullyPlayed);
                break;
        }

        // Leaving by a button afterwards writes the same result: nothing is counted twice.
        Assert.True(run.Host.Click("MainMenuButton"));
        // The prepared save starts at 0 coins, so paying again on leaving would show here as twice
        // the amount.
        var left = ResultRun.FromFile();
        Assert.Equal(coins, left.coins);
        Assert.Equal(coins, left.totalCoinsEarned);
    }

    [Fact]
    public void AWonLevelPlayedByTapsKeepsItsCrittersAndClicksWithoutAButtonPressed()
    {
        using var run = ResultRun.Level(NormalLevel);
        var manager = run.Manager;
        var hits = 0;
        while (manager.ResultScreen is null)
        {
            // Reset on each pass: if the result screen comes up before another target does, this
            // stays null and no tap is made or counted.
            enemy? target = null;
            Assert.True(
                run.Host.StepUntil(() => manager.ResultScreen != null || (target = run.Host.FindComponents<enemy>().FirstOrDefault(c => !c.HasEnded && c.VisibleHeight >= 1.1f && c.objectNumber == manager.wackTarget)) != null, 30f),
                "no target came up");
            if (target != null)
            {
                run.Host.Tap(target.SceneObject);
                run.Host.Step();
                hits++;
            }
        }

        run.Host.Step();
        Assert.Equal(ArcadeCompleteMenu.TitlePassed, run.Host.FindComponent<ArcadeCompleteMenu>()!.titleText!.Text);

        var saved = ResultRun.FromFile();
        // FromFile has restored the in-memory save by now, so this is the live one and not the
        // copy just loaded.
        var inMemory = ResultRun.Save;
        Assert.True(inMemory.coins > 0);
        Assert.Equal(inMemory.coins, saved.coins);
        Assert.True(saved.levelUnlockedSaved![NormalLevel]);
        Assert.Equal(hits, saved.totalCorrectClicks);
        Assert.Equal(inMemory.totalCLicks, saved.totalCLicks);
        var won = saved.critterData!.Single(c => c.critterName == manager.animalName);
        Assert.Equal(run.Critter(manager.animalName!).critterCount, won.critterCount);
        Assert.True(won.critterCount > 0 && won.levelSuccessfullyPlayed);
    }

    [Fact]
    public void ARewardedMultiplyIsInTheFileBeforeTheScreenIsLeft()
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = true };
        using var run = ResultRun.Level(NormalLevel, ads);
        run.Manager.CoinsForLevel = 30f;
        run.EndWith(100f);
        run.WaitForReveal();

        Assert.True(run.Host.Click("MultiplyCoinsButton"));
        run.Host.Step(6);

        var saved = ResultRun.FromFile();
        // The 30 base coins are doubled. The file already has both halves in its total, while
        // memory still lacks the base 30 until the player leaves.
        Assert.Equal(60, saved.coins);
        Assert.Equal(60, saved.totalCoinsEarned);
        Assert.Equal(1, saved.Gems);
        Assert.Equal(1, saved.totalGemsCollected);

        // In memory the base coins are still counted when the player leaves, once.
        Assert.Equal(30, ResultRun.Save.totalCoinsEarned);
        // Leaving adds the base coins to the total in memory, 30 + 30 = 60; adding them to the
        // file's figure instead would give 90.
        Assert.True(run.Host.Click("NextLevelButton"));
        Assert.Equal(60, ResultRun.FromFile().totalCoinsEarned);
    }
}
