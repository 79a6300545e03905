using CritterPop.Engine.UI;

namespace CritterPop.Game.Ads;

/// <summary>How the house adverts look: the scene builders make the video overlay (for the advert with this number) and the banner.</summary>
public sealed record AdViews(Func<int, AdVideoOverlay> VideoOverlay, Func<UIImage> Banner);
