using CritterPop.Engine.Drawing;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>
/// The authored look of one themed level scene: its background, its holes, and the level it plays
/// when it is opened without a level chosen (a practice run with the scene's own critters).
/// </summary>
public sealed record LevelSceneLayout(
    string Path,
    string Theme,
    Sprite Background,
    Color Sky,
    IReadOnlyList<HolePlacement> Holes,
    IReadOnlyList<string> PracticeCritters);
