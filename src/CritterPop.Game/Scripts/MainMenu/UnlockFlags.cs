using SaveLoadSystem;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>Reads the save's level unlock flags by level number.</summary>
public static class UnlockFlags
{
    /// <summary>
    /// True when the flag at that index is set. Flags hold one entry per level button and one
    /// for the last level's pass; an index outside them (an older save) is simply not set.
    /// </summary>
    public static bool IsSet(int index)
    {
        var flags = SaveGameManager.CurrentSavaData.levelUnlockedSaved;
        return flags != null && index >= 0 && index < flags.Length && flags[index];
    }
}
