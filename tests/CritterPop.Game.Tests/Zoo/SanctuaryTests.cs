/*
 * Drives the sanctuary's critter list through the real menu: paging, locked and open cards, and
 * the mode that picks an enclosure for a bought addon. The tests share a ZooSession field, which
 * xUnit builds anew for each test case and Dispose ends. Records are arranged after the game has
 * started, because Arrange edits the save data in memory, and before the list that shows them is
 * opened. The private helpers at the end enter addon mode and read back the cards on screen, and
 * most checks compare those cards with the arranged records.
 */
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Tests.Zoo;

public sealed class SanctuaryTests : IDisposable
{
    private readonly ZooSession _zoo = new();

    public void Dispose() => _zoo.Dispose();

    [Fact]
    public void The_zoo_button_opens_the_sanctuary_whose_pages_of_six_cover_the_roster()
    {
        _zoo.Start();
        _zoo.Menu.PressTitle();
        // The expected pages below are written out for 14 critters at six a page: 0 to 5, 6 to 11,
        // then the two left over, 12 and 13. A change to the roster fails here first, before the
        // page lists do.
        var roster = GameContent.Critters.Count;
        Assert.Equal(14, roster);

        _zoo.Menu.Click("ZooButton");
        var sanctuary = _zoo.Sanctuary;
        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ZooSelectorPosition));
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown());

        _zoo.Menu.Click("NextPage");
        Assert.Equal([6, 7, 8, 9, 10, 11], Shown());
        Assert.Equal("Page: 2", sanctuary.PageShower!.Text);
        _zoo.Menu.Click("NextPage");
        Assert.Equal([12, 13], Shown());
        Assert.Equal("Page: 3", sanctuary.PageShower.Text);

        // The last page's arrow on is greyed with its reason; the turn itself stays put too.
        var next = _zoo.Menu.ButtonInSight("NextPage");
        Assert.Equal((false, "This is the last page"), (next.Interactable, next.GreyedReason));
        // Calls the page turn directly, past the greyed button, so the limit has to hold in the
        // method as well as in the button's state.
        sanctuary.right();
        Assert.Equal([12, 13], Shown());
        Assert.Equal("Page: 3", sanctuary.PageShower.Text);

        _zoo.Menu.Click("PreviousPage");
        Assert.Equal([6, 7, 8, 9, 10, 11], Shown());
        Assert.Equal("Page: 2", sanctuary.PageShower.Text);
        _zoo.Menu.Click("PreviousPage");
        var previous = _zoo.Menu.ButtonInSight("PreviousPage");
        Assert.Equal((false, "This is the first page"), (previous.Interactable, previous.GreyedReason));
        // The same check at the other end: a turn back from page 1 must not reach a page 0 or wrap
        // round to page 3.
        sanctuary.left();
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown());
        Assert.Equal("Page: 1", sanctuary.PageShower.Text);
    }

    [Fact]
    public void An_open_critter_opens_its_enclosure_and_one_whose_level_is_not_passed_is_black_and_cannot_be_tapped()
    {
        _zoo.Start();
        // Only the Bunny is made known. The Mole keeps the record of a new save, so it serves as
        // the critter whose level is not passed.
        _zoo.Arrange("Bunny", 1);
        _zoo.Menu.PressTitle();
        _zoo.Menu.Click("ZooButton");

        var mole = Card("Mole");
        Assert.False(mole.button!.Interactable);
        Assert.Equal("???", mole.critterName!.Text);
        Assert.Equal(Color.Black, mole.critterImage!.Color);
        // The enclosure picture on the card is blackened along with the critter's own image, so
        // neither gives the unknown kind away.
        Assert.Equal(Color.Black, mole.CritterInclouserImageInstantiatedScript!.spriteRenderer!.Color);

        var bunny = Card("Bunny");
        Assert.True(bunny.button!.Interactable);
        Assert.Equal("Bunny", bunny.critterName!.Text);
        Assert.True(_zoo.Host.Click(bunny.button));

        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ZooPosition));
        // The view must hold the critter's place in the full roster, which IndexOf looks up by
        // name, and not the card's place on its page.
        Assert.Equal(ZooSession.IndexOf("Bunny"), _zoo.View.selectedEnlcouser);
        Assert.Equal("Bunny", _zoo.View.critterTextName!.Text);

        // Back from the enclosure (button or Esc) leads to the sanctuary, and from there to the start panel.
        _zoo.Host.World.Keyboard.Press(Key.Escape);
        _zoo.Host.Step();
        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ZooSelectorPosition));
        _zoo.Menu.Click("BackButton");
        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.MainMenuPosition));
    }

    [Fact]
    public void The_list_can_be_built_before_the_browser_has_had_its_first_frame()
    {
        GameContent.Load();
        // Runs a host of its own on the session's data directory. The session itself is never
        // started here, so _zoo.Host would throw, and the lookups go through this host instead.
        using var host = new GameHost(new GameHostOptions { DataDirectory = _zoo.Menu.DataDirectory });
        host.Step();
        var sanctuary = host.Find(SancuwarySelector.ObjectName)!.GetComponent<SancuwarySelector>()!;

        sanctuary.instantiateSanuwaryCritterButtons();
        host.Step();

        // The count takes in every card found, so a list built by hand and then built again by the
        // browser's own first frame would show up as more than one page of cards.
        Assert.Equal(SancuwarySelector.PageSize, host.FindComponents<SancywaryCritterButton>().Count);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Addon_mode_lists_the_bought_enclosures_that_take_the_addon_and_a_pick_charges_fits_and_saves()
    {
        // Each record stands for one case with a burrow addon for slot 2. Mole and Bunny are
        // bought and have the slot free, Hedgehog already has that addon, Fox is known but not
        // bought (level 0), and Frog is bought but has an enclosure that does not take burrow
        // addons. Only the first two may be listed.
        _zoo.Start();
        _zoo.Arrange("Mole", 1);
        _zoo.Arrange("Bunny", 2);
        _zoo.Arrange("Hedgehog", 1).addons[2] = true;
        _zoo.Arrange("Fox", 0);
        _zoo.Arrange("Frog", 1);
        var shop = new ShopStandIn();

        var sanctuary = EnterAddonMode(shop, "burrow", slot: 2);

        Assert.True(sanctuary.inclouserAddonMode);
        Assert.Equal(["Mole", "Bunny"], sanctuary.addonCombatibleCrittersdata.Select(r => r.critterName));
        Assert.Equal(["Mole", "Bunny"], AddonCards().Select(c => c.critterScript!.animalName));
        Assert.True(sanctuary.addonModeNote!.ActiveSelf);

        // Index 1 is the Bunny, the second of the two cards checked above.
        Assert.True(_zoo.Host.Click(AddonCards()[1].button!));

        Assert.Equal(1, shop.Charges);
        Assert.True(_zoo.Record("Bunny").addons[2]);
        // Reads the save file back from disk, so the pick must have been written and not just set
        // on the record in memory.
        Assert.True(_zoo.Menu.ReadSave().critterData!.First(r => r.critterName == "Bunny").addons[2]);
        Assert.True(sanctuary.inclouserAddonMode);
        // The mode stays on after a pick, and the Bunny drops out because its slot 2 is now taken.
        // The list is therefore rebuilt from the records after the purchase.
        Assert.Equal(["Mole"], AddonCards().Select(c => c.critterScript!.animalName));
        Assert.True(AddonCards()[0].CritterInclouserImageInstantiatedScript!.addonSprites.All(a => !a.ActiveSelf));
    }

    [Fact]
    public void A_pick_the_shop_cannot_charge_fits_nothing()
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1);
        // With nothing affordable, spendMoneyOnAddon returns false and counts no charge. The addon
        // must then stay unfitted, and the Mole must still be offered.
        var shop = new ShopStandIn { Affordable = 0 };
        EnterAddonMode(shop, "burrow", slot: 0);

        Assert.True(_zoo.Host.Click(AddonCards()[0].button!));

        Assert.False(_zoo.Record("Mole").addons[0]);
        Assert.Single(AddonCards());
    }

    // Leaving addon mode empties its lists, so the next purchase lists only the enclosures that take that addon.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_addon_mode_by_the_back_button_or_Esc_returns_to_the_shop_and_forgets_the_list(bool byEsc)
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1);
        _zoo.Arrange("Frog", 1);
        // Frog is bought too but takes no burrow addon, so the single card is the Mole's. That
        // makes any leftover visible when the pond addon is chosen at the end.
        var sanctuary = EnterAddonMode(new ShopStandIn(), "burrow", slot: 1);
        Assert.Single(AddonCards());

        if (byEsc)
        {
            _zoo.Host.World.Keyboard.Press(Key.Escape);
            _zoo.Host.Step();
        }
        else
        {
            _zoo.Menu.Click("BackButton");
        }

        Assert.False(sanctuary.inclouserAddonMode);
        Assert.Empty(sanctuary.addonCombatibleCritters);
        Assert.False(sanctuary.addonModeNote!.ActiveSelf);
        Assert.True(_zoo.Menu.Menu.IsShowing(MainMenu.ShopPosition));
        // The count two lines down does not filter out cards that are being destroyed, so a frame
        // runs first to let the addon cards go and the normal page come back.
        _zoo.Host.Step();
        Assert.Empty(AddonCards());
        Assert.Equal(SancuwarySelector.PageSize, _zoo.Host.FindComponents<SancywaryCritterButton>().Count);

        // A Mole entry left over from the burrow purchase would appear beside the Frog here.
        EnterAddonMode(new ShopStandIn(), "pond", slot: 1);
        Assert.Equal(["Frog"], AddonCards().Select(c => c.critterScript!.animalName));
    }

    // The full list's page 2 would be empty in the shorter addon list: it opens on the last page that has enclosures.
    [Fact]
    public void Addon_mode_after_paging_opens_on_a_page_of_the_addon_list_that_has_enclosures()
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1);
        _zoo.Menu.PressTitle();
        _zoo.Menu.Click("ZooButton");
        // Leaves the browser on page 2 of the full list, while the addon list about to open has
        // one enclosure and so only a page 1.
        _zoo.Menu.Click("NextPage");

        var sanctuary = EnterAddonMode(new ShopStandIn(), "burrow", slot: 0);

        Assert.Equal(["Mole"], AddonCards().Select(c => c.critterScript!.animalName));
        Assert.Equal("Page: 1", sanctuary.PageShower!.Text);
        _zoo.Host.Step();
        Assert.False(_zoo.Menu.ButtonInSight("PreviousPage").Interactable);
        // Turning back from the corrected page must change nothing, which shows that the page
        // number itself was brought into range and not just its label.
        sanctuary.left();
        Assert.Single(AddonCards());
    }

    /// <summary>
    /// Slot 3 needs a list of at least four. The first case has two entries and must grow to
    /// Math.Max(4, 2) = 4, while the second has six, with slot 3 free, and must keep its length of
    /// 6. The first entry is compared as well, because growing the list must not disturb what was
    /// already fitted.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false })]
    [InlineData(new[] { false, false, false, false, true, true })]
    public void Addon_mode_treats_slots_an_addon_list_does_not_reach_as_free_and_fitting_one_grows_the_list(bool[] addons)
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1).addons = [.. addons];
        EnterAddonMode(new ShopStandIn(), "burrow", slot: 3);

        Assert.True(_zoo.Host.Click(AddonCards()[0].button!));

        var record = _zoo.Record("Mole");
        Assert.True(record.addons[3]);
        Assert.Equal(Math.Max(4, addons.Length), record.addons.Count);
        Assert.Equal(addons[0], record.addons[0]);
        Assert.Empty(_zoo.Host.LogCapture.Errors);
    }

    /// <summary>
    /// Puts the browser into addon mode as a purchase in the shop would. The shop, the template and
    /// the slot have to be set before selectCompatibleAddons, since the list is chosen by them, and
    /// the frame afterwards lets the new cards appear before a test reads them.
    /// </summary>
    private SancuwarySelector EnterAddonMode(IAddonShop shop, string kind, int slot)
    {
        var menu = _zoo.Menu.Menu;
        var sanctuary = _zoo.Sanctuary;
        menu.movecameratoZooSelector();
        sanctuary.shop = shop;
        sanctuary.addonCompatibleTemplate = EnclosureTemplates.For(kind);
        sanctuary.addonSlotNumber = slot;
        sanctuary.selectCompatibleAddons();
        _zoo.Host.Step();
        return sanctuary;
    }

    /// <summary>
    /// Roster indices of the cards on screen. Cards replaced by a page turn can still be found
    /// while they are being destroyed, so they are left out; otherwise two pages would mix.
    /// </summary>
    private List<int> Shown() => [.. _zoo.Host.FindComponents<SancywaryCritterButton>().Where(c => !c.SceneObject.IsDestroying).Select(c => c.selectedCritter)];

    /// <summary>
    /// Single throws when the critter has no card on the current page or has two, so a wrong page
    /// fails here and not in a later check.
    /// </summary>
    private SancywaryCritterButton Card(string animalName) =>
        _zoo.Host.FindComponents<SancywaryCritterButton>().Single(c => !c.SceneObject.IsDestroying && c.critterScript!.animalName == animalName);

    /// <summary>
    /// Cards of the normal list carry no addon flag and are skipped, so an empty result means that
    /// no addon card is left, not that the browser is empty.
    /// </summary>
    private List<SancywaryCritterButton> AddonCards() =>
        [.. _zoo.Host.FindComponents<SancywaryCritterButton>().Where(c => !c.SceneObject.IsDestroying && c.inclouserAddonMode)];
}
