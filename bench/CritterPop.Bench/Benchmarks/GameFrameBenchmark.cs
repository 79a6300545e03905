using CritterPop.Bench.Harness;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench.Benchmarks;

/// <summary>One frame of the real game played by the autoplayer: levels, result screens and the menu in turn.</summary>
public sealed class GameFrameBenchmark : IBenchmark
{
    private GameHost? _host;

    public string Name => "frame, real game under autoplay";

    public string Operation => "frame";

    public void Setup()
    {
        _host = new GameHost(new GameHostOptions { Autoplay = true, StartLevel = 1, RethrowExceptions = false, Seed = 7 });
        _host.Step(10);
    }

    public void RunOnce() => _host!.Step();

    public void Teardown()
    {
        if (_host != null)
        {
            HostChecks.RequireCleanRun(_host, null);
        }

        _host?.Dispose();
        _host = null;
    }
}
