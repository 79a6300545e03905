using CritterPop.Engine.Drawing;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>A sunny meadow: six holes in a loose ring round the middle of the lawn.</summary>
public static class MeadowScene
{
    public const string Path = "Scenes/Levels/Meadow";

    public static readonly LevelSceneLayout Layout = new(
        Path,
        "Meadow",
        GameSprites.BgMeadow,
        new Color(0.56f, 0.82f, 0.42f),
        [
            new(-1.6f, 1.6f, 10), new(1.6f, 1.6f, 10),
            new(-2.9f, -2.35f, 20), new(2.9f, -2.35f, 20),
            new(-1.6f, -6.3f, 30), new(1.6f, -6.3f, 30),
        ],
        ["Mole", "Bunny", "Hedgehog"]);
}
