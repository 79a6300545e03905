using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scripts;

/// <summary>The level being started, handed from the menu to the level scene across the scene load.</summary>
public static class SelectedLevelData
{
    /// <summary>Set by the menu and the result screens just before they load a level's scene; none until then.</summary>
    public static LevelDataSO? selectedlevelData
    {
        get => GameState.Current.SelectedLevel;
        set => GameState.Current.SelectedLevel = value;
    }
}
