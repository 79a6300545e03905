/*
 * Ends timed levels at chosen percentages and checks the level complete screen: its stars, coins,
 * timing, and what each button saves and loads. Coins enter the save in memory within a step, the
 * stars appear over the next seconds, and the file receives the result when a button leaves the
 * screen. ResultRun.Save and ResultRun.FromFile keep those two stages apart, and SelectedLevelData
 * tells which level a button chose.
 */
using CritterPop.Game.Scenes.Results;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelCompleteMenu;

namespace CritterPop.Game.Tests.Results;

public sealed class LevelCompleteMenuTests
{
    // Level 5 is the first timed level of the list; timed levels put up the level complete screen.
    private const int TimedLevel = 5;

    private static readonly string[] StarNames = ["Halfstar1", "star1", "Halfstar2", "star2", "Halfstar3", "star3"];

    /// <summary>
    /// Each full star is worth one coin and a half star nothing, so 80 shows two and a half stars
    /// and pays 2.
    /// </summary>
    [Theory]
    [InlineData(0f, new string[0], 0, false)]
    [InlineData(10f, new[] { "Halfstar1" }, 0, false)]

    // 16.7 as a float is a hair above 16.7 as a double, so it earns the first star.
    [InlineData(16.7f, new[] { "star1" }, 1, false)]

    // Exactly 50 opens the next level but needs more than 50 for the second star.
    [InlineData(50f, new[] { "star1", "Halfstar2" }, 1, true)]

    // 66.6 as a float is a hair below 66.6 as a double: no third half star.
    [InlineData(66.6f, new[] { "star1", "star2" }, 2, true)]
    [InlineData(80f, new[] { "star1", "star2", "Halfstar3" }, 2, true)]
    [InlineData(100f, new[] { "star1", "star2", "star3" }, 3, true)]
    public void PercentageGivesStarsCoinsAndTheNextLevel(float persentage, string[] shownStars, int coins, bool nextOpen)
    {
        // A starting balance of 7 keeps the balance apart from the coins won: at 100 percent the
        // label ends on 10 while CoinsWon reads "+ 3".
        using var run = ResultRun.Level(TimedLevel, prepare: save => save.coins = 7);
        var screen = run.EndWith(persentage);
        Assert.Equal(ResultScreens.LevelName + "(Clone)", screen.Name);
        run.Host.Step();

        // Coins are credited at once, in memory; the stars only show later, and the balance's
        // label counts each star's coin in as that star shows.
        Assert.Equal(7 + coins, ResultRun.Save.coins);
        Assert.Equal("7", run.Text("CoinsText"));
        Assert.DoesNotContain(StarNames, run.Shown);

        run.WaitForReveal();
        Assert.Equal((7 + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), run.Text("CoinsText"));

        Assert.Equal(shownStars, StarNames.Where(run.Shown));
        Assert.Equal("+ " + coins, run.Text("CoinsWon"));
        Assert.Equal(nextOpen, run.Button("NextLevelButton").Interactable);
        Assert.Equal(coins, screen.GetComponent<LevelCompleteMenu>()!.Coins);
    }

    /// <summary>
    /// The screen grows to a scale of 0.08 over 0.8 s along a fourth-power curve. At half time that
    /// is 0.08 * 0.5^4 = 0.005, so a linear tween, at 0.04, would fail clearly.
    /// </summary>
    [Fact]
    public void ScreenGrowsInWithQuarticEaseAndShowsEachStarOnSchedule()
    {
        using var run = ResultRun.Level(TimedLevel);
        var screen = run.EndWith(100f);
        Assert.Equal(0f, screen.Transform.LocalScale.X);
        run.Host.Step();

        // The tweens start on the screen's first frame and have run one frame of it.
        var start = run.Host.World.Time - run.Host.Options.FrameTime;
        run.Host.StepUntil(() => run.Host.World.Time - start >= 0.4 - 1e-6);
        // Progress is worked out from the time really reached, as the last frame may end a little
        // after 0.4 s.
        var halfway = (float)((run.Host.World.Time - start) / 0.8);
        Assert.Equal(0.08f * MathF.Pow(halfway, 4f), screen.Transform.LocalScale.Y, 0.0005f);

        (double At, string Shown)[] schedule = [(1.2, "Halfstar1"), (1.7, "star1"), (2.2, "Halfstar2"), (2.7, "star2"), (3.2, "Halfstar3"), (3.7, "star3")];
        foreach (var (at, shown) in schedule)
        {
            // Each star is checked 0.05 s before its time and again about 0.05 s after it, which
            // leaves room for whole frames on either side.
            run.Host.StepUntil(() => run.Host.World.Time - start >= at - 0.05);
            Assert.False(run.Shown(shown), shown + " showed before " + at + " s");
            run.Host.StepSeconds(0.1f);
            Assert.True(run.Shown(shown), shown + " did not show at " + at + " s");
        }

        Assert.Equal(new System.Numerics.Vector3(0.08f), screen.Transform.LocalScale);
    }

    /// <summary>
    /// The result of 80 has already paid 2 coins. A factor of 2 pays those 2 again, and 1 adds
    /// nothing. A factor of 0 shows "+0" but takes nothing back, so the balance stays at 2.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "+4")]
    [InlineData(1, 2, "+2")]
    [InlineData(0, 2, "+0")]
    public void MultiplyCoinsPaysTheCoinsAgainWithoutCountingOrSaving(int multiplyNumber, int balance, string shown)
    {
        using var run = ResultRun.Level(TimedLevel);
        var menu = run.EndWith(80f).GetComponent<LevelCompleteMenu>()!;
        run.WaitForReveal();
        // Read before the call so that the last check can tell whether the multiply wrote to the
        // file.
        var fileBefore = ResultRun.FromFile();

        menu.multiplyCoins(multiplyNumber);

        Assert.Equal(balance, ResultRun.Save.coins);
        Assert.Equal(shown, run.Text("CoinsWon"));
        Assert.Equal(0, ResultRun.Save.totalCoinsEarned);
        Assert.Equal(fileBefore.coins, ResultRun.FromFile().coins);
    }

    [Theory]
    [InlineData("NextLevelButton")]
    [InlineData("PlayAgainButton")]
    [InlineData("MainMenuButton")]
    public void EachWayOnRecordsTheResultInTheFileAndLoadsItsScene(string buttonName)
    {
        using var run = ResultRun.Level(TimedLevel);
        // Kept before the click, because NextLevelButton replaces the selected level and the
        // checks below compare against the one just played.
        var level = SelectedLevelData.selectedlevelData!;
        run.EndWith(80f);
        run.WaitForReveal();

        Assert.True(run.Host.Click(buttonName));

        // The file is read before the next host step, so the result must be saved during the click
        // itself and not by the scene that loads after it.
        var saved = ResultRun.FromFile();
        Assert.True(saved.levelUnlockedSaved![TimedLevel]);
        Assert.Equal(2, saved.totalCoinsEarned);
        Assert.Equal(2, saved.coins);

        // The level complete screen keeps no critter progress, but the level list opens where the player left off.
        Assert.Equal(TimedLevel, saved.lastLevelPlayed);
        Assert.All(saved.critterData!, c => Assert.Equal(0f, c.stars));

        // The scene change takes effect in a step, so the active scene can only be checked after
        // this.
        run.Host.Step();
        switch (buttonName)
        {
            case "NextLevelButton":
                Assert.Same(level.nextLevel, SelectedLevelData.selectedlevelData);
                Assert.Equal((string)level.nextLevel!.scene, run.Host.World.Scenes.ActiveScenePath);
                Assert.Equal(TimedLevel + 1, run.Manager.currentLevel);
                break;
            case "PlayAgainButton":
                Assert.Same(level, SelectedLevelData.selectedlevelData);
                Assert.Equal((string)level.scene, run.Host.World.Scenes.ActiveScenePath);
                Assert.Equal(TimedLevel, run.Manager.currentLevel);
                break;
            default:
                Assert.Equal(0, run.Host.World.Scenes.ActiveSceneIndex);
                break;
        }
    }

    [Fact]
    public void FailedResultUnlocksNothingAndCountsNoCoins()
    {
        using var run = ResultRun.Level(TimedLevel);
        run.EndWith(0f);
        run.WaitForReveal();

        Assert.False(run.Host.Click("NextLevelButton"));
        Assert.True(run.Host.Click("PlayAgainButton"));

        var saved = ResultRun.FromFile();
        // Exactly one flag is open, so the failed level did not add one of its own.
        Assert.Equal([true], saved.levelUnlockedSaved!.Where(open => open));
        Assert.Equal(0, saved.totalCoinsEarned);
    }

    [Fact]
    public void LastLevelRecordsItsPassLikeAnyOtherAndItsNextLevelIsTheMainMenu()
    {
        using var run = ResultRun.Level(ResultRun.LevelCount);
        Assert.Null(SelectedLevelData.selectedlevelData!.nextLevel);
        run.EndWith(100f);
        run.WaitForReveal();

        Assert.True(run.Host.Click("NextLevelButton"));
        run.Host.Step();

        var saved = ResultRun.FromFile();
        // Flags are indexed by level number, so the last level needs one entry more than there are
        // levels. Its pass lands in the final slot without growing the array.
        Assert.Equal(ResultRun.LevelCount + 1, saved.levelUnlockedSaved!.Length);
        Assert.True(saved.levelUnlockedSaved[ResultRun.LevelCount]);
        Assert.Equal(3, saved.totalCoinsEarned);
        Assert.Equal(0, run.Host.World.Scenes.ActiveSceneIndex);
        Assert.Empty(run.Host.LogCapture.Errors);
    }
}
