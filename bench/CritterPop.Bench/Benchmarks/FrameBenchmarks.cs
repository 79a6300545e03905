using BenchmarkDotNet.Attributes;
using CritterPop.Bench.Synthetic;
using CritterPop.Engine.World;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench.Benchmarks;

/// <summary>
/// One 1/60 s frame update: of a synthetic scene far busier than any level (steady, or with tweens
/// ending and critters replaced as in play), and of the real game played by the autoplayer.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameWorld? _world;
    private GameHost? _host;

    [Params(300, 1000)]
    public int Critters { get; set; }

    [Params(false, true)]
    public bool Churn { get; set; }

    [GlobalSetup(Target = nameof(SyntheticScene))]
    public void SetUpScene()
    {
        _world = new GameWorld();
        GameWorld.Current = _world;
        _world.Scenes.Add(BusyScene.Definition(Critters, Churn));
        _world.Scenes.Load(BusyScene.Path);
        _world.Step(1f / 60f);
    }

    [GlobalSetup(Target = nameof(RealGame))]
    public void SetUpGame()
    {
        _host = new GameHost(new GameHostOptions { Autoplay = AutoPlayer.WithAllRoutines, StartLevel = 1, RethrowExceptions = false, Seed = 7 });
        _host.Step(10);
    }

    [Benchmark]
    public void SyntheticScene() => _world!.Step(1f / 60f);

    [Benchmark]
    public void RealGame() => _host!.Step();

    [GlobalCleanup]
    public void CleanUp()
    {
        if (_host != null)
        {
            HostChecks.RequireCleanRun(_host, null);
            _host.Dispose();
            _host = null;
        }

        GameWorld.Current = null;
        _world = null;
    }
}
