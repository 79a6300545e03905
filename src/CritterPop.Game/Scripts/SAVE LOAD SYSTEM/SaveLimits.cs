namespace SaveLoadSystem;

/// <summary>
/// How much of a save file is read. A real save is a few kilobytes; these bounds are far above
/// anything the game makes, and low enough that a record read within them is written back well
/// inside <see cref="SaveGameManager.MaxFileBytes"/> (pretty-printing makes an entry like <c>{}</c> hundreds of
/// bytes, and the writer spells each character outside ASCII as six), so what loads always saves
/// and loads again.
/// </summary>
public static class SaveLimits
{
    /// <summary>Entries kept of <c>critterData</c> and of <c>arcadeData</c>; the rest are dropped with a warning.</summary>
    public const int MaxRecords = 1000;

    /// <summary>Entries kept of <c>levelUnlockedSaved</c>, one per level of the list.</summary>
    public const int MaxLevelFlags = 10_000;

    /// <summary>Entries kept of each critter's <c>addons</c>, one per addon slot of its enclosure.</summary>
    public const int MaxAddonFlags = 64;

    /// <summary>
    /// The highest enclosure level: the one whose room (5 critters a level) still fits in 32 bits.
    /// Where a critter's price makes the next level's price too big for 32 bits first, the
    /// enclosure view offers no upgrade from there.
    /// </summary>
    public const int MaxEnclosureLevel = int.MaxValue / 5;

    /// <summary>The most stars a level or an arcade stage gives.</summary>
    public const float MaxStars = 3f;

    /// <summary>Characters of a name or a feeding time; a longer string reads as one of the wrong kind.</summary>
    public const int MaxTextLength = 256;

    /// <summary>
    /// Nesting the parser follows. Only the game's own members (four levels deep) are read, and
    /// an unknown member nested a little deeper is passed over; the parser's time grows with the
    /// square of the depth, so a file nested deeper than this counts as damaged instead of
    /// stalling the game for minutes.
    /// </summary>
    public const int MaxDepth = 1000;
}
