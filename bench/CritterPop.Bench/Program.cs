using BenchmarkDotNet.Running;
using CritterPop.Game.Hosting;

namespace CritterPop.Bench;

/// <summary>
/// The micro-benchmarks, run by BenchmarkDotNet (its own options: --filter, --job, --list, --help), and
/// one count of our own: <c>--save-writes</c> prints the most save-file writes the game made in one frame.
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

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    /// <summary>Over the menu's start and a minute of autoplay, headless: the most save-file writes in one frame.</summary>
    private static int MostSaveWritesInOneFrame()
    {
        using var host = new GameHost(new GameHostOptions { Autoplay = true, RethrowExceptions = false, Seed = 7 });
        var most = host.SaveWrites;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            most = Math.Max(most, host.SaveWritesLastFrame);
        }

        return most;
    }
}
