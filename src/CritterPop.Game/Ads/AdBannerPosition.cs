/*
 * Names the screen edge, top or bottom, requested for a banner.
 */
namespace CritterPop.Game.Ads;

public enum AdBannerPosition
{
    TopCenter,
    BottomCenter,
}
