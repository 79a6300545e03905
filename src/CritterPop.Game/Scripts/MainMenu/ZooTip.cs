using CritterPop.Engine.Core;
using CritterPop.Game.Settings;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The tip on the player's first visit to an enclosure: how buying, adding, feeding and collecting
/// go, on a card over the enclosure picture that leaves the controls free. It is shown once: put
/// away with Got it, or by leaving the zoo (Esc too). The how-to in the options panel repeats it.
/// </summary>
public sealed class ZooTip : Component
{
    public const string CardName = "ZooTip";
    public const string CloseName = "ZooTipClose";

    public const string Text = "Buy an enclosure with coins, then Add Critter moves critters from storage into it. FEED them (one food each) and come back when the timer ends to collect coins.";

    /// <summary>The veil and card of the tip.</summary>
    public SceneObject? card;

    /// <summary>The menu, whose camera says whether the zoo is on show; handed over by the builder.</summary>
    public MainMenu? menu;

    public bool IsShowing => card is { ActiveSelf: true };

    protected override void OnCreate() => card?.SetActive(false);

    protected override void OnFrame()
    {
        if (IsShowing)
        {
            if (menu is null || !menu.IsShowing(MainMenu.ZooPosition))
            {
                Dismiss();
            }

            return;
        }

        if (!Preferences.Current.ZooTipSeen && menu != null && menu.IsShowing(MainMenu.ZooPosition))
        {
            card?.SetActive(true);
        }
    }

    public void Dismiss()
    {
        card?.SetActive(false);
        if (!Preferences.Current.ZooTipSeen)
        {
            Preferences.Keep(Preferences.Current with { ZooTipSeen = true });
        }
    }
}
