using CritterPop.Engine.Drawing;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>A forest clearing: eight holes among the roots, three at the back, two in the middle, three at the front.</summary>
public static class ForestScene
{
    public const string Path = "Scenes/Levels/Forest";

    public static readonly LevelSceneLayout Layout = new(
        Path,
        "Forest",
        GameSprites.BgForest,
        new Color(0.3f, 0.5f, 0.32f),
        [
            new(-2.9f, 1.6f, 10), new(0f, 1.35f, 11), new(2.9f, 1.6f, 10),
            new(-1.5f, -2.35f, 20), new(1.5f, -2.35f, 20),
            new(-2.9f, -6.3f, 30), new(0f, -6.0f, 31), new(2.9f, -6.3f, 30),
        ],
        ["Squirrel", "Owl", "Raccoon"]);
}
