using System.Text.Json;
using CritterPop.Game.Content;
using SaveLoadSystem;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The shop in the real window: the autoplayer spends a player's coins the way a player would.</summary>
public class ShopWindowTests
{
    [WindowFact]
    public void Autoplay_buys_food_and_a_tool_and_fits_an_addon_through_real_taps_without_an_error()
    {
        var data = Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        WriteShopperSave(data);
        // The shopping is done about 15 s in, and the run ends then; 45 s is its bound.
        using var run = ProgramRun.StartUntil(["--seed", "3", "--autoplay", "--quit-after", "45"], TimeSpan.FromSeconds(150), Shopped, dataDirectory: data);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);

        var (addon, dusters, spent) = Purchases(run.DataDirectory);
        Assert.True(addon, "no addon was fitted to the mole's enclosure");
        Assert.True(dusters >= 3, "no duster was bought");
        Assert.True(spent >= AllSpent, "spent only " + spent);
    }

    // Two addons (60 and 90), food (10) and the duster (50).
    private const int AllSpent = 210;

    // Whether the running game's save shows everything bought.
    private static bool Shopped(string dataDirectory)
    {
        try
        {
            var (addon, dusters, spent) = Purchases(dataDirectory);
            return addon && dusters >= 3 && spent >= AllSpent;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or KeyNotFoundException)
        {
            return false;
        }
    }

    private static (bool Addon, int Dusters, int Spent) Purchases(string dataDirectory)
    {
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, "savedata", "savedata.ysd")));
        var root = save.RootElement;
        var mole = root.GetProperty("critterData").EnumerateArray().First(c => c.GetProperty("critterName").GetString() == "Mole");
        return (mole.GetProperty("addons")[0].GetBoolean(), root.GetProperty("Duster").GetInt32(), root.GetProperty("totalCoinsSpent").GetInt32());
    }

    // Coins to spend, out of food, low on dusters, and a bought burrow with critters waiting in storage.
    private static void WriteShopperSave(string dataDirectory)
    {
        var previous = Engine.Core.Platform.DataDirOverride;
        Engine.Core.Platform.DataDirOverride = dataDirectory;
        try
        {
            SaveGameManager.CurrentSavaData = new SaveData
            {
                coins = 300,
                critterFood = 0,
                Duster = 2,
                levelUnlockedSaved = [.. Enumerable.Range(0, GameContent.Levels.Count).Select(i => i < 2)],
                critterData = [new CritterData { critterName = "Mole", critterCount = 3, levelSuccessfullyPlayed = true, enclosureUnlocked = true, enclouserCurrentUpgrade = 1 }],
                arcadeData = [],
            };
            SaveGameManager.saveGame();
        }
        finally
        {
            Engine.Core.Platform.DataDirOverride = previous;
            SaveGameManager.CurrentSavaData = new SaveData();
        }
    }
}
