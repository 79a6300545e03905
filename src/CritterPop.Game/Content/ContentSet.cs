using CritterPop.Engine;

namespace CritterPop.Game.Content;

/// <summary>The authored content after reading and checking: the critter roster, the level list and the arcade stages.</summary>
public sealed class ContentSet
{
    private ContentSet(IReadOnlyList<ObjectTemplate> critters, IReadOnlyList<LevelDataSO> levels, IReadOnlyList<ArcadeStage> arcadeStages)
    {
        Critters = critters;
        Levels = levels;
        ArcadeStages = arcadeStages;
    }

    /// <summary>The critter templates in roster order; an index into this list names a critter kind in the zoo.</summary>
    public IReadOnlyList<ObjectTemplate> Critters { get; }

    /// <summary>The level list in list order; entry k is level k + 1.</summary>
    public IReadOnlyList<LevelDataSO> Levels { get; }

    public IReadOnlyList<ArcadeStage> ArcadeStages { get; }

    /// <summary>Reads and checks all three files; the first fault found is thrown as a <see cref="ContentException"/>.</summary>
    public static ContentSet Parse(string crittersJson, string levelsJson, string arcadeJson, IReadOnlyCollection<string> levelScenePaths)
    {
        var entries = CritterRosterReader.Read(crittersJson);
        var critters = entries.Select(CritterTemplates.Create).ToList();
        var byName = critters.ToDictionary(t => t.Name, StringComparer.Ordinal);
        var reader = new LevelEntryReader(byName, levelScenePaths);
        var levels = LevelListReader.Read(levelsJson, reader);
        var stages = ArcadeStageReader.Read(arcadeJson, reader, levels.Count);
        return new ContentSet(critters, levels, stages);
    }
}
