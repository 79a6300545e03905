using CritterPop.Bench.Benchmarks;
using CritterPop.Bench.Harness;

namespace CritterPop.Bench;

public static class Program
{
    private const string Usage = """
        CritterPop benchmarks: frame cost and allocations, tap routing, saving and loading, start-up.

        usage: CritterPop.Bench [--quick] [--only TEXT] [--list] [--help]

          --quick       run each benchmark briefly (a smoke run; figures are rough)
          --only TEXT   run only the benchmarks whose name contains TEXT
          --list        list the benchmarks and stop
          --help        show this text
        """;

    public static int Main(string[] args)
    {
        var quick = false;
        var list = false;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--quick":
                    quick = true;
                    break;
                case "--list":
                    list = true;
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine("Unknown argument '" + args[i] + "'.");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        var benchmarks = All().Where(b => only is null || b.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (benchmarks.Count == 0)
        {
            Console.Error.WriteLine("No benchmark's name contains '" + only + "'; --list shows them.");
            return 2;
        }

        if (list)
        {
            benchmarks.ForEach(b => Console.WriteLine(b.Name));
            return 0;
        }

#if DEBUG
        Console.Error.WriteLine("warning: a Debug build; for real figures run with -c Release.");
#endif
        var runner = quick ? BenchRunner.Quick : BenchRunner.Full;
        var results = new List<BenchResult>();
        foreach (var benchmark in benchmarks)
        {
            Console.Error.WriteLine("running: " + benchmark.Name);
            results.Add(runner.Run(benchmark));
        }

        Console.WriteLine();
        ResultTable.Print(results, Console.Out);
        return 0;
    }

    private static IEnumerable<IBenchmark> All() =>
    [
        new SceneFrameBenchmark(300, churn: false),
        new SceneFrameBenchmark(1000, churn: false),
        new SceneFrameBenchmark(300, churn: true),
        new TapRoutingBenchmark(),
        new GameFrameBenchmark(),
        new SaveGameBenchmark(),
        new LoadGameBenchmark(),
        new StartupBenchmark(null),
        new StartupBenchmark(1),
    ];
}
