using CritterPop.Engine.Drawing;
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
            new(-2.9f, 1.35f, 10), new(0f, 1.05f, 11), new(2.9f, 1.35f, 10),
            new(-2.9f, -2.45f, 20), new(0f, -2.75f, 21), new(2.9f, -2.45f, 20),
            new(-2.9f, -6.2f, 30), new(0f, -6.5f, 31), new(2.9f, -6.2f, 30),
        ],
        ["Frog", "Duck", "Turtle"]);
}
