using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// Esc (or the platform's back) from a menu panel goes back the way its back button does: to the
/// start panel, unless the panel has a way back of its own. On the start panel it asks whether to
/// quit; while a question is open the key answers it instead (keeping things as they are).
/// </summary>
public sealed class MenuBackKey : Component
{
    public MainMenu? menu;
    public ConfirmDialog? confirm;
    public Action? askToQuit;

    /// <summary>The how-to, which the key puts away itself while it shows.</summary>
    public HowToPlay? howTo;

    /// <summary>The panels, by position, whose back leads elsewhere than the start panel.</summary>
    public Dictionary<Vector2, Action> panelBacks = [];

    protected override void OnFrame()
    {
        // A rewarded video over the menu takes the key itself; the panel beneath stays.
        if (!Keys.BackPressed || menu is null || confirm is { HoldsBackKey: true } || SceneObject.Find(LevelPause.VideoObjectName) != null)
        {
            return;
        }

        // The how-to is put away by the key; the panel beneath stays.
        if (howTo is { IsShowing: true })
        {
            return;
        }

        if (menu.IsShowing(MainMenu.MainMenuPosition))
        {
            askToQuit?.Invoke();
            return;
        }

        foreach (var (position, back) in panelBacks)
        {
            if (menu.IsShowing(position))
            {
                back();
                return;
            }
        }

        menu.moveCameraToMainMenu();
    }
}
