/*
 * Checks how the ad controller drives an ad network: start-up, the bottom banner, rewarded videos
 * and pause notices. Most tests call StartWithController, which hosts the game with a
 * ScriptedAdNetwork and a controller in a scene, and then step frames so that the scripted reports
 * arrive. They read the outcome from the network's recorded calls, the host's log and an
 * AdCallbackLog. The controller is reached through AdMediationController.Instance, which must be
 * the same one across scene loads.
 */
using CritterPop.Engine.Core;
using CritterPop.Game.Ads;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.ADS;

namespace CritterPop.Game.Tests.Ads;

public sealed class AdMediationControllerTests
{
    private const string ControllerScene = "Tests/AdController";

    [Fact]
    public void FirstFrameStartsTheNetworkOnceAndCreatesTheBottomBanner()
    {
        var ads = new ScriptedAdNetwork();
        using var host = StartWithController(ads);

        // The whole list is compared, so a second Init, a second banner or another order would
        // fail. No further frame is stepped before it, as the calls belong to the controller's
        // first one.
        Assert.Equal(
            ["ValidateIntegration", "Init 5c08fb27e", "CreateBanner adUnitId BottomCenter adaptive -1 no-placement display-on-load", "Banner Load"],
            ads.Calls);

        host.Step(3);
        Assert.True(host.LogCapture.Contains("Ad mediation initialised"));
        Assert.True(ads.Banners.Single().IsVisible);
        Assert.True(host.LogCapture.Contains("BannerAd Displayed."));
        Assert.Same(AdMediationController.Instance!.bannerAd, ads.Banners.Single());
    }

    /// <summary>
    /// Each row holds whether a video is ready, how showing it ends, whether the network reports
    /// none left after the reward, and then the callback calls and log lines expected, both in
    /// order.
    /// </summary>
    public static TheoryData<bool, ScriptedShowOutcome, bool, (bool, int)[], string[]> RewardedCases => new()
    {
        // No video ready: (false, 0) inside the request.
        { false, ScriptedShowOutcome.Reward, false, [(false, 0)], ["Reward Video Unavailable."] },

        // Watched to the end, then the network has no video left: the same callback hears the late (false, 0).
        { true, ScriptedShowOutcome.Reward, true, [(true, 5), (false, 0)], ["Reward Video Opened.", "Reward Video Rewarded. : 5", "Reward Video AdClosed.", "Reward Video Unavailable."] },
        { true, ScriptedShowOutcome.Reward, false, [(true, 5)], ["Reward Video Opened.", "Reward Video Rewarded. : 5", "Reward Video AdClosed."] },
        { true, ScriptedShowOutcome.Fail, false, [(false, 0)], ["Reward Video AdShowFailed."] },

        // Closed before the end without a failure: no call at all.
        { true, ScriptedShowOutcome.CloseEarly, false, [], ["Reward Video Opened.", "Reward Video AdClosed."] },
    };

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void RewardedVideoOutcomesReachTheCallbackAsTheContractSays(
        bool available, ScriptedShowOutcome outcome, bool lateUnavailable, (bool, int)[] expectedCalls, string[] expectedLog)
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = available, ShowOutcome = outcome, RewardAmount = 5, ReportUnavailableAfterReward = lateUnavailable };
        using var host = StartWithController(ads);
        host.Step(3);
        // Starting up logs lines of its own, and the expected lists hold only those of the video.
        host.LogCapture.Clear();
        var heard = new AdCallbackLog();

        AdMediationController.Instance!.ShowRewardVideo(heard.Callback);
        // Checked before any frame is stepped, which shows that the refusal comes inside the
        // request. The same check after the frames shows that it is not repeated.
        if (!available)
        {
            Assert.Equal(expectedCalls, heard.Calls);
            Assert.Equal(0, ads.CallCount("ShowRewardedVideo"));
        }

        host.Step(8);

        Assert.Equal(expectedCalls, heard.Calls);
        Assert.Equal(expectedLog, host.LogCapture.Entries.Select(e => e.Message));
    }

    [Fact]
    public void RequestBeforeTheNetworkHasStartedIsAnsweredAtOnce()
    {
        // Initialisation is held back for good, so the answer cannot come from a network that has
        // started. No frame is stepped between the request and the check.
        var ads = new ScriptedAdNetwork { VideoAvailable = false, CompleteInitialization = false };
        using var host = StartWithController(ads);
        var heard = new AdCallbackLog();

        AdMediationController.Instance!.ShowRewardVideo(heard.Callback);

        Assert.Equal([(false, 0)], heard.Calls);
        Assert.True(host.LogCapture.Contains("Reward Video Unavailable."));
    }

    [Fact]
    public void SecondRequestWhileAVideoShowsTakesOverItsOutcome()
    {
        // Hold keeps the video open until the test raises its end, which leaves time for a second
        // request.
        var ads = new ScriptedAdNetwork { VideoAvailable = true, ShowOutcome = ScriptedShowOutcome.Hold };
        using var host = StartWithController(ads);
        host.Step(3);
        var first = new AdCallbackLog();
        var second = new AdCallbackLog();

        AdMediationController.Instance!.ShowRewardVideo(first.Callback);
        host.Step(2);
        // The controller keeps one callback, and a request replaces it even when no video can
        // start. The first caller therefore hears nothing, not even the reward of the video it
        // asked for.
        AdMediationController.Instance.ShowRewardVideo(second.Callback);
        ads.RaiseRewarded(7);
        ads.RaiseClosed();

        // No second video can start while one shows, so the second request hears (false, 0) at
        // once, and then the reward of the video that was showing.
        Assert.Empty(first.Calls);
        Assert.Equal([(false, 0), (true, 7)], second.Calls);
    }

    [Fact]
    public void ReportsBeforeAnyRequestOnlyLog()
    {
        var ads = new ScriptedAdNetwork();
        using var host = StartWithController(ads);
        host.Step(3);

        // No request has stored a callback, so these reports have nobody to call and must get by
        // with a null one.
        ads.RaiseUnavailable();
        ads.RaiseShowFailed("nothing to show");
        ads.RaiseRewarded(3);

        Assert.Null(AdMediationController.Instance!.rewardedCallBack);
        Assert.True(host.LogCapture.Contains("Reward Video Unavailable."));
        Assert.True(host.LogCapture.Contains("Reward Video AdShowFailed."));
        Assert.True(host.LogCapture.Contains("Reward Video Rewarded. : 3"));
    }

    [Fact]
    public void StoredCallbackIsCalledAgainByALaterReportUntilItsOwnerWithdrawsIt()
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = true };
        using var host = StartWithController(ads);
        host.Step(3);
        var heard = new AdCallbackLog();
        var controller = AdMediationController.Instance!;

        controller.ShowRewardVideo(heard.Callback);
        host.Step(5);
        // The callback stays stored after the reward, so a report that belongs to no new request
        // still reaches it.
        ads.RaiseUnavailable();
        Assert.Equal([(true, 1), (false, 0)], heard.Calls);

        // Callback builds its delegate on each read, so this is not the instance passed to
        // ShowRewardVideo. Withdrawing must work with one that merely has the same target and
        // method.
        controller.WithdrawRewardVideoCallback(heard.Callback);
        ads.RaiseUnavailable();
        Assert.Equal(2, heard.Calls.Count);
    }

    [Fact]
    public void LateReportNeverReachesAComponentWhoseObjectIsGone()
    {
        var ads = new ScriptedAdNetwork { VideoAvailable = true };
        using var host = StartWithController(ads);
        host.Step(3);
        var owner = new SceneObject("RewardOwner").AddComponent<RewardListener>();
        host.Step();

        // The method group carries the component as its target, which ties the callback to an
        // object that can be destroyed.
        AdMediationController.Instance!.ShowRewardVideo(owner.OnReward);
        host.Step(5);
        Assert.Equal(1, owner.Calls);
        SceneObject.Destroy(owner.SceneObject);
        host.Step();

        // The callback was never withdrawn, so the controller itself has to see that its owner is
        // gone: the count stays at 1 and the stored callback ends up null.
        ads.RaiseUnavailable();

        Assert.Equal(1, owner.Calls);
        Assert.Null(AdMediationController.Instance.rewardedCallBack);
    }

    [Fact]
    public void ControllerSurvivesSceneLoadsAndALaterCopyRemovesItself()
    {
        var ads = new ScriptedAdNetwork();
        using var host = StartWithController(ads);
        host.Step(2);
        var first = AdMediationController.Instance!;

        // Create adds a controller even though one is alive, first in another scene and then in
        // the starting scene loaded again. Each copy has to go without a second Init or banner.
        host.LoadScene("Tests/AnotherSceneWithController", () => AdControllerObject.Create());
        host.Step(3);
        host.LoadScene(ControllerScene, () => AdControllerObject.Create());
        host.Step(3);

        Assert.Same(first, AdMediationController.Instance);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Single(host.FindComponents<AdMediationController>());
        Assert.Equal(1, ads.CallCount("Init"));
        Assert.Single(ads.Banners);
    }

    [Fact]
    public void LevelSceneStartedDirectlyMakesTheControllerItNeeds()
    {
        var ads = new ScriptedAdNetwork();
        using var host = new GameHost(new GameHostOptions { AdNetwork = ads });
        // EnsureExists serves as the whole scene here: the first load has no controller and makes
        // one, the second finds it alive and adds none.
        host.LoadScene("Tests/LevelWithoutMenu", AdControllerObject.EnsureExists);
        host.Step(2);
        var live = AdMediationController.Instance;

        host.LoadScene("Tests/LevelAgain", AdControllerObject.EnsureExists);
        host.Step(2);

        Assert.NotNull(live);
        Assert.Same(live, AdMediationController.Instance);
        Assert.Single(host.FindComponents<AdMediationController>());
    }

    [Fact]
    public void FocusChangesReachTheNetworkAsPauseNotifications()
    {
        var ads = new ScriptedAdNetwork();
        using var host = StartWithController(ads);
        host.Step(2);

        // Losing focus is passed on as a pause and regaining it as its end, so the flag is the
        // reverse of the focus. Both arrive within SetFocus, with no frame stepped.
        host.World.SetFocus(false);
        host.World.SetFocus(true);

        Assert.Equal(["Pause True", "Pause False"], ads.Calls.Where(c => c.StartsWith("Pause", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row raises one event on the banner and gives the line it must log; the two failures
    /// also put the message and code of the error into it.
    /// </summary>
    public static TheoryData<Action<ScriptedBannerAd>, string> BannerEvents => new()
    {
        { b => b.RaiseLoadFailed("no fill"), "BannerAd LoadFailed. no fill (code 606)" },
        { b => b.RaiseDisplayFailed("hidden window"), "BannerAd DisplayFailed. hidden window (code 607)" },
        { b => b.RaiseClicked(), "BannerAd AdClicked." },
        { b => b.RaiseCollapsed(), "BannerAd Collapsed." },
        { b => b.RaiseLeftApplication(), "BannerAd LeftApplication." },
        { b => b.RaiseExpanded(), "BannerAd Expanded." },
    };

    [Theory]
    [MemberData(nameof(BannerEvents))]
    public void BannerEventsAreLogged(Action<ScriptedBannerAd> raise, string expected)
    {
        var ads = new ScriptedAdNetwork();
        using var host = StartWithController(ads);
        host.Step(3);
        // Drops the start-up lines, among them the one for the banner being displayed, so the
        // event's line must be the only one left.
        host.LogCapture.Clear();

        raise(ads.Banners.Single());

        Assert.Equal([expected], host.LogCapture.Entries.Select(e => e.Message));
    }

    [Fact]
    public void BannerIsShownAndHiddenOnRequest()
    {
        var ads = new ScriptedAdNetwork();
        using var host = StartWithController(ads);
        host.Step(3);
        var controller = AdMediationController.Instance!;

        // Both requests take effect at once, without a frame in between, and act on the banner
        // made at start-up.
        controller.HideBanner();
        Assert.False(ads.Banners.Single().IsVisible);
        controller.ShowBanner();
        Assert.True(ads.Banners.Single().IsVisible);
    }

    /// <summary>
    /// Returns a host whose controller has already run its first frame, so Instance is set and the
    /// network has been asked to start. Reports that come later need more frames, which is why
    /// callers step again. The caller owns the host and must dispose of it.
    /// </summary>
    internal static GameHost StartWithController(IAdNetwork ads, AdSettings? settings = null)
    {
        var host = new GameHost(new GameHostOptions { AdNetwork = ads, AdSettings = settings ?? new AdSettings() });
        host.LoadScene(ControllerScene, () => AdControllerObject.Create());
        host.Step();
        return host;
    }

    /// <summary>
    /// A real component, unlike AdCallbackLog, so that its callback has an owner that can be
    /// destroyed. It counts calls whatever their arguments.
    /// </summary>
    private sealed class RewardListener : Component
    {
        public int Calls { get; private set; }

        public void OnReward(bool rewarded, int value) => Calls++;
    }
}
