using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>A forest clearing: eight holes among the roots.</summary>
public static class ForestScene
{
    public const string Path = "Scenes/Levels/Forest";

    public static readonly LevelSceneLayout Layout = new(
        Path,
        "Forest",
        GameSprites.BgForest,
        new Color(0.3f, 0.5f, 0.32f),
        [
            new(-2.8f, 2.2f, 10), new(0f, 1.8f, 10), new(2.8f, 2.2f, 10),
            new(-1.5f, -1.3f, 20), new(1.5f, -1.3f, 20),
            new(-2.8f, -4.6f, 30), new(0f, -5.0f, 30), new(2.8f, -4.6f, 30),
        ],
        ["Squirrel", "Owl", "Raccoon"]);
}
