namespace CritterPop.Game;

/// <summary>
/// The shop's side of an addon purchase: the sanctuary browser calls it when the player has picked
/// the enclosure that gets the addon, and fits the addon only when it was paid.
/// </summary>
public interface IAddonShop
{
    /// <summary>Charges the addon being bought; false when it could not be paid, and nothing is fitted then.</summary>
    bool spendMoneyOnAddon();

    /// <summary>The addon went into the last enclosure that could take it; the player is back in the shop.</summary>
    void AddonFitted(string animalName);
}
