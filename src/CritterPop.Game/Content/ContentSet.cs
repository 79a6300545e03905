using CritterPop.Engine;

namespace CritterPop.Game.Content;

/// <summary>The authored content after reading and checking: the critter roster, the level list, the arcade stages and the shop's addons.</summary>
public sealed class ContentSet
{
    private ContentSet(IReadOnlyList<ObjectTemplate> critters, IReadOnlyList<LevelDataSO> levels, IReadOnlyList<ArcadeStage> arcadeStages, IReadOnlyList<AddonListdata> addons)
    {
        Critters = critters;
        Levels = levels;
        ArcadeStages = arcadeStages;
        Addons = addons;
    }

    /// <summary>The critter templates in roster order; an index into this list names a critter kind in the zoo.</summary>
    public IReadOnlyList<ObjectTemplate> Critters { get; }

    /// <summary>The level list in list order; entry k is level k + 1.</summary>
    public IReadOnlyList<LevelDataSO> Levels { get; }

    public IReadOnlyList<ArcadeStage> ArcadeStages { get; }

    /// <summary>The enclosure addons the shop sells, in the shop's order.</summary>
    public IReadOnlyList<AddonListdata> Addons { get; }

    /// <summary>Reads and checks all the files; the first fault found is thrown as a <see cref="ContentException"/>.</summary>
    public static ContentSet Parse(string crittersJson, string levelsJson, string arcadeJson, string addonsJson, IReadOnlyCollection<string> levelScenePaths)
    {
        var entries = CritterRosterReader.Read(crittersJson);
        var critters = entries.Select(CritterTemplates.Create).ToList();
        var byName = critters.ToDictionary(t => t.Name, StringComparer.Ordinal);
        var reader = new LevelEntryReader(byName, levelScenePaths);
        var levels = LevelListReader.Read(levelsJson, reader);
        var stages = ArcadeStageReader.Read(arcadeJson, reader, levels.Count);
        var addons = AddonListReader.Read(addonsJson);
        return new ContentSet(critters, levels, stages, addons);
    }
}
