/*
 * Measures hit-testing alone: setup loads a still scene, steps it twice and draws 64 points in
 * advance, so the timed method only looks up a target and moves to the next point. The world is
 * also published as the static current one until cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CritterPop.Bench.Synthetic;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.World;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Finding what a tap reaches, over the HUD and 300 critters, at points spread over the screen.</summary>
[MemoryDiagnoser]
public class TapRoutingBenchmarks
{
    private readonly Vector2[] _points = new Vector2[64];
    private GameWorld? _world;
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        _world = new GameWorld();
        GameWorld.Current = _world;
        _world.Scenes.Add(BusyScene.Definition(300, churn: false));
        _world.Scenes.Load(BusyScene.Path);
        _world.Step(1f / 60f);
        _world.Step(1f / 60f);
        // The fixed seed gives every run the same points.
        var random = new Random(5);
        for (var i = 0; i < _points.Length; i++)
        {
            // Coordinates are centred on zero, from minus half to plus half the screen's size.
            _points[i] = new Vector2((float)((random.NextDouble() - 0.5) * Screen.Width), (float)((random.NextDouble() - 0.5) * Screen.Height));
        }
    }

    [Benchmark]
    public TapTarget Tap()
    {
        var target = _world!.Input.FindTarget(_points[_next]);
        // Wraps from 63 back to 0, so any number of calls stays in range.
        _next = (_next + 1) % _points.Length;
        return target;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        GameWorld.Current = null;
        _world = null;
    }
}
