using CritterPop.Engine.Core;

namespace CritterPop.Game.Scenes.Results;

/// <summary>
/// The result screens that level data names in its <c>gameovercanvas</c> field. The content finds
/// them by name among <see cref="All"/>, so a screen is swapped in this one place.
/// </summary>
public static class ResultScreens
{
    public const string ArcadeName = "ArcadeComplete";
    public const string LevelName = "LevelComplete";

    /// <summary>Put up after a normal level and an arcade stage.</summary>
    public static readonly ObjectTemplate Arcade = new(ArcadeName, ArcadeCompleteScreen.Build);

    /// <summary>Put up after a timed level.</summary>
    public static readonly ObjectTemplate Level = new(LevelName, LevelCompleteScreen.Build);

    public static IReadOnlyList<ObjectTemplate> All { get; } = [Arcade, Level];
}
