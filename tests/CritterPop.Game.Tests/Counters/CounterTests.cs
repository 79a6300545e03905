using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Tests.Ads;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Counters;

public sealed class CounterTests
{
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(1234, 7, 0)]
    [InlineData(-50, -2, -1)]
    public void CountersShowTheSaveDataOnTheNextFrameWithoutASave(int coins, int gems, int food)
    {
        using var host = new GameHost();
        host.LoadScene("Tests/Counters", BuildCounters);
        host.Step();

        var data = SaveGameManager.CurrentSavaData;
        data.coins = coins;
        data.Gems = gems;
        data.critterFood = food;
        host.Step();

        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), Label(host, "Coins").Text);
        Assert.Equal(gems.ToString(CultureInfo.InvariantCulture), Label(host, "Gems").Text);
        Assert.Equal(food.ToString(CultureInfo.InvariantCulture), Label(host, "Food").Text);
        Assert.False(SaveGameManager.checkIfSaveGameDataExist());
    }

    [Fact]
    public void UnchangedValueKeepsTheSameTextAndAChangeOrAForeignWriteRedrawsIt()
    {
        using var host = new GameHost();
        host.LoadScene("Tests/Counters", BuildCounters);
        SaveGameManager.CurrentSavaData.coins = 40;
        host.Step();
        var coins = Label(host, "Coins");
        var shown = coins.Text;

        host.Step(5);
        Assert.Same(shown, coins.Text);

        SaveGameManager.CurrentSavaData.coins = 41;
        host.Step();
        Assert.Equal("41", coins.Text);

        coins.Text = "stale";
        host.Step();
        Assert.Equal("41", coins.Text);
    }

    [Fact]
    public void StatisticsShowTheValuesOfTheMomentThePanelWasOpened()
    {
        using var host = new GameHost();
        host.LoadScene("Tests/Stats", BuildStats);
        var stats = host.FindComponent<Userstats>()!;
        var data = SaveGameManager.CurrentSavaData;
        (data.totalCLicks, data.totalCorrectClicks, data.totalIncorrectClicks) = (12, 9, 3);
        (data.totalCoinsEarned, data.totalGemsCollected, data.totalCoinsSpent, data.totalGemsSpent) = (250, 4, -5, 2);

        stats.StartStats();
        Assert.Equal(
            ["Total CLicks: 12", "Total Correct Clicks: 9", "Total Incorrect Clicks: 3", "Total Coins Earned: 250",
                "Total Gems Collected: 4", "Total Coins Spent: -5", "Total Gems Spent: 2"],
            StatTexts(stats));

        data.totalCLicks = 13;
        host.Step(3);
        Assert.Equal("Total CLicks: 12", stats.totalCLicks!.Text);

        stats.StartStats();
        Assert.Equal("Total CLicks: 13", stats.totalCLicks.Text);
    }

    private static string[] StatTexts(Userstats stats) =>
    [
        stats.totalCLicks!.Text, stats.totalCorrectClicks!.Text, stats.totalIncorrectClicks!.Text, stats.totalCoinsEarned!.Text,
        stats.totalGemsCollected!.Text, stats.totalCoinsSpent!.Text, stats.totalGemsSpent!.Text,
    ];

    private static Label Label(GameHost host, string name) => host.Find(name)!.GetComponent<Label>()!;

    private static void BuildCounters()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        Counter<CoinTextShower>(canvas, "Coins");
        Counter<GemShowerScript>(canvas, "Gems");
        Counter<CritterFoodShower>(canvas, "Food");
    }

    private static void Counter<T>(SceneObject canvas, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name, canvas.Transform);
        node.AddComponent<Label>();
        node.AddComponent<T>();
    }

    private static void BuildStats()
    {
        var canvas = new SceneObject("StatsPanel");
        canvas.AddComponent<Canvas>();
        var stats = canvas.AddComponent<Userstats>();
        stats.totalCLicks = StatLabel(canvas, "Clicks");
        stats.totalCorrectClicks = StatLabel(canvas, "Correct");
        stats.totalIncorrectClicks = StatLabel(canvas, "Incorrect");
        stats.totalCoinsEarned = StatLabel(canvas, "CoinsEarned");
        stats.totalGemsCollected = StatLabel(canvas, "GemsCollected");
        stats.totalCoinsSpent = StatLabel(canvas, "CoinsSpent");
        stats.totalGemsSpent = StatLabel(canvas, "GemsSpent");
    }

    private static Label StatLabel(SceneObject canvas, string name) => new SceneObject(name, canvas.Transform).AddComponent<Label>();
}
