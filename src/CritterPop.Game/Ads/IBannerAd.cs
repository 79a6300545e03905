namespace CritterPop.Game.Ads;

/// <summary>One banner advert of the ad network; it lives as long as the game runs.</summary>
public interface IBannerAd
{
    event Action<AdInfo>? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdError>? DisplayFailed;

    event Action<AdInfo>? Clicked;

    event Action<AdInfo>? Collapsed;

    event Action<AdInfo>? LeftApplication;

    event Action<AdInfo>? Expanded;

    /// <summary>Starts fetching the advert.</summary>
    void Load();

    void Show();

    void Hide();
}
