using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Content;

/// <summary>An arcade stage of the arcade list: its level data and, when it is locked, the level that must be passed first.</summary>
public sealed record ArcadeStage(LevelDataSO Level, int? NeededLevelForUnlock);
