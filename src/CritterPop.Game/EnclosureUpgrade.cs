using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The price of an enclosure's next level: 2 × its purchase price × its level in coins, and from
/// level 4 on the level − 3 in gems. The levels end where the next price or the room would no
/// longer fit in 32 bits: there is no next level to buy.
/// </summary>
public static class EnclosureUpgrade
{
    /// <summary>The coins and gems the next level costs, or false when the enclosure is at its highest level.</summary>
    public static bool TryGetPrice(int enclouserPrice, int level, out int coins, out int gems)
    {
        var price = 2L * enclouserPrice * level;
        if (level < 0 || level >= SaveLimits.MaxEnclosureLevel || price < 0 || price > int.MaxValue)
        {
            coins = 0;
            gems = 0;
            return false;
        }

        coins = (int)price;
        gems = level > 3 ? level - 3 : 0;
        return true;
    }
}
