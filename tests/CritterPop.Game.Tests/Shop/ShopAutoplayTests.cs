using CritterPop.Game.Autoplay;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Tests.Menu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Shop;

public sealed class ShopAutoplayTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Coins for the burrow's first two addons, a food pack and a tool, with some to spare: the
    /// prices are the shop's own, so the test follows a retuned price list.
    /// </summary>
    private static readonly int Budget = GameContent.Addons.Where(a => a.enclosureKind == "burrow" && a.addonSlotNumber < 2).Sum(a => a.addonPriceInCoins)
        + CritterPop.Game.Shop.FoodPrice + CritterPop.Game.Shop.ToolPrice + 90;

    /// <summary>A player with coins to spend, out of food, low on one tool, and a bought burrow without addons.</summary>
    public static SaveData Shopper()
    {
        var count = GameContent.Levels.Count;
        return new SaveData
        {
            coins = Budget,
            critterFood = 0,
            Duster = 2,
            levelUnlockedSaved = [.. Enumerable.Range(0, count).Select(i => i < 2)],
            critterData = [new CritterData { critterName = "Mole", levelSuccessfullyPlayed = true, enclosureUnlocked = true, enclouserCurrentUpgrade = 1 }],
            arcadeData = [],
        };
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void Autoplay_buys_food_and_a_tool_fits_an_addon_and_goes_on_to_a_level(int seed)
    {
        _session.WriteSave(Shopper());
        using var host = new GameHost(new GameHostOptions { DataDirectory = _session.DataDirectory, Autoplay = AutoPlayer.WithAllRoutines, Seed = seed, FrameTime = 1f / 30f });

        Assert.True(host.StepUntil(() => host.World.Scenes.ActiveScenePath != MainMenuScene.Path && host.World.Scenes.ActiveScenePath.Length > 0, 120f), "No level was started.");

        var data = _session.ReadSave();
        var mole = data.critterData!.First(r => r.critterName == "Mole");
        Assert.True(data.critterFood >= 5, "food " + data.critterFood);
        Assert.True(data.Duster >= 3, "dusters " + data.Duster);
        Assert.True(mole.addons.Take(2).All(fitted => fitted), "addons " + string.Join(",", mole.addons));
        Assert.True(data.coins >= 0 && data.Gems >= 0);
        Assert.Equal(Budget - data.coins, data.totalCoinsSpent);
        Assert.Empty(host.LogCapture.Errors);
    }
}
