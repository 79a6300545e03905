/*
 * Checks how ContentSet.Parse treats the game's six JSON texts, working on small samples held in
 * memory. The constants form one sound set whose entries refer to each other by name, number or
 * key. Texts hands them out in a new dictionary, a test spoils one of them, and Parse must then
 * throw a ContentException. Single-field faults come from BrokenEntries and are applied by Change,
 * while faults of a whole text are given inline. The untouched set has its own test, because a
 * broken case only proves something if its change is the only fault.
 */
using System.Text.Json.Nodes;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Tests.Level;

/// <summary>Broken content stops the game with one message naming the file, the entry and the field.</summary>
public sealed class ContentValidationTests
{
    /// <summary>
    /// The roster the other samples build on: Levels and Arcade name Mole and Frog, and Addons uses
    /// their enclosure kinds. Order matters, since the broken cases pick entries by position, with
    /// Mole as entry 1 and Frog as entry 2.
    /// </summary>
    private const string Critters = """
        {"critters": [
          {"animalName": "Mole", "sprite": "mole", "price": 5, "enclouserPrice": 100, "enclosureKind": "burrow", "ylocation": 1.4, "tweenTime": 0.7},
          {"animalName": "Frog", "sprite": "frog", "price": 7, "enclouserPrice": 150, "enclosureKind": "pond", "ylocation": 1.5, "tweenTime": 0.5}
        ]}
        """;

    /// <summary>
    /// Level 1 links to level 2 by number and has no danger fields; level 2 is the timed one and
    /// carries both DangerChance and dangers, so the cases can remove or spoil either. The comma
    /// after the last entry makes this text invalid as strict JSON, so whatever reads it has to
    /// allow trailing commas.
    /// </summary>
    private const string Levels = """
        {"levels": [
          {"currentLevelNum": 1, "stageNum": "Meadow", "stageLevelNum": "Level ", "scene": "Scenes/Levels/Meadow", "Animlals": ["Mole", "Frog"], "levelType": 1, "wackTarget": 1,
           "amountOfTargetsToWack": 8, "minTimerSpawner": 1.5, "maxTimerSpawner": 3, "gameovercanvas": "ArcadeComplete", "nextLevel": 2},
          {"currentLevelNum": 2, "stageNum": "Pond", "stageLevelNum": "Timed level 2", "scene": "Scenes/Levels/Pond", "Animlals": ["Frog", "Mole"], "levelType": 5, "timerTime": 40,
           "amountOfTargetsToWack": 20, "minTimerSpawner": 1, "maxTimerSpawner": 2, "gameovercanvas": "LevelComplete", "DangerChance": 20, "dangers": ["Webs", "Mudsplater"]},
        ]}
        """;

    /// <summary>
    /// A stage is known by its record key, stageNum and stageLevelNum joined with a space: "Arcade"
    /// and "Shuffle 1" give "Arcade Shuffle 1". The nextLevel of a stage holds such a key, where a
    /// level holds a number. Both stages use mode 3 with exactly two critters, so dropping one is
    /// enough to break the rule for that mode.
    /// </summary>
    private const string Arcade = """
        {"stages": [
          {"stageNum": "Arcade", "stageLevelNum": "Shuffle 1", "scene": "Scenes/Levels/Farm", "Animlals": ["Mole", "Frog"], "levelType": 3,
           "amountOfTargetsToWack": 10, "minTimerSpawner": 1, "maxTimerSpawner": 2, "gameovercanvas": "ArcadeComplete", "neededLevelForUnlock": 1, "nextLevel": "Arcade Shuffle 2"},
          {"stageNum": "Arcade", "stageLevelNum": "Shuffle 2", "scene": "Scenes/Levels/Farm", "Animlals": ["Mole", "Frog"], "levelType": 3,
           "amountOfTargetsToWack": 10, "minTimerSpawner": 1, "maxTimerSpawner": 2, "gameovercanvas": "ArcadeComplete"}
        ]}
        """;

    /// <summary>
    /// Fountain sits in slot 3, the highest one allowed, so the broken case needs only 4 to step
    /// outside. The two entries also cover both ways of pricing, one in coins with zero gems and
    /// one in gems with zero coins.
    /// </summary>
    private const string Addons = """
        {"addons": [
          {"itemName": "Carrot Patch", "enclosureKind": "burrow", "addonSlotNumber": 0, "addonPriceInCoins": 60, "addonPriceInGems": 0},
          {"itemName": "Fountain", "enclosureKind": "pond", "addonSlotNumber": 3, "addonPriceInCoins": 0, "addonPriceInGems": 4}
        ]}
        """;

    /// <summary>
    /// NameOfIntForAmountSave has to match an integer field of the save including its case:
    /// "Duster" passes here, while the broken case "duster" is refused. ClearAll leaves out "list"
    /// on purpose, because clearsAll and a list exclude each other, whereas Sponge without its list
    /// is an error.
    /// </summary>
    private const string Tools = """
        {"tools": [
          {"name": "Duster", "icon": "duster", "NameOfIntForAmountSave": "Duster", "list": ["CornerWeb", "RoundWeb", "DustStorm"]},
          {"name": "Sponge", "icon": "sponge", "NameOfIntForAmountSave": "Sponge", "list": ["Mudsplater"]},
          {"name": "ClearAll", "icon": "clear-all", "NameOfIntForAmountSave": "ALLDESTROIERREMOVER", "clearsAll": true}
        ]}
        """;

    /// <summary>
    /// Covers each scene the sample levels and stages play in: Meadow and Pond for the levels, Farm
    /// for the arcade. Forest is used by neither. The cases count on Meadow being entry 1 and Farm
    /// entry 2.
    /// </summary>
    private const string DangerFields = """
        {"scenes": [
          {"scene": "Scenes/Levels/Meadow", "Webs": ["CornerWeb", "RoundWeb"], "Spawnpoints": [[-1.6, 2.1], [1.6, -4.8]]},
          {"scene": "Scenes/Levels/Farm", "Webs": ["RoundWeb"], "Spawnpoints": [[0, 0]]},
          {"scene": "Scenes/Levels/Forest", "Webs": ["CornerWeb"], "Spawnpoints": [[0, 0]]},
          {"scene": "Scenes/Levels/Pond", "Webs": ["CornerWeb"], "Spawnpoints": [[0, 0]]}
        ]}
        """;

    /// <summary>
    /// Each row gives the text to spoil, the list in it, the entry counted from 1, the field, its
    /// new value and the start of the expected message. A null value removes the field. The name in
    /// brackets is read after the change: renaming critter 2 to "Mole" reports entry 2 ("Mole"),
    /// and removing the itemName of addon 1 reports the entry without a name. Some messages stop
    /// early, as in "2.5 is outside", so that the limits are not repeated here. When a sample
    /// constant changes, check the positions and counts quoted in these rows.
    /// </summary>
    public static TheoryData<string, string, int, string, object?, string> BrokenEntries => new()
    {
        { "critters.json", "critters", 2, "animalName", "Mole", "critters.json, critter entry 2 (\"Mole\"), field \"animalName\": \"Mole\" is already the name of an earlier critter" },
        { "critters.json", "critters", 1, "sprite", "dragon", "critters.json, critter entry 1 (\"Mole\"), field \"sprite\": \"dragon\" is not a critter picture" },
        { "critters.json", "critters", 1, "enclosureKind", "castle", "critters.json, critter entry 1 (\"Mole\"), field \"enclosureKind\": \"castle\" is not an enclosure kind" },
        { "critters.json", "critters", 2, "ylocation", 2.5, "critters.json, critter entry 2 (\"Frog\"), field \"ylocation\": 2.5 is outside" },
        { "critters.json", "critters", 2, "tweenTime", 0, "critters.json, critter entry 2 (\"Frog\"), field \"tweenTime\"" },
        { "critters.json", "critters", 1, "price", "cheap", "critters.json, critter entry 1 (\"Mole\"), field \"price\": must be a whole number" },
        { "critters.json", "critters", 1, "price", null, "critters.json, critter entry 1 (\"Mole\"), field \"price\": is missing" },
        { "critters.json", "critters", 1, "colour", "brown", "critters.json, critter entry 1 (\"Mole\"), field \"colour\": is not a field of this kind of entry" },
        { "levels.json", "levels", 2, "currentLevelNum", 3, "levels.json, level entry 2, field \"currentLevelNum\": 3 is out of order" },
        { "levels.json", "levels", 1, "wackTarget", 2, "levels.json, level entry 1, field \"wackTarget\": 2 is not an index of the level's 2 critters (0 to 1)" },
        { "levels.json", "levels", 1, "Animlals", new[] { "Mole", "Unicorn" }, "levels.json, level entry 1, field \"Animlals\": \"Unicorn\" is not a critter of the roster" },
        { "levels.json", "levels", 1, "Animlals", new[] { "Mole", "Mole" }, "levels.json, level entry 1, field \"Animlals\": \"Mole\" is listed twice" },
        { "levels.json", "levels", 1, "Animlals", Array.Empty<string>(), "levels.json, level entry 1, field \"Animlals\": a level needs at least one critter" },
        { "levels.json", "levels", 1, "scene", "Scenes/Levels/Moon", "levels.json, level entry 1, field \"scene\": \"Scenes/Levels/Moon\" is not a level scene" },
        { "levels.json", "levels", 1, "gameovercanvas", null, "levels.json, level entry 1, field \"gameovercanvas\": is missing" },
        { "levels.json", "levels", 1, "gameovercanvas", "Confetti", "levels.json, level entry 1, field \"gameovercanvas\": \"Confetti\" is not a result screen" },
        { "levels.json", "levels", 1, "nextLevel", null, "levels.json, level entry 1, field \"nextLevel\": is missing" },
        { "levels.json", "levels", 1, "nextLevel", 9, "levels.json, level entry 1, field \"nextLevel\": 9 is not a level of the list (1 to 2)" },
        { "levels.json", "levels", 1, "levelType", 6, "levels.json, level entry 1, field \"levelType\": 6 is not a game mode here" },
        { "levels.json", "levels", 1, "amountOfTargetsToWack", 0, "levels.json, level entry 1, field \"amountOfTargetsToWack\": must be at least 1" },
        { "levels.json", "levels", 1, "maxTimerSpawner", 1, "levels.json, level entry 1, field \"maxTimerSpawner\": 1 s must lie between minTimerSpawner" },
        { "levels.json", "levels", 1, "minTimerSpawner", 0, "levels.json, level entry 1, field \"minTimerSpawner\": 0 s is outside" },
        { "levels.json", "levels", 1, "forceSpawnChance", 1.5, "levels.json, level entry 1, field \"forceSpawnChance\": 1.5 is not a chance from 0 to 1" },
        { "levels.json", "levels", 2, "timerTime", null, "levels.json, level entry 2, field \"timerTime\": a timed level needs a countdown above 0 s" },
        { "arcade.json", "stages", 1, "levelType", 1, "arcade.json, stage entry 1, field \"levelType\": 1 is not a game mode here; it must be 2 to 4" },
        { "arcade.json", "stages", 2, "Animlals", new[] { "Frog" }, "arcade.json, stage entry 2, field \"Animlals\": mode 3 draws a new target different from the critter just tapped, so it needs at least two critters" },
        { "arcade.json", "stages", 2, "stageLevelNum", "Shuffle 1", "arcade.json, stage entry 2 (\"Arcade Shuffle 1\"), field \"stageLevelNum\": the record key \"Arcade Shuffle 1\" is already used" },
        { "arcade.json", "stages", 1, "neededLevelForUnlock", 3, "arcade.json, stage entry 1 (\"Arcade Shuffle 1\"), field \"neededLevelForUnlock\": 3 is not a level of the list (1 to 2)" },
        { "arcade.json", "stages", 1, "nextLevel", "Arcade Shuffle 9", "arcade.json, stage entry 1 (\"Arcade Shuffle 1\"), field \"nextLevel\": \"Arcade Shuffle 9\" is not the key of an arcade stage" },
        { "addons.json", "addons", 1, "enclosureKind", "castle", "addons.json, addon entry 1 (\"Carrot Patch\"), field \"enclosureKind\": \"castle\" is not an enclosure kind" },
        { "addons.json", "addons", 2, "addonSlotNumber", 4, "addons.json, addon entry 2 (\"Fountain\"), field \"addonSlotNumber\": 4 is not an addon slot (0 to 3)" },
        { "addons.json", "addons", 2, "addonPriceInGems", -1, "addons.json, addon entry 2 (\"Fountain\"), field \"addonPriceInGems\": must not be negative" },
        { "addons.json", "addons", 1, "itemName", null, "addons.json, addon entry 1, field \"itemName\": is missing" },
        { "addons.json", "addons", 1, "price", 5, "addons.json, addon entry 1 (\"Carrot Patch\"), field \"price\": is not a field of this kind of entry" },
        { "levels.json", "levels", 1, "DangerChance", 30, "levels.json, level entry 1, field \"DangerChance\": a level with a danger chance needs the list \"dangers\"" },
        { "levels.json", "levels", 2, "DangerChance", 101, "levels.json, level entry 2, field \"DangerChance\": 101 is not a chance in percent from 0 to 100" },
        { "levels.json", "levels", 2, "DangerChance", -1, "levels.json, level entry 2, field \"DangerChance\": -1 is not a chance in percent" },
        { "levels.json", "levels", 2, "DangerChance", null, "levels.json, level entry 2, field \"DangerChance\": is missing" },
        { "levels.json", "levels", 2, "dangers", Array.Empty<string>(), "levels.json, level entry 2, field \"dangers\": names no danger kind" },
        { "levels.json", "levels", 2, "dangers", new[] { "Lava" }, "levels.json, level entry 2, field \"dangers\": \"Lava\" is not a danger kind" },
        { "levels.json", "levels", 2, "dangers", new[] { "Webs", "Webs" }, "levels.json, level entry 2, field \"dangers\": \"Webs\" is listed twice" },
        { "tools.json", "tools", 1, "NameOfIntForAmountSave", "duster", "tools.json, tool entry 1 (\"Duster\"), field \"NameOfIntForAmountSave\": \"duster\" is not an integer field of the save" },
        { "tools.json", "tools", 1, "NameOfIntForAmountSave", "musicToggle", "tools.json, tool entry 1 (\"Duster\"), field \"NameOfIntForAmountSave\": \"musicToggle\" is not an integer field of the save (the field is not a 32-bit integer)" },
        { "tools.json", "tools", 2, "list", Array.Empty<string>(), "tools.json, tool entry 2 (\"Sponge\"), field \"list\": names no danger" },
        { "tools.json", "tools", 2, "list", new[] { "Lava" }, "tools.json, tool entry 2 (\"Sponge\"), field \"list\": \"Lava\" is not a playfield danger" },
        { "tools.json", "tools", 2, "list", null, "tools.json, tool entry 2 (\"Sponge\"), field \"list\": is missing" },
        { "tools.json", "tools", 3, "list", new[] { "Mudsplater" }, "tools.json, tool entry 3 (\"ClearAll\"), field \"list\": a tool that clears everything removes every danger; it lists none" },
        { "tools.json", "tools", 2, "icon", "hammer", "tools.json, tool entry 2 (\"Sponge\"), field \"icon\": \"hammer\" is not a tool picture" },
        { "dangerfields.json", "scenes", 1, "Spawnpoints", Array.Empty<float[]>(), "dangerfields.json, scene entry 1 (\"Scenes/Levels/Meadow\"), field \"Spawnpoints\": needs at least one spot" },
        { "dangerfields.json", "scenes", 1, "Spawnpoints", new[] { new[] { 0f, 6f } }, "dangerfields.json, scene entry 1 (\"Scenes/Levels/Meadow\"), field \"Spawnpoints\": point 0 [0, 6] lies outside the open field" },
        { "dangerfields.json", "scenes", 1, "Spawnpoints", new[] { new[] { 1f } }, "dangerfields.json, scene entry 1 (\"Scenes/Levels/Meadow\"), field \"Spawnpoints\": item 0 is not a point [x, y]" },
        { "dangerfields.json", "scenes", 2, "Webs", new[] { "Mudsplater" }, "dangerfields.json, scene entry 2 (\"Scenes/Levels/Farm\"), field \"Webs\": \"Mudsplater\" is not a web variant" },
        { "dangerfields.json", "scenes", 2, "Webs", Array.Empty<string>(), "dangerfields.json, scene entry 2 (\"Scenes/Levels/Farm\"), field \"Webs\": needs at least one web variant" },
        { "dangerfields.json", "scenes", 2, "scene", "Scenes/Levels/Meadow", "dangerfields.json, scene entry 2 (\"Scenes/Levels/Meadow\"), field \"scene\": \"Scenes/Levels/Meadow\" already has an earlier entry" },
    };

    /// <summary>
    /// The baseline for the broken cases: if this fails, look here first, since their faults are no
    /// longer isolated. It also checks what parsing adds to the raw text, namely resolved links,
    /// defaults for absent fields and derived values.
    /// </summary>
    [Fact]
    public void The_sample_content_is_sound()
    {
        var content = Parse(Texts());
        // Same rather than Equal: the number 2 in level 1 must have become a reference to the very
        // object in the list, not a copy of it.
        Assert.Same(content.Levels[1], content.Levels[0].nextLevel);
        Assert.Null(content.Levels[1].nextLevel);
        // A stage's link is found by key but leads to the Level inside the next stage, not to the
        // stage itself.
        Assert.Same(content.ArcadeStages[1].Level, content.ArcadeStages[0].Level.nextLevel);
        Assert.Equal(1, content.ArcadeStages[0].NeededLevelForUnlock);
        // The picture id is not in the JSON; it is put together from the enclosure kind and the
        // slot, here pond and 3.
        Assert.Equal((3, 0, 4, "enclosure/pond/addon-3"), (content.Addons[1].addonSlotNumber, content.Addons[1].addonPriceInCoins, content.Addons[1].addonPriceInGems, content.Addons[1].picture?.Id));

        // Level 1 has neither a chance nor a list of dangers, and leaving out both is valid and
        // means off.
        Assert.False(content.Levels[0].DangersEnabled);
        var dangerous = content.Levels[1];
        Assert.True(dangerous.DangersEnabled);
        // The chance stays in percent, so 20 is not turned into 0.2. This differs from
        // forceSpawnChance, which runs from 0 to 1.
        Assert.Equal(20f, dangerous.DangerChance);
        // The list of names becomes a fixed row of five flags. The two names in level 2 set the
        // flags at indexes 0 and 2, and the others stay false.
        Assert.Equal([true, false, true, false, false], dangerous.DangerKindsEnabled);
        Assert.Equal(["Duster", "Sponge", "ClearAll"], content.Tools.Select(t => t.name));
        // The names in the tool's list are resolved to danger objects, and their order in the JSON
        // is kept.
        Assert.Equal(["CornerWeb", "RoundWeb", "DustStorm"], content.Tools[0].list.Select(t => t.Name));
        Assert.True(content.Tools[2].clearsAll);
        // A tool without a list gets an empty one and not null, so code that loops over it needs
        // no check.
        Assert.Empty(content.Tools[2].list);
    }

    /// <summary>
    /// Spoils one field of the sound set and expects parsing to stop there. File and Field are
    /// compared on their own besides the message, so they must be filled in correctly and not only
    /// be mentioned in the text.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void A_broken_entry_is_refused_with_a_message_naming_file_entry_and_field(string file, string list, int entry, string field, object? value, string message)
    {
        // The dictionary is new for each case, so a spoiled text cannot leak into the next one.
        var texts = Texts();
        texts[file] = Change(texts[file], list, entry, field, value);

        // Throws accepts this exact exception type only. A JSON or conversion error that escaped
        // unwrapped would fail the case.
        var fault = Assert.Throws<ContentException>(() => Parse(texts));

        // Only the beginning is compared, which lets rows leave out the tail of a message, such as
        // the limits of a range.
        Assert.StartsWith(message, fault.Message);
        Assert.Equal(file, fault.File);
        Assert.Equal(field, fault.Field);
    }

    /// <summary>
    /// Here the whole text is replaced, so there may be no entry or field to name and only the
    /// message is checked. The first case is cut off in the middle of a list and shows that a
    /// syntax error also arrives as a ContentException. The last one is well formed, but holds Farm
    /// alone and so lacks the Meadow scene.
    /// </summary>
    [Theory]
    [InlineData("levels.json", "{\"levels\": [", "levels.json: is not valid JSON")]
    [InlineData("levels.json", "{\"levels\": []}", "levels.json: has no levels")]
    [InlineData("critters.json", "{\"critter\": []}", "critters.json: needs an object with the list \"critters\"")]
    [InlineData("arcade.json", "{\"stages\": [], \"extra\": 1}", "arcade.json: \"extra\" is not a part of this file")]
    [InlineData("addons.json", "{\"addon\": []}", "addons.json: needs an object with the list \"addons\"")]
    [InlineData("tools.json", "{\"tools\": []}", "tools.json: has no tools")]
    [InlineData("dangerfields.json", "{\"scenes\": [{\"scene\": \"Scenes/Levels/Farm\", \"Webs\": [\"RoundWeb\"], \"Spawnpoints\": [[0, 0]]}]}", "dangerfields.json: has no entry for the level scene \"Scenes/Levels/Meadow\"")]
    public void A_broken_file_is_refused_with_a_message_naming_it(string file, string text, string message)
    {
        var texts = Texts();
        texts[file] = text;

        var fault = Assert.Throws<ContentException>(() => Parse(texts));

        Assert.StartsWith(message, fault.Message);
    }

    /// <summary>
    /// The keys serve twice: Parse looks the texts up by them, and the broken cases compare them
    /// with the File of the exception. Renaming one means changing the rows as well.
    /// </summary>
    private static Dictionary<string, string> Texts() => new()
    {
        ["critters.json"] = Critters,
        ["levels.json"] = Levels,
        ["arcade.json"] = Arcade,
        ["addons.json"] = Addons,
        ["tools.json"] = Tools,
        ["dangerfields.json"] = DangerFields,
    };

    /// <summary>
    /// ContentTexts takes its six strings by position, so two swapped arguments would still compile
    /// and only show up as odd messages. The links come from GameScenes and not from the test, so
    /// names in the samples have to be ones the game itself accepts.
    /// </summary>
    private static ContentSet Parse(Dictionary<string, string> texts) =>
        ContentSet.Parse(
            new ContentTexts(texts["critters.json"], texts["levels.json"], texts["arcade.json"], texts["addons.json"], texts["tools.json"], texts["dangerfields.json"]),
            GameScenes.ContentLinks);

    /// <summary>
    /// Returns a new text in which one field of one entry is set, added or removed; the text passed
    /// in stays as it is. The list and the entry must exist, otherwise the helper itself fails
    /// before any content is parsed.
    /// </summary>
    private static string Change(string json, string list, int entry, string field, object? value)
    {
        // Trailing commas are forbidden by default, and Levels has one. Without this option the
        // level cases would stop here with a JSON error instead of reaching the content checks.
        var root = JsonNode.Parse(json, documentOptions: new System.Text.Json.JsonDocumentOptions { AllowTrailingCommas = true })!;
        // Entries count from 1, as in the messages, while the JSON array counts from 0.
        var item = root[list]![entry - 1]!.AsObject();
        if (value is null)
        {
            // The field is taken out rather than set to a JSON null, because the cases are about a
            // field that is missing.
            item.Remove(field);
        }
        else
        {
            // Serializing by the value's runtime type lets one parameter carry numbers, strings
            // and nested arrays. Assigning also adds a field that was not there, which is how the
            // unknown "colour" gets into a critter.
            item[field] = System.Text.Json.JsonSerializer.SerializeToNode(value);
        }

        // Writing the tree out again drops the trailing comma, so a changed Levels text is strict
        // JSON.
        return root.ToJsonString();
    }
}
