namespace SaveLoadSystem;

/// <summary>How many entries of a saved list of flags are read back (see <see cref="SaveLimits"/>).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveLimitAttribute(int maxCount) : Attribute
{
    public int MaxCount { get; } = maxCount;
}
