using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>A sunny meadow: six holes in a loose ring.</summary>
public static class MeadowScene
{
    public const string Path = "Scenes/Levels/Meadow";

    public static readonly LevelSceneLayout Layout = new(
        Path,
        "Meadow",
        GameSprites.BgMeadow,
        new Color(0.56f, 0.82f, 0.42f),
        [
            new(-1.6f, 2.1f, 10), new(1.6f, 2.1f, 10),
            new(-2.9f, -1.5f, 20), new(2.9f, -1.5f, 20),
            new(-1.6f, -5.1f, 30), new(1.6f, -5.1f, 30),
        ],
        ["Mole", "Bunny", "Hedgehog"]);
}
