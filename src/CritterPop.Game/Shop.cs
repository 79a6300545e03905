using CritterPop.Engine;
using CritterPop.Game.Art;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The shop: one operation per shop button. Each purchase tests the balance it needs, changes the
/// save data and writes the save file at once; a purchase the balance does not cover changes nothing.
/// The counters on screen follow the save data by themselves.
/// </summary>
public sealed class Shop : Component
{
    public const int GemToCoins = 20;
    public const int FoodPrice = 10;
    public const int FoodPerPurchase = 5;
    public const int StorageUpgradePrice = 10;
    public const int ToolPrice = 50;
    public const int ClearAllToolPrice = 10;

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

    /// <summary>The tool that clears every danger of a level at once.</summary>
    public void BuycalvaryWithGems()
    {
        if (PayGems(ClearAllToolPrice))
        {
            Data.ALLDESTROIERREMOVER = Saturating.Add(Data.ALLDESTROIERREMOVER, 1);
            Bought();
        }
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
