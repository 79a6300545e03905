namespace CritterPop.Game.Ads;

/// <summary>
/// An ad network that does what a test tells it. It records every call made to it; outcomes of a
/// shown video are queued and delivered one event per frame, as a real network answers in later
/// frames; the Raise methods deliver an event at once, for tests that time things themselves.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private static readonly AdInfo Info = new("scripted", "rewarded");
    private readonly Queue<Action> _pending = new();
    private readonly List<string> _calls = [];
    private readonly List<ScriptedBannerAd> _banners = [];
    private AdNetworkPump? _pump;

    public event Action? InitializationCompleted;

    public event Action<AdInfo>? RewardedVideoOpened;

    public event Action<AdInfo>? RewardedVideoClosed;

    public event Action<AdInfo>? RewardedVideoAvailable;

    public event Action? RewardedVideoUnavailable;

    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;

    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    /// <summary>Whether a video can be shown now.</summary>
    public bool VideoAvailable { get; set; }

    public ScriptedShowOutcome ShowOutcome { get; set; } = ScriptedShowOutcome.Reward;

    /// <summary>The reward amount of the placement a video pays for.</summary>
    public int RewardAmount { get; set; } = 1;

    /// <summary>After a paid video: no video left, reported as unavailable in a later frame.</summary>
    public bool ReportUnavailableAfterReward { get; set; }

    /// <summary>Initialisation completes in the frame after <see cref="Init"/>; false leaves it to the test.</summary>
    public bool CompleteInitialization { get; set; } = true;

    /// <summary>Every call the game made, in order ("Init 5c08fb27e", "ShowRewardedVideo", "Pause True", ...).</summary>
    public IReadOnlyList<string> Calls => _calls;

    public IReadOnlyList<ScriptedBannerAd> Banners => _banners;

    /// <summary>A video was shown and has not been closed or failed yet.</summary>
    public bool IsShowing { get; private set; }

    public int CallCount(string call) => _calls.Count(c => c == call || c.StartsWith(call + " ", StringComparison.Ordinal));

    public void ValidateIntegration() => _calls.Add("ValidateIntegration");

    public void Init(string appKey)
    {
        _calls.Add("Init " + appKey);
        _pump ??= AdNetworkPump.Create("ScriptedAdNetwork", _ => DeliverNext());
        if (CompleteInitialization)
        {
            _pending.Enqueue(RaiseInitialized);
        }
    }

    public void OnApplicationPause(bool paused) => _calls.Add("Pause " + paused);

    public bool IsRewardedVideoAvailable() => VideoAvailable && !IsShowing;

    public void ShowRewardedVideo()
    {
        _calls.Add("ShowRewardedVideo");
        if (IsShowing)
        {
            return;
        }

        if (!VideoAvailable || ShowOutcome == ScriptedShowOutcome.Fail)
        {
            _pending.Enqueue(() => RaiseShowFailed("No video could be shown"));
            return;
        }

        IsShowing = true;
        _pending.Enqueue(RaiseOpened);
        switch (ShowOutcome)
        {
            case ScriptedShowOutcome.Reward:
                _pending.Enqueue(() => RaiseRewarded(RewardAmount));
                _pending.Enqueue(RaiseClosed);
                if (ReportUnavailableAfterReward)
                {
                    _pending.Enqueue(() =>
                    {
                        VideoAvailable = false;
                        RaiseUnavailable();
                    });
                }

                break;
            case ScriptedShowOutcome.CloseEarly:
                _pending.Enqueue(RaiseClosed);
                break;
        }
    }

    public IBannerAd CreateBannerAd(string adUnitId, AdSize size, AdBannerPosition position, string? placementName, bool displayOnLoad, bool respectSafeArea)
    {
        _calls.Add("CreateBanner " + adUnitId + " " + position + (size.IsAdaptive ? " adaptive " + size.CustomWidth : " fixed")
            + (placementName is null ? " no-placement" : " " + placementName) + (displayOnLoad ? " display-on-load" : string.Empty)
            + (respectSafeArea ? " safe-area" : string.Empty));
        var banner = new ScriptedBannerAd(displayOnLoad, _calls, _pending);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Delivers every queued event now, without waiting for frames.</summary>
    public void DeliverAll()
    {
        while (_pending.Count > 0)
        {
            DeliverNext();
        }
    }

    public void RaiseInitialized() => InitializationCompleted?.Invoke();

    public void RaiseAvailable()
    {
        VideoAvailable = true;
        RewardedVideoAvailable?.Invoke(Info);
    }

    public void RaiseUnavailable() => RewardedVideoUnavailable?.Invoke();

    public void RaiseOpened() => RewardedVideoOpened?.Invoke(Info);

    public void RaiseClosed()
    {
        IsShowing = false;
        RewardedVideoClosed?.Invoke(Info);
    }

    public void RaiseRewarded(int amount) => RewardedVideoRewarded?.Invoke(new AdPlacement("Reward", amount, "DefaultRewardedVideo"), Info);

    public void RaiseShowFailed(string description)
    {
        IsShowing = false;
        RewardedVideoShowFailed?.Invoke(new AdError(509, description), Info);
    }

    public void RaiseClicked() => RewardedVideoClicked?.Invoke(new AdPlacement("Reward", RewardAmount, "DefaultRewardedVideo"), Info);

    private void DeliverNext()
    {
        if (_pending.TryDequeue(out var next))
        {
            next();
        }
    }
}
