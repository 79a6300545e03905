namespace CritterPop.Game.Tests.Zoo;

/// <summary>Plays the shop's part in an addon purchase: counts the charges, and can run out of money.</summary>
public sealed class ShopStandIn : IAddonShop
{
    public int Charges { get; private set; }

    /// <summary>How many more charges the balance covers.</summary>
    public int Affordable { get; set; } = int.MaxValue;

    /// <summary>The critters whose enclosure took the last addon a purchase could fit.</summary>
    public List<string> LastFits { get; } = [];

    public void AddonFitted(string animalName) => LastFits.Add(animalName);

    public bool spendMoneyOnAddon()
    {
        if (Affordable <= 0)
        {
            return false;
        }

        Affordable--;
        Charges++;
        return true;
    }
}
