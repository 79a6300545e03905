using CritterPop.Engine.Scenes;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Tests.Ads;

/// <summary>Loads a scene made for one test into a running host, in place of whatever the host was about to load.</summary>
internal static class TestSceneLoader
{
    public static void LoadScene(this GameHost host, string path, Action build)
    {
        if (!host.World.Scenes.Contains(path))
        {
            host.World.Scenes.Add(new SceneDefinition(path, build));
        }

        host.World.Scenes.Load(path);
        host.Step();
    }
}
