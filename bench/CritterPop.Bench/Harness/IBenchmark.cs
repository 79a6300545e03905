namespace CritterPop.Bench.Harness;

/// <summary>One thing to measure: set up once, then one operation run many times, then cleaned up.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>What one operation is, for the table ("frame", "save", "tap").</summary>
    string Operation { get; }

    void Setup();

    void RunOnce();

    void Teardown();
}
