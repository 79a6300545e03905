using System.Globalization;
using CritterPop.Engine.Core;

namespace CritterPop.Game.Ads;

/// <summary>
/// Deployment settings of the ads: the app key and banner unit of the mediation service, and how
/// the local ad network behaves. A real deployment overrides the keys through the environment.
/// </summary>
public sealed record AdSettings
{
    public const string AppKeyVariable = "CRITTERPOP_AD_APP_KEY";
    public const string BannerUnitVariable = "CRITTERPOP_AD_BANNER_UNIT";
    public const string VideoSecondsVariable = "CRITTERPOP_AD_VIDEO_SECONDS";

    public string AppKey { get; init; } = "5c08fb27e";

    public string BannerAdUnitId { get; init; } = "adUnitId";

    /// <summary>How long the local network's rewarded video runs before it pays.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>How long the local network takes to start after it is initialised.</summary>
    public float InitSeconds { get; init; } = 0.5f;

    /// <summary>How long the local network takes to have a video ready, at start and after each showing.</summary>
    public float VideoLoadSeconds { get; init; } = 2f;

    public float BannerLoadSeconds { get; init; } = 1f;

    /// <summary>The reward amount of the local network's placement.</summary>
    public int RewardAmount { get; init; } = 1;

    /// <summary>The defaults, with what the environment sets in their place.</summary>
    public static AdSettings FromEnvironment()
    {
        var settings = new AdSettings();
        var appKey = Environment.GetEnvironmentVariable(AppKeyVariable);
        if (!string.IsNullOrWhiteSpace(appKey))
        {
            settings = settings with { AppKey = appKey.Trim() };
        }

        var bannerUnit = Environment.GetEnvironmentVariable(BannerUnitVariable);
        if (!string.IsNullOrWhiteSpace(bannerUnit))
        {
            settings = settings with { BannerAdUnitId = bannerUnit.Trim() };
        }

        var videoSeconds = Environment.GetEnvironmentVariable(VideoSecondsVariable);
        if (!string.IsNullOrWhiteSpace(videoSeconds))
        {
            if (float.TryParse(videoSeconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f && seconds <= 120f)
            {
                settings = settings with { VideoSeconds = seconds };
            }
            else
            {
                Log.Warning(VideoSecondsVariable + " must be a number of seconds from 0 to 120, not \"" + videoSeconds + "\"; the video runs " + settings.VideoSeconds.ToString(CultureInfo.InvariantCulture) + " s");
            }
        }

        return settings;
    }

    /// <summary>A key as it may appear in a log: its first three characters only.</summary>
    public static string Mask(string key) => key.Length <= 3 ? new string('*', key.Length) : key[..3] + new string('*', key.Length - 3);
}
