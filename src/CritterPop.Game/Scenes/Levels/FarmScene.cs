using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>A farmyard: three holes beyond the fence, four in the yard before it.</summary>
public static class FarmScene
{
    public const string Path = "Scenes/Levels/Farm";

    public static readonly LevelSceneLayout Layout = new(
        Path,
        "Farm",
        GameSprites.BgFarm,
        new Color(0.78f, 0.72f, 0.45f),
        [
            new(-2.8f, 2.75f, 10), new(0f, 3.0f, 10), new(2.8f, 2.75f, 10),
            new(-1.5f, -1.4f, 20), new(1.5f, -1.4f, 20),
            new(-2.7f, -4.9f, 30), new(2.7f, -4.9f, 30),
        ],
        ["Piglet", "Bunny", "Duck"]);
}
