using CritterPop.Engine.Core;
using CritterPop.Game.Ads;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Hosting;

/// <summary>
/// The state that outlives scene loads, one per running world, so each host starts like a fresh
/// process. The game's own static names (<see cref="SaveGameManager.CurrentSavaData"/>,
/// <see cref="SelectedLevelData.selectedlevelData"/>, <see cref="AdMediationController.Instance"/>,
/// <see cref="AdServices"/>) read and write the running world's.
/// </summary>
public sealed class GameState
{
    /// <summary>The state of the running world (or of this flow of work outside every world).</summary>
    public static GameState Current => WorldServices.Current.Get<GameState>();

    public SaveData CurrentSavaData { get; set; } = new();

    public LevelDataSO? SelectedLevel { get; set; }

    public AdMediationController? AdController { get; set; }

    /// <summary>The next main menu opens on the arcade list (<see cref="MainMenu.OpenOnArcadeList"/>).</summary>
    public bool OpenOnArcadeList { get; set; }

    /// <summary>Whether a level may pause by itself (<see cref="LevelPause.Allowed"/>).</summary>
    public bool PauseAllowed { get; set; } = true;

    /// <summary>The player's preferences of this run (<see cref="Settings.Preferences.Current"/>).</summary>
    public Settings.Preferences Preferences { get; set; } = new();

    /// <summary>The player has played a level with the keys in this run (<see cref="HoleKeys.KeyboardUsed"/>).</summary>
    public bool KeyboardUsed { get; set; }

    public IAdNetwork AdNetwork { get; set; } = new ScriptedAdNetwork();

    public AdSettings AdSettings { get; set; } = new();
}
