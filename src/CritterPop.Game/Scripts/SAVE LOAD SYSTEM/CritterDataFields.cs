/*
 * Holds a hand-written table that pairs each saved member of a CritterData with a getter for
 * writing and a setter for reading. The quoted keys repeat the field names letter by letter, odd
 * spellings and capitals included, and the entries follow the declaration order, so a renamed,
 * added or moved field in CritterData has to be matched here.
 */
namespace SaveLoadSystem;

/// <summary>The members of one critter object in the save file, in file order.</summary>
internal static class CritterDataFields
{
    /// <summary>
    /// A setter runs only when the value read fits its kind, so a bad readyToFeed keeps the true
    /// that new CritterData() gives. A null critterName or lastFed is written as an empty string,
    /// and addons carries its own limit on entries read back.
    /// </summary>
    public static readonly SaveRecordFormat<CritterData> Format = new(
        () => new CritterData(),
        SaveField<CritterData>.Text("critterName", c => c.critterName, (c, v) => c.critterName = v),
        SaveField<CritterData>.Integer("critterCount", c => c.critterCount, (c, v) => c.critterCount = v),
        SaveField<CritterData>.Boolean("enclosureUnlocked", c => c.enclosureUnlocked, (c, v) => c.enclosureUnlocked = v),
        SaveField<CritterData>.Boolean("levelSuccessfullyPlayed", c => c.levelSuccessfullyPlayed, (c, v) => c.levelSuccessfullyPlayed = v),
        SaveField<CritterData>.Single("stars", c => c.stars, (c, v) => c.stars = v),
        SaveField<CritterData>.Integer("critterEnclouserCount", c => c.critterEnclouserCount, (c, v) => c.critterEnclouserCount = v),
        SaveField<CritterData>.Integer("enclouserCurrentUpgrade", c => c.enclouserCurrentUpgrade, (c, v) => c.enclouserCurrentUpgrade = v),
        SaveField<CritterData>.BooleanList("addons", c => c.addons, (c, v) => c.addons = v, SaveLimits.MaxAddonFlags),
        SaveField<CritterData>.Integer("enclouserCoinRewardCollectSavedAmount", c => c.enclouserCoinRewardCollectSavedAmount, (c, v) => c.enclouserCoinRewardCollectSavedAmount = v),
        SaveField<CritterData>.Integer("enclouserGemRewardCollectSavedAmount", c => c.enclouserGemRewardCollectSavedAmount, (c, v) => c.enclouserGemRewardCollectSavedAmount = v),
        SaveField<CritterData>.Boolean("readyToFeed", c => c.readyToFeed, (c, v) => c.readyToFeed = v),
        SaveField<CritterData>.Boolean("ReadyToCollectReward", c => c.ReadyToCollectReward, (c, v) => c.ReadyToCollectReward = v),
        SaveField<CritterData>.Text("lastFed", c => c.lastFed, (c, v) => c.lastFed = v));
}
