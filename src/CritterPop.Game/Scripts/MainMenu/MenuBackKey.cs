using CritterPop.Engine;

namespace CritterPop.Game;

/// <summary>Esc (or the platform's back) from any menu panel goes back to the start panel.</summary>
public sealed class MenuBackKey : Component
{
    public MainMenu? menu;

    protected override void OnFrame()
    {
        if (Keys.BackPressed && menu != null && !menu.IsShowing(MainMenu.MainMenuPosition))
        {
            menu.moveCameraToMainMenu();
        }
    }
}
