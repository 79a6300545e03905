/*
 * Checks what the shop sells: prices, the counters a purchase changes, the labels that follow, and
 * the match between the shop's cards and the game content. Purchases go through the cards'
 * buttons, and also straight to the shop component where a refusal is tested. The main check
 * compares whole snapshots of the named save counters, so a purchase that touches a counter it
 * should not fails as surely as one that misses its own.
 */
using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Shop;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// The counters a snapshot covers, by the names GetIntByName takes. A counter named in Offers
    /// has to be listed here too, or Expected finds no entry for it and throws.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "coins", "Gems", "critterFood", "Duster", "Snippers", "Sponge", "Fan", "ALLDESTROIERREMOVER", "critterStorageUpgrade",
        "totalCoinsEarned", "totalGemsCollected", "totalGemsSpent", "totalCoinsSpent",
    ];

    private readonly ShopMenu _shop = new();

    public void Dispose() => _shop.Dispose();

    // Card, the balance it needs, its price, and what one purchase changes.
    public static TheoryData<string, string, int, string> Offers => new()
    {
        { "GemsToCoins", "Gems", 1, "Gems-1 coins+20 totalGemsSpent+1 totalCoinsEarned+20" },
        { "CritterFood", "coins", 10, "coins-10 critterFood+5 totalCoinsSpent+10" },
        { "StorageUpgrade", "Gems", 10, "Gems-10 critterStorageUpgrade+1 totalGemsSpent+10" },
        { "Duster", "coins", 50, "coins-50 Duster+1 totalCoinsSpent+50" },
        { "HedgeClippers", "coins", 50, "coins-50 Snippers+1 totalCoinsSpent+50" },
        { "Sponge", "coins", 50, "coins-50 Sponge+1 totalCoinsSpent+50" },
        { "Fan", "coins", 50, "coins-50 Fan+1 totalCoinsSpent+50" },
        { "ClearAll", "Gems", 10, "Gems-10 ALLDESTROIERREMOVER+1 totalGemsSpent+10" },
    };

    /// <summary>
    /// The save starts with exactly the price in the offer's currency, so the first purchase must
    /// pass and leave 0, and the second must be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_sells_at_exactly_its_price_and_its_button_greys_out_one_short(string card, string currency, int price, string changes)
    {
        var save = new SaveData();
        save.SetIntByName(currency, price);
        var host = _shop.Start(save);
        _shop.OpenShop();
        // Taken once the shop is open, so anything that starting the game changes is already in
        // the baseline.
        var before = Snapshot();
        var saves = host.SaveWrites;

        Assert.True(host.Click(_shop.BuyButton(card)));

        Assert.Equal(Expected(before, changes), Snapshot());
        Assert.Equal(0, ShopMenu.Data.GetIntByName(currency));
        // One purchase writes the file once, with the payment and the goods together; the next
        // line checks that the file agrees with memory.
        Assert.Equal(1, host.SaveWrites - saves);
        Assert.Equal(Snapshot(), Snapshot(_shop.Session.ReadSave()));

        // Now one short: the button is greyed out, and the purchase itself changes and writes nothing.
        var button = _shop.BuyButton(card);
        // Fetching the button again ran a frame, so it has had the chance to react to the new
        // balance.
        Assert.False(button.Interactable);
        var left = Snapshot();
        saves = host.SaveWrites;
        // Goes round the greyed button to show that the shop's own check refuses as well.
        Press(card);
        Assert.Equal(left, Snapshot());
        Assert.Equal(0, host.SaveWrites - saves);
    }

    [Fact]
    public void Counters_and_tool_counts_in_the_shop_follow_a_purchase_in_the_next_frame()
    {
        // 75 coins pay for a sponge (50, leaving 25) and then for food (10). The labels below also
        // show what a new save starts with: 10 sponges become 11, and 5 food become 10.
        var host = _shop.Start(new SaveData { coins = 75, Gems = 2 });
        _shop.OpenShop();

        host.Click(_shop.BuyButton("Sponge"));
        host.Step();

        var shop = host.Find("ShopMenu")!;
        Assert.Equal("25", ShopMenu.Text(shop, "CoinsText"));
        Assert.Equal("2", ShopMenu.Text(shop, "GemsText"));
        Assert.Equal("You have: 11", ShopMenu.Text(ShopMenu.Under(shop, "Sponge")!, "Line"));

        host.Click(_shop.BuyButton("CritterFood"));
        host.Step();
        Assert.Equal("10", ShopMenu.Text(shop, "FoodText"));
        Assert.Equal("In stock: 10", ShopMenu.Text(ShopMenu.Under(shop, "CritterFood")!, "Line"));
    }

    [Fact]
    public void The_tool_cards_are_the_tools_of_the_content_in_their_order_each_adding_a_use_to_its_own_counter()
    {
        var host = _shop.Start(new SaveData { coins = 1000, Gems = 1000 });
        _shop.OpenShop();
        var shop = host.FindComponent<Game.Shop>()!;
        var content = host.Find("ShopContent")!.Transform.Children.Select(c => c.SceneObject.Name).ToList();
        // Cuts the tool section out of the shop's list: the names between the two heading rows,
        // without the spacers.
        var tools = content.Skip(content.IndexOf("DangerToolsHeadingRow") + 1).TakeWhile(n => n != "EnclosureAddonsHeadingRow").Where(n => n != "Gap");

        // The counter's name is the link between a tool in the content and its sale in the shop.
        var sales = GameContent.Tools.Select(t => shop.SaleOf(t.NameOfIntForAmountSave)).ToList();
        Assert.All(sales, Assert.NotNull);
        Assert.Equal(sales.Select(s => s!.Card), tools);

        foreach (var tool in GameContent.Tools)
        {
            var counter = tool.NameOfIntForAmountSave;
            var buy = _shop.BuyButton(shop.SaleOf(counter)!.Card);
            var card = buy.Transform.Parent!.SceneObject;
            Assert.Equal(tool.icon, ShopMenu.Under(card, "Picture")!.GetComponent<UIImage>()!.Sprite);
            Assert.Equal(tool.title, ShopMenu.Text(card, "Title"));

            // ToList matters here: without it the query would run only when compared, after the
            // purchase, and the check on the other counters would compare the new values with
            // themselves.
            var others = GameContent.Tools.Where(t => t != tool).Select(t => ShopMenu.Data.GetIntByName(t.NameOfIntForAmountSave)).ToList();
            var owned = ShopMenu.Data.GetIntByName(counter);
            Assert.True(host.Click(buy));
            host.Step();

            Assert.Equal(owned + 1, ShopMenu.Data.GetIntByName(counter));
            Assert.Equal(others, GameContent.Tools.Where(t => t != tool).Select(t => ShopMenu.Data.GetIntByName(t.NameOfIntForAmountSave)));
            Assert.Equal("You have: " + (owned + 1), ShopMenu.Text(card, "Line"));
        }

        // The shop logs such a line for a tool it has no sale for; none may appear once all tools
        // have been looked up and bought.
        Assert.DoesNotContain(host.LogCapture.Entries, e => e.Message.StartsWith("The shop sells no", StringComparison.Ordinal));
    }

    [Fact]
    public void The_storage_upgrade_gives_forty_places_per_kind_in_the_storage_rows()
    {
        var host = _shop.Start(new SaveData { Gems = 10 });
        _shop.OpenShop();
        Assert.True(host.Click(_shop.BuyButton("StorageUpgrade")));
        // Storage holds 20 of a kind per level, so the step from level 1 to level 2 gives 40.
        Assert.Equal(40, ShopMenu.Data.maxStorageSpacePerCritter);

        _shop.Session.Click("BackButton");
        _shop.OpenStorage();

        var rows = host.FindComponents<CritterStorageSpace>().ToList();
        // Needed because Assert.All passes on an empty list, so missing rows would go unnoticed.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Equal("you have: 0 / 40", row.quantityOfCritter!.Text));
    }

    [Fact]
    public void The_shop_sells_an_addon_for_every_slot_of_every_enclosure_kind_each_with_its_decoration_and_enclosure()
    {
        var addons = GameContent.Addons;
        foreach (var kind in EnclosureKinds.All)
        {
            // Distinct lets several addons share a slot; what counts is that none of the four
            // slots of a kind is without one.
            Assert.Equal([0, 1, 2, 3], addons.Where(a => a.enclosureKind == kind).Select(a => a.addonSlotNumber).Distinct().Order());
        }

        Assert.All(addons, addon =>
        {
            Assert.Equal("enclosure/" + addon.enclosureKind + "/addon-" + addon.addonSlotNumber, addon.picture!.Id);
            // The addon must point to the very template object that For returns, not to an equal
            // copy.
            Assert.Same(EnclosureTemplates.For(addon.enclosureKind), addon.EnclouserTemplate);
        });
        // Both currencies have to occur, so that neither way of paying drops out of the content
        // unnoticed.
        Assert.Contains(addons, a => a.addonPriceInGems > 0);
        Assert.Contains(addons, a => a.addonPriceInCoins > 0);

        _shop.Start();
        var shop = _shop.Host.FindComponent<Game.Shop>()!;
        // The shop's data list and its button array must both be as long as the content list,
        // since one index serves all three.
        Assert.Equal(addons.Count, shop.addonListdatalist.Count);
        Assert.Equal(addons.Count, shop.addonButtons.Length);
    }

    /// <summary>
    /// Calls the purchase behind a card without its button. The last arm serves "ClearAll" but also
    /// takes any name not listed, so a new row in Offers needs its own arm here, or the wrong
    /// purchase is tested.
    /// </summary>
    private void Press(string card)
    {
        var shop = _shop.Host.FindComponent<Game.Shop>()!;
        Action buy = card switch
        {
            "GemsToCoins" => shop.BuyCoinsWithGems,
            "CritterFood" => shop.BuyCritterFoodWithCoins,
            "StorageUpgrade" => shop.BuyCritterStorageUpgrade,
            "Duster" => shop.BuyDusterWithCoins,
            "HedgeClippers" => shop.BuyHedgeClippersWithCoins,
            "Sponge" => shop.BuySpongeWithCoins,
            "Fan" => shop.BuyFanWithCoins,
            _ => shop.BuycalvaryWithGems,
        };
        buy();
    }

    /// <summary>
    /// Copies the numbers out, so a later purchase does not change a snapshot already taken.
    /// Without an argument it reads the running game's data; with one it reads a save loaded from
    /// the file.
    /// </summary>
    private static Dictionary<string, int> Snapshot(SaveData? data = null) =>
        Numbers.ToDictionary(n => n, n => (data ?? ShopMenu.Data).GetIntByName(n));

    /// <summary>
    /// Applies a row's changes to a copy of the earlier snapshot. "coins-10" splits at its sign
    /// into the name "coins" and "-10", which parses with its sign, so 10 becomes 0; counters that
    /// are not named keep their value.
    /// </summary>
    private static Dictionary<string, int> Expected(Dictionary<string, int> before, string changes)
    {
        var after = new Dictionary<string, int>(before);
        foreach (var change in changes.Split(' '))
        {
            var at = change.IndexOfAny(['+', '-']);
            after[change[..at]] += int.Parse(change[at..], System.Globalization.CultureInfo.InvariantCulture);
        }

        return after;
    }
}
