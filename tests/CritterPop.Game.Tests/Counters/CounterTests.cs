using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Tests.Ads;
using CritterPop.Game.Tests.Shop;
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
        // One frame must be enough for the new values to reach the labels.
        host.Step();

        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), Label(host, "Coins").Text);
        Assert.Equal(gems.ToString(CultureInfo.InvariantCulture), Label(host, "Gems").Text);
        Assert.Equal(food.ToString(CultureInfo.InvariantCulture), Label(host, "Food").Text);
        // No save file exists, so the texts came from the data in memory.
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

        // Told of changes rather than reading every frame: a stranger's write stands until the save changes next.
        coins.Text = "stale";
        SaveGameManager.CurrentSavaData.Gems++;
        host.Step();
        Assert.Equal("41", coins.Text);
    }

    [Fact]
    public void A_counter_reads_the_save_only_after_frames_that_changed_a_number_of_it_or_replaced_it()
    {
        var reads = 0;
        using var host = new GameHost();
        host.LoadScene("Tests/Counters", () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            Counter(canvas, "Coins", data =>
            {
                reads++;
                return data.coins;
            });
        });
        host.Step();
        var coins = Label(host, "Coins");
        var (readsAtStart, shown) = (reads, coins.Text);

        host.Step(30);
        Assert.Equal(readsAtStart, reads);
        Assert.Same(shown, coins.Text);

        // Another number changed: the counter looks, finds its own the same and keeps its text.
        SaveGameManager.CurrentSavaData.totalCLicks++;
        host.Step(10);
        Assert.Equal(readsAtStart + 1, reads);
        Assert.Same(shown, coins.Text);

        SaveGameManager.CurrentSavaData.coins = 9;
        host.Step(10);
        Assert.Equal(("9", readsAtStart + 2), (coins.Text, reads));

        // A load puts another record in place, even one with the same numbers.
        SaveGameManager.CurrentSavaData = new SaveData { coins = 9 };
        host.Step();
        SaveGameManager.CurrentSavaData = new SaveData { coins = 12 };
        host.Step(10);
        Assert.Equal(("12", readsAtStart + 4), (coins.Text, reads));
    }

    [Fact]
    public void The_menus_counters_show_a_video_reward_paid_in_a_later_frame_and_come_back_current_after_being_off()
    {
        using var shop = new ShopMenu();
        var ads = new ScriptedAdNetwork { VideoAvailable = true, ReportUnavailableAfterReward = false };
        var host = shop.Start(new SaveData { coins = 4 }, ads);
        shop.OpenShop();
        var menu = host.Find("ShopMenu")!;

        Assert.True(host.Click(shop.Session.ButtonInSight("VideoButton")));
        host.Step(5);
        Assert.Equal("10", ShopMenu.Text(menu, "CoinsText"));

        // Switched off while the balance changes, a counter shows the new balance as soon as it is on again.
        var pill = ShopMenu.Under(menu, "CoinsText")!;
        pill.SetActive(false);
        SaveGameManager.CurrentSavaData.coins = 70;
        host.Step();
        pill.SetActive(true);
        Assert.Equal("70", pill.GetComponent<Label>()!.Text);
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

        // Changing the data while the panel is open must not reach the label, even after three
        // frames; only the next StartStats call turns 12 into 13.
        data.totalCLicks = 13;
        host.Step(3);
        Assert.Equal("Total CLicks: 12", stats.totalCLicks!.Text);

        stats.StartStats();
        Assert.Equal("Total CLicks: 13", stats.totalCLicks.Text);
    }

    /// <summary>
    /// The order must match the expected list in the test, which compares by position.
    /// </summary>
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
        Counter(canvas, "Coins", static data => data.coins);
        Counter(canvas, "Gems", static data => data.Gems);
        Counter(canvas, "Food", static data => data.critterFood);
    }

    private static void Counter(SceneObject canvas, string name, Func<SaveData, int> count) =>
        SavedCounter.AddTo(new SceneObject(name, canvas.Transform).AddComponent<Label>(), count);

    /// <summary>
    /// Fills the panel's label fields by hand. The texts are read through these fields, so the
    /// object names serve only to tell them apart.
    /// </summary>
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
