/*
 * Builds the level list in two passes. The first reads each entry through the shared
 * LevelEntryReader and sets aside its nextLevel number; the second turns those numbers into
 * references, which has to wait until every level object exists because a level usually points
 * forward.
 */
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Content;

/// <summary>
/// Reads and checks the level list: in list order, numbered from 1 without gaps, each level but
/// the last naming the level its result screen's next-level action starts.
/// </summary>
public static class LevelListReader
{
    public const string FileName = "levels.json";

    public static List<LevelDataSO> Read(string json, LevelEntryReader reader)
    {
        var levels = new List<LevelDataSO>();
        // Runs parallel to levels, index for index, and keeps the entry so that a fault in the
        // second pass still names the right one.
        var next = new List<(ContentEntry Entry, int? Number)>();
        var elements = ContentFile.Entries(FileName, json, "levels");
        for (var position = 1; position <= elements.Count; position++)
        {
            var entry = new ContentEntry(FileName, "level entry " + LevelEntryReader.Whole(position), elements[position - 1]);
            var number = entry.RequireInt("currentLevelNum");
            if (number != position)
            {
                throw entry.Fault("currentLevelNum", LevelEntryReader.Whole(number) + " is out of order; entry " + LevelEntryReader.Whole(position) + " of the list must be level " + LevelEntryReader.Whole(position));
            }

            var level = reader.Read(entry, lowestMode: 1, highestMode: 5);
            level.currentLevelNum = number;
            // Read before RejectUnknownFields, which closes the entry; a new field belongs above
            // that call as well.
            next.Add((entry, entry.OptionalInt("nextLevel")));
            entry.RejectUnknownFields();
            levels.Add(level);
        }

        if (levels.Count == 0)
        {
            throw new ContentException(FileName, "has no levels");
        }

        for (var i = 0; i < levels.Count; i++)
        {
            var (entry, number) = next[i];
            // Only the last level may leave the number out; ResultSummary hides its next button
            // when nextLevel is null.
            if (number is null)
            {
                if (i < levels.Count - 1)
                {
                    throw entry.Fault("nextLevel", "is missing; every level but the last names the level that follows it");
                }

                continue;
            }

            if (number < 1 || number > levels.Count)
            {
                throw entry.Fault("nextLevel", LevelEntryReader.Whole(number.Value) + " is not a level of the list (1 to " + LevelEntryReader.Whole(levels.Count) + ")");
            }

            // Numbers start at 1 and indexes at 0, so nextLevel 3 links to levels[2].
            levels[i].nextLevel = levels[number.Value - 1];
        }

        return levels;
    }
}
