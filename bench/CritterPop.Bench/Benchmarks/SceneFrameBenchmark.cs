/*
 * Times GameWorld.Step on a BusyScene whose size and churn are fixed by the constructor. Setup
 * makes the world current before loading the scene, and RunOnce advances that one world, so state
 * carries over between operations.
 */
using CritterPop.Bench.Harness;
using CritterPop.Bench.Synthetic;
using CritterPop.Engine;

namespace CritterPop.Bench.Benchmarks;

/// <summary>One frame of the synthetic busy scene, at 60 frames a second.</summary>
public sealed class SceneFrameBenchmark : IBenchmark
{
    private readonly int _critters;
    private readonly bool _churn;
    private GameWorld? _world;

    public SceneFrameBenchmark(int critters, bool churn)
    {
        _critters = critters;
        _churn = churn;
    }

    public string Name => "frame, " + _critters + " critters, " + (_churn ? "coming and going" : "steady");

    public string Operation => "frame";

    public void Setup()
    {
        _world = new GameWorld();
        GameWorld.Current = _world;
        _world.Scenes.Add(BusyScene.Definition(_critters, _churn));
        _world.Scenes.Load(BusyScene.Path);
        // Takes the components' first-frame work out of the measured operations.
        _world.Step(1f / 60f);
    }

    public void RunOnce() => _world!.Step(1f / 60f);

    public void Teardown()
    {
        GameWorld.Current = null;
        _world = null;
    }
}
