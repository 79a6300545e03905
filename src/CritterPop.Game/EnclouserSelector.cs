using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The zoo's enclosure view: one critter kind's enclosure at a time, opened by its index in the
/// critter roster. It shows the picture, the name, the critters in it against its room, its level
/// and the price of the next one, and while the enclosure is not bought a lock with its price. It
/// buys, upgrades and fills the enclosure, browses to the neighbouring kinds and feeds the critters
/// (the feeding half is in the other part of this class).
/// </summary>
public sealed partial class EnclouserSelector : Component
{
    /// <summary>The name of the scene object the view sits on, kept as the scenes have always named it.</summary>
    public const string ObjectName = "Enclouser";

    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Refused = new(1f, 0f, 0f, 1f);

    /// <summary>The price label of an enclosure with no next level to buy.</summary>
    public const string HighestLevel = "Highest level reached";

    public int selectedEnlcouser;
    public ObjectTemplate? currentSelctedCritter;
    public enemy? critterScript;
    public CritterData? selectedCritterData;
    public CritterManager? critterManager;
    public bool isSellectedCritterEnclouserUnlocked;
    public int enclouserPrice;
    public int enclouserUpgradePrice;
    public int enclouserGemUpgradPrice;
    public int critterMaxAmount = 5;
    public SceneObject? inclouserImageTBD;

    /// <summary>False until the first enclosure has been opened, then true for the life of the scene.</summary>
    public bool inclouserLoaded;

    public Label? critterTextName;
    public Label? critterTextAmount;
    public Label? critterTextInclouserUpgrade;
    public Label? critterTextInclouserUpgradePrice;
    public Label? addCritterButtonText;
    public Label? enclouserPriceText;
    public SceneObject? enclouserLock;
    public UIButton? leftButton;
    public UIButton? rightButton;

    /// <summary>Greyed out while the shown enclosure has no next level to buy.</summary>
    public UIButton? upgradeButton;
    public SceneObject? inclouserSpawnPoint;

    // The shown enclosure has no next level: the upgrade button does nothing.
    private bool _atHighestLevel;

    /// <summary>Opens the enclosure of the critter kind at this index of the roster.</summary>
    public void startEnclouser(int selectedEnlcouserVoid)
    {
        timerStarted = false;
        var roster = critterManager?.critters ?? [];
        if (selectedEnlcouserVoid < 0 || selectedEnlcouserVoid >= roster.Length)
        {
            Log.Warning("There is no critter at index " + selectedEnlcouserVoid.ToString(CultureInfo.InvariantCulture) + " of the roster (" + roster.Length.ToString(CultureInfo.InvariantCulture) + " kinds); the enclosure view stays as it is");
            return;
        }

        if (roster[selectedEnlcouserVoid].GetComponent<enemy>() is not { } critter)
        {
            Log.Warning("The roster entry '" + roster[selectedEnlcouserVoid].Name + "' is not a critter; it has no enclosure");
            return;
        }

        selectedEnlcouser = selectedEnlcouserVoid;
        currentSelctedCritter = roster[selectedEnlcouserVoid];
        critterScript = critter;
        var record = ResultProgress.CritterRecord(critter.animalName)!;
        selectedCritterData = record;

        enclouserPrice = critter.enclouserPrice;
        SetText(enclouserPriceText, "Coin's " + Number(enclouserPrice));
        isSellectedCritterEnclouserUnlocked = record.enclosureUnlocked;
        var level = record.enclouserCurrentUpgrade;
        SetText(critterTextInclouserUpgrade, "Upgrade: " + Number(level));
        _atHighestLevel = !EnclosureUpgrade.TryGetPrice(enclouserPrice, level, out enclouserUpgradePrice, out enclouserGemUpgradPrice);
        fedTimer = 0f;
        upgradeButton?.SetUsable(!_atHighestLevel, "This enclosure is at its highest level");

        if (_atHighestLevel)
        {
            SetText(critterTextInclouserUpgradePrice, HighestLevel);
        }
        else if (enclouserGemUpgradPrice > 0)
        {
            SetText(critterTextInclouserUpgradePrice, "Upgrade " + Number(enclouserUpgradePrice) + " Coins + " + Number(enclouserGemUpgradPrice) + " Gems");
        }
        else
        {
            SetText(critterTextInclouserUpgradePrice, "Upgrade " + Number(enclouserUpgradePrice) + " Coins");
        }

        if (critterTextInclouserUpgradePrice != null)
        {
            critterTextInclouserUpgradePrice.Color = White;
        }

        SetText(addCritterButtonText, "Add Critter");
        critterMaxAmount = Saturating.Multiply(5, level);

        ShowPicture(critter, record);

        if (!record.readyToFeed && !record.ReadyToCollectReward)
        {
            feedCrittersTimer();
        }

        if (rightButton != null)
        {
            rightButton.Interactable = IsOpen(roster, selectedEnlcouserVoid + 1);
        }

        if (leftButton != null)
        {
            leftButton.Interactable = IsOpen(roster, selectedEnlcouserVoid - 1);
        }

        UpdateFeedtext();
        Unlock();
        inclouserLoaded = true;
    }

    /// <summary>Shows the lock and the name and count labels as the shown enclosure's lock state has them.</summary>
    public void Unlock()
    {
        enclouserLock?.SetActive(!isSellectedCritterEnclouserUnlocked);
        if (isSellectedCritterEnclouserUnlocked)
        {
            ShowCount();
            SetText(critterTextName, critterScript?.animalName ?? string.Empty);
        }
        else
        {
            SetText(critterTextAmount, "0 / 10");
            SetText(critterTextName, "???");
        }
    }

    /// <summary>Buys the shown enclosure; without enough coins nothing happens at all.</summary>
    public void buyUnlock()
    {
        var data = SaveGameManager.CurrentSavaData;
        if (selectedCritterData is not { } record || record.enclosureUnlocked || data.coins < enclouserPrice)
        {
            return;
        }

        data.coins -= enclouserPrice;
        data.totalCoinsSpent = Saturating.Add(data.totalCoinsSpent, enclouserPrice);
        record.enclosureUnlocked = true;
        record.enclouserCurrentUpgrade = Saturating.Add(record.enclouserCurrentUpgrade, 1);
        SaveGameManager.saveGame();
        startEnclouser(selectedEnlcouser);
    }

    /// <summary>Buys the next level of the shown enclosure at the prices shown.</summary>
    public void upgradeInclouser()
    {
        var data = SaveGameManager.CurrentSavaData;
        if (!IsBought(out var record) || _atHighestLevel)
        {
            return;
        }

        if (data.coins >= enclouserUpgradePrice && data.Gems >= enclouserGemUpgradPrice)
        {
            data.coins -= enclouserUpgradePrice;
            data.Gems -= enclouserGemUpgradPrice;
            data.totalGemsSpent = Saturating.Add(data.totalGemsSpent, enclouserGemUpgradPrice);
            data.totalCoinsSpent = Saturating.Add(data.totalCoinsSpent, enclouserUpgradePrice);
            record.enclouserCurrentUpgrade = Saturating.Add(record.enclouserCurrentUpgrade, 1);
            SaveGameManager.saveGame();
            startEnclouser(selectedEnlcouser);
            return;
        }

        Log.Info("Insufficient Funds");
        if (critterTextInclouserUpgradePrice != null)
        {
            critterTextInclouserUpgradePrice.Text = "Insufficient Funds";
            critterTextInclouserUpgradePrice.Color = Refused;
        }
    }

    /// <summary>Moves one critter of the shown kind from storage into its enclosure, while there is room.</summary>
    public void addCritterFromStorage()
    {
        if (!IsBought(out var record))
        {
            return;
        }

        if (record.critterCount > 0 && record.critterEnclouserCount < critterMaxAmount)
        {
            record.critterCount -= 1;
            record.critterEnclouserCount += 1;
            Log.Info("critter Added, Critters Left in Storage is  " + Number(record.critterCount));
            ShowCount();
            if (critterScript != null)
            {
                ShowPicture(critterScript, record);
            }

            UpdateFeedtext();
            SaveGameManager.saveGame();
        }
        else if (record.critterCount <= 0)
        {
            SetText(addCritterButtonText, "No more Critters left in storage!");
        }
        else
        {
            SetText(addCritterButtonText, "No more room in enclouser!");
        }
    }

    public void leftButtonEnclouserSelecting() => Browse(selectedEnlcouser - 1);

    public void ritghButtonEnclouserSelecting() => Browse(selectedEnlcouser + 1);

    protected override void OnDestroy() => WithdrawSpeedUp();

    // Browsing stops at a kind whose level has not been passed rather than skipping it.
    private void Browse(int index)
    {
        var roster = critterManager?.critters ?? [];
        if (IsOpen(roster, index))
        {
            startEnclouser(index);
        }
    }

    private static bool IsOpen(ObjectTemplate[] roster, int index) =>
        index >= 0 && index < roster.Length
        && roster[index].GetComponent<enemy>() is { } critter
        && ResultProgress.CritterRecord(critter.animalName) is { levelSuccessfullyPlayed: true };

    /// <summary>The shown record, when its enclosure is bought: buying is the only thing a locked enclosure allows.</summary>
    private bool IsBought(out CritterData record)
    {
        record = selectedCritterData!;
        return selectedCritterData is { enclosureUnlocked: true };
    }

    private void ShowPicture(enemy critter, CritterData record)
    {
        if (inclouserImageTBD != null)
        {
            SceneObject.Destroy(inclouserImageTBD);
            inclouserImageTBD = null;
        }

        if (critter.EnclosureTemplate is not { } template || inclouserSpawnPoint is null)
        {
            Log.Warning("The critter " + critter.animalName + " has no enclosure picture to show");
            return;
        }

        inclouserImageTBD = SceneObject.Instantiate(template, inclouserSpawnPoint.Transform);
        if (inclouserImageTBD.GetComponent<InclouserImage>() is { } picture)
        {
            picture.critterScript = critter;
            picture.enclouserUnlocked = isSellectedCritterEnclouserUnlocked;
            picture.enclouserCurrentUpgrade = record.enclouserCurrentUpgrade;
            picture.levelUnlocked = record.levelSuccessfullyPlayed;
            picture.startIncloserImage();
        }
    }

    private void ShowCount()
    {
        var inside = selectedCritterData?.critterEnclouserCount ?? 0;
        SetText(critterTextAmount, Number(inside) + " / " + Number(critterMaxAmount));
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
