using BenchmarkDotNet.Attributes;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Starting the game headless: a new host (content, scenes, first save) and its first three frames.</summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    [Benchmark]
    public void IntoMainMenu() => Start(null);

    [Benchmark]
    public void IntoLevel1() => Start(1);

    private static void Start(int? level)
    {
        using var host = new GameHost(new GameHostOptions { StartLevel = level, RethrowExceptions = false });
        host.Step(3);
        HostChecks.RequireCleanRun(host, level is null ? 0 : null);
    }
}
