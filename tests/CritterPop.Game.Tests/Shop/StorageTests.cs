/*
 * Drives the shop's storage panel through a running menu session and compares each row's labels,
 * colours and buttons with the save data. A test starts the session with a fresh or a prepared
 * save, opens the storage and then picks a row by kind with Row. Selling goes through a confirm
 * dialog, so a test clicks the row's button first and then gives the answer. Results are read in
 * three places: the row on screen, the live record from Record, and the save file read back. Row
 * needs a started host, and Record needs the static ShopMenu.Data to be loaded, so Start comes
 * before both.
 */
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Shop;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// session and Dispose ends it.
    /// </summary>
    private readonly ShopMenu _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void A_fresh_save_shows_one_anonymous_black_row_per_kind_in_roster_order_with_both_buttons_off()
    {
        var host = _shop.Start();
        _shop.OpenStorage();

        var rows = host.FindComponents<CritterStorageSpace>().OrderBy(r => r.critterNumber).ToList();
        // The rows are sorted by critterNumber before the names are compared, so this ties each
        // number to a place in the roster. The next check rules out gaps and duplicates in the
        // numbers.
        Assert.Equal(GameContent.Critters.Select(c => c.Name), rows.Select(r => r.critter!.Name));
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.critterNumber));
        Assert.All(rows, row =>
        {
            Assert.Equal("you have: 0 / 20", row.quantityOfCritter!.Text);
            Assert.Equal("???", row.critterName!.Text);
            Assert.Equal(Color.Black, row.critterImage!.Color);
            // An unmet kind uses its normal sprite tinted black, not a separate silhouette
            // picture.
            Assert.Same(row.critterScript!.sprite, row.critterImage.Sprite);
            Assert.False(row.sellButton!.Interactable);
            Assert.False(host.CanClick(row.sellButton));
        });

        // Rows follow each other down the list, first at the top.
        var heights = rows.Select(r => r.SceneObject.Transform.Position.Y).ToList();
        // The rows are still in critterNumber order here, so a falling Y means that roster order
        // runs from top to bottom.
        Assert.Equal(heights.OrderByDescending(y => y), heights);
    }

    [Fact]
    public void Selling_the_last_stored_critter_pays_its_price_into_coins_spent_and_a_second_sale_pays_nothing()
    {
        // levelSuccessfullyPlayed is what reveals the name and the colours. With a count of 1, a
        // single sale empties the store.
        var save = new SaveData { coins = 100, critterData = [new CritterData { critterName = "Penguin", critterCount = 1, levelSuccessfullyPlayed = true }] };
        var host = _shop.Start(save);
        _shop.OpenStorage();
        var row = Row("Penguin");
        Assert.Equal(("Penguin", Color.White, "you have: 1 / 20", "+25"), (row.critterName!.Text, row.critterImage!.Color, row.quantityOfCritter!.Text, row.sellPriceText!.Text));
        // Cleared here so that the log line found below must come from the sale and not from
        // start-up or opening.
        host.LogCapture.Clear();

        _shop.ShowCard(row.SceneObject);
        Assert.True(host.Click(row.sellButton!));
        _shop.Session.Click("ConfirmButton");

        var data = ShopMenu.Data;
        Assert.Equal((0, 125, 25, 0), (Record("Penguin").critterCount, data.coins, data.totalCoinsSpent, data.totalCoinsEarned));
        // The message is matched letter for letter, including its spelling and the missing space,
        // so rewording the log breaks this test.
        Assert.True(host.LogCapture.Contains("critterSold for 25Currrent Coins is 125"));
        Assert.Equal("you have: 0 / 20", row.quantityOfCritter.Text);
        // Nothing in the test saves after the sale, so the new numbers in the file show that
        // selling writes the save itself.
        var saved = _shop.Session.ReadSave();
        Assert.Equal((125, 0), (saved.coins, saved.critterData!.First(c => c.critterName == "Penguin").critterCount));

        // A discovered kind keeps its buttons with none left; selling again pays nothing.
        Assert.True(row.sellButton!.Interactable);
        Assert.True(host.Click(row.sellButton));
        Assert.Equal((0, 125, 25), (Record("Penguin").critterCount, data.coins, data.totalCoinsSpent));
    }

    [Fact]
    public void Rows_are_redrawn_each_time_the_storage_is_opened()
    {
        var host = _shop.Start();
        _shop.OpenStorage();
        var row = Row("Mole");
        Assert.Equal("you have: 0 / 20", row.quantityOfCritter!.Text);
        _shop.Session.Click("BackButton");

        var record = Record("Mole");
        // This changes the live record behind the open session, not the file, so the next opening
        // can pick it up without a restart.
        record.critterCount = 7;
        record.levelSuccessfullyPlayed = true;
        ShopMenu.Data.critterStorageUpgrade = 3;
        host.Step();
        // A frame has passed and the row still shows the old count: rows take their values on
        // opening, not on each frame.
        Assert.Equal("you have: 0 / 20", row.quantityOfCritter.Text);

        _shop.OpenStorage();
        // Storage upgrade 3 gives a limit of 60, where the fresh save gave 20.
        Assert.Equal(("you have: 7 / 60", "Mole", Color.White), (row.quantityOfCritter.Text, row.critterName!.Text, row.critterImage!.Color));
        Assert.True(row.sellButton!.Interactable);
    }

    [Fact]
    public void A_discovered_kind_with_none_stored_keeps_both_buttons_and_its_enclosure_button_opens_its_enclosure()
    {
        // critterCount is left out and so is 0; having passed the level is enough to keep both
        // buttons on.
        var save = new SaveData { critterData = [new CritterData { critterName = "Owl", levelSuccessfullyPlayed = true }] };
        var host = _shop.Start(save);
        _shop.OpenStorage();
        var row = Row("Owl");
        _shop.ShowCard(row.SceneObject);
        Assert.True(row.sellButton!.Interactable);

        Assert.True(host.Click(row.goToEnclouserButton!));

        Assert.True(_shop.Session.Menu.IsShowing(MainMenu.ZooPosition));
        var view = host.Find(EnclouserSelector.ObjectName)!.GetComponent<EnclouserSelector>()!;
        // The row's critterNumber doubles as the index in the enclosure view, so both must count
        // along the same roster.
        Assert.Equal((row.critterNumber, "Owl"), (view.selectedEnlcouser, view.critterScript!.animalName));
        Assert.False(Row("Mole").goToEnclouserButton!.Interactable);
    }

    [Theory]
    [InlineData("KeepButton", false)]
    [InlineData("Esc", false)]
    [InlineData("ConfirmButton", true)]
    public void Selling_asks_first_and_only_a_yes_sells(string answer, bool sold)
    {
        var save = new SaveData { coins = 10, critterData = [new CritterData { critterName = "Penguin", critterCount = 2, levelSuccessfullyPlayed = true }] };
        var host = _shop.Start(save);
        _shop.OpenStorage();
        var row = Row("Penguin");
        _shop.ShowCard(row.SceneObject);

        Assert.True(host.Click(row.sellButton!));
        var dialog = host.FindComponent<ConfirmDialog>()!;
        Assert.True(dialog.IsOpen);
        Assert.Equal("Sell one Penguin for 25 coins?", dialog.Question);
        // Read while the dialog is still open: asking alone must take no critter and pay no coins.
        Assert.Equal((2, 10), (Record("Penguin").critterCount, ShopMenu.Data.coins));

        // Esc is a key and not a button, so it goes through the keyboard and needs a frame to be
        // noticed.
        if (answer == "Esc")
        {
            host.World.Keyboard.Press(Key.Escape);
            host.Step();
        }
        else
        {
            _shop.Session.Click(answer);
        }

        Assert.False(dialog.IsOpen);
        // A yes takes one of two critters and adds 25 to 10 coins, giving 35; both ways of
        // refusing leave 2 and 10.
        Assert.Equal(sold ? (1, 35) : (2, 10), (Record("Penguin").critterCount, ShopMenu.Data.coins));
        Assert.Equal(sold ? 1 : 2, _shop.Session.ReadSave().critterData!.First(c => c.critterName == "Penguin").critterCount);

        // Esc answered the question; the storage panel is still the one on show.
        Assert.True(_shop.Session.Menu.IsShowing(MainMenu.StoragePosition));
    }

    /// <summary>
    /// Matches on the critter's own name, because the label reads "???" for unmet kinds. Single
    /// throws if a kind has no row or more than one.
    /// </summary>
    private CritterStorageSpace Row(string kind) => _shop.Host.FindComponents<CritterStorageSpace>().Single(r => r.critter!.Name == kind);

    /// <summary>
    /// Returns the live record, so a test can change it in place; First throws if the kind has no
    /// record.
    /// </summary>
    private static CritterData Record(string kind) => ShopMenu.Data.critterData!.First(c => c.critterName == kind);
}
