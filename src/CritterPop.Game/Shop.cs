using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The shop: one operation per shop button. Each purchase tests the balance it needs, changes the
/// save data and writes the save file at once; a purchase the balance does not cover changes nothing.
/// The counters on screen follow the save data by themselves. An addon is bought in two steps: the
/// shop sends the player to the sanctuary in addon mode, and charges when an enclosure is picked.
/// </summary>
public sealed class Shop : Component, IAddonShop
{
    public const int GemToCoins = 20;
    public const int FoodPrice = 10;
    public const int FoodPerPurchase = 5;
    public const int StorageUpgradePrice = 10;
    public const int ToolPrice = 50;
    public const int ClearAllToolPrice = 10;

    public SceneObject? EnclouserGO;
    public EnclouserSelector? enclouserSelector;
    public SceneObject? sanctuarySelector;
    public SancuwarySelector? SancuwarySelectorScript;

    /// <summary>The addons on sale; an addon button passes its index in this list.</summary>
    public List<AddonListdata> addonListdatalist = [];

    public SceneObject? mainMenu;
    public MainMenu? mainMenuScript;

    /// <summary>The addon being bought: taken only when a purchase goes on to the sanctuary.</summary>
    public int activeAddonID;

    public UIButton[] addonButtons = [];

    /// <summary>Tells the player, for a moment, why an addon purchase stopped.</summary>
    public ShopNotice? notice;

    private static SaveData Data => SaveGameManager.CurrentSavaData;

    public void BuyCoinsWithGems()
    {
        if (PayGems(1))
        {
            Data.coins = Saturating.Add(Data.coins, GemToCoins);
            Data.totalCoinsEarned = Saturating.Add(Data.totalCoinsEarned, GemToCoins);
            Bought();
        }
    }

    public void BuyCritterFoodWithCoins()
    {
        if (PayCoins(FoodPrice))
        {
            Data.critterFood = Saturating.Add(Data.critterFood, FoodPerPurchase);
            Bought();
        }
    }

    /// <summary>Each storage level gives every critter kind 20 more places.</summary>
    public void BuyCritterStorageUpgrade()
    {
        if (PayGems(StorageUpgradePrice))
        {
            Data.critterStorageUpgrade = Saturating.Add(Data.critterStorageUpgrade, 1);
            Bought();
        }
    }

    public void BuyDusterWithCoins()
    {
        if (PayCoins(ToolPrice))
        {
            Data.Duster = Saturating.Add(Data.Duster, 1);
            Bought();
        }
    }

    public void BuyHedgeClippersWithCoins()
    {
        if (PayCoins(ToolPrice))
        {
            Data.Snippers = Saturating.Add(Data.Snippers, 1);
            Bought();
        }
    }

    public void BuySpongeWithCoins()
    {
        if (PayCoins(ToolPrice))
        {
            Data.Sponge = Saturating.Add(Data.Sponge, 1);
            Bought();
        }
    }

    public void BuyFanWithCoins()
    {
        if (PayCoins(ToolPrice))
        {
            Data.Fan = Saturating.Add(Data.Fan, 1);
            Bought();
        }
    }

    /// <summary>
    /// How the shop sells the tool whose uses the save keeps in <paramref name="counter"/>; none for
    /// a counter the shop has no operation for. The shop's list makes a card of each tool it sells.
    /// </summary>
    public ToolSale? SaleOf(string counter) => counter switch
    {
        nameof(SaveData.Duster) => new ToolSale("Duster", BuyDusterWithCoins, ToolPrice, 0),
        nameof(SaveData.Snippers) => new ToolSale("HedgeClippers", BuyHedgeClippersWithCoins, ToolPrice, 0),
        nameof(SaveData.Sponge) => new ToolSale("Sponge", BuySpongeWithCoins, ToolPrice, 0),
        nameof(SaveData.Fan) => new ToolSale("Fan", BuyFanWithCoins, ToolPrice, 0),
        nameof(SaveData.ALLDESTROIERREMOVER) => new ToolSale("ClearAll", BuycalvaryWithGems, 0, ClearAllToolPrice),
        _ => null,
    };

    /// <summary>The tool that clears every danger of a level at once.</summary>
    public void BuycalvaryWithGems()
    {
        if (PayGems(ClearAllToolPrice))
        {
            Data.ALLDESTROIERREMOVER = Saturating.Add(Data.ALLDESTROIERREMOVER, 1);
            Bought();
        }
    }

    /// <summary>
    /// Starts buying the addon at <paramref name="addonID"/>: with both prices covered, the sanctuary
    /// lists the bought enclosures that can take it. Nothing is charged until one is picked.
    /// </summary>
    public void BuyInclouserAddons(int addonID)
    {
        if (addonID < 0 || addonID >= addonListdatalist.Count)
        {
            Log.Warning("There is no addon " + addonID.ToString(System.Globalization.CultureInfo.InvariantCulture) + " in the shop");
            return;
        }

        var entry = addonListdatalist[addonID];
        if (!Covers(entry))
        {
            return;
        }

        // Taken only now: a refused addon must not change the price of a pick still pending.
        activeAddonID = addonID;
        FindParts();
        mainMenuScript?.movecameratoZooSelector();
        if (SancuwarySelectorScript is not { } sanctuary)
        {
            Log.Warning("The shop has no sanctuary to fit the addon in");
            return;
        }

        sanctuary.shop = this;
        sanctuary.addonCompatibleTemplate = entry.EnclouserTemplate;
        sanctuary.addonSlotNumber = entry.addonSlotNumber;
        sanctuary.selectCompatibleAddons();

        // An empty list to pick from would leave the player guessing: stay in the shop and say why.
        if (sanctuary.addonCombatibleCritters.Count == 0)
        {
            sanctuary.leaveAddonMode();
            notice?.Show("No bought enclosure can take the " + entry.itemName);
        }
    }

    /// <summary>
    /// Charges the addon being bought when the player picks an enclosure for it. Each pick is tested
    /// again: once the balance no longer covers the price, nothing is charged, the sanctuary leaves
    /// addon mode and the shop says why.
    /// </summary>
    public bool spendMoneyOnAddon()
    {
        if (activeAddonID < 0 || activeAddonID >= addonListdatalist.Count)
        {
            return false;
        }

        var entry = addonListdatalist[activeAddonID];
        if (!Covers(entry))
        {
            FindParts();
            SancuwarySelectorScript?.leaveAddonMode();
            notice?.Show("Insufficient Funds for another " + entry.itemName);
            return false;
        }

        Data.Gems -= entry.addonPriceInGems;
        Data.totalGemsSpent = Saturating.Add(Data.totalGemsSpent, entry.addonPriceInGems);
        Data.coins -= entry.addonPriceInCoins;
        Data.totalCoinsSpent = Saturating.Add(Data.totalCoinsSpent, entry.addonPriceInCoins);
        Bought();
        return true;
    }

    public void AddonFitted(string animalName)
    {
        if (activeAddonID >= 0 && activeAddonID < addonListdatalist.Count)
        {
            notice?.Show(addonListdatalist[activeAddonID].itemName + " fitted in the " + animalName + "'s enclosure");
        }
    }

    /// <summary>Leaves the shop for the zoo: back to the enclosure last opened, or else to the sanctuary's list.</summary>
    public void MoveFromShopToEncloser()
    {
        FindParts();
        if (enclouserSelector is { inclouserLoaded: true })
        {
            // Opened afresh, so what the shop changed meanwhile (an addon fitted to it) shows in its picture.
            mainMenuScript?.movecameratoZoo();
            enclouserSelector.startEnclouser(enclouserSelector.selectedEnlcouser);
            return;
        }

        mainMenuScript?.movecameratoZooSelector();
        SancuwarySelectorScript?.instantiateSanuwaryCritterButtons();
    }

    protected override void OnFirstFrame() => FindParts();

    private static bool Covers(AddonListdata entry) => Data.coins >= entry.addonPriceInCoins && Data.Gems >= entry.addonPriceInGems;

    private void FindParts()
    {
        enclouserSelector ??= EnclouserGO?.GetComponent<EnclouserSelector>();
        SancuwarySelectorScript ??= sanctuarySelector?.GetComponent<SancuwarySelector>();
        mainMenuScript ??= mainMenu?.GetComponent<MainMenu>();
    }

    private static bool PayCoins(int price)
    {
        if (Data.coins < price)
        {
            return false;
        }

        Data.coins -= price;
        Data.totalCoinsSpent = Saturating.Add(Data.totalCoinsSpent, price);
        return true;
    }

    private static bool PayGems(int price)
    {
        if (Data.Gems < price)
        {
            return false;
        }

        Data.Gems -= price;
        Data.totalGemsSpent = Saturating.Add(Data.totalGemsSpent, price);
        return true;
    }

    private static void Bought()
    {
        SaveGameManager.saveGame();
        SoundEffects.Play(GameSounds.Purchase);
    }
}
