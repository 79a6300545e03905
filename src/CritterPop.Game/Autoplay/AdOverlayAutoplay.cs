using CritterPop.Game.Ads;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Autoplay;

/// <summary>While a rewarded video plays, the autoplayer watches it to the end: it never closes it early and touches nothing beneath it.</summary>
public sealed class AdOverlayAutoplay : IAutoplayRoutine
{
    public bool Act(GameHost host, AutoplayContext context) => host.FindComponent<AdVideoOverlay>() != null;
}
