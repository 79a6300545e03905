using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.World;

namespace CritterPop.Engine.Tests;

/// <summary>A fresh world per test, current while the test runs, with a log capture and an empty probe journal.</summary>
public abstract class WorldFixture : IDisposable
{
    protected WorldFixture()
    {
        World = new GameWorld { RethrowExceptions = true };
        GameWorld.Current = World;
        Log.AddSink(Captured);
        Probe.Journal.Clear();
    }

    protected GameWorld World { get; }

    protected LogCapture Captured { get; } = new();

    protected static List<string> Journal => Probe.Journal;

    protected void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(dt);
        }
    }

    /// <summary>Adds the scene if new, loads it and runs the frame in which it comes in.</summary>
    protected void LoadScene(string path, Action build, float dt = 1f / 60f)
    {
        if (!World.Scenes.Contains(path))
        {
            World.Scenes.Add(new SceneDefinition(path, build));
        }

        World.Scenes.Load(path);
        Step(dt: dt);
    }

    /// <summary>A level-style camera at the origin: 16 units high, so one world unit is 120 screen units.</summary>
    protected static Camera AddCamera(float viewHeight = 16f) => new SceneObject("Camera").AddComponent<Camera>().With(c => c.ViewHeight = viewHeight);

    protected Vector2 ScreenOf(Vector2 worldPoint) => World.Drawables.MainCamera!.WorldToScreen(worldPoint);

    public void Dispose()
    {
        Log.RemoveSink(Captured);
        GameWorld.Current = null;
        GC.SuppressFinalize(this);
    }
}
