using System.Globalization;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts;

/// <summary>
/// One row of the storage list: a critter kind's picture and name, how many are stored against
/// the cap, and buttons to sell one or to open the kind's enclosure. Kinds not yet discovered show
/// as a black silhouette named "???" with both buttons off.
/// </summary>
public sealed class CritterStorageSpace : Component
{
    public ObjectTemplate? critter;
    public int critterNumber;

    /// <summary>Where the row leads: the menu, the zoo's enclosure view and the question before a sale; handed over by the storage list.</summary>
    public MainMenu.MainMenu? mainMenu;
    public EnclouserSelector? enclouserSelector;
    public ConfirmDialog? confirmDialog;
    public enemy? critterScript;
    public int price;
    public UIImage? critterImage;
    public Label? quantityOfCritter;
    public int amountOfCritter;
    public Label? critterName;
    public UIButton? sellButton;
    public UIButton? goToEnclouserButton;

    /// <summary>Shows on the sell button what one sale pays.</summary>
    public Label? sellPriceText;

    public void updateCritterSpace()
    {
        if (!TakeCritter())
        {
            return;
        }

        var data = SaveGameManager.CurrentSavaData;
        var record = Record();
        amountOfCritter = record?.critterCount ?? 0;
        quantityOfCritter?.Text = "you have: " + Whole(amountOfCritter) + " / " + Whole(data.maxStorageSpacePerCritter);

        var discovered = record?.levelSuccessfullyPlayed ?? false;
        critterName?.Text = discovered ? critterScript!.animalName : "???";
        critterImage?.Color = discovered ? Color.White : Color.Black;
        goToEnclouserButton?.Interactable = discovered;
        sellButton?.Interactable = discovered;
    }

    public void sell()
    {
        if (Record() is { critterCount: >= 1 } record)
        {
            var data = SaveGameManager.CurrentSavaData;
            record.critterCount -= 1;
            data.coins = Saturating.Add(data.coins, price);

            // A sale counts into the coins-spent total, as the statistics have always counted it.
            data.totalCoinsSpent = Saturating.Add(data.totalCoinsSpent, price);
            Log.Info("critterSold for " + Whole(price) + "Currrent Coins is " + Whole(data.coins));
            SoundEffects.Play(GameSounds.Coin);
        }

        SaveGameManager.saveGame();
        updateCritterSpace();
    }

    /// <summary>
    /// The sell button: a sale cannot be taken back, so the player is asked first. With none of the
    /// kind in storage there is nothing to ask about, and the sale pays nothing as it always has.
    /// </summary>
    public void AskToSell()
    {
        var dialog = confirmDialog;
        if (dialog is null || Record() is not { critterCount: >= 1 } || !TakeCritter())
        {
            sell();
            return;
        }

        dialog.Ask("Sell one " + critterScript!.animalName + " for " + Whole(price) + (price == 1 ? " coin?" : " coins?"), "Sell", "Keep", sell);
    }

    /// <summary>Opens this kind's enclosure in the zoo; the row's index is the kind's place in the roster.</summary>
    public void goToEnclouser()
    {
        mainMenu?.movecameratoZoo();
        enclouserSelector?.startEnclouser(critterNumber);
    }

    protected override void OnFirstFrame() => updateCritterSpace();

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The row takes its kind's name, price and picture once, the first time it needs them.
    private bool TakeCritter()
    {
        if (critterScript != null)
        {
            return true;
        }

        critterScript = critter?.GetComponent<enemy>();
        if (critterScript is null)
        {
            return false;
        }

        price = critterScript.price;
        critterImage?.Sprite = critterScript.sprite;
        sellPriceText?.Text = "+" + Whole(price);
        return true;
    }

    // Found afresh each time: a load replaces the save data and its records.
    private CritterData? Record()
    {
        var name = critterScript?.animalName ?? critter?.GetComponent<enemy>()?.animalName;
        foreach (var record in SaveGameManager.CurrentSavaData.critterData ?? [])
        {
            if (record.critterName == name)
            {
                return record;
            }
        }

        return null;
    }
}
