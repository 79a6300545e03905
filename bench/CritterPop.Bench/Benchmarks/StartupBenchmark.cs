/*
 * Times a host's whole life as one operation: construction, a few frames, the check and disposal
 * all happen in RunOnce, so Setup and Teardown have nothing to do.
 */
using CritterPop.Bench.Harness;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Starting the game headless: a new host (content, scenes, first save) and its first frames.</summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int FirstFrames = 3;
    private readonly int? _startLevel;

    public StartupBenchmark(int? startLevel)
    {
        _startLevel = startLevel;
    }

    public string Name => _startLevel is { } level ? "start-up into level " + level + " + " + FirstFrames + " frames" : "start-up into main menu + " + FirstFrames + " frames";

    public string Operation => "start";

    public void Setup()
    {
    }

    public void RunOnce()
    {
        using var host = new GameHost(new GameHostOptions { StartLevel = _startLevel, RethrowExceptions = false });
        host.Step(FirstFrames);
        // Without a start level the scene must have build index 0; with one, null skips just the
        // scene check.
        HostChecks.RequireCleanRun(host, _startLevel is null ? 0 : null);
    }

    public void Teardown()
    {
    }
}
