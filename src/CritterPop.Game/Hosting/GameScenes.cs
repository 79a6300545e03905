using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using CritterPop.Engine.Scenes;
using CritterPop.Game.Content;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scenes.Results;

namespace CritterPop.Game.Hosting;

/// <summary>The build list: index 0 is the main menu, where the game starts; then every level scene.</summary>
public static class GameScenes
{
    /// <summary>The level scenes and result screens the content may name.</summary>
    public static ContentLinks ContentLinks { get; } = new(LevelScenes.Paths, ResultScreens.All);

    public static void Register(SceneManager scenes)
    {
        scenes.Add(MainMenuScene.Definition);
        LevelScenes.Register(scenes);
    }

    /// <summary>
    /// The content is linked to the scenes before any code of the game runs, so whatever reads it
    /// first (a host, a tool, a test) finds the same names.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game links its own content to its own scenes; no caller could do it before the first read.")]
    internal static void LinkContent() => GameContent.Link(ContentLinks);
}
