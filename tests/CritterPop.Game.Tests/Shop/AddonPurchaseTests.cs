/*
 * Plays addon purchases through the running menu and checks the balance, the enclosure records,
 * the save file and the shop's notices. A purchase takes two steps: an addon's buy button opens a
 * list of enclosures that can take it, and picking a card there charges the price and sets the
 * flag in that enclosure's record. StartInShop comes first in the tests, because it starts the
 * game, sets records and balances and opens the shop. The other helpers then look up buttons and
 * cards afresh in the running scene, since a pick changes the list.
 */
using CritterPop.Game.Content;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Tests.Zoo;

namespace CritterPop.Game.Tests.Shop;

public sealed class AddonPurchaseTests : IDisposable
{
    private readonly ZooSession _zoo = new();

    public void Dispose() => _zoo.Dispose();

    /// <summary>
    /// Position in the content's addon list, looked up by name so that reordering the list does not
    /// break the tests. The same number names the shop card ("Addon" + index) and is what
    /// BuyInclouserAddons takes.
    /// </summary>
    private static int CarrotPatch => Index("Carrot Patch");

    [Fact]
    public void An_addon_bought_in_the_shop_lists_the_fitting_enclosures_charges_on_the_pick_and_shows_in_the_enclosure()
    {
        StartInShop(coins: 200, gems: 1);
        var carrots = GameContent.Addons[CarrotPatch];
        // Pins the price and slot that the sums below are built on: slot 0 is why addons[0] is
        // read, and 60 coins is why 200 becomes 140.
        Assert.Equal(("burrow", 0, 60, 0), (carrots.enclosureKind, carrots.addonSlotNumber, carrots.addonPriceInCoins, carrots.addonPriceInGems));

        Assert.True(_zoo.Host.Click(AddonButton(CarrotPatch)));

        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ZooSelectorPosition));
        Assert.Equal(["Mole", "Bunny"], AddonCards().Select(c => c.critterScript!.animalName));
        // Choosing the addon costs nothing yet; the charge comes with the pick of an enclosure.
        Assert.Equal((200, 0), (_zoo.Data.coins, _zoo.Data.totalCoinsSpent));

        // The cards come in the order asserted above, so [1] is the Bunny.
        Assert.True(_zoo.Host.Click(AddonCards()[1].button!));

        Assert.Equal((140, 60, 1, 0), (_zoo.Data.coins, _zoo.Data.totalCoinsSpent, _zoo.Data.Gems, _zoo.Data.totalGemsSpent));
        Assert.True(_zoo.Record("Bunny").addons[0]);
        var saved = _zoo.Menu.ReadSave();
        Assert.Equal((140, true), (saved.coins, saved.critterData!.First(r => r.critterName == "Bunny").addons[0]));
        // The Bunny has dropped out because its slot is now filled, while the Mole stays on offer:
        // one choice in the shop can lead to several picks, each charged separately.
        Assert.Equal(["Mole"], AddonCards().Select(c => c.critterScript!.animalName));

        var view = _zoo.Open("Bunny");
        var picture = view.inclouserImageTBD!.GetComponent<InclouserImage>()!;
        Assert.True(picture.addonSprites[0].ActiveSelf);
        Assert.Equal("enclosure/burrow/addon-0", picture.addonSprites[0].GetComponent<Engine.Drawing.SpriteRenderer>()!.Sprite!.Id);
    }

    /// <summary>
    /// The addon costs 60 coins. With 120 both picks are paid and 0 is left; with 100 the first
    /// leaves 40, which is short of 60, so the second is refused.
    /// </summary>
    [Theory]
    [InlineData(120, 0, true)]
    [InlineData(100, 40, false)]
    public void A_second_pick_is_charged_only_while_the_balance_covers_it(int coins, int left, bool secondFitted)
    {
        StartInShop(coins, gems: 0);
        _zoo.Host.Click(AddonButton(CarrotPatch));
        _zoo.Host.Click(AddonCards()[0].button!);
        // Read after the first, paid pick, so the difference further down counts the saves of the
        // second pick alone.
        var saves = _zoo.Host.SaveWrites;

        // The first pick removed the Mole's card, so [0] is now the Bunny's. The click itself
        // succeeds in both cases: the card can still be pressed when the balance is short, and the
        // refusal happens behind it.
        Assert.True(_zoo.Host.Click(AddonCards()[0].button!));

        Assert.Equal(left, _zoo.Data.coins);
        Assert.Equal(secondFitted, _zoo.Record("Bunny").addons[0]);
        Assert.True(_zoo.Record("Mole").addons[0]);
        var sanctuary = _zoo.Sanctuary;
        if (secondFitted)
        {
            // No enclosure is left to take it: back in the shop, which says where it went.
            Assert.False(sanctuary.inclouserAddonMode);
            Assert.Empty(AddonCards());
            Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ShopPosition));
            Assert.Equal("Carrot Patch fitted in the Bunny's enclosure", ShopMenu.Text(_zoo.Host.Find("Notice")!, "NoticeText"));
            return;
        }

        // Refused: nothing charged or saved, addon mode left, and the shop says why.
        Assert.False(sanctuary.inclouserAddonMode);
        Assert.Empty(sanctuary.addonCombatibleCritters);
        Assert.Equal(0, _zoo.Host.SaveWrites - saves);
        // The file still holds the 40 coins left by the first pick, so the refusal did not undo
        // that purchase.
        Assert.Equal(100 - 60, _zoo.Menu.ReadSave().coins);
        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ShopPosition));
        var notice = _zoo.Host.Find("Notice")!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal("Insufficient Funds for another Carrot Patch", ShopMenu.Text(notice, "NoticeText"));
        // The notice goes away by itself; four seconds of game time are enough for that.
        _zoo.Host.StepSeconds(4f);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// While a pick is pending, the shop remembers its addon in activeAddonID. A refused request
    /// must not overwrite it, or the next pick would fit and charge the wrong addon.
    /// </summary>
    [Fact]
    public void A_refused_addon_leaves_the_pending_pick_at_the_price_of_the_addon_it_was_for()
    {
        StartInShop(coins: 100, gems: 0);
        var shop = _zoo.Host.FindComponent<Game.Shop>()!;
        _zoo.Host.Click(AddonButton(CarrotPatch));
        var gemAddon = Index("Signpost");
        Assert.True(GameContent.Addons[gemAddon].addonPriceInGems > 0);

        // Three refusals in a row: a gem price with no gems to pay it, then the index one past the
        // end of the list, then one below its start.
        shop.BuyInclouserAddons(gemAddon);
        shop.BuyInclouserAddons(GameContent.Addons.Count);
        shop.BuyInclouserAddons(-1);

        Assert.Equal(CarrotPatch, shop.activeAddonID);
        Assert.True(_zoo.Sanctuary.inclouserAddonMode);
        Assert.True(_zoo.Host.Click(AddonCards()[0].button!));
        // The Carrot Patch price was charged: 100 - 60 = 40 coins, and no gems.
        Assert.Equal((40, 0, 60), (_zoo.Data.coins, _zoo.Data.Gems, _zoo.Data.totalCoinsSpent));
        Assert.True(_zoo.Record("Mole").addons[0]);
        Assert.False(_zoo.Record("Mole").addons[2]);
        Assert.Contains("There is no addon " + GameContent.Addons.Count + " in the shop", _zoo.Host.LogCapture.Entries.Select(e => e.Message));
    }

    [Fact]
    public void An_addon_the_balance_does_not_cover_keeps_the_player_in_the_shop()
    {
        // One coin below the price of 60. The gems are there to show that they do not stand in for
        // missing coins.
        StartInShop(coins: 59, gems: 5);
        var button = AddonButton(CarrotPatch);
        Assert.False(button.Interactable);

        // Calls the purchase directly, because the greyed button would not pass a click on. The
        // shop has to refuse by its own check of the balance.
        _zoo.Host.FindComponent<Game.Shop>()!.BuyInclouserAddons(CarrotPatch);
        _zoo.Host.Step();

        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ShopPosition));
        Assert.False(_zoo.Sanctuary.inclouserAddonMode);
        Assert.Equal((59, 5), (_zoo.Data.coins, _zoo.Data.Gems));
    }

    [Fact]
    public void An_addon_no_bought_enclosure_can_take_keeps_the_player_in_the_shop_and_says_why()
    {
        // The balance is ample, so the button takes the click and the refusal can come only from
        // the lack of a fitting enclosure.
        StartInShop(coins: 500, gems: 5);

        Assert.True(_zoo.Host.Click(AddonButton(Index("Hay Stack"))));

        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ShopPosition));
        Assert.False(_zoo.Sanctuary.inclouserAddonMode);
        Assert.Equal((500, 5), (_zoo.Data.coins, _zoo.Data.Gems));
        var notice = _zoo.Host.Find("Notice")!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal("No bought enclosure can take the Hay Stack", ShopMenu.Text(notice, "NoticeText"));
    }

    [Fact]
    public void The_shop_goes_to_the_zoo_list_until_an_enclosure_was_opened_and_then_back_to_that_enclosure()
    {
        StartInShop(coins: 0, gems: 0);
        _zoo.Menu.Click("ZooButton");
        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ZooSelectorPosition));
        // The list shows one full page of enclosure buttons.
        Assert.Equal(SancuwarySelector.PageSize, _zoo.Host.FindComponents<SancywaryCritterButton>().Count);

        _zoo.Open("Bunny");
        // Goes back to the shop from the open enclosure, so that the next press of the zoo button
        // has an enclosure to return to.
        _zoo.Menu.Menu.movecameratoShop();
        _zoo.Host.Step();
        _zoo.Menu.Click("ZooButton");
        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ZooPosition));
        Assert.Equal(ZooSession.IndexOf("Bunny"), _zoo.View.selectedEnlcouser);
    }

    /// <summary>
    /// The Bunny's enclosure is opened before the addon is bought, so its picture has already been
    /// shown without it. Coming back has to bring that picture up to date.
    /// </summary>
    [Fact]
    public void The_zoo_button_returns_to_an_enclosure_whose_picture_shows_the_addon_just_fitted()
    {
        StartInShop(coins: 500, gems: 5);
        _zoo.Open("Bunny");
        _zoo.Menu.Menu.movecameratoShop();
        _zoo.Host.Step();

        Assert.True(_zoo.Host.Click(AddonButton(CarrotPatch)));
        Assert.True(_zoo.Host.Click(AddonCards().Single(c => c.critterScript!.animalName == "Bunny").button!));
        // The Mole can still take the addon, so the pick leaves the list open and the test has to
        // walk back to the shop itself.
        _zoo.Menu.Menu.movecameratoShop();
        _zoo.Host.Step();
        _zoo.Menu.Click("ZooButton");

        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ZooPosition));
        var picture = _zoo.View.inclouserImageTBD!.GetComponent<InclouserImage>()!;
        Assert.Equal("Bunny", picture.critterScript!.animalName);
        Assert.True(picture.addonSprites[0].ActiveSelf);
    }

    [Fact]
    public void An_addon_fitted_to_every_bought_enclosure_it_fits_reads_fitted_and_is_greyed_with_the_reason()
    {
        // With 500 coins the price is covered throughout, so a greyed button here means fitted,
        // not too expensive.
        StartInShop(coins: 500, gems: 5);
        var card = _zoo.Host.Find("Addon" + CarrotPatch)!;
        // The card's line and button are refreshed as frames run, so a step comes before each
        // reading.
        _zoo.Host.Step();
        Assert.Equal("For burrow enclosures", ShopMenu.Text(card, "Line"));
        Assert.True(AddonButton(CarrotPatch).Interactable);

        // One of the two bought burrows has it: still on sale for the other.
        AddonFlags.Fit(_zoo.Record("Mole"), 0);
        _zoo.Host.Step();
        Assert.True(AddonButton(CarrotPatch).Interactable);

        // Sets the flag directly in the record instead of buying, which leaves the balance
        // untouched. Now both burrows have slot 0 filled.
        AddonFlags.Fit(_zoo.Record("Bunny"), 0);
        _zoo.Host.Step();
        Assert.Equal("Fitted \u2713", ShopMenu.Text(card, "Line"));
        Assert.False(AddonButton(CarrotPatch).Interactable);
        Assert.Equal("Already fitted to every burrow enclosure you own", AddonButton(CarrotPatch).GreyedReason);

        // Another slot of the same enclosures is still open.
        Assert.True(AddonButton(Index("Flower Bed")).Interactable);
    }

    /// <summary>
    /// Starts the game, then sets the records and balances before the title is pressed, so the shop
    /// opens on them. The Mole and the Bunny are the two bought burrows the tests count on; nothing
    /// arranged here can take the Hay Stack.
    /// </summary>
    private void StartInShop(int coins, int gems)
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1);
        _zoo.Arrange("Bunny", 2);
        _zoo.Arrange("Fox", 0);
        _zoo.Arrange("Frog", 1);
        _zoo.Data.coins = coins;
        _zoo.Data.Gems = gems;
        _zoo.Menu.PressTitle();
        _zoo.Menu.Click("ShopButton");
    }

    /// <summary>
    /// Scrolls the card into sight and runs a frame on the way, so the button's state is current
    /// when it is returned. It throws when no single shop card has that name.
    /// </summary>
    private Engine.UI.UIButton AddonButton(int index) => ShopMenu.BuyButtonOf(_zoo.Host, "Addon" + index);

    /// <summary>
    /// Asks the scene again on each call, leaving out destroyed cards and those not in addon mode.
    /// A list kept from before a pick would still hold the card that the pick removed.
    /// </summary>
    private List<SancywaryCritterButton> AddonCards() =>
        [.. _zoo.Host.FindComponents<SancywaryCritterButton>().Where(c => c.inclouserAddonMode && !c.SceneObject.IsDestroyed)];

    /// <summary>
    /// Returns the first exact match. An unknown name throws here, because an index such as -1
    /// would be refused by the shop and could let a test of a refusal pass for the wrong reason.
    /// </summary>
    private static int Index(string itemName)
    {
        var addons = GameContent.Addons;
        for (var i = 0; i < addons.Count; i++)
        {
            if (addons[i].itemName == itemName)
            {
                return i;
            }
        }

        throw new ArgumentException("No addon " + itemName, nameof(itemName));
    }
}
