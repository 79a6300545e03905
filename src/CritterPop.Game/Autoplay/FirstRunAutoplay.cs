using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// The first run's help as a new player meets it: the how-to read page by page (now and then
/// skipped), the zoo's tip read and put away. Nothing beneath is touched while either is up.
/// </summary>
public sealed class FirstRunAutoplay : IAutoplayRoutine
{
    private const double SkipChance = 0.25;

    public bool Act(GameHost host, AutoplayContext context)
    {
        var howTo = host.FindComponent<HowToPlay>();
        var tip = host.FindComponent<ZooTip>();
        if (howTo is not { IsShowing: true } && tip is not { IsShowing: true })
        {
            return false;
        }

        if (!context.Ready)
        {
            return true;
        }

        var button = howTo is { IsShowing: true }
            ? (context.Random.NextDouble() < SkipChance ? HowToPlayOverlay.SkipName : HowToPlayOverlay.NextName)
            : ZooTip.CloseName;
        MenuButtons.Tap(host, button);
        context.Pause(1.0, 2.0);
        return true;
    }
}
