namespace CritterPop.Balance;

/// <summary>The seed of each run, fixed by the tool's seed and what is played, so a result never depends on the order runs finish in.</summary>
public static class Seeds
{
    public static int For(int baseSeed, Entry entry, int profileIndex, int run)
    {
        unchecked
        {
            var hash = (uint)baseSeed * 2654435761u;
            hash = (hash ^ (uint)entry.Kind) * 16777619u;
            hash = (hash ^ (uint)entry.Number) * 16777619u;
            hash = (hash ^ (uint)profileIndex) * 16777619u;
            hash = (hash ^ (uint)run) * 16777619u;
            return (int)(hash & 0x7fffffff);
        }
    }
}
