using BenchmarkDotNet.Running;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench;

/// <summary>
/// The micro-benchmarks, run by BenchmarkDotNet (its own options: --filter, --job, --list, --help), and
/// one count of our own: <c>--save-writes</c> prints the most save-file writes the game made in one frame.
/// </summary>
public static class Program
{
    private const string SaveLine = "data save script justrun";

    public static int Main(string[] args)
    {
        if (args is ["--save-writes"])
        {
            Console.WriteLine(MostSaveWritesInOneFrame());
            return 0;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    /// <summary>Over the menu's start and a minute of autoplay, headless: the most saves logged in one frame.</summary>
    private static int MostSaveWritesInOneFrame()
    {
        using var host = new GameHost(new GameHostOptions { Autoplay = true, RethrowExceptions = false, Seed = 7 });
        var most = host.LogCapture.Count(SaveLine);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var before = host.LogCapture.Count(SaveLine);
            host.Step();
            most = Math.Max(most, host.LogCapture.Count(SaveLine) - before);
        }

        return most;
    }
}
