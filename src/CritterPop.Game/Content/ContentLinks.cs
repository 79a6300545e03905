using CritterPop.Engine.Core;

namespace CritterPop.Game.Content;

/// <summary>
/// What the content names that the scene builders make: the level scenes a level may open, by path,
/// and the result screens a level may put up, by template name. The host hands them in, so the
/// content checks its names against the scenes without knowing how any is built.
/// </summary>
public sealed record ContentLinks(IReadOnlyList<string> LevelScenePaths, IReadOnlyList<ObjectTemplate> ResultScreens);
