using CritterPop.Game.Hosting;

namespace CritterPop.Bench.Benchmarks;

/// <summary>A figure is only worth printing when the game really ran: no errors, and in the scene meant.</summary>
public static class HostChecks
{
    public static void RequireCleanRun(GameHost host, int? sceneIndex)
    {
        var error = host.LogCapture.Errors.FirstOrDefault();
        if (error.Message != null)
        {
            throw new InvalidOperationException("The game logged an error during the benchmark: " + error.Message);
        }

        if (sceneIndex is { } index && host.World.Scenes.ActiveSceneIndex != index)
        {
            throw new InvalidOperationException("The game is in scene " + host.World.Scenes.ActiveScenePath + ", not in the scene with build index " + index + ".");
        }

        if (host.World.Objects.Count == 0)
        {
            throw new InvalidOperationException("The game has no scene objects after starting.");
        }
    }
}
