using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Content;

/// <summary>
/// Reads and checks the arcade stages: arcade modes only, one record key per stage, locks that
/// wait for a level whose pass the save can record, and next stages named by their key.
/// </summary>
public static class ArcadeStageReader
{
    public const string FileName = "arcade.json";

    public static List<ArcadeStage> Read(string json, LevelEntryReader reader, int levelCount)
    {
        var stages = new List<ArcadeStage>();
        var next = new List<(ContentEntry Entry, string? Key)>();
        var keys = new Dictionary<string, LevelDataSO>(StringComparer.Ordinal);
        var elements = ContentFile.Entries(FileName, json, "stages");
        for (var position = 1; position <= elements.Count; position++)
        {
            var entry = new ContentEntry(FileName, "stage entry " + LevelEntryReader.Whole(position), elements[position - 1]);
            var level = reader.Read(entry, lowestMode: 2, highestMode: 4);
            entry.Entry += " (\"" + level.ArcadeKey + "\")";
            if (!keys.TryAdd(level.ArcadeKey, level))
            {
                throw entry.Fault("stageLevelNum", "the record key \"" + level.ArcadeKey + "\" is already used by an earlier stage; each stage keeps its own best score");
            }

            var lockLevel = entry.OptionalInt("neededLevelForUnlock");

            // A pass of level n sets unlock entry n, the last level's included.
            if (lockLevel is { } needed && (needed < 1 || needed > levelCount))
            {
                throw entry.Fault("neededLevelForUnlock", LevelEntryReader.Whole(needed) + " is not a level of the list (1 to " + LevelEntryReader.Whole(levelCount) + ")");
            }

            next.Add((entry, entry.OptionalString("nextLevel")));
            entry.RejectUnknownFields();
            stages.Add(new ArcadeStage(level, lockLevel));
        }

        for (var i = 0; i < stages.Count; i++)
        {
            var (entry, key) = next[i];
            if (key is null)
            {
                continue;
            }

            stages[i].Level.nextLevel = keys.TryGetValue(key, out var following)
                ? following
                : throw entry.Fault("nextLevel", "\"" + key + "\" is not the key of an arcade stage");
        }

        return stages;
    }
}
