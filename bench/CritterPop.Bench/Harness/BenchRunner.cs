/*
 * Drives an IBenchmark through Setup, warm-up, timed batches and Teardown, and condenses the
 * batches into a BenchResult. The warm-up also yields the time per operation from which the batch
 * size is worked out. Batching keeps the cost of reading the clock small beside very short
 * operations.
 */
using System.Diagnostics;

namespace CritterPop.Bench.Harness;

/// <summary>
/// Runs a benchmark: a warm-up (so the JIT has compiled and tiered the hot code), then batches of
/// operations sized to about ten milliseconds each until the measuring time is up. Times come from
/// the batches; allocations count only what the operations themselves allocate on this thread.
/// </summary>
public sealed class BenchRunner
{
    private const double BatchSeconds = 0.01;

    private readonly TimeSpan _warmUp;
    private readonly TimeSpan _measure;
    private readonly int _minOperations;

    public BenchRunner(TimeSpan warmUp, TimeSpan measure, int minOperations)
    {
        _warmUp = warmUp;
        _measure = measure;
        // At least one operation guarantees a sample to index and a divisor above zero.
        _minOperations = Math.Max(1, minOperations);
    }

    public static BenchRunner Full { get; } = new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3), 5);

    public static BenchRunner Quick { get; } = new(TimeSpan.FromSeconds(0.1), TimeSpan.FromSeconds(0.3), 1);

    public BenchResult Run(IBenchmark benchmark)
    {
        benchmark.Setup();
        try
        {
            var perOpSeconds = WarmUp(benchmark);
            // At 0.3 ms per operation a batch holds 33; at 50 ms the quotient of 0.2 is raised to
            // 1. The 1e-9 floor avoids a division by zero.
            var batch = (int)Math.Clamp(BatchSeconds / Math.Max(perOpSeconds, 1e-9), 1, 100_000);
            var samples = new List<double>(4096);
            long operations = 0;
            long allocated = 0;
            double totalMs = 0;
            var gen0 = GC.CollectionCount(0);
            var clock = Stopwatch.StartNew();
            // Both limits must be met, so slow operations may run past the measuring time.
            while (clock.Elapsed < _measure || operations < _minOperations)
            {
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < batch; i++)
                {
                    benchmark.RunOnce();
                }

                var batchMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                totalMs += batchMs;
                operations += batch;
                // Each sample is a batch average, and it is added after the second allocation
                // reading so that the list's growth is not counted.
                samples.Add(batchMs / batch);
            }

            // Sorted, the first sample is the best and the middle one the median; of four samples,
            // index 2 is taken.
            samples.Sort();
            return new BenchResult(
                benchmark.Name,
                benchmark.Operation,
                operations,
                totalMs / operations,
                samples[samples.Count / 2],
                samples[0],
                (double)allocated / operations,
                GC.CollectionCount(0) - gen0);
        }
        finally
        {
            benchmark.Teardown();
        }
    }

    /// <summary>
    /// The loop body runs before the time is checked, so the divisor is at least 1 even with a zero
    /// warm-up.
    /// </summary>
    private double WarmUp(IBenchmark benchmark)
    {
        var clock = Stopwatch.StartNew();
        var operations = 0;
        do
        {
            benchmark.RunOnce();
            operations++;
        }
        while (clock.Elapsed < _warmUp);

        return clock.Elapsed.TotalSeconds / operations;
    }
}
