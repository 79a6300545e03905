using CritterPop.Engine.Core;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The authored description of one level or arcade stage. Loaded with the game and shared by
/// reference (level list, arcade list, the selected level, other levels' <see cref="nextLevel"/>);
/// nothing changes it once the content is loaded.
/// </summary>
public sealed class LevelDataSO
{
    /// <summary>The level's number; also its entry in the save's unlock flags.</summary>
    public int currentLevelNum;

    /// <summary>First line of the stage label, and first half of the arcade record key.</summary>
    public string? stageNum;

    /// <summary>Second line of the stage label, and second half of the arcade record key.</summary>
    public string? stageLevelNum;

    /// <summary>The critter kinds that appear in the level.</summary>
    public ObjectTemplate[]? Animlals;

    /// <summary>Game mode: 1 normal, 2 to 4 arcade, 5 countdown.</summary>
    public int levelType = 1;

    public float gameSpeedUpdateSpeed = 0.005f;
    public float timerTime;
    public float forceSpawnChance = 0.5f;
    public float minTimerSpawner;
    public float maxTimerSpawner;

    /// <summary>Index into <see cref="Animlals"/> of the target critter.</summary>
    public int wackTarget;

    public int amountOfTargetsToWack;

    /// <summary>The result screen put up when the level ends.</summary>
    public ObjectTemplate? gameovercanvas;

    public float CoinsForLevel;
    public SceneReference scene = new();
    public LevelDataSO? nextLevel;

    /// <summary>The level throws dangers onto the field at all.</summary>
    public bool DangersEnabled;

    /// <summary>Chance in percent (0 to 100) that a new critter carries a danger.</summary>
    public float DangerChance;

    /// <summary>Which danger kinds the level uses: entry k is kind k (webs, rose vines, mud, water, dust).</summary>
    public bool[] DangerKindsEnabled = [true, true, true, true, true];

    /// <summary>The name of this stage's arcade record in the save: stage, one space, stage level.</summary>
    public string ArcadeKey => stageNum + " " + stageLevelNum;
}
