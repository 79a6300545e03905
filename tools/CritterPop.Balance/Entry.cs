using CritterPop.Game.Content;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Balance;

/// <summary>One thing to play: a level of the level list or a stage of the arcade list, numbered from 1.</summary>
public readonly record struct Entry(EntryKind Kind, int Number)
{
    public string KindName => Kind == EntryKind.Level ? "level" : "arcade";

    public LevelDataSO Data => Kind == EntryKind.Level ? GameContent.Levels[Number - 1] : GameContent.ArcadeStages[Number - 1].Level;

    public string Title => Kind == EntryKind.Level ? "Level " + Number : Data.ArcadeKey;

    /// <summary>Every level in list order, then every arcade stage in list order.</summary>
    public static IReadOnlyList<Entry> All()
    {
        var all = new List<Entry>();
        all.AddRange(Enumerable.Range(1, GameContent.Levels.Count).Select(n => new Entry(EntryKind.Level, n)));
        all.AddRange(Enumerable.Range(1, GameContent.ArcadeStages.Count).Select(n => new Entry(EntryKind.Arcade, n)));
        return all;
    }
}
