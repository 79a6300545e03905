using CritterPop.Engine.Core;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scripts.LevelGamplay.Arcade;

/// <summary>
/// The arcade-stage subset of a level description, each field meaning what it means on
/// <see cref="LevelDataSO"/>. Arcade stages themselves are played from <see cref="LevelDataSO"/>
/// assets whose <c>levelType</c> is 2, 3 or 4.
/// </summary>
public sealed class ArcadeDataSO
{
    public string? stageNum;
    public string? stageLevelNum;
    public ObjectTemplate[]? Animlals;
    public int levelType = 2;
    public float timerTime;
    public float minTimerSpawner;
    public float maxTimerSpawner;
    public int amountOfTargetsToWack;
    public ObjectTemplate? gameovercanvas;
    public SceneReference scene = new();
}
