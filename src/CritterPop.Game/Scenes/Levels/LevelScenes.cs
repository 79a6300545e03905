/*
 * Lists the level layouts in order and registers each under its path, with a callback that builds
 * the scene from that layout.
 */
using CritterPop.Engine.Scenes;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>The themed level scenes, in build-list order after the main menu.</summary>
public static class LevelScenes
{
    public static readonly IReadOnlyList<LevelSceneLayout> All = [MeadowScene.Layout, FarmScene.Layout, ForestScene.Layout, PondScene.Layout];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below All.
    /// </summary>
    public static readonly IReadOnlyList<string> Paths = [.. All.Select(layout => layout.Path)];

    public static void Register(SceneManager scenes)
    {
        foreach (var layout in All)
        {
            scenes.Add(new SceneDefinition(layout.Path, () => LevelSceneBuilder.Build(layout)));
        }
    }
}
