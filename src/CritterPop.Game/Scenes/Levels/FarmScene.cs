using CritterPop.Engine.Drawing;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>A farmyard: three holes along the fence, two in the middle of the yard, two at the front.</summary>
public static class FarmScene
{
    public const string Path = "Scenes/Levels/Farm";

    public static readonly LevelSceneLayout Layout = new(
        Path,
        "Farm",
        GameSprites.BgFarm,
        new Color(0.78f, 0.72f, 0.45f),
        [
            new(-2.9f, 1.6f, 10), new(0f, 1.4f, 11), new(2.9f, 1.6f, 10),
            new(-1.5f, -2.35f, 20), new(1.5f, -2.35f, 20),
            new(-2.9f, -6.3f, 30), new(2.9f, -6.3f, 30),
        ],
        ["Piglet", "Bunny", "Duck"]);
}
