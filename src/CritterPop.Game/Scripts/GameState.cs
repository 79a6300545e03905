using CritterPop.Engine.Core;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts;

/// <summary>
/// The state that outlives scene loads, one per running world, so each host starts like a fresh
/// process. The game's own static names (<see cref="SaveGameManager.CurrentSavaData"/>,
/// <see cref="SelectedLevelData.selectedlevelData"/>, <see cref="AdMediationController.Instance"/>)
/// read and write the running world's. The ad network and the player's preferences keep theirs
/// beside it, with their own folders (<see cref="Ads.AdServices"/>, <see cref="Settings.Preferences.Current"/>).
/// </summary>
public sealed class GameState
{
    /// <summary>The state of the running world (or of this flow of work outside every world).</summary>
    public static GameState Current => WorldServices.Current.Get<GameState>();

    public SaveData CurrentSavaData { get; set; } = new();

    public LevelDataSO? SelectedLevel { get; set; }

    public AdMediationController? AdController { get; set; }

    /// <summary>The next main menu opens on the arcade list (<see cref="MainMenu.MainMenu.OpenOnArcadeList"/>).</summary>
    public bool OpenOnArcadeList { get; set; }

    /// <summary>Whether a level may pause by itself (<see cref="LevelPause.Allowed"/>).</summary>
    public bool PauseAllowed { get; set; } = true;

    /// <summary>The player has played a level with the keys in this run (<see cref="HoleKeys.KeyboardUsed"/>).</summary>
    public bool KeyboardUsed { get; set; }

    /// <summary>The authored level list in list order, handed over by the host from the content.</summary>
    public IReadOnlyList<LevelDataSO> Levels { get; set; } = [];

    /// <summary>The level each arcade stage waits for (none for a stage without a lock), by the stage's level data; handed over by the host.</summary>
    public IReadOnlyDictionary<LevelDataSO, int?> ArcadeLocks { get; set; } = new Dictionary<LevelDataSO, int?>();
}
