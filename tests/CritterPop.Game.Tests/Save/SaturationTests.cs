using CritterPop.Game.Tests.Level;
using CritterPop.Game.Tests.Results;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>Balances, statistics and caps at the 32-bit limit stay there instead of wrapping round.</summary>
public sealed class SaturationTests
{
    // Level 1 is a normal level, which puts up the arcade-style result screen; level 5 is timed and puts up the level complete screen.
    private const int NormalLevel = 1;
    private const int TimedLevel = 5;

    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(40, -15, 25)]
    public void Additions_stop_at_the_limits(int value, int amount, int expected) =>
        Assert.Equal(expected, Saturating.Add(value, amount));

    [Theory]
    [InlineData(TimedLevel)]
    [InlineData(NormalLevel)]
    public void A_result_at_the_limit_keeps_the_balance_and_the_statistic_at_the_limit(int level)
    {
        using var run = ResultRun.Level(level, prepare: save =>
        {
            save.coins = int.MaxValue;
            save.totalCoinsEarned = int.MaxValue - 1;
            save.Gems = int.MaxValue;
            save.totalGemsCollected = int.MaxValue;
        });
        run.Manager.CoinsForLevel = 30f;
        run.EndWith(100f);
        run.WaitForReveal();

        Assert.True(run.Host.Click("MainMenuButton"));

        var saved = ResultRun.FromFile();
        Assert.Equal(int.MaxValue, saved.coins);
        Assert.Equal(int.MaxValue, saved.totalCoinsEarned);
        Assert.Equal(int.MaxValue, saved.Gems);
        Assert.Equal(int.MaxValue, saved.totalGemsCollected);
    }

    [Fact]
    public void Taps_at_the_limit_keep_the_tap_statistics_and_a_huge_storage_level_keeps_its_cap()
    {
        using var run = LevelRun.Start(LevelRun.Level(2, "Mole", "Bunny"), prepareSave: save =>
        {
            save.totalCLicks = int.MaxValue;
            save.totalCorrectClicks = int.MaxValue;
            save.totalIncorrectClicks = int.MaxValue;
            save.critterStorageUpgrade = 1 << 30;
        });
        Assert.Equal(int.MaxValue, run.Save.maxStorageSpacePerCritter);

        var hit = run.TapTarget();
        run.TapWrong();

        Assert.Equal(int.MaxValue, run.Save.totalCLicks);
        Assert.Equal(int.MaxValue, run.Save.totalCorrectClicks);
        Assert.Equal(int.MaxValue, run.Save.totalIncorrectClicks);

        // A wrapped cap (20 × 2^30 is 0 in 32 bits) would have kept the hit out of storage.
        Assert.Equal(1, run.Record(hit.animalName).critterCount);
    }
}
