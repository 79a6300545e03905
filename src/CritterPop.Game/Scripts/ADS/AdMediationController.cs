using CritterPop.Engine.Core;
using CritterPop.Game.Ads;

namespace CritterPop.Game.Scripts.ADS;

/// <summary>
/// The game's one gateway to the ad network: starts it once per run, plays rewarded videos for
/// the screens that ask, and keeps the bottom banner. Its object survives scene loads; a copy that
/// a scene brings along later removes itself.
/// </summary>
public sealed class AdMediationController : Component
{
    /// <summary>The ad unit the banner is requested for.</summary>
    public string bannerAdUnitId = "adUnitId";

    /// <summary>The app's key with the mediation service.</summary>
    public string appKey = "5c08fb27e";

    private IAdNetwork _network = AdServices.Network;
    private bool _started;

    /// <summary>The one live controller; none until the first one is created.</summary>
    public static AdMediationController? Instance
    {
        get => GameState.Current.AdController;
        internal set => GameState.Current.AdController = value;
    }

    /// <summary>The callback of the last request; it stays after it has been called, until the next request or its owner withdraws it.</summary>
    public Action<bool, int>? rewardedCallBack { get; private set; }

    /// <summary>The one banner, made on the first frame.</summary>
    public IBannerAd? bannerAd { get; private set; }

    public AdSize adSize { get; } = AdSize.CreateAdaptiveAdSize(-1);

    /// <summary>A rewarded video is loaded and can be played now.</summary>
    public bool IsRewardVideoReady => _network.IsRewardedVideoAvailable();

    /// <summary>
    /// Plays a rewarded video; the callback hears (rewarded, amount) in a later frame, or (false, 0)
    /// at once when no video is ready. Only the last request's callback is ever called.
    /// </summary>
    public void ShowRewardVideo(Action<bool, int> callback)
    {
        rewardedCallBack = callback;
        if (_network.IsRewardedVideoAvailable())
        {
            _network.ShowRewardedVideo();
            return;
        }

        Log.Info("Reward Video Unavailable.");
        callback(false, 0);
    }

    /// <summary>
    /// A screen that goes away takes its callback back, so a late report of the network never
    /// reaches an owner that no longer exists.
    /// </summary>
    public void WithdrawRewardVideoCallback(Action<bool, int> callback)
    {
        if (rewardedCallBack == callback)
        {
            rewardedCallBack = null;
        }
    }

    public void ShowBanner() => bannerAd?.Show();

    public void HideBanner() => bannerAd?.Hide();

    public void SDKInitialized() => Log.Info("Ad mediation initialised");

    public void RewardedVideoOnAdOpenedEvent(AdInfo adInfo) => Log.Info("Reward Video Opened.");

    public void RewardedVideoOnAdClosedEvent(AdInfo adInfo) => Log.Info("Reward Video AdClosed.");

    public void RewardedVideoOnAdAvailable(AdInfo adInfo) => Log.Info("Reward Video vailable.");

    public void RewardedVideoOnAdUnavailable()
    {
        Log.Info("Reward Video Unavailable.");
        CallStoredCallback(false, 0);
    }

    public void RewardedVideoOnAdShowFailedEvent(AdError error, AdInfo adInfo)
    {
        Log.Info("Reward Video AdShowFailed.");
        CallStoredCallback(false, 0);
    }

    public void RewardedVideoOnAdRewardedEvent(AdPlacement placement, AdInfo adInfo)
    {
        Log.Info("Reward Video Rewarded. : " + placement.RewardAmount);
        CallStoredCallback(true, placement.RewardAmount);
    }

    public void RewardedVideoOnAdClickedEvent(AdPlacement placement, AdInfo adInfo) => Log.Info("Reward Video AdClicked.");

    public void BannerOnAdLoadedEvent(AdInfo adInfo)
    {
    }

    public void BannerOnAdLoadFailedEvent(AdError error) => Log.Info("BannerAd LoadFailed. " + error);

    public void BannerOnAdDisplayedEvent(AdInfo adInfo) => Log.Info("BannerAd Displayed.");

    public void BannerOnAdDisplayFailedEvent(AdError error) => Log.Info("BannerAd DisplayFailed. " + error);

    public void BannerOnAdClickedEvent(AdInfo adInfo) => Log.Info("BannerAd AdClicked.");

    public void BannerOnAdCollapsedEvent(AdInfo adInfo) => Log.Info("BannerAd Collapsed.");

    public void BannerOnAdLeftApplicationEvent(AdInfo adInfo) => Log.Info("BannerAd LeftApplication.");

    public void BannerOnAdExpandedEvent(AdInfo adInfo) => Log.Info("BannerAd Expanded.");

    protected override void OnCreate()
    {
        _network = AdServices.Network;
        if (Instance is null)
        {
            Instance = this;
            SceneObject.KeepAcrossSceneLoads();
        }
        else if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    // Before the first frame, so the subscription is in place before initialisation is asked for.
    protected override void OnEnable()
    {
        if (Instance == this)
        {
            _network.InitializationCompleted += SDKInitialized;
        }
    }

    protected override void OnDisable() => _network.InitializationCompleted -= SDKInitialized;

    protected override void OnFirstFrame()
    {
        if (Instance != this || _started)
        {
            return;
        }

        _started = true;
        _network.ValidateIntegration();
        _network.Init(appKey);

        _network.RewardedVideoOpened += RewardedVideoOnAdOpenedEvent;
        _network.RewardedVideoClosed += RewardedVideoOnAdClosedEvent;
        _network.RewardedVideoAvailable += RewardedVideoOnAdAvailable;
        _network.RewardedVideoUnavailable += RewardedVideoOnAdUnavailable;
        _network.RewardedVideoShowFailed += RewardedVideoOnAdShowFailedEvent;
        _network.RewardedVideoRewarded += RewardedVideoOnAdRewardedEvent;
        _network.RewardedVideoClicked += RewardedVideoOnAdClickedEvent;

        var banner = _network.CreateBannerAd(bannerAdUnitId, adSize, AdBannerPosition.BottomCenter, placementName: null, displayOnLoad: true, respectSafeArea: false);
        bannerAd = banner;

        banner.Loaded += BannerOnAdLoadedEvent;
        banner.LoadFailed += BannerOnAdLoadFailedEvent;
        banner.Displayed += BannerOnAdDisplayedEvent;
        banner.DisplayFailed += BannerOnAdDisplayFailedEvent;
        banner.Clicked += BannerOnAdClickedEvent;
        banner.Collapsed += BannerOnAdCollapsedEvent;
        banner.LeftApplication += BannerOnAdLeftApplicationEvent;
        banner.Expanded += BannerOnAdExpandedEvent;

        banner.Load();
    }

    protected override void OnAppPause(bool paused)
    {
        if (Instance == this)
        {
            _network.OnApplicationPause(paused);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        Instance = null;
        _network.RewardedVideoOpened -= RewardedVideoOnAdOpenedEvent;
        _network.RewardedVideoClosed -= RewardedVideoOnAdClosedEvent;
        _network.RewardedVideoAvailable -= RewardedVideoOnAdAvailable;
        _network.RewardedVideoUnavailable -= RewardedVideoOnAdUnavailable;
        _network.RewardedVideoShowFailed -= RewardedVideoOnAdShowFailedEvent;
        _network.RewardedVideoRewarded -= RewardedVideoOnAdRewardedEvent;
        _network.RewardedVideoClicked -= RewardedVideoOnAdClickedEvent;
        if (bannerAd is { } banner)
        {
            banner.Loaded -= BannerOnAdLoadedEvent;
            banner.LoadFailed -= BannerOnAdLoadFailedEvent;
            banner.Displayed -= BannerOnAdDisplayedEvent;
            banner.DisplayFailed -= BannerOnAdDisplayFailedEvent;
            banner.Clicked -= BannerOnAdClickedEvent;
            banner.Collapsed -= BannerOnAdCollapsedEvent;
            banner.LeftApplication -= BannerOnAdLeftApplicationEvent;
            banner.Expanded -= BannerOnAdExpandedEvent;
        }
    }

    private void CallStoredCallback(bool wasRewarded, int rewardValue)
    {
        var callback = rewardedCallBack;
        if (callback is null)
        {
            return;
        }

        // A handler that is a method of a component whose object is gone has no owner left to hear it.
        if (callback.Target is Component { SceneObject.IsDestroyed: true })
        {
            rewardedCallBack = null;
            return;
        }

        callback(wasRewarded, rewardValue);
    }
}
