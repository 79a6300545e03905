using CritterPop.Engine;

namespace CritterPop.Engine.Tests;

/// <summary>A fresh world per test, current while the test runs, with a log capture.</summary>
public abstract class WorldFixture : IDisposable
{
    protected WorldFixture()
    {
        World = new GameWorld { RethrowExceptions = true };
        GameWorld.Current = World;
        Log.AddSink(Captured);
    }

    protected GameWorld World { get; }

    protected LogCapture Captured { get; } = new();

    protected void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(dt);
        }
    }

    protected void LoadScene(string path, Action build)
    {
        if (!World.Scenes.Contains(path))
        {
            World.Scenes.Add(new SceneDefinition(path, build));
        }

        World.Scenes.Load(path);
        Step();
    }

    public void Dispose()
    {
        Log.RemoveSink(Captured);
        GameWorld.Current = null;
        GC.SuppressFinalize(this);
    }
}
