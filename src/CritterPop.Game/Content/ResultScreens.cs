using CritterPop.Engine.Scenes;
using CritterPop.Game.Scenes.Results;

namespace CritterPop.Game.Content;

/// <summary>
/// The result screens that level data names in its <c>gameovercanvas</c> field, by name. Levels
/// and stages refer to them only through here, so a screen is swapped in this one place.
/// </summary>
public static class ResultScreens
{
    public const string ArcadeName = "ArcadeComplete";
    public const string LevelName = "LevelComplete";

    /// <summary>Put up after a normal level and an arcade stage.</summary>
    public static readonly ObjectTemplate Arcade = new(ArcadeName, ArcadeCompleteScreen.Build);

    /// <summary>Put up after a timed level.</summary>
    public static readonly ObjectTemplate Level = new(LevelName, LevelCompleteScreen.Build);

    public static IReadOnlyList<string> Names => [ArcadeName, LevelName];

    public static ObjectTemplate? Named(string name) => name switch
    {
        ArcadeName => Arcade,
        LevelName => Level,
        _ => null,
    };
}
