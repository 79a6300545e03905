using System.Reflection;
using CritterPop.Engine.World;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Tests.Architecture;

/// <summary>
/// Folders point one way: each folder may use the folders of its own layer and of the layers below,
/// never one above, and no folders reach each other in a ring. The uses still to break are listed
/// one by one, so a new one fails and a broken one must leave the list.
/// </summary>
public sealed class FolderLayerTests
{
    /// <summary>The layers of each assembly, lowest first.</summary>
    private static readonly Dictionary<string, Layering> Layerings = new()
    {
        ["engine"] = new(typeof(GameWorld).Assembly, "CritterPop.Engine", new Dictionary<string, string>(),
            [
                new("core", ["Core"]),
                new("timing", ["Timing"]),
                new("audio", ["Audio"]),
                new("drawing", ["Drawing"]),
                new("UI", ["UI"]),
                new("input", ["Input"]),
                new("scenes", ["Scenes"]),
                new("world", ["World"]),
            ],
            []),
        ["game"] = new(typeof(GameHost).Assembly, "CritterPop.Game", new Dictionary<string, string> { ["SaveLoadSystem"] = "Scripts/SAVE LOAD SYSTEM" },
            [
                new("rules", ["Art", "Settings", "Ads"]),
                new("components", [FolderGraph.TopLevel, "Dangers/Tools", "Stages", "Scripts", "Scripts/ADS", "Scripts/LevelCompleteMenu", "Scripts/LevelGamplay", "Scripts/LevelGamplay/Arcade", "Scripts/MainMenu", "Scripts/SAVE LOAD SYSTEM"], RingsAllowed: true),
                new("content", ["Content"]),
                new("scene builders", ["Scenes", "Scenes/Levels", "Scenes/Results"]),
                new("host", ["Hosting"]),
                new("players", ["Autoplay"]),
            ],
            []),
    };

    public static TheoryData<string> Assemblies => [.. Layerings.Keys];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_folder_has_a_layer(string assembly)
    {
        var layering = Layerings[assembly];
        Assert.DoesNotContain(layering.Graph.Folders, f => layering.LayerOf(f) is null);
    }

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_folder_uses_a_folder_of_a_layer_above_its_own(string assembly)
    {
        var layering = Layerings[assembly];
        var upward = layering.UpwardUses().ToList();
        ExpectNone("uses of a folder above that are not listed as still to break", upward.Except(layering.StillToBreak));
        ExpectNone("uses listed as still to break that are gone (take them off the list)", layering.StillToBreak.Except(upward));
    }

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_folders_reach_each_other_in_a_ring(string assembly)
    {
        var layering = Layerings[assembly];
        var rings = layering.Graph.Cycles((from, to, use) =>
            !layering.StillToBreak.Contains(Layering.Describe(from, to, use))
            && !(layering.Layers[layering.LayerOf(from) ?? 0].RingsAllowed && layering.LayerOf(from) == layering.LayerOf(to)));
        ExpectNone("rings of folders", rings.Select(ring => string.Join(" ⇄ ", ring)));
    }

    private static void ExpectNone(string what, IEnumerable<string> found)
    {
        var all = found.ToList();
        if (all.Count > 0)
        {
            Assert.Fail(all.Count + " " + what + ":" + Environment.NewLine + string.Join(Environment.NewLine, all));
        }
    }

    /// <param name="RingsAllowed">The game's components call each other directly, by the game's own rules, from the folders the game has always kept them in.</param>
    private sealed record Layer(string Name, string[] Folders, bool RingsAllowed = false);

    private sealed class Layering(Assembly assembly, string rootNamespace, IReadOnlyDictionary<string, string> folderOfNamespace, Layer[] layers, string[] stillToBreak)
    {
        private readonly Lazy<FolderGraph> _graph = new(() => FolderGraph.Of(assembly, rootNamespace, folderOfNamespace));

        public Layer[] Layers { get; } = layers;

        public IReadOnlySet<string> StillToBreak { get; } = stillToBreak.ToHashSet();

        public FolderGraph Graph => _graph.Value;

        public static string Describe(string from, string to, string use) => from + " uses " + to + ": " + use;

        public int? LayerOf(string folder)
        {
            var index = Array.FindIndex(Layers, l => l.Folders.Contains(folder));
            return index >= 0 ? index : null;
        }

        public IEnumerable<string> UpwardUses() =>
            from folder in Graph.Folders
            let layer = LayerOf(folder)
            where layer is not null
            from use in Graph.Uses(folder)
            where LayerOf(use.Key) > layer
            from pair in use.Value
            select Describe(folder, use.Key, pair);
    }
}
