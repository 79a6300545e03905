/*
 * Checks the zoo's enclosure view: its labels and prices, buying, upgrading, moving critters from
 * storage, browsing, and the greyed buttons with their reasons. A test starts a ZooSession,
 * arranges records and currencies, opens a kind and then either presses a named button or calls
 * the view's method directly. The two routes matter, because a greyed button takes no press while
 * the method behind it has to refuse by itself. Changes are then read from the live record, the
 * session's data and, in some tests, the save file. Reopening reuses the same view, so a reference
 * taken from the first Open stays good.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Game.Content;

namespace CritterPop.Game.Tests.Zoo;

public sealed class EnclosureViewTests : IDisposable
{
    private readonly ZooSession _zoo = new();

    public void Dispose() => _zoo.Dispose();

    // The mole's enclosure costs 8 coins; a level costs 2 × 8 × L coins, and L − 3 gems from level 4.
    [Theory]
    [InlineData(0, "Upgrade: 0", "Upgrade 0 Coins", "0 / 10", "???", true, 0)]
    [InlineData(1, "Upgrade: 1", "Upgrade 16 Coins", "2 / 5", "Mole", false, 5)]
    [InlineData(3, "Upgrade: 3", "Upgrade 48 Coins", "2 / 15", "Mole", false, 15)]
    [InlineData(4, "Upgrade: 4", "Upgrade 64 Coins + 1 Gems", "2 / 20", "Mole", false, 20)]
    [InlineData(6, "Upgrade: 6", "Upgrade 96 Coins + 3 Gems", "2 / 30", "Mole", false, 30)]
    public void The_labels_prices_and_room_follow_the_enclosure_level(int level, string levelText, string priceText, string countText, string name, bool locked, int room)
    {
        _zoo.Start();
        // The level 0 case also passes two critters, yet expects "0 / 10" and a room of 0: while
        // locked, the label's second number is not critterMaxAmount. From level 1 the room is 5
        // per level, so level 4 gives 20, at a price of 2 × 8 × 4 = 64 coins and 4 − 3 = 1 gem.
        _zoo.Arrange("Mole", level, inside: 2);

        var view = _zoo.Open("Mole");

        Assert.Equal(levelText, view.critterTextInclouserUpgrade!.Text);
        Assert.Equal(priceText, view.critterTextInclouserUpgradePrice!.Text);
        Assert.Equal(countText, view.critterTextAmount!.Text);
        Assert.Equal(name, view.critterTextName!.Text);
        Assert.Equal("Coin's 8", view.enclouserPriceText!.Text);
        Assert.Equal(locked, view.enclouserLock!.ActiveSelf);
        Assert.Equal(room, view.critterMaxAmount);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void Buying_takes_exactly_the_price_and_one_coin_short_does_nothing_at_all(int coins, bool bought)
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 0);
        _zoo.Data.coins = coins;
        var view = _zoo.Open("Mole");
        // Read after the view is open, so a save made by opening cannot be mistaken for one made
        // by the refused purchase.
        var fileBefore = File.ReadAllText(_zoo.Menu.SaveFile);

        // One coin short, the buy button is greyed and takes no press.
        Assert.Equal(bought, _zoo.Press("BuyButton"));

        var record = _zoo.Record("Mole");
        Assert.Equal(bought, record.enclosureUnlocked);
        // Buying sets the level straight to 1, which is why the room reads "0 / 5" right
        // afterwards.
        Assert.Equal(bought ? 1 : 0, record.enclouserCurrentUpgrade);
        Assert.Equal(bought ? 0 : coins, _zoo.Data.coins);
        Assert.Equal(bought ? 8 : 0, _zoo.Data.totalCoinsSpent);
        Assert.Equal(!bought, view.enclouserLock!.ActiveSelf);
        if (bought)
        {
            Assert.True(_zoo.Menu.ReadSave().critterData!.First(r => r.critterName == "Mole").enclosureUnlocked);
            Assert.Equal("0 / 5", view.critterTextAmount!.Text);
            Assert.Equal("Mole", view.critterTextName!.Text);
        }
        else
        {
            // The whole file is compared as text, so a refusal must not save at all, not even
            // unchanged values under a new layout.
            Assert.Equal(fileBefore, File.ReadAllText(_zoo.Menu.SaveFile));
        }
    }

    [Fact]
    public void A_critter_moves_from_storage_while_there_is_room_and_a_refusal_says_why_with_storage_first()
    {
        _zoo.Start();
        // Level 1 has room for 5, so with 4 inside the first add fills the enclosure and the
        // second meets the limit with critters still in storage.
        var record = _zoo.Arrange("Mole", 1, inside: 4, storage: 3);
        var view = _zoo.Open("Mole");

        Assert.True(_zoo.Press("AddCritterButton"));
        Assert.Equal((2, 5), (record.critterCount, record.critterEnclouserCount));
        Assert.Equal("5 / 5", view.critterTextAmount!.Text);
        Assert.Equal(5, _zoo.Menu.ReadSave().critterData!.First(r => r.critterName == "Mole").critterEnclouserCount);

        // The button shows the refusal before it is pressed: greyed, with the reason on it.
        Assert.False(_zoo.Press("AddCritterButton"));
        Assert.False(view.addCritterButton!.Interactable);
        Assert.StartsWith("No more room in enclouser!", view.addCritterButton.GreyedReason);
        Assert.Equal((2, 5), (record.critterCount, record.critterEnclouserCount));

        // The operation itself still refuses with its words on the label, whoever calls it.
        view.addCritterFromStorage();
        Assert.Equal("No more room in enclouser!", view.addCritterButtonText!.Text);
        Assert.Equal((2, 5), (record.critterCount, record.critterEnclouserCount));

        // Now both reasons hold, 5 of 5 inside and nothing in storage, and the storage reason must
        // win.
        record.critterCount = 0;
        // The greyed state and its reason follow the data on the next frame, so a step is needed
        // before reading them.
        _zoo.Host.Step();
        Assert.StartsWith("No more Critters left in storage!", view.addCritterButton.GreyedReason);
        view.addCritterFromStorage();
        Assert.Equal("No more Critters left in storage!", view.addCritterButtonText.Text);

        // Opening again puts the normal caption back over the last refusal.
        _zoo.Open("Mole");
        Assert.Equal("Add Critter", view.addCritterButtonText.Text);
    }

    [Fact]
    public void A_refused_upgrade_shows_red_until_the_next_opening_and_a_paid_one_raises_the_level_and_the_picture()
    {
        _zoo.Start();
        var record = _zoo.Arrange("Mole", 1);
        // One coin short of the 16 that level 1 asks for.
        _zoo.Data.coins = 15;
        var view = _zoo.Open("Mole");

        // Unlike the buy button, the upgrade button takes the press without the funds and reports
        // the refusal on its price label.
        Assert.True(_zoo.Press("UpgradeButton"));
        Assert.Equal("Insufficient Funds", view.critterTextInclouserUpgradePrice!.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), view.critterTextInclouserUpgradePrice.Color);
        Assert.Equal(1, record.enclouserCurrentUpgrade);
        Assert.Contains(_zoo.Host.LogCapture.Entries, e => e.Message == "Insufficient Funds");

        _zoo.Data.coins = 16;
        _zoo.Open("Mole");
        Assert.Equal("Upgrade 16 Coins", view.critterTextInclouserUpgradePrice.Text);
        Assert.Equal(Color.White, view.critterTextInclouserUpgradePrice.Color);

        Assert.True(_zoo.Press("UpgradeButton"));
        // The price follows the current level and not the one being reached: from level 1 to 2
        // costs 2 × 8 × 1 = 16.
        Assert.Equal((2, 0, 16), (record.enclouserCurrentUpgrade, _zoo.Data.coins, _zoo.Data.totalCoinsSpent));
        Assert.Equal("0 / 10", view.critterTextAmount!.Text);
        Assert.Equal("enclosure/burrow/2", view.inclouserImageTBD!.GetComponent<SpriteRenderer>()!.Sprite!.Id);
    }

    [Fact]
    public void An_upgrade_above_level_three_also_takes_gems()
    {
        _zoo.Start();
        var record = _zoo.Arrange("Mole", 4);
        _zoo.Data.coins = 200;
        _zoo.Data.Gems = 1;
        _zoo.Open("Mole");

        Assert.True(_zoo.Press("UpgradeButton"));

        // Level 4 costs 64 coins and 1 gem, so 200 coins become 136 and the single gem is spent
        // and counted.
        Assert.Equal((5, 136, 0, 1), (record.enclouserCurrentUpgrade, _zoo.Data.coins, _zoo.Data.Gems, _zoo.Data.totalGemsSpent));
    }

    // A locked enclosure can only be bought, and a bought one not bought again: the lock's buttons
    // are not the only guard.
    [Fact]
    public void Each_operation_refuses_in_the_wrong_lock_state()
    {
        _zoo.Start();
        var locked = _zoo.Arrange("Mole", 0, storage: 3);
        _zoo.Data.coins = 100;
        var view = _zoo.Open("Mole");

        // Called directly, past the buttons. Coins and storage are ample, so the lock is what must
        // stop the upgrade and the add.
        view.upgradeInclouser();
        view.addCritterFromStorage();
        view.FeedCritters();
        Assert.Equal((0, 3, 0, true), (locked.enclouserCurrentUpgrade, locked.critterCount, locked.critterEnclouserCount, locked.readyToFeed));
        Assert.Equal(100, _zoo.Data.coins);

        view.buyUnlock();
        view.buyUnlock();
        // Two calls but one payment: 100 − 8 = 92, and the level stays at 1.
        Assert.Equal((1, 92), (locked.enclouserCurrentUpgrade, _zoo.Data.coins));
    }

    [Fact]
    public void Browsing_stops_at_both_ends_of_the_roster_and_at_a_kind_whose_level_is_not_passed()
    {
        _zoo.Start();
        var roster = GameContent.Critters;
        var last = roster[^1].Name;
        // Passes the first two and last two kinds and leaves the ones between closed. This needs a
        // roster of at least five; with four, index 2 would be passed too.
        _zoo.Arrange(roster[0].Name, 1);
        _zoo.Arrange(roster[1].Name, 1);
        _zoo.Arrange(roster[^2].Name, 1);
        _zoo.Arrange(last, 1);

        var view = _zoo.Open(roster[0].Name);
        Assert.False(view.leftButton!.Interactable);
        Assert.True(view.rightButton!.Interactable);

        Assert.True(_zoo.Press("RightButton"));
        Assert.Equal(1, view.selectedEnlcouser);
        Assert.Equal(roster[1].Name, view.critterTextName!.Text);
        Assert.True(view.leftButton.Interactable);
        // Kind 2 is not passed, so the right button goes off in the middle of the roster and not
        // just at its end.
        Assert.False(view.rightButton.Interactable);
        // The method is called past its greyed button and must still stay on index 1.
        view.ritghButtonEnclouserSelecting();
        Assert.Equal(1, view.selectedEnlcouser);

        _zoo.Open(last);
        Assert.True(view.leftButton.Interactable);
        Assert.False(view.rightButton.Interactable);
        view.ritghButtonEnclouserSelecting();
        Assert.Equal(roster.Count - 1, view.selectedEnlcouser);
    }

    [Fact]
    public void Opening_twice_leaves_one_picture_and_an_index_outside_the_roster_changes_nothing()
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1);
        var view = _zoo.Open("Mole");
        _zoo.Open("Mole");

        var spawn = view.inclouserSpawnPoint!.Transform;
        // The second opening must leave no earlier picture under the spawn point, and the
        // remaining child must be the one the view refers to.
        Assert.Equal(1, spawn.ChildCount);
        Assert.Same(view.inclouserImageTBD, spawn.GetChild(0).SceneObject);

        // The two indexes lie just outside either end of the roster. Each call should log one
        // warning and leave the mole on show.
        view.startEnclouser(-1);
        view.startEnclouser(GameContent.Critters.Count);
        // Runs a frame so that any change put off until the next update would show before the
        // checks.
        _zoo.Host.Step();
        Assert.Equal(ZooSession.IndexOf("Mole"), view.selectedEnlcouser);
        Assert.Equal(1, spawn.ChildCount);
        Assert.Equal(2, _zoo.Host.LogCapture.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("There is no critter at index", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_kind_without_a_record_gets_one_when_its_enclosure_opens()
    {
        _zoo.Start();
        // Leaves a save that knows nothing of this kind, as if its record had not been created
        // yet.
        _zoo.Data.critterData!.RemoveAll(r => r.critterName == "Bunny");

        var view = _zoo.Open("Bunny");

        // The view must hold the very object that sits in the save data; a separate one would lose
        // its changes on saving.
        Assert.Same(_zoo.Record("Bunny"), view.selectedCritterData);
        Assert.Equal("???", view.critterTextName!.Text);
        Assert.Empty(_zoo.Host.LogCapture.Errors);
    }

    // What each control of the view says before it is pressed: (level, inside, storage, coins, food).
    public static TheoryData<string, int, int, int, int, int, string, string?> ControlStates => new()
    {
        { "buy, coins short", 0, 0, 0, 7, 0, "BuyButton", "Needs 8 coins; you have 7 coins" },
        { "buy, coins enough", 0, 0, 0, 8, 0, "BuyButton", null },
        { "add, storage empty", 1, 1, 0, 0, 0, "AddCritterButton", "No more Critters left in storage!" },
        { "add, enclosure full", 1, 5, 2, 0, 0, "AddCritterButton", "No more room in enclouser!" },
        { "add, both", 1, 5, 0, 0, 0, "AddCritterButton", "No more Critters left in storage!" },
        { "add, room and storage", 1, 4, 1, 0, 0, "AddCritterButton", null },
        { "feed, no critters", 1, 0, 0, 0, 10, "FeedButton", "Add a critter from storage to feed it" },
        { "feed, food short", 1, 4, 0, 0, 3, "FeedButton", "Needs 4 food (one per critter); you have 3 food." },
        { "feed, food enough", 1, 4, 0, 0, 4, "FeedButton", null },
    };

    /// <summary>
    /// A null reason means the button must be on. Where storage is empty and the enclosure full,
    /// the table expects the storage reason, the same order that the add operation uses.
    /// </summary>
    [Theory]
    [MemberData(nameof(ControlStates))]
    public void A_control_that_could_do_nothing_is_greyed_with_its_reason_before_it_is_pressed(string situation, int level, int inside, int storage, int coins, int food, string buttonName, string? reason)
    {
        _zoo.Start();
        _zoo.Arrange("Mole", level, inside, storage);
        _zoo.Data.coins = coins;
        _zoo.Data.critterFood = food;
        _zoo.Open("Mole");
        _zoo.Host.Step();

        var button = _zoo.Menu.ButtonInSight(buttonName);
        // "is" binds tighter than "==", so this reads as (reason is null) == Interactable. The
        // situation text names the failing row.
        Assert.True(reason is null == button.Interactable, situation);
        if (reason != null)
        {
            // Compares just the start, so the reason on the button may go on with further words.
            Assert.StartsWith(reason, button.GreyedReason);
        }
    }

    [Fact]
    public void Coins_and_food_bought_elsewhere_free_the_greyed_controls_without_reopening()
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1, inside: 2);
        _zoo.Data.critterFood = 1;
        var view = _zoo.Open("Mole");
        _zoo.Host.Step();
        Assert.False(view.feedButton!.Interactable);

        // Two critters need 2 food; raising 1 to 5 in the data alone, with no call to the view,
        // must free the button within a frame.
        _zoo.Data.critterFood = 5;
        _zoo.Host.Step();
        Assert.True(view.feedButton.Interactable);
        // Turning the button back on must also clear the old reason, or it would outlive its
        // cause.
        Assert.Null(view.feedButton.GreyedReason);
    }
}
