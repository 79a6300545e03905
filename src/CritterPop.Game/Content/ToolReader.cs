/*
 * Turns the JSON text of the tools file into the list of tools that the danger code works with.
 * Read takes the entries in file order, fills one tool from each and adds it only after its own
 * checks have passed, and ReadList resolves the danger names of a tool that does not clear
 * everything. The first broken rule throws, so a caller gets either the whole list or none of it.
 * Limits on the number of tools are checked last, over the finished list.
 */
using CritterPop.Engine.Core;
using CritterPop.Game.Dangers.Tools;
using SaveLoadSystem;

namespace CritterPop.Game.Content;

/// <summary>
/// Reads and checks the danger-removing tools: each names a picture, the name the player sees beside
/// it (its entry's name when none is given), an integer counter of the save
/// that holds its uses, and the playfield dangers it removes (the clear-all tool removes every one
/// and lists none).
/// </summary>
public static class ToolReader
{
    public const string FileName = "tools.json";

    public static List<ButtonDangerRemoveSO> Read(string json)
    {
        var tools = new List<ButtonDangerRemoveSO>();
        var elements = ContentFile.Entries(FileName, json, "tools");
        // Counts from 1 because the position goes into the entry's label; the element itself sits
        // at position - 1.
        for (var position = 1; position <= elements.Count; position++)
        {
            var entry = new ContentEntry(FileName, "tool entry " + LevelEntryReader.Whole(position), elements[position - 1]);
            var tool = new ButtonDangerRemoveSO { name = entry.RequireString("name") };
            // Extends the label once the name is known: the first entry, named Duster, becomes
            // tool entry 1 ("Duster").
            entry.Entry += " (\"" + tool.name + "\")";
            if (tools.Any(t => t.name == tool.name))
            {
                throw entry.Fault("name", "\"" + tool.name + "\" is already the name of an earlier tool");
            }

            // Only a missing title falls back to the name; a blank one is not null, so it stays
            // and fails the next check.
            tool.title = entry.OptionalString("title") ?? tool.name;
            if (tool.title.Trim().Length == 0)
            {
                throw entry.Fault("title", "is empty, so the tool's buttons would show no name");
            }

            var icon = entry.RequireString("icon");
            tool.icon = Art.GameSprites.Tools.TryGetValue(icon, out var sprite)
                ? sprite
                : throw entry.Fault("icon", "\"" + icon + "\" is not a tool picture; they are " + string.Join(", ", Art.GameSprites.Tools.Keys));

            tool.NameOfIntForAmountSave = entry.RequireString("NameOfIntForAmountSave");
            // DangersManager later reads and spends uses through this field name, so a misspelt
            // one has to stop here.
            if (!SaveDataFields.TryGetIntField(tool.NameOfIntForAmountSave, out _, out var failure))
            {
                throw entry.Fault("NameOfIntForAmountSave", "\"" + tool.NameOfIntForAmountSave + "\" is not an integer field of the save (" + failure + "), so the tool could never be used");
            }

            tool.clearsAll = entry.OptionalBool("clearsAll") ?? false;
            if (tool.clearsAll)
            {
                if (entry.Has("list"))
                {
                    throw entry.Fault("list", "a tool that clears everything removes every danger; it lists none");
                }
            }
            else
            {
                tool.list = ReadList(entry);
            }

            entry.RejectUnknownFields();
            tools.Add(tool);
        }

        if (tools.Count == 0)
        {
            throw new ContentException(FileName, "has no tools");
        }

        // The two limits are separate: a second clear-all tool fails even when corner slots are
        // free.
        if (tools.Count(t => !t.clearsAll) > Scenes.Levels.LevelToolBar.CornerSlots || tools.Count(t => t.clearsAll) > 1)
        {
            throw new ContentException(FileName, "has more tools than the level's tool bar holds (" + LevelEntryReader.Whole(Scenes.Levels.LevelToolBar.CornerSlots) + " for single dangers and one that clears everything)");
        }

        return tools;
    }

    /// <summary>
    /// The order of the result does not matter to removal, which takes the newest danger matching
    /// any of the templates.
    /// </summary>
    private static List<ObjectTemplate> ReadList(ContentEntry entry)
    {
        var names = entry.RequireStringList("list");
        if (names.Count == 0)
        {
            throw entry.Fault("list", "names no danger, so the tool could never remove anything");
        }

        var templates = new List<ObjectTemplate>();
        foreach (var name in names)
        {
            var template = PlayfieldDangers.Named(name)
                ?? throw entry.Fault("list", "\"" + name + "\" is not a playfield danger; they are " + string.Join(", ", PlayfieldDangers.Names));
            // Compares the resolved templates, not the names as written.
            if (templates.Contains(template))
            {
                throw entry.Fault("list", "\"" + name + "\" is listed twice");
            }

            templates.Add(template);
        }

        return templates;
    }
}
