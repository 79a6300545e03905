namespace CritterPop.Bench.Harness;

/// <summary>The figures of one benchmark: times per operation in milliseconds, allocations per operation in bytes.</summary>
public sealed record BenchResult(
    string Name,
    string Operation,
    long Operations,
    double MeanMs,
    double MedianMs,
    double BestMs,
    double AllocatedBytesPerOp,
    int Gen0Collections);
