namespace CritterPop.Assets;

/// <summary>
/// Whether anything was painted in this process, kept apart from the painters: asking them would
/// build them all and load the painting library, which a start reading its art from the cache never needs.
/// </summary>
public static class PaintingRecord
{
    /// <summary>True once anything was painted in this process, so Skia holds caches worth giving back.</summary>
    public static bool HasPainted { get; internal set; }
}
