namespace CritterPop.Game.Ads;

/// <summary>
/// The ad-mediation service the game talks to: initialisation, rewarded videos and banners. Every
/// event is raised on the game's main thread during a frame, never in parallel with game code.
/// One network serves one running game.
/// </summary>
public interface IAdNetwork
{
    event Action? InitializationCompleted;

    event Action<AdInfo>? RewardedVideoOpened;

    event Action<AdInfo>? RewardedVideoClosed;

    event Action<AdInfo>? RewardedVideoAvailable;

    event Action? RewardedVideoUnavailable;

    event Action<AdError, AdInfo>? RewardedVideoShowFailed;

    event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    /// <summary>Checks the service's set-up; the outcome is only reported in the log.</summary>
    void ValidateIntegration();

    /// <summary>Starts the service; it raises <see cref="InitializationCompleted"/> later.</summary>
    void Init(string appKey);

    /// <summary>The app went to the background (true) or came back (false).</summary>
    void OnApplicationPause(bool paused);

    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video; the outcome arrives later as events.</summary>
    void ShowRewardedVideo();

    /// <summary>Makes a banner that loads when asked and, with <paramref name="displayOnLoad"/>, shows itself once loaded.</summary>
    IBannerAd CreateBannerAd(string adUnitId, AdSize size, AdBannerPosition position, string? placementName, bool displayOnLoad, bool respectSafeArea);
}
