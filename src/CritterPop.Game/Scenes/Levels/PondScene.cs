using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>A pond bank: nine holes in three rows below the water, the middle of each row a little nearer.</summary>
public static class PondScene
{
    public const string Path = "Scenes/Levels/Pond";

    public static readonly LevelSceneLayout Layout = new(
        Path,
        "Pond",
        GameSprites.BgPond,
        new Color(0.45f, 0.7f, 0.82f),
        [
            new(-2.8f, 1.3f, 10), new(0f, 0.95f, 11), new(2.8f, 1.3f, 10),
            new(-2.8f, -2.0f, 20), new(0f, -2.35f, 21), new(2.8f, -2.0f, 20),
            new(-2.8f, -5.3f, 30), new(0f, -5.65f, 31), new(2.8f, -5.3f, 30),
        ],
        ["Frog", "Duck", "Turtle"]);
}
