namespace SaveLoadSystem;

/// <summary>
/// What the player has of one critter kind: stock, enclosure and feeding state. Each public field
/// is a member of the critter's object in the save file, under its own name and in this order.
/// </summary>
public class CritterData
{
    /// <summary>The kind's key: the <c>animalName</c> of its critter template.</summary>
    public string? critterName;
    public int critterCount;
    public bool enclosureUnlocked;
    public bool levelSuccessfullyPlayed;
    public float stars;
    public int critterEnclouserCount;
    public int enclouserCurrentUpgrade;

    /// <summary>One flag per addon slot of the enclosure.</summary>
    [SaveLimit(SaveLimits.MaxAddonFlags)]
    public List<bool> addons = [false, false, false, false];

    public int enclouserCoinRewardCollectSavedAmount;
    public int enclouserGemRewardCollectSavedAmount;
    public bool readyToFeed = true;
    public bool ReadyToCollectReward;

    /// <summary>UTC time of the last feeding as text (see <see cref="FeedTimeText"/>); empty when never fed.</summary>
    public string? lastFed;
}
