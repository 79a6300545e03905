using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>Reads the save's level unlock flags by level number.</summary>
public static class UnlockFlags
{
    /// <summary>
    /// True when the flag at that index is set. The last level's number lies one past the end of
    /// the flags; an index outside them is simply not set.
    /// </summary>
    public static bool IsSet(int index)
    {
        var flags = SaveGameManager.CurrentSavaData.levelUnlockedSaved;
        return flags != null && index >= 0 && index < flags.Length && flags[index];
    }
}
