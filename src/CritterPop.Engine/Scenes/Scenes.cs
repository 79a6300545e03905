using CritterPop.Engine.Core;

namespace CritterPop.Engine.Scenes;

/// <summary>Scene loading for game code: the switch happens at the start of the next frame.</summary>
public static class Scenes
{
    public static void Load(string path) => Require().Scenes.Load(path);

    public static void Load(int buildIndex) => Require().Scenes.Load(buildIndex);

    public static string ActiveScenePath => GameWorld.Current?.Scenes.ActiveScenePath ?? string.Empty;

    public static int ActiveSceneIndex => GameWorld.Current?.Scenes.ActiveSceneIndex ?? -1;

    private static GameWorld Require() => GameWorld.Current ?? throw new InvalidOperationException("No game world is running.");
}
