using System.Globalization;
using BenchmarkDotNet.Running;
using CritterPop.Bench.Benchmarks;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench;

/// <summary>
/// The micro-benchmarks, run by BenchmarkDotNet (its own options: --filter, --job, --list, --help), and
/// two figures of our own: <c>--save-writes</c> prints the most save-file writes the game made in one frame,
/// <c>--headless-speed [MINUTES]</c> how much faster than real time the headless host plays.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--save-writes"])
        {
            Console.WriteLine(MostSaveWritesInOneFrame());
            return 0;
        }

        if (args is ["--headless-speed", .. var rest] && rest.Length <= 1)
        {
            var minutes = rest.Length == 0 ? 60.0 : double.Parse(rest[0], CultureInfo.InvariantCulture);
            HeadlessSpeed.Run(minutes, Console.Out);
            return 0;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    /// <summary>Over the menu's start and a minute of autoplay, headless: the most save-file writes in one frame.</summary>
    private static int MostSaveWritesInOneFrame()
    {
        using var host = new GameHost(new GameHostOptions { Autoplay = AutoPlayer.WithAllRoutines, RethrowExceptions = false, Seed = 7 });
        var most = host.SaveWrites;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            most = Math.Max(most, host.SaveWritesLastFrame);
        }

        return most;
    }
}
