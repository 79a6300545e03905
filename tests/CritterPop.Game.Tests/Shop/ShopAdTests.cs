/*
 * Drives the shop's video button and the banner against a scripted ad network, which decides
 * whether a video is ready and how showing it ends. A paid video adds 6 coins, is saved at once
 * and takes one off addsToWatched, which starts at 10; a failed one changes neither. Outcomes are
 * checked after a few frames have run.
 */
using CritterPop.Game.Ads;
using CritterPop.Game.Scripts.ADS;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Shop;

public sealed class ShopAdTests : IDisposable
{
    private readonly ShopMenu _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Ten_watched_videos_pay_sixty_coins_each_saved_at_once_and_then_the_button_is_off()
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = true, ReportUnavailableAfterReward = false };
        var host = _shop.Start(new SaveData { coins = 4 }, ads);
        _shop.OpenShop();
        var button = _shop.Session.ButtonInSight("VideoButton");

        for (var video = 1; video <= 10; video++)
        {
            Assert.True(host.Click(button), "video " + video);
            host.Step(5);
            // The starting 4 coins plus 6 a video: 10 after the first, 22 after the third, 64
            // after the tenth.
            Assert.Equal(4 + (6 * video), ShopMenu.Data.coins);

            // In the file right away, not only at the next save of some other kind.
            Assert.Equal(4 + (6 * video), _shop.Session.ReadSave().coins);
        }

        // Counts earnings alone, so the 4 coins from the save are not in it.
        Assert.Equal(60, ShopMenu.Data.totalCoinsEarned);
        Assert.False(button.Interactable);
        Assert.False(host.Click(button));
        Assert.Equal(10, host.LogCapture.Count("ShopVideoAdd Rewarded"));
    }

    /// <summary>
    /// Two ways to fail: no video is ready at all, or one is ready but showing it fails. Both must
    /// end in the same log lines and the same untouched counters.
    /// </summary>
    [Theory]
    [InlineData(false, ScriptedShowOutcome.Reward)]
    [InlineData(true, ScriptedShowOutcome.Fail)]
    public void A_video_that_fails_pays_nothing_and_does_not_count(bool available, ScriptedShowOutcome outcome)
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = available, ShowOutcome = outcome };
        var host = _shop.Start(ads: ads);
        _shop.OpenShop();
        var shopAd = host.FindComponent<ShopAd>()!;
        var button = _shop.Session.ButtonInSight("VideoButton");

        // With no video ready the button is greyed and says so; its operation still answers safely.
        Assert.Equal(available, host.Click(button));
        if (!available)
        {
            Assert.Equal("No video is ready yet; try again in a moment", button.GreyedReason);
            // The greyed button blocked the click, so the operation is called directly to reach
            // the failure path.
            shopAd.PlayRewardAd();
        }

        host.Step(5);

        Assert.True(host.LogCapture.Contains("ShopAd Reward Finished : False : 0"));
        Assert.True(host.LogCapture.Contains("ShopVideoAdd ERROR"));
        // The button's state follows availability: after a failed show it stays usable, so the
        // player can try again.
        Assert.Equal((0, 0, 10, available), (ShopMenu.Data.coins, ShopMenu.Data.totalCoinsEarned, shopAd.addsToWatched, shopAd.addButton!.Interactable));
    }

    [Fact]
    public void A_late_unavailable_report_after_a_paid_video_only_logs_and_the_banner_is_hidden_only_in_the_shop()
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = true, RewardAmount = 3, ReportUnavailableAfterReward = true };
        var host = _shop.Start(ads: ads);
        host.Step(5);
        var banner = ads.Banners.Single();
        Assert.True(banner.IsVisible);

        _shop.OpenShop();
        host.Step();
        Assert.False(banner.IsVisible);
        // The network reports a reward of 3 here, yet 6 coins are expected below: the shop pays
        // its own amount.
        host.Click(_shop.Session.ButtonInSight("VideoButton"));
        host.Step(5);

        Assert.True(host.LogCapture.Contains("ShopAd Reward Finished : True : 3"));
        Assert.True(host.LogCapture.Contains("ShopVideoAdd ERROR"));
        // Paid once and counted once, 10 down to 9; the late report neither takes the coins back
        // nor uses up another video.
        Assert.Equal((6, 9), (ShopMenu.Data.coins, host.FindComponent<ShopAd>()!.addsToWatched));

        // Escape leaves the shop, which brings the banner back.
        host.World.Keyboard.Press(Engine.Input.Key.Escape);
        host.Step(2);
        Assert.True(banner.IsVisible);
    }
}
