/*
 * Drives every countdown of the house adverts, from start-up to video loading, playback and
 * banners, out of one per-frame Tick that Init hooks up. ShowRewardedVideo only builds the overlay
 * or notes a refusal; the next Tick raises the matching event. From then on PlayVideo runs the
 * overlay until the time is up, unless its close button ends it through CloseEarly. Both endings
 * go through RemoveOverlay, which starts the next load.
 */
using CritterPop.Engine.Core;

namespace CritterPop.Game.Ads;

/// <summary>
/// The ad network that ships with the game: house adverts only, nothing leaves the machine. It
/// starts a moment after it is initialised, has a video ready after a load delay, plays it as a
/// full-screen overlay with a countdown and a close button, and pays when the countdown ends.
/// After a paid video it reports that no video is left while it loads the next one; a video
/// closed early pays nothing and reports nothing.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private const float UnavailableReportDelay = 0.25f;
    private static readonly AdInfo VideoInfo = new("house", "rewarded");

    private readonly AdSettings _settings;
    private readonly List<LocalBannerAd> _banners = [];
    private AdNetworkPump? _pump;
    /// <summary>
    /// The three countdowns hold seconds left, and a negative value means not running, so zero
    /// still counts as running and fires on the next tick.
    /// </summary>
    private float _startIn = -1f;
    private float _loadIn = -1f;
    private float _unavailableIn = -1f;
    private bool _started;
    private bool _videoLoaded;
    private bool _showFailPending;
    /// <summary>
    /// A flag, not a count: several refused shows before the next tick give a single failure event.
    /// </summary>
    private bool _openPending;
    private bool _paused;
    private float _remaining;
    private int _nextAdvert;
    private AdVideoOverlay? _overlay;

    public LocalAdNetwork(AdSettings settings)
    {
        _settings = settings;
    }

    public event Action? InitializationCompleted;

    public event Action<AdInfo>? RewardedVideoOpened;

    public event Action<AdInfo>? RewardedVideoClosed;

    public event Action<AdInfo>? RewardedVideoAvailable;

    public event Action? RewardedVideoUnavailable;

    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;

    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    /// <summary>The video on screen, if one is playing.</summary>
    public AdVideoOverlay? Overlay => _overlay;

    public void ValidateIntegration() => Log.Info("Local ad network: house adverts only, no outside service is contacted");

    public void Init(string appKey)
    {
        // The pump doubles as the mark that Init has run, since _started turns true only when the
        // start countdown ends. A second pump would run Tick twice a frame and halve every delay.
        if (_pump != null)
        {
            Log.Warning("Local ad network: already started; the second start is ignored");
            return;
        }

        Log.Info("Local ad network starting for app key " + AdSettings.Mask(appKey));
        _pump = AdNetworkPump.Create("LocalAdNetwork", Tick);
        _startIn = _settings.InitSeconds;
    }

    public void OnApplicationPause(bool paused) => _paused = paused;

    public bool IsRewardedVideoAvailable() => _started && _videoLoaded && _overlay is null;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            _showFailPending = true;
            return;
        }

        // A show uses up the loaded video even if the player closes it early.
        _videoLoaded = false;
        _remaining = _settings.VideoSeconds;
        _overlay = AdServices.Views.VideoOverlay(_nextAdvert++);
        _overlay.CloseButton?.AddListener(CloseEarly);
        _overlay.AdvertButton?.AddListener(() => RewardedVideoClicked?.Invoke(new AdPlacement("Reward", _settings.RewardAmount, "DefaultRewardedVideo"), VideoInfo));
        _overlay.ShowRemaining(_remaining, _settings.VideoSeconds);
        _openPending = true;
    }

    public IBannerAd CreateBannerAd(string adUnitId, AdSize size, AdBannerPosition position, string? placementName, bool displayOnLoad, bool respectSafeArea)
    {
        var banner = new LocalBannerAd(_settings.BannerLoadSeconds, displayOnLoad);
        // The list is what gets the banner ticked; without it the countdown set by its Load would
        // never run down.
        _banners.Add(banner);
        return banner;
    }

    private void Tick(float deltaTime)
    {
        if (_startIn >= 0f && (_startIn -= deltaTime) <= 0f)
        {
            _startIn = -1f;
            _started = true;
            InitializationCompleted?.Invoke();
            _loadIn = _settings.VideoLoadSeconds;
        }

        if (_showFailPending)
        {
            _showFailPending = false;
            RewardedVideoShowFailed?.Invoke(new AdError(509, "No rewarded video is ready yet"), VideoInfo);
        }

        if (_overlay != null)
        {
            // The report below waits while a video is up. With 0.1 second frames its 0.25 goes to
            // 0.15, 0.05, then -0.05, and fires on the third.
            PlayVideo(deltaTime);
        }
        else if (_unavailableIn >= 0f && (_unavailableIn -= deltaTime) <= 0f)
        {
            _unavailableIn = -1f;
            RewardedVideoUnavailable?.Invoke();
        }

        // Checked after playback, so a load restarted by a video ending in this tick already loses
        // this frame's time.
        if (_loadIn >= 0f && _overlay is null && (_loadIn -= deltaTime) <= 0f)
        {
            _loadIn = -1f;
            _videoLoaded = true;
            RewardedVideoAvailable?.Invoke(VideoInfo);
        }

        foreach (var banner in _banners)
        {
            banner.Tick(deltaTime);
        }
    }

    private void PlayVideo(float deltaTime)
    {
        // The first tick of a video only announces it and takes no time off, so listeners hear of
        // the opening before any reward.
        if (_openPending)
        {
            _openPending = false;
            RewardedVideoOpened?.Invoke(VideoInfo);
            return;
        }

        // A pause holds back only the video's time; loading and banner countdowns go on.
        if (!_paused)
        {
            _remaining -= deltaTime;
        }

        _overlay!.ShowRemaining(_remaining, _settings.VideoSeconds);
        if (_remaining > 0f)
        {
            return;
        }

        // The reward comes before the close, so a listener to the close already knows whether the
        // video paid.
        RewardedVideoRewarded?.Invoke(new AdPlacement("Reward", _settings.RewardAmount, "DefaultRewardedVideo"), VideoInfo);
        RemoveOverlay();
        RewardedVideoClosed?.Invoke(VideoInfo);
        _unavailableIn = UnavailableReportDelay;
    }

    private void CloseEarly()
    {
        // A further press after the overlay has gone must not report a second close.
        if (_overlay is null)
        {
            return;
        }

        RemoveOverlay();
        RewardedVideoClosed?.Invoke(VideoInfo);
    }

    private void RemoveOverlay()
    {
        SceneObject.Destroy(_overlay?.SceneObject);
        _overlay = null;
        // Cleared so that a video closed before its first tick doesn't leave an opening to
        // announce.
        _openPending = false;
        _loadIn = _settings.VideoLoadSeconds;
    }
}
