using CritterPop.Engine.Core;

namespace CritterPop.Engine.Scenes;

/// <summary>Scene loading for game code: the switch happens at the start of the next frame.</summary>
public static class Scenes
{
    public static void Load(string path) => Require().Scenes.Load(path);

    public static void Load(int buildIndex) => Require().Scenes.Load(buildIndex);

    public static string ActiveScenePath => ObjectWorld.Current?.Scenes.ActiveScenePath ?? string.Empty;

    public static int ActiveSceneIndex => ObjectWorld.Current?.Scenes.ActiveSceneIndex ?? -1;

    private static ObjectWorld Require() => ObjectWorld.Current ?? throw new InvalidOperationException("No game world is running.");
}
