using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Tests.Ads;

public sealed class LocalAdNetworkTests
{
    /// <summary>
    /// Start (0.1 s) and load (1 s) make a video ready after about 1.1 s, inside the 2 s limit used
    /// below. VideoSeconds is left at its default, which the countdown tests rely on being 5.
    /// </summary>
    private static readonly AdSettings QuickSettings = new() { InitSeconds = 0.1f, VideoLoadSeconds = 1f, BannerLoadSeconds = 0.2f, RewardAmount = 4 };

    [Fact]
    public void VideoIsReadyOnlyAfterStartAndLoadDelays()
    {
        var ads = new LocalAdNetwork(QuickSettings);
        using var host = AdMediationControllerTests.StartWithController(ads, QuickSettings);
        var early = new AdCallbackLog();

        // The refusal must arrive within the call itself, since no frame is stepped before the
        // check.
        AdMediationController.Instance!.ShowRewardVideo(early.Callback);
        Assert.Equal([(false, 0)], early.Calls);

        Assert.True(host.StepUntil(ads.IsRewardedVideoAvailable, 2f));
        Assert.True(host.LogCapture.Contains("Ad mediation initialised"));
        // The text is matched letter for letter as the game logs it, so a spelling change on one
        // side alone breaks the test.
        Assert.True(host.LogCapture.Contains("Reward Video vailable."));
    }

    [Fact]
    public void WatchedVideoPaysWhenTheCountdownEndsThenReportsUnavailableWhileItReloads()
    {
        var ads = new LocalAdNetwork(QuickSettings);
        using var host = AdMediationControllerTests.StartWithController(ads, QuickSettings);
        Assert.True(host.StepUntil(ads.IsRewardedVideoAvailable, 2f));
        var heard = new AdCallbackLog();

        AdMediationController.Instance!.ShowRewardVideo(heard.Callback);
        host.Step(2);
        var overlay = Assert.IsType<AdVideoOverlay>(ads.Overlay);
        // The label rounds the remaining seconds up: just after opening it shows 5, and 4.5 s
        // later, with under 0.5 s left, it shows 1.
        Assert.Equal("Reward in 5", overlay.CountdownLabel!.Text);
        Assert.True(overlay.SceneObject.GetComponent<Canvas>()!.SortingOrder >= 1000);
        Assert.True(host.LogCapture.Contains("Reward Video Opened."));

        // Nothing beneath takes a tap while the video runs.
        Assert.Equal("AdBackdrop", host.World.Input.FindTarget(new Vector2(-500f, -900f)).Element!.Name);

        host.StepSeconds(4.5f);
        Assert.Empty(heard.Calls);
        Assert.Equal("Reward in 1", overlay.CountdownLabel.Text);

        // 4.5 s and 0.6 s add up to 5.1 s, just past the 5 s countdown, so the payout falls within
        // this step.
        host.StepSeconds(0.6f);
        Assert.Equal([(true, 4)], heard.Calls);
        Assert.Null(ads.Overlay);
        Assert.True(overlay.SceneObject.IsDestroyed);
        Assert.True(host.LogCapture.Contains("Reward Video AdClosed."));

        // About 0.5 s after the countdown ended, the next video is still within its 1 s load. The
        // listener hears (false, 0) as a second call, after its payout.
        host.StepSeconds(0.4f);
        Assert.Equal([(true, 4), (false, 0)], heard.Calls);
        Assert.False(ads.IsRewardedVideoAvailable());

        Assert.True(host.StepUntil(ads.IsRewardedVideoAvailable, 2f));
        Assert.Equal(2, host.LogCapture.Count("Reward Video vailable."));
        // Finishing the reload logs availability again but sends the listener nothing more.
        Assert.Equal(2, heard.Calls.Count);
    }

    [Fact]
    public void EscOverAVideoInTheMenuClosesTheVideoAndLeavesThePanelBeneath()
    {
        using var session = new Menu.MenuSession();
        var ads = new LocalAdNetwork(QuickSettings);
        var host = session.Start(ads: ads);
        Assert.True(host.StepUntil(ads.IsRewardedVideoAvailable, 3f));
        session.PressTitle();
        session.Click("ShopButton");
        session.Click("VideoButton");
        host.Step(2);
        Assert.NotNull(ads.Overlay);

        // Both the video and the shop panel are open when Escape is pressed. The press must be
        // used up by the video, so the shop is still showing a second later.
        host.World.Keyboard.Press(Key.Escape);
        host.StepSeconds(1f);

        Assert.Null(ads.Overlay);
        Assert.True(session.Menu.IsShowing(MainMenu.ShopPosition));
        Assert.True(host.LogCapture.Contains("Reward Video AdClosed."));
    }

    [Fact]
    public void VideoClosedEarlyPaysNothingAndReportsNothing()
    {
        var ads = new LocalAdNetwork(QuickSettings);
        using var host = AdMediationControllerTests.StartWithController(ads, QuickSettings);
        Assert.True(host.StepUntil(ads.IsRewardedVideoAvailable, 2f));
        var heard = new AdCallbackLog();
        AdMediationController.Instance!.ShowRewardVideo(heard.Callback);
        host.Step(2);

        Assert.True(host.Click(ads.Overlay!.CloseButton!));
        // Two seconds cover the 1 s reload. The list staying empty shows that an early close sends
        // neither a payout nor a refusal, while a fresh video still becomes available.
        host.StepSeconds(2f);

        Assert.Empty(heard.Calls);
        Assert.Null(ads.Overlay);
        Assert.True(host.LogCapture.Contains("Reward Video AdClosed."));
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void CountdownStandsStillWhileTheAppIsInTheBackground()
    {
        var ads = new LocalAdNetwork(QuickSettings);
        using var host = AdMediationControllerTests.StartWithController(ads, QuickSettings);
        Assert.True(host.StepUntil(ads.IsRewardedVideoAvailable, 2f));
        var heard = new AdCallbackLog();
        AdMediationController.Instance!.ShowRewardVideo(heard.Callback);
        host.Step(2);

        host.World.SetFocus(false);
        // 8 s would outlast the 5 s countdown if it ran without focus, so an empty list proves
        // that it stood still.
        host.StepSeconds(8f);
        Assert.Empty(heard.Calls);
        host.World.SetFocus(true);
        // The check comes right after the payout, because a little later the (false, 0) report of
        // the reload would join the list.
        host.StepSeconds(5.1f);

        Assert.Equal([(true, 4)], heard.Calls);
    }

    [Fact]
    public void BannerShowsAtTheBottomCentreOnceLoadedAndHidesOnRequest()
    {
        var ads = new LocalAdNetwork(QuickSettings);
        using var host = AdMediationControllerTests.StartWithController(ads, QuickSettings);
        Assert.Null(host.Find("AdBannerImage"));

        Assert.True(host.StepUntil(() => host.Find("AdBannerImage") != null, 2f));
        var image = host.Find("AdBannerImage")!;
        Assert.Equal("ui/ad-banner", image.GetComponent<UIImage>()!.Sprite!.Id);
        Assert.Equal(0f, image.Transform.LocalPosition.X);
        // The origin is the screen centre, so the bottom edge is at minus half the height. With a
        // height of 1920, the banner's lower edge would have to be below -940.
        Assert.True(image.Transform.LocalPosition.Y - (image.Transform.Size.Y / 2f) < (-Screen.Height / 2f) + 20f);
        Assert.True(host.LogCapture.Contains("BannerAd Displayed."));

        AdMediationController.Instance!.HideBanner();
        // Hiding and showing take effect at once, with no frame stepped in between.
        Assert.Null(host.Find("AdBannerImage"));
        AdMediationController.Instance.ShowBanner();
        Assert.NotNull(host.Find("AdBannerImage"));
        Assert.Equal(2, host.LogCapture.Count("BannerAd Displayed."));
    }

    [Fact]
    public void TheHouseBannerIsNoButtonItTakesTheTapsOnItAndLeadsNowhere()
    {
        var ads = new LocalAdNetwork(QuickSettings);
        using var host = AdMediationControllerTests.StartWithController(ads, QuickSettings);
        Assert.True(host.StepUntil(() => host.Find("AdBannerImage") != null, 2f));
        var banner = host.Find("AdBannerImage")!;

        Assert.Null(banner.GetComponent<UIButton>());
        var target = host.World.Input.FindTarget(host.World.Input.ScreenPointOf(banner));
        Assert.Same(banner, target.Element);
        Assert.Null(target.Control);

        host.Tap(banner);
        host.Step();
        Assert.False(host.LogCapture.Contains("BannerAd AdClicked."));
    }

    [Fact]
    public void SettingsComeFromTheEnvironmentAndTheKeyIsNeverLoggedInFull()
    {
        Environment.SetEnvironmentVariable(AdSettings.AppKeyVariable, "deploykey42");
        Environment.SetEnvironmentVariable(AdSettings.BannerUnitVariable, "bottom-unit");
        // Not a number, so reading it must log a warning that names the variable and fall back to
        // 5 s.
        Environment.SetEnvironmentVariable(AdSettings.VideoSecondsVariable, "soon");
        try
        {
            // The settings are read before a host exists, so the warning needs a capture of its
            // own.
            using var capture = new LogScope();
            var settings = AdSettings.FromEnvironment();
            Assert.Equal("deploykey42", settings.AppKey);
            Assert.Equal("bottom-unit", settings.BannerAdUnitId);
            Assert.Equal(5f, settings.VideoSeconds);
            Assert.Contains(capture.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(AdSettings.VideoSecondsVariable, StringComparison.Ordinal));

            var ads = new LocalAdNetwork(settings);
            using var host = AdMediationControllerTests.StartWithController(ads, settings);
            Assert.Equal("deploykey42", AdMediationController.Instance!.appKey);
            Assert.Equal("bottom-unit", AdMediationController.Instance.bannerAdUnitId);
            // Of the eleven characters of the key, the first three stay and eight stars follow.
            Assert.True(host.LogCapture.Contains("Local ad network starting for app key dep********"));
            Assert.DoesNotContain(host.LogCapture.Entries, e => e.Message.Contains("deploykey42", StringComparison.Ordinal));
        }
        finally
        {
            // Null removes a variable. The values belong to the whole process, so later tests
            // would read them if they stayed.
            Environment.SetEnvironmentVariable(AdSettings.AppKeyVariable, null);
            Environment.SetEnvironmentVariable(AdSettings.BannerUnitVariable, null);
            Environment.SetEnvironmentVariable(AdSettings.VideoSecondsVariable, null);
        }
    }

    private sealed class LogScope : IDisposable
    {
        public LogScope() => CritterPop.Engine.Core.Log.AddSink(Log);

        public LogCapture Log { get; } = new();

        public void Dispose() => CritterPop.Engine.Core.Log.RemoveSink(Log);
    }
}
