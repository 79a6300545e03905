namespace CritterPop.Game.Content;

/// <summary>
/// Reads and checks the danger settings of the level scenes: one entry per scene, with at least
/// one web variant and at least one spawn point, each spot inside the open field so that a
/// released danger lies on the lawn and never under the level's displays.
/// </summary>
public static class DangerFieldReader
{
    public const string FileName = "dangerfields.json";

    /// <summary>
    /// How far from the middle a danger may land: it is 3.6 units across, and the view 9 wide;
    /// from the top of the target card (4 units up) to the tool bar (6.7 down) less half a danger.
    /// </summary>
    public const float MaxX = 2.7f;

    public const float MaxY = 2.2f;

    public const float MinY = -4.9f;

    public static List<DangerField> Read(string json, IReadOnlyCollection<string> scenePaths)
    {
        var fields = new List<DangerField>();
        var elements = ContentFile.Entries(FileName, json, "scenes");
        for (var position = 1; position <= elements.Count; position++)
        {
            var entry = new ContentEntry(FileName, "scene entry " + LevelEntryReader.Whole(position), elements[position - 1]);
            var scene = entry.RequireString("scene");
            entry.Entry += " (\"" + scene + "\")";
            if (!scenePaths.Contains(scene))
            {
                throw entry.Fault("scene", "\"" + scene + "\" is not a level scene; they are " + string.Join(", ", scenePaths));
            }

            if (fields.Any(f => f.Scene == scene))
            {
                throw entry.Fault("scene", "\"" + scene + "\" already has an earlier entry");
            }

            var webNames = entry.RequireStringList("Webs");
            if (webNames.Count == 0)
            {
                throw entry.Fault("Webs", "needs at least one web variant (a critter's web is released as one of them)");
            }

            var webs = webNames.Select(name => PlayfieldDangers.WebVariants.FirstOrDefault(w => w.Name == name)
                ?? throw entry.Fault("Webs", "\"" + name + "\" is not a web variant; they are " + string.Join(", ", PlayfieldDangers.WebVariants.Select(w => w.Name)))).ToList();

            var spots = entry.RequirePointList("Spawnpoints");
            if (spots.Count == 0)
            {
                throw entry.Fault("Spawnpoints", "needs at least one spot where released dangers land");
            }

            for (var i = 0; i < spots.Count; i++)
            {
                var spot = spots[i];
                if (MathF.Abs(spot.X) > MaxX || spot.Y > MaxY || spot.Y < MinY)
                {
                    throw entry.Fault("Spawnpoints", "point " + LevelEntryReader.Whole(i) + " [" + LevelEntryReader.Number(spot.X) + ", " + LevelEntryReader.Number(spot.Y)
                        + "] lies outside the open field (x within ±" + LevelEntryReader.Number(MaxX) + ", y from " + LevelEntryReader.Number(MinY) + " to " + LevelEntryReader.Number(MaxY) + ")");
                }
            }

            entry.RejectUnknownFields();
            fields.Add(new DangerField(scene, webs, spots));
        }

        foreach (var scene in scenePaths)
        {
            if (!fields.Any(f => f.Scene == scene))
            {
                throw new ContentException(FileName, "has no entry for the level scene \"" + scene + "\"");
            }
        }

        return fields;
    }
}
