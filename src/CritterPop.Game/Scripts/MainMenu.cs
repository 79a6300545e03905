using System.Numerics;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The main menu: loads the save when the menu scene starts (creating it on a first run), tells
/// the menu's displays when the data is there, and jumps the menu camera between the panels,
/// which all lie on one plane.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>The name of the scene object the menu and the critter roster sit on, kept as the scenes have always named it.</summary>
    public const string ObjectName = "MainMenu";

    public static readonly Vector2 MainMenuPosition = new(0f, 0f);
    public static readonly Vector2 LevelsPosition = new(2479f, 0f);
    public static readonly Vector2 OptionsPosition = new(-2484f, 0f);
    public static readonly Vector2 ShopPosition = new(0f, 4065.999f);
    public static readonly Vector2 PlayerStatsPosition = new(0f, -3132f);
    public static readonly Vector2 ZooSelectorPosition = new(2486f, 4041f);
    public static readonly Vector2 StoragePosition = new(-2479f, 4048f);
    public static readonly Vector2 ArcadePosition = new(5164f, 0f);
    public static readonly Vector2 ZooPosition = new(5169f, 4037.5f);

    public bool didDataLoad;
    public SceneObject? cameratomove;
    public SceneObject? LevelSelectMenu;
    public SceneObject? arcade;

    /// <summary>The menu's music, set as the save says when the menu opens.</summary>
    public SceneObject? musicAudio;

    /// <summary>The title over the start panel; it goes at once when the menu opens on another panel.</summary>
    public SceneObject? titleOverlay;

    /// <summary>
    /// Asks the next main menu to open on the arcade list instead of the start panel: a result
    /// screen sets it when the next stage is still locked. The menu clears it when it opens.
    /// </summary>
    public static bool OpenOnArcadeList
    {
        get => GameState.Current.OpenOnArcadeList;
        set => GameState.Current.OpenOnArcadeList = value;
    }

    /// <summary>Raised once the save is loaded; handlers run in the order they subscribed.</summary>
    public event Action? OnDataLoaded;

    /// <summary>The result of the last load: true when the save file was found.</summary>
    public bool maneMenuDitDataLoad2 { get; private set; }

    protected override void OnCreate()
    {
        // The arcade stages set themselves up when their panel is first shown, after this load.
        arcade?.SetActive(false);
        SaveGameManager.LoadGame(out var found);
        maneMenuDitDataLoad2 = found;
        if (found)
        {
            return;
        }

        // First run: writing the fresh record and reading it back gives it empty lists to fill.
        SaveGameManager.saveGame();
        SaveGameManager.LoadGame(out found);
        maneMenuDitDataLoad2 = found;
        GetComponent<CritterManager>()?.startCritterManager();
        LevelSelectMenu?.GetComponent<LevelSelect>()?.startLevelUnlocking();
        SaveGameManager.saveGame();
    }

    protected override void OnFirstFrame()
    {
        DataLoadComplete();
        GetComponent<CritterManager>()?.startCritterManager();
        musicAudio?.GetComponent<music>()?.updateAudioSetting();
        if (OpenOnArcadeList)
        {
            OpenOnArcadeList = false;
            if (titleOverlay != null)
            {
                SceneObject.Destroy(titleOverlay);
            }

            movecameratoArcade();
        }
    }

    public void SaveData()
    {
        SaveGameManager.CurrentSavaData.levelUnlockedDataExist = true;
        SaveGameManager.saveGame();
        SaveGameManager.LoadGame(out var found);
        maneMenuDitDataLoad2 = found;
    }

    public void LoadData()
    {
        SaveGameManager.LoadGame(out var found);
        maneMenuDitDataLoad2 = found;
        DataLoadComplete();
    }

    public void DataLoadComplete()
    {
        didDataLoad = maneMenuDitDataLoad2;
        OnDataLoaded?.Invoke();
    }

    public void moveCameraToMainMenu() => MoveCamera(MainMenuPosition);

    public void movecameratolevels() => MoveCamera(LevelsPosition);

    public void movecameratoOptions() => MoveCamera(OptionsPosition);

    public void movecameratoShop() => MoveCamera(ShopPosition);

    public void movecameratoPlayerStats() => MoveCamera(PlayerStatsPosition);

    public void movecameratoZooSelector() => MoveCamera(ZooSelectorPosition);

    public void movecameratostorage() => MoveCamera(StoragePosition);

    public void movecameratoArcade()
    {
        arcade?.SetActive(true);
        MoveCamera(ArcadePosition);
    }

    public void movecameratoZoo() => MoveCamera(ZooPosition);

    public void exitegame() => Platform.Quit();

    /// <summary>True while the camera shows the panel at that position.</summary>
    public bool IsShowing(Vector2 panelPosition)
    {
        if (cameratomove is null)
        {
            return false;
        }

        var p = cameratomove.Transform.Position;
        return new Vector2(p.X, p.Y) == panelPosition;
    }

    private void MoveCamera(Vector2 panelPosition)
    {
        if (cameratomove is null)
        {
            Log.Warning("The main menu has no camera to move");
            return;
        }

        var z = cameratomove.Transform.Position.Z;
        cameratomove.Transform.Position = new Vector3(panelPosition, z);
    }
}
