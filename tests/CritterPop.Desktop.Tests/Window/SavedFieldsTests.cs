using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using SaveLoadSystem;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// The program's save file carries every field of the save records, by name and in order, and a
/// restart keeps their values: true of any build of the program, a trimmed package as much as this one.
/// </summary>
public class SavedFieldsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void Every_field_of_the_save_records_is_written_and_read_back_by_the_program()
    {
        using var first = ProgramRun.Start(["--seed", "3", "--autoplay", "--quit-after", "6"], Patience);
        Assert.True(first.ExitCode == 0, "exit code " + first.ExitCode + "\n" + first.Errors);
        var path = Path.Combine(first.DataDirectory, "savedata", "savedata.ysd");
        var written = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        AssertMembers<SaveData>(written);
        AssertMembers<CritterData>(written["critterData"]![0]!.AsObject());

        // Values no start would write: each number and flag of the record changed, a critter with a
        // bought, filled enclosure and an arcade record, so a field the program lost would come back
        // as its default. All are values the game can make, which a load keeps as they are.
        var changed = Changed(written);
        var critter = written["critterData"]![0]!.AsObject();
        changed["critterData"]![0] = new JsonObject
        {
            ["critterName"] = critter["critterName"]!.DeepClone(),
            ["critterCount"] = 2,
            ["enclosureUnlocked"] = true,
            ["levelSuccessfullyPlayed"] = true,
            ["stars"] = 2.5,
            ["critterEnclouserCount"] = 4,
            ["enclouserCurrentUpgrade"] = 2,
            ["addons"] = new JsonArray(true, false, true, false),
            ["enclouserCoinRewardCollectSavedAmount"] = 5,
            ["enclouserGemRewardCollectSavedAmount"] = 1,
            ["readyToFeed"] = false,
            ["ReadyToCollectReward"] = true,
            ["lastFed"] = critter["lastFed"]?.DeepClone(),
        };
        changed["arcadeData"] = new JsonArray(new JsonObject { ["arcadeName"] = "Arcade 1", ["arcadeMaxScoreCount"] = 41.5, ["stars"] = 2.5 });
        File.WriteAllText(path, changed.ToJsonString());

        using var second = ProgramRun.Start(["--seed", "3", "--quit-after", "3"], Patience, dataDirectory: first.DataDirectory);
        Assert.True(second.ExitCode == 0, "exit code " + second.ExitCode + "\n" + second.Errors);
        WindowRunTests.AssertCleanLog(second);
        var kept = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        AssertMembers<SaveData>(kept);
        AssertMembers<CritterData>(kept["critterData"]![0]!.AsObject());
        AssertMembers<ArcadeData>(kept["arcadeData"]![0]!.AsObject());
        foreach (var (name, value) in changed.Where(member => member.Key != "critterData"))
        {
            Assert.True(JsonNode.DeepEquals(value, kept[name]), name + ": wrote " + value?.ToJsonString() + ", the program kept " + kept[name]?.ToJsonString());
        }

        Assert.True(JsonNode.DeepEquals(changed["critterData"]![0], kept["critterData"]![0]), "the first critter's record changed: " + kept["critterData"]![0]!.ToJsonString());
    }

    private static void AssertMembers<TRecord>(JsonObject saved)
    {
        var fields = typeof(TRecord).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        Assert.Equal(fields, saved.Select(member => member.Key));
    }

    private static JsonObject Changed(JsonObject record)
    {
        var changed = new JsonObject();
        var number = 7;
        foreach (var (name, value) in record)
        {
            changed[name] = value?.GetValueKind() switch
            {
                JsonValueKind.Number => number++,
                JsonValueKind.True => false,
                JsonValueKind.False => true,
                _ => value?.DeepClone(),
            };
        }

        return changed;
    }
}
