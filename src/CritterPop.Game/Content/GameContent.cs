using System.Reflection;
using CritterPop.Engine.Core;
using CritterPop.Game.Dangers.Tools;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Content;

/// <summary>
/// The game's authored content, read from the files embedded in the game and checked once, before
/// the first scene. A fault stops the game with a <see cref="ContentException"/> naming the file,
/// the entry and the field.
/// </summary>
public static class GameContent
{
    private const string ResourcePrefix = "CritterPop.Content.";
    private static readonly Lock Gate = new();
    private static ContentSet? _loaded;
    private static ContentLinks? _links;

    /// <summary>The critter templates in roster order.</summary>
    public static IReadOnlyList<ObjectTemplate> Critters => Require().Critters;

    /// <summary>The level list in list order (entry k is level k + 1).</summary>
    public static IReadOnlyList<LevelDataSO> Levels => Require().Levels;

    public static IReadOnlyList<ArcadeStage> ArcadeStages => Require().ArcadeStages;

    /// <summary>The enclosure addons the shop sells.</summary>
    public static IReadOnlyList<AddonListdata> Addons => Require().Addons;

    /// <summary>The danger-removing tools, in the order their buttons show.</summary>
    public static IReadOnlyList<ButtonDangerRemoveSO> Tools => Require().Tools;

    /// <summary>Tells the content which scenes and result screens its names may link to; set once, when the game's code is loaded.</summary>
    internal static void Link(ContentLinks links)
    {
        lock (Gate)
        {
            _links = links;
        }
    }

    /// <summary>Reads and checks the embedded content unless that has been done already.</summary>
    public static void Load()
    {
        lock (Gate)
        {
            var links = _links ?? throw new InvalidOperationException("The content is read before it is linked to the scenes that build what it names.");
            _loaded ??= ContentSet.Parse(
                new ContentTexts(
                    ReadEmbedded(CritterRosterReader.FileName),
                    ReadEmbedded(LevelListReader.FileName),
                    ReadEmbedded(ArcadeStageReader.FileName),
                    ReadEmbedded(AddonListReader.FileName),
                    ReadEmbedded(ToolReader.FileName),
                    ReadEmbedded(DangerFieldReader.FileName)),
                links);
        }
    }

    /// <summary>The template of the critter kind with this name, or none.</summary>
    public static ObjectTemplate? Critter(string animalName)
    {
        foreach (var template in Critters)
        {
            if (template.Name == animalName)
            {
                return template;
            }
        }

        return null;
    }

    /// <summary>The danger settings of a level scene (every level scene has them).</summary>
    public static DangerField DangerField(string scenePath) =>
        Require().DangerFields.FirstOrDefault(f => f.Scene == scenePath)
            ?? throw new ArgumentException("No danger settings for the scene " + scenePath, nameof(scenePath));

    private static ContentSet Require()
    {
        Load();
        return _loaded!;
    }

    private static string ReadEmbedded(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourcePrefix + file)
            ?? throw new ContentException(file, "is missing from the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
