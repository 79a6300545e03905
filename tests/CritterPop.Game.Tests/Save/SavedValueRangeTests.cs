using CritterPop.Engine.Core;
using CritterPop.Game.Tests.Menu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>
/// Save files holding numbers the game never makes: each is held to what the game can make of it
/// when the real menu starts on the file, with one warning naming the member, the file written
/// back set right, and the file as it was kept beside the save.
/// </summary>
public sealed class SavedValueRangeTests : IDisposable
{
    private const string Mole = "\"critterName\": \"Mole\", \"levelSuccessfullyPlayed\": true";

    private readonly MenuSession _menu = new();

    public void Dispose() => _menu.Dispose();

    private static CritterData MoleOf(SaveData data) => data.critterData!.First(r => r.critterName == "Mole");

    // The file's members, the member named in the warning, the value read, and what it is set to.
    public static TheoryData<string, string, Func<SaveData, object?>, object?> OutOfRange => new()
    {
        // Enclosure levels: below 0 an upgrade would pay, and a locked enclosure has none.
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": -1000 } ]", "critterData[0].enclouserCurrentUpgrade", d => MoleOf(d).enclouserCurrentUpgrade, 1 },
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": -2147483648 } ]", "critterData[0].enclouserCurrentUpgrade", d => MoleOf(d).enclouserCurrentUpgrade, 1 },
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 2147483647 } ]", "critterData[0].enclouserCurrentUpgrade", d => MoleOf(d).enclouserCurrentUpgrade, SaveLimits.MaxEnclosureLevel },
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": false, \"enclouserCurrentUpgrade\": 5 } ]", "critterData[0].enclouserCurrentUpgrade", d => MoleOf(d).enclouserCurrentUpgrade, 0 },

        // Balances, tools and statistics never go below 0.
        { "\"coins\": -500", "coins", d => d.coins, 0 },
        { "\"Gems\": -20", "Gems", d => d.Gems, 0 },
        { "\"critterFood\": -5", "critterFood", d => d.critterFood, 0 },
        { "\"Snippers\": -3", "Snippers", d => d.Snippers, 0 },
        { "\"ALLDESTROIERREMOVER\": -1", "ALLDESTROIERREMOVER", d => d.ALLDESTROIERREMOVER, 0 },
        { "\"totalCoinsSpent\": -7", "totalCoinsSpent", d => d.totalCoinsSpent, 0 },
        { "\"lastLevelPlayed\": -4", "lastLevelPlayed", d => d.lastLevelPlayed, 0 },

        // A stored reward is what a feeding of that enclosure pays: (addons + 3) coins a critter, 1 to 3 gems.
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 1, \"enclouserCoinRewardCollectSavedAmount\": -1000000 } ]", "critterData[0].enclouserCoinRewardCollectSavedAmount", d => MoleOf(d).enclouserCoinRewardCollectSavedAmount, 0 },
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 2, \"enclouserCoinRewardCollectSavedAmount\": 67000000 } ]", "critterData[0].enclouserCoinRewardCollectSavedAmount", d => MoleOf(d).enclouserCoinRewardCollectSavedAmount, 30 },
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 1, \"enclouserGemRewardCollectSavedAmount\": -5 } ]", "critterData[0].enclouserGemRewardCollectSavedAmount", d => MoleOf(d).enclouserGemRewardCollectSavedAmount, 0 },

        // Counts above their caps, and a storage level below the first.
        { "\"critterData\": [ { " + Mole + ", \"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 2, \"critterEnclouserCount\": 1000000 } ]", "critterData[0].critterEnclouserCount", d => MoleOf(d).critterEnclouserCount, 10 },
        { "\"critterData\": [ { " + Mole + ", \"critterCount\": 2000000000 } ]", "critterData[0].critterCount", d => MoleOf(d).critterCount, 20 },
        { "\"critterStorageUpgrade\": 3, \"critterData\": [ { " + Mole + ", \"critterCount\": 61 } ]", "critterData[0].critterCount", d => MoleOf(d).critterCount, 60 },
        { "\"critterStorageUpgrade\": -5", "critterStorageUpgrade", d => d.critterStorageUpgrade, 1 },
        { "\"critterData\": [ { " + Mole + ", \"stars\": 7 } ]", "critterData[0].stars", d => MoleOf(d).stars, 3f },
        { "\"arcadeData\": [ { \"arcadeName\": \"1 1\", \"arcadeMaxScoreCount\": -40, \"stars\": 1 } ]", "arcadeData[0].arcadeMaxScoreCount", d => d.arcadeData![0].arcadeMaxScoreCount, 0f },
        { "\"arcadeData\": [ { \"arcadeName\": \"1 1\", \"stars\": -0.5 } ]", "arcadeData[0].stars", d => d.arcadeData![0].stars, 0f },

        // A feeding time that is no time: cleared, so a waiting enclosure waits again from when it opens.
        { "\"critterData\": [ { " + Mole + ", \"lastFed\": \"yesterday at noon\" } ]", "critterData[0].lastFed", d => MoleOf(d).lastFed, "" },
        { "\"critterData\": [ { " + Mole + ", \"lastFed\": \"13/45/2026 99:99:99\" } ]", "critterData[0].lastFed", d => MoleOf(d).lastFed, "" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_the_game_never_makes_is_set_right_with_one_warning_and_the_file_as_it_was_is_kept(
        string members, string member, Func<SaveData, object?> read, object? fitted)
    {
        var original = _menu.WriteSaveFile("{ " + members + " }");

        var host = _menu.Start();

        Assert.Equal(fitted, read(SaveGameManager.CurrentSavaData));
        var warning = Assert.Single(host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Save file member ", StringComparison.Ordinal));
        Assert.StartsWith("Save file member " + member + " holds ", warning.Message);
        Assert.Empty(host.LogCapture.Errors);

        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(_menu.SaveFile)!, "savedata.ysd.original-*"));
        Assert.Equal(original, File.ReadAllBytes(kept));
        Assert.Contains(host.LogCapture.Entries, e => e.Message.EndsWith("kept as " + Path.GetFileName(kept), StringComparison.Ordinal));

        _menu.Quit();
        Assert.Equal(fitted, read(_menu.ReadSave()));
    }
}
