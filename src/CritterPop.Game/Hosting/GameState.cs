using SaveLoadSystem;

namespace CritterPop.Game.Hosting;

/// <summary>The state that outlives scene loads, put back to how a fresh process starts.</summary>
public static class GameState
{
    public static void Reset()
    {
        SaveGameManager.CurrentSavaData = new SaveData();
        SelectedLevelData.selectedlevelData = null;
        AdMediationController.Instance = null;
        MainMenu.OpenOnArcadeList = false;
    }
}
