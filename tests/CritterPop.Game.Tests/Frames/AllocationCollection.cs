namespace CritterPop.Game.Tests.Frames;

/// <summary>
/// The tests that count a thread's allocated bytes run alone: a collection brought on by tests on
/// other threads can move the count of this one by a block of its allocation context.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Counting allocations";
}
