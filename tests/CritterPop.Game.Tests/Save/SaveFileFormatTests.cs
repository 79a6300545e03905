/*
 * Pins down the JSON format of the save file from both sides: what saveGame writes and what
 * LoadGame accepts. Writing tests fill CurrentSavaData, save, and inspect the raw file; reading
 * tests put hand-made text into the SaveFolder, load it, and check the record together with the
 * logged warnings. The rule behind the reading tests is that a file which parses as an object
 * loads, and a member that does not fit falls back to its default with one warning. Expected
 * defaults appear here as plain numbers, so changing a default in the record classes means
 * changing them here too.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

public sealed class SaveFileFormatTests : IDisposable
{
    /// <summary>
    /// Names and order as they stand in the file, compared as a sequence. The spelling is part of
    /// the format: a renamed member would be skipped as unknown when an existing save is read, and
    /// its value would silently go back to the default.
    /// </summary>
    private static readonly string[] SaveDataMembers =
    [
        "coins", "Gems", "critterFood", "levelUnlockedDataExist", "lastLevelPlayed", "levelUnlockedSaved",
        "Duster", "Snippers", "Sponge", "Fan", "ALLDESTROIERREMOVER", "musicToggle", "critterStorageUpgrade",
        "totalCLicks", "totalCorrectClicks", "totalIncorrectClicks", "totalCoinsEarned", "totalGemsCollected",
        "totalGemsSpent", "totalCoinsSpent", "critterData", "arcadeData",
    ];

    private static readonly string[] CritterDataMembers =
    [
        "critterName", "critterCount", "enclosureUnlocked", "levelSuccessfullyPlayed", "stars",
        "critterEnclouserCount", "enclouserCurrentUpgrade", "addons", "enclouserCoinRewardCollectSavedAmount",
        "enclouserGemRewardCollectSavedAmount", "readyToFeed", "ReadyToCollectReward", "lastFed",
    ];

    private static readonly string[] ArcadeDataMembers = ["arcadeName", "arcadeMaxScoreCount", "stars"];

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Round trip through the disk. Values such as musicToggle = false, against a default of true,
    /// make a member that the writer or the reader leaves out show up as a difference.
    /// </summary>
    [Fact]
    public void A_record_with_every_field_set_reads_back_equal_floats_included()
    {
        var saved = new SaveData
        {
            coins = int.MaxValue,
            Gems = 3,
            critterFood = 17,
            levelUnlockedDataExist = true,
            lastLevelPlayed = 12,
            levelUnlockedSaved = [true, false, true, true],
            Duster = 1,
            Snippers = 2,
            Sponge = 0,
            Fan = 4,
            ALLDESTROIERREMOVER = 5,
            musicToggle = false,
            critterStorageUpgrade = 3,
            totalCLicks = 1000,
            totalCorrectClicks = 900,
            totalIncorrectClicks = 100,
            totalCoinsEarned = 5555,
            totalGemsCollected = 66,
            totalGemsSpent = 77,
            totalCoinsSpent = int.MaxValue,
            critterData =
            [
                new CritterData
                {
                    // Quotes, a letter outside ASCII and a line break all have to survive the
                    // escaping in JSON text.
                    critterName = "Mole \"Digger\" ü\n",
                    critterCount = 19,
                    enclosureUnlocked = true,
                    levelSuccessfullyPlayed = true,
                    stars = 2.5f,
                    critterEnclouserCount = 4,
                    enclouserCurrentUpgrade = 2,
                    addons = [true, false, false, true],
                    enclouserCoinRewardCollectSavedAmount = 40,
                    enclouserGemRewardCollectSavedAmount = 1,
                    readyToFeed = false,
                    ReadyToCollectReward = true,
                    lastFed = "03/14/2025 17:07:09",
                },
                new CritterData { critterName = "Bee", stars = 0.1f, addons = [false, true], lastFed = "" },
                new CritterData { critterName = "Frog", stars = float.Epsilon, lastFed = "" },
            ],
            arcadeData =
            [
                new ArcadeData { arcadeName = "Stage 1 1", arcadeMaxScoreCount = 123.456f, stars = 1.5f },
                new ArcadeData { arcadeName = "Stage 2 3", arcadeMaxScoreCount = float.MaxValue, stars = 1f / 3f },
            ],
        };
        SaveGameManager.CurrentSavaData = saved;

        Assert.True(SaveGameManager.saveGame());
        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad);
        // A load has to build a new record; getting the same object back would make the comparison
        // below pass without reading anything.
        Assert.NotSame(saved, loaded);
        Assert.Equivalent(saved, loaded, strict: true);
        // Compares the bits of each float, so a value such as 0.1f or float.Epsilon that came back
        // slightly rounded would fail.
        Assert.Equal(
            saved.critterData.Select(c => BitConverter.SingleToInt32Bits(c.stars)),
            loaded.critterData!.Select(c => BitConverter.SingleToInt32Bits(c.stars)));
        Assert.Equal(
            saved.arcadeData.SelectMany(a => new[] { a.arcadeMaxScoreCount, a.stars }).Select(BitConverter.SingleToInt32Bits),
            loaded.arcadeData!.SelectMany(a => new[] { a.arcadeMaxScoreCount, a.stars }).Select(BitConverter.SingleToInt32Bits));
        Assert.Empty(_folder.Warnings);
        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// Saves a filled record first and a fresh one second, so the file checked is a rewrite.
    /// Entries left over from the first save would show up in the lists that must be empty.
    /// </summary>
    [Fact]
    public void A_fresh_record_is_written_with_every_member_in_order_and_empty_collections()
    {
        SaveGameManager.CurrentSavaData.critterData = [new CritterData()];
        SaveGameManager.CurrentSavaData.arcadeData = [new ArcadeData()];
        var fresh = new SaveData();
        SaveGameManager.saveGame();
        SaveGameManager.CurrentSavaData = fresh;
        SaveGameManager.saveGame();

        var bytes = File.ReadAllBytes(_folder.SaveFile);
        // The writer puts no byte-order mark in front, although the reader accepts one.
        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), "the file starts with a byte-order mark");
        var text = Encoding.UTF8.GetString(bytes);
        // The record has 22 members, so one member per line gives at least 23 lines, while JSON
        // written without line breaks gives 1.
        Assert.True(text.Split('\n').Length > SaveDataMembers.Length, "the file is not one member per line");

        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        Assert.Equal(SaveDataMembers, root.EnumerateObject().Select(m => m.Name));
        // The lists must be there as arrays of length 0, neither null nor left out.
        foreach (var list in new[] { "levelUnlockedSaved", "critterData", "arcadeData" })
        {
            Assert.Equal(JsonValueKind.Array, root.GetProperty(list).ValueKind);
            Assert.Equal(0, root.GetProperty(list).GetArrayLength());
        }

        // These defaults are not zero, so they show that the values come from the new record and
        // not from an empty JSON template.
        Assert.Equal(5, root.GetProperty("critterFood").GetInt32());
        Assert.Equal(3, root.GetProperty("ALLDESTROIERREMOVER").GetInt32());
        Assert.True(root.GetProperty("musicToggle").GetBoolean());
        Assert.Equal(1, root.GetProperty("critterStorageUpgrade").GetInt32());
    }

    /// <summary>
    /// Checks the entries inside the two lists, which the test of the fresh record leaves empty.
    /// </summary>
    [Fact]
    public void New_critter_and_arcade_records_are_written_with_every_member_in_order()
    {
        SaveGameManager.CurrentSavaData.critterData = [new CritterData()];
        SaveGameManager.CurrentSavaData.arcadeData = [new ArcadeData()];
        SaveGameManager.saveGame();

        using var document = JsonDocument.Parse(File.ReadAllBytes(_folder.SaveFile));
        var critter = document.RootElement.GetProperty("critterData")[0];
        Assert.Equal(CritterDataMembers, critter.EnumerateObject().Select(m => m.Name));
        // Text that was never set is written as an empty string, not as null.
        Assert.Equal("", critter.GetProperty("critterName").GetString());
        Assert.Equal("", critter.GetProperty("lastFed").GetString());
        Assert.Equal([false, false, false, false], critter.GetProperty("addons").EnumerateArray().Select(e => e.GetBoolean()));
        Assert.True(critter.GetProperty("readyToFeed").GetBoolean());

        var arcade = document.RootElement.GetProperty("arcadeData")[0];
        Assert.Equal(ArcadeDataMembers, arcade.EnumerateObject().Select(m => m.Name));
        Assert.Equal("", arcade.GetProperty("arcadeName").GetString());
    }

    /// <summary>
    /// Members missing from the file keep what a new record starts with, both at the top level and
    /// inside a critter entry.
    /// </summary>
    [Fact]
    public void A_file_from_an_older_build_gives_defaults_for_the_members_it_lacks()
    {
        _folder.WriteSaveFile("""
            {
              "coins": 250,
              "critterFood": 2,
              "levelUnlockedSaved": [true, true, false, true, false, false, false, false, false],
              "Duster": 4,
              "totalGemsCollected": 9,
              "critterData": [ { "critterName": "Mole", "critterCount": 3, "stars": 1.5 } ]
            }
            """);

        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad);
        Assert.Equal(250, loaded.coins);
        Assert.Equal(2, loaded.critterFood);
        Assert.Equal([true, true, false, true, false, false, false, false, false], loaded.levelUnlockedSaved!);
        Assert.Equal(4, loaded.Duster);
        // Snippers is not in the file, so it keeps its starting value of 10, while Duster next to
        // it takes the 4 from the file.
        Assert.Equal(10, loaded.Snippers);
        Assert.Equal(3, loaded.ALLDESTROIERREMOVER);
        Assert.True(loaded.musicToggle);
        Assert.Equal(0, loaded.totalGemsSpent);
        // A missing list loads as an empty one, so code that walks it needs no case of its own for
        // older files.
        Assert.Empty(loaded.arcadeData!);
        var mole = Assert.Single(loaded.critterData!);
        Assert.Equal(("Mole", 3, 1.5f), (mole.critterName, mole.critterCount, mole.stars));
        Assert.Equal([false, false, false, false], mole.addons);
        Assert.True(mole.readyToFeed);
        // Missing text stays null here, whereas a file the game wrote itself holds an empty
        // string. Code that reads lastFed has to cope with both.
        Assert.Null(mole.lastFed);
        // A missing member is normal and gives no warning; only one that is present but does not
        // fit does.
        Assert.Empty(_folder.Warnings);
        Assert.True(_folder.Capture.Contains("dataExist"));
    }

    /// <summary>
    /// Unknown members are skipped whole, however deeply they nest. Gems comes after them and still
    /// reads as 8, which shows that the reader went on at the right place.
    /// </summary>
    [Fact]
    public void A_byte_order_mark_and_members_the_game_does_not_know_are_accepted()
    {
        var json = """
            {
              "coins": 7,
              "someFutureCounter": 12,
              "someFutureRecord": { "nested": [1, 2, { "deep": null }] },
              "critterData": [ { "critterName": "Bee", "wings": 2, "addons": [true] } ],
              "Gems": 8
            }
            """;
        // Uses the overload that takes bytes, because the three bytes of the mark have to come
        // before the text.
        _folder.WriteSaveFile([.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(json)]);

        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad);
        Assert.Equal((7, 8), (loaded.coins, loaded.Gems));
        var bee = Assert.Single(loaded.critterData!);
        Assert.Equal("Bee", bee.critterName);
        // The list from the file replaces the default of four flags; it is neither added to them
        // nor filled up to four.
        Assert.Equal([true], bee.addons);
        Assert.Empty(_folder.Warnings);
        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// Loads a rearranged copy of a save and saves it again. The game writes one fixed order and
    /// plain names, so getting the first file back byte for byte proves that nothing was lost or
    /// misplaced on the way.
    /// </summary>
    [Fact]
    public void Members_in_any_order_and_names_written_with_escapes_read_the_same_as_the_game_writes_them()
    {
        SaveGameManager.CurrentSavaData = new SaveData
        {
            coins = 90,
            Gems = 4,
            levelUnlockedSaved = [true, true, false],
            critterData = [new CritterData { critterName = "Mole", critterCount = 2, stars = 1.5f, addons = [true], lastFed = "" }],
            arcadeData = [new ArcadeData { arcadeName = "1 2", arcadeMaxScoreCount = 300, stars = 2 }],
        };
        SaveGameManager.saveGame();
        var saved = File.ReadAllBytes(_folder.SaveFile);

        // Every object's members backwards, and each name with its first letter escaped.
        var root = JsonNode.Parse(saved)!.AsObject();
        // ToJsonString puts no space between a name and its colon, and the replacement below
        // relies on that.
        var text = Reversed(root).ToJsonString();
        foreach (var name in SaveDataMembers.Concat(CritterDataMembers).Concat(ArcadeDataMembers).Distinct())
        {
            text = text.Replace("\"" + name + "\":", "\"\\u" + ((int)name[0]).ToString("x4") + name[1..] + "\":");
        }

        _folder.WriteSaveFile(text);
        _folder.Load(out var didDataLoad);
        // Overwrites the rearranged file with the record just loaded, so the comparison below
        // reads the game's own output.
        SaveGameManager.saveGame();

        Assert.True(didDataLoad);
        Assert.Equal(saved, File.ReadAllBytes(_folder.SaveFile));
        Assert.Empty(_folder.Warnings);
    }

    // The lists are built when a test runs; {0} stands for the entries, two more than are kept.
    public static TheoryData<string, string, string, Func<SaveData, int>, int> ListsPastTheirLimit => new()
    {
        { "\"levelUnlockedSaved\": [{0}]", "true", "levelUnlockedSaved", d => d.levelUnlockedSaved!.Length, SaveLimits.MaxLevelFlags },
        { "\"critterData\": [{0}]", "{ \"addons\": [true], \"note\": { \"a\": [1, {}] } }", "critterData", d => d.critterData!.Count, SaveLimits.MaxRecords },
        { "\"arcadeData\": [{0}]", "{ \"stars\": 1, \"note\": [[]] }", "arcadeData", d => d.arcadeData!.Count, SaveLimits.MaxRecords },
        { "\"critterData\": [ { \"addons\": [{0}] } ]", "false", "critterData[0].addons", d => d.critterData![0].addons.Count, SaveLimits.MaxAddonFlags },
    };

    /// <summary>
    /// Covers each list at its limit in SaveLimits. The extra entries must be read past and
    /// counted, not just cut off, or Fan behind the list would be lost and the warning would give
    /// the wrong number.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListsPastTheirLimit))]
    public void A_list_past_its_limit_keeps_its_first_entries_and_the_warning_counts_them_all(
        string member, string entry, string path, Func<SaveData, int> count, int kept)
    {
        // Two entries too many: with a limit of 100 the list would hold 102, 100 would be kept,
        // and the warning would name both numbers.
        var entries = string.Join(", ", Enumerable.Repeat(entry, kept + 2));
        _folder.WriteSaveFile("{ \"Gems\": 41, " + member.Replace("{0}", entries) + ", \"Fan\": 7 }");

        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad);
        Assert.Equal(kept, count(loaded));
        Assert.Equal((41, 7), (loaded.Gems, loaded.Fan));
        var warning = Assert.Single(_folder.Warnings);
        Assert.Equal("Save file member " + path + " holds " + (kept + 2) + " entries, more than any game makes; the first " + kept + " are kept", warning);
    }

    /// <summary>
    /// Each row gives the member as JSON, the path the warning must name, how to read the value,
    /// and the default it must keep. Text is not converted, so "12" does not become 12. Numbers out
    /// of range count as unfit too: 30000000000 is above the int maximum of 2147483647, and 1e300
    /// is above the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, Func<SaveData, object?>, object?> UnfitMembers => new()
    {
        { "\"coins\": \"12\"", "coins", d => d.coins, 0 },
        { "\"critterFood\": 2.5", "critterFood", d => d.critterFood, 5 },
        { "\"Duster\": 30000000000", "Duster", d => d.Duster, 10 },
        { "\"ALLDESTROIERREMOVER\": null", "ALLDESTROIERREMOVER", d => d.ALLDESTROIERREMOVER, 3 },
        { "\"musicToggle\": 0", "musicToggle", d => d.musicToggle, true },
        { "\"levelUnlockedSaved\": { \"0\": true }", "levelUnlockedSaved", d => d.levelUnlockedSaved!.Length, 0 },
        { "\"arcadeData\": \"none\"", "arcadeData", d => d.arcadeData!.Count, 0 },
        { "\"critterData\": [ { \"critterName\": \"Bee\", \"stars\": \"3\" } ]", "critterData[0].stars", d => d.critterData![0].stars, 0f },
        { "\"critterData\": [ { \"critterName\": \"Bee\", \"addons\": 4 } ]", "critterData[0].addons", d => d.critterData![0].addons.Count, 4 },
        { "\"critterData\": [ { \"critterName\": 17 } ]", "critterData[0].critterName", d => d.critterData![0].critterName, null },
        { "\"arcadeData\": [ { \"arcadeName\": \"1 1\", \"arcadeMaxScoreCount\": 1e300 } ]", "arcadeData[0].arcadeMaxScoreCount", d => d.arcadeData![0].arcadeMaxScoreCount, 0f },
    };

    /// <summary>
    /// The unfit member stands between Gems and Fan, so both must load for the test to pass: the
    /// reader has to step over the bad value, whatever its kind, and carry on.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnfitMembers))]
    public void A_member_of_the_wrong_kind_keeps_its_default_and_the_rest_still_loads(
        string member, string path, Func<SaveData, object?> read, object? expected)
    {
        _folder.WriteSaveFile("{ \"Gems\": 41, " + member + ", \"Fan\": 7 }");

        var loaded = _folder.Load(out var didDataLoad);

        // The load still counts as successful, since one bad member is not a damaged file and must
        // not cost the player the rest of the save.
        Assert.True(didDataLoad);
        Assert.Equal(expected, read(loaded));
        Assert.Equal((41, 7), (loaded.Gems, loaded.Fan));
        var warning = Assert.Single(_folder.Warnings);
        Assert.StartsWith("Save file member " + path + " holds ", warning);
        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// An unfit entry becomes false or a new record instead of being dropped. Entries are found by
    /// position: without the placeholders, the true at index 3 of levelUnlockedSaved would slide to
    /// index 1.
    /// </summary>
    [Fact]
    public void Unfit_array_entries_keep_their_places_so_the_arrays_keep_their_length()
    {
        _folder.WriteSaveFile("""
            {
              "levelUnlockedSaved": [true, "yes", null, true],
              "critterData": [ 5, { "critterName": "Bee", "addons": [true, 1, true] } ],
              "arcadeData": [ { "arcadeName": "1 1", "stars": 2 }, [] ]
            }
            """);

        var loaded = _folder.Load(out _);

        Assert.Equal([true, false, false, true], loaded.levelUnlockedSaved!);
        Assert.Equal(2, loaded.critterData!.Count);
        // The 5 in the file became a record with nothing filled in, which keeps Bee at index 1.
        Assert.Null(loaded.critterData[0].critterName);
        Assert.Equal([true, false, true], loaded.critterData[1].addons);
        Assert.Equal(2, loaded.arcadeData!.Count);
        Assert.Equal(2f, loaded.arcadeData[0].stars);
        Assert.Null(loaded.arcadeData[1].arcadeName);
        // Cuts the path out of each warning, between the fixed words around it. The comparison
        // also fixes the order: one warning for each bad entry, as they come in the file, with the
        // index inside the nested list given too.
        Assert.Equal(
            ["levelUnlockedSaved[1]", "levelUnlockedSaved[2]", "critterData[0]", "critterData[1].addons[1]", "arcadeData[1]"],
            _folder.Warnings.Select(w => w["Save file member ".Length..w.IndexOf(" holds ", StringComparison.Ordinal)]));
    }

    /// <summary>
    /// JSON has no number for NaN, so the value has to be replaced before it is written. The field
    /// set to NaN here is arcadeMaxScoreCount, while stars keeps its 2.
    /// </summary>
    [Fact]
    public void A_star_count_that_is_not_a_number_is_written_as_zero_instead_of_failing_the_save()
    {
        SaveGameManager.CurrentSavaData.arcadeData = [new ArcadeData { arcadeName = "1 1", stars = 2f, arcadeMaxScoreCount = float.NaN }];

        SaveGameManager.saveGame();
        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad);
        Assert.Equal((0f, 2f), (loaded.arcadeData![0].arcadeMaxScoreCount, loaded.arcadeData[0].stars));
        // This warning comes from the save. The file itself holds a plain 0, so the load finds
        // nothing wrong with it.
        Assert.Contains(_folder.Warnings, w => w.StartsWith("Save file member arcadeData[0].arcadeMaxScoreCount is NaN", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a copy with the members of each object in reverse, at every depth. Arrays keep their
    /// order, because the position of an entry has meaning. Plain values are cloned, since a
    /// JsonNode can have only one parent and adding one that already sits in another tree throws.
    /// </summary>
    private static JsonNode Reversed(JsonNode node) => node switch
    {
        JsonObject obj => new JsonObject(obj.Reverse().Select(m => KeyValuePair.Create(m.Key, m.Value is null ? null : (JsonNode?)Reversed(m.Value)))),
        JsonArray array => new JsonArray([.. array.Select(entry => entry is null ? null : Reversed(entry))]),
        _ => node.DeepClone(),
    };
}
