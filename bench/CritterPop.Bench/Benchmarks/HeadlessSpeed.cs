using System.Diagnostics;
using System.Globalization;
using CritterPop.Game.Ads;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Bench.Benchmarks;

/// <summary>
/// How much faster than real time the headless host plays the game on the calling thread: every
/// level and arcade stage once, each from its own start to the end of its result screen's stars
/// (as the balancing tool plays them), and the whole game from a fresh save (menus, levels,
/// results, zoo and shop) as the autoplayer walks it. Pin the process to one core to read the
/// figures as "one core".
/// </summary>
public static class HeadlessSpeed
{
    public const float FrameTime = 1f / 60f;

    private const double GiveUpSeconds = 900;
    private const float StarsShownSeconds = 4f;

    public static void Run(double gameMinutes, TextWriter output)
    {
        // A first pass compiles what the measured ones run, so the figures are of the game, not of the JIT.
        PlayLevel(1, arcade: false);
        PlayGame(2);

        var levels = Measure(() =>
        {
            var played = 0.0;
            for (var level = 1; level <= GameContent.Levels.Count; level++)
            {
                played += PlayLevel(level, arcade: false);
            }

            for (var stage = 1; stage <= GameContent.ArcadeStages.Count; stage++)
            {
                played += PlayLevel(stage, arcade: true);
            }

            return played;
        });
        Print(output, "every level and stage once", levels);
        Print(output, "the whole game, autoplayed", Measure(() => PlayGame(gameMinutes)));
    }

    private static double PlayLevel(int number, bool arcade)
    {
        using var host = new GameHost(new GameHostOptions
        {
            Seed = number,
            FrameTime = FrameTime,
            AllowPause = false,
            DurableSaves = false,
            RethrowExceptions = true,
            Autoplay = AutoPlayer.WithAllRoutines,
            StartLevel = arcade ? null : number,
            StartArcade = arcade ? number : null,
        });
        host.Step(2);
        var manager = host.Find(GameManager.ObjectName)?.GetComponent<GameManager>()
            ?? throw new InvalidOperationException("Level " + number + " has no level controller.");
        while (manager.Gameplaying && host.World.Time < GiveUpSeconds)
        {
            host.Step();
        }

        host.StepSeconds(StarsShownSeconds);
        HostChecks.RequireCleanRun(host, null);
        return host.World.Time;
    }

    private static double PlayGame(double minutes)
    {
        using var host = new GameHost(new GameHostOptions
        {
            Seed = 7,
            FrameTime = FrameTime,
            AllowPause = false,
            DurableSaves = false,
            RethrowExceptions = true,
            Autoplay = AutoPlayer.WithAllRoutines,
            AdNetwork = new LocalAdNetwork(new AdSettings()),
        });
        host.StepSeconds((float)(minutes * 60));
        HostChecks.RequireCleanRun(host, null);
        return host.World.Time;
    }

    private static Figure Measure(Func<double> play)
    {
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var allocatedBefore = GC.GetTotalAllocatedBytes();
        var pausedBefore = GC.GetTotalPauseDuration();
        var clock = Stopwatch.StartNew();
        var played = play();
        clock.Stop();
        process.Refresh();
        return new Figure(played, clock.Elapsed, process.TotalProcessorTime - cpuBefore, GC.GetTotalAllocatedBytes() - allocatedBefore, GC.GetTotalPauseDuration() - pausedBefore);
    }

    private static void Print(TextWriter output, string what, Figure figure)
    {
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1:F1} game minutes in {2:F2} s ({3:F2} s of CPU, {4:F2} s of it collecting {5:F0} MB of garbage): {6:F0}x real time, {7:F0}x per CPU second",
            what,
            figure.GameSeconds / 60,
            figure.Wall.TotalSeconds,
            figure.Cpu.TotalSeconds,
            figure.Collecting.TotalSeconds,
            figure.Allocated / 1e6,
            figure.GameSeconds / figure.Wall.TotalSeconds,
            figure.GameSeconds / figure.Cpu.TotalSeconds));
    }

    private sealed record Figure(double GameSeconds, TimeSpan Wall, TimeSpan Cpu, long Allocated, TimeSpan Collecting);
}
