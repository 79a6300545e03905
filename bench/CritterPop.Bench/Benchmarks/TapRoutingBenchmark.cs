/*
 * Times Input.FindTarget on a BusyScene of 300 critters without churn. Setup builds the world and
 * 64 points; RunOnce then walks the points in a ring and never steps the world, so the scene
 * stands still between taps.
 */
using System.Numerics;
using CritterPop.Bench.Harness;
using CritterPop.Bench.Synthetic;
using CritterPop.Engine;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Finding what a tap reaches, over the HUD and hundreds of critters, at points spread over the screen.</summary>
public sealed class TapRoutingBenchmark : IBenchmark
{
    private readonly Vector2[] _points = new Vector2[64];
    private GameWorld? _world;
    private int _next;

    public string Name => "tap routing, 300 critters";

    public string Operation => "tap";

    public void Setup()
    {
        _world = new GameWorld();
        GameWorld.Current = _world;
        _world.Scenes.Add(BusyScene.Definition(300, churn: false));
        _world.Scenes.Load(BusyScene.Path);
        _world.Step(1f / 60f);
        _world.Step(1f / 60f);
        // The fixed seed gives the same points on every run.
        var random = new Random(5);
        for (var i = 0; i < _points.Length; i++)
        {
            // Centred on the origin: on a width of 1000, a draw of 0.25 gives x = -250.
            _points[i] = new Vector2((float)((random.NextDouble() - 0.5) * Screen.Width), (float)((random.NextDouble() - 0.5) * Screen.Height));
        }
    }

    public void RunOnce()
    {
        _world!.Input.FindTarget(_points[_next]);
        _next = (_next + 1) % _points.Length;
    }

    public void Teardown()
    {
        GameWorld.Current = null;
        _world = null;
    }
}
