using CritterPop.Bench.Harness;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench.Benchmarks;

/// <summary>
/// One frame of the real game: level 1 left to run on its own, or played by the autoplayer through
/// levels, result screens and the menu in turn.
/// </summary>
public sealed class GameFrameBenchmark : IBenchmark
{
    private readonly bool _autoplay;
    private GameHost? _host;

    public GameFrameBenchmark(bool autoplay)
    {
        _autoplay = autoplay;
    }

    public string Name => _autoplay ? "frame, real game under autoplay" : "frame, level 1 running untouched";

    public string Operation => "frame";

    public void Setup()
    {
        _host = new GameHost(new GameHostOptions { Autoplay = _autoplay, StartLevel = 1, RethrowExceptions = false, Seed = 7 });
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
