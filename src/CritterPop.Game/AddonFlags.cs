using CritterPop.Engine.Core;
using CritterPop.Game.Art;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// Reads and sets a critter record's addon flags. A file from an older build, or one edited by
/// hand, may hold a list of another length than the four slots: a slot the list does not reach
/// counts as no addon, and fitting one grows the list to reach it.
/// </summary>
public static class AddonFlags
{
    public static bool IsFitted(CritterData record, int slot) =>
        record.addons is { } addons && slot >= 0 && slot < addons.Count && addons[slot];

    /// <summary>The addons fitted to the enclosure's slots; flags past its last slot fit nothing and count for nothing.</summary>
    public static int CountFitted(CritterData record) => record.addons?.Take(GameSprites.AddonSlots).Count(fitted => fitted) ?? 0;

    public static void Fit(CritterData record, int slot)
    {
        if (slot < 0)
        {
            Log.Warning("There is no addon slot " + slot.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; no addon is fitted to the " + record.critterName + " enclosure");
            return;
        }

        record.addons ??= [];
        while (record.addons.Count <= slot)
        {
            record.addons.Add(false);
        }

        record.addons[slot] = true;
    }
}
