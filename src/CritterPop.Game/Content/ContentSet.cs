using CritterPop.Engine.Core;
using CritterPop.Game.Dangers.Tools;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Content;

/// <summary>
/// The authored content after reading and checking: the critter roster, the level list, the arcade
/// stages, the shop's addons, the danger tools and the danger settings of the level scenes.
/// </summary>
public sealed class ContentSet
{
    private ContentSet(
        IReadOnlyList<ObjectTemplate> critters,
        IReadOnlyList<LevelDataSO> levels,
        IReadOnlyList<ArcadeStage> arcadeStages,
        IReadOnlyList<AddonListdata> addons,
        IReadOnlyList<ButtonDangerRemoveSO> tools,
        IReadOnlyList<DangerField> dangerFields)
    {
        Critters = critters;
        Levels = levels;
        ArcadeStages = arcadeStages;
        Addons = addons;
        Tools = tools;
        DangerFields = dangerFields;
    }

    /// <summary>The critter templates in roster order; an index into this list names a critter kind in the zoo.</summary>
    public IReadOnlyList<ObjectTemplate> Critters { get; }

    /// <summary>The level list in list order; entry k is level k + 1.</summary>
    public IReadOnlyList<LevelDataSO> Levels { get; }

    public IReadOnlyList<ArcadeStage> ArcadeStages { get; }

    /// <summary>The enclosure addons the shop sells, in the shop's order.</summary>
    public IReadOnlyList<AddonListdata> Addons { get; }

    /// <summary>The danger-removing tools, in the order their buttons show.</summary>
    public IReadOnlyList<ButtonDangerRemoveSO> Tools { get; }

    /// <summary>The danger settings of each level scene.</summary>
    public IReadOnlyList<DangerField> DangerFields { get; }

    /// <summary>Reads and checks all the files; the first fault found is thrown as a <see cref="ContentException"/>.</summary>
    public static ContentSet Parse(ContentTexts texts, ContentLinks links)
    {
        var entries = CritterRosterReader.Read(texts.Critters);
        var critters = entries.Select(CritterTemplates.Create).ToList();
        var byName = critters.ToDictionary(t => t.Name, StringComparer.Ordinal);
        var reader = new LevelEntryReader(byName, links);
        var levels = LevelListReader.Read(texts.Levels, reader);
        var stages = ArcadeStageReader.Read(texts.Arcade, reader, levels.Count);
        var addons = AddonListReader.Read(texts.Addons);
        var tools = ToolReader.Read(texts.Tools);
        var fields = DangerFieldReader.Read(texts.DangerFields, links.LevelScenePaths);
        return new ContentSet(critters, levels, stages, addons, tools, fields);
    }
}
