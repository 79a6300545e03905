using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CritterPop.Game;

namespace SaveLoadSystem;

/// <summary>
/// Holds every number of a save that was just read to what the game itself can make of it: a
/// balance is never below 0, an enclosure never holds more than its room, a stored reward is never
/// more than the enclosure could have earned. A file edited by hand, or damaged in a way that is
/// still JSON, could otherwise pay coins or make every purchase pay. Each value set right gives
/// one warning naming its member.
/// </summary>
internal static class SaveDataRanges
{
    private const int MaxQuotedText = 40;

    /// <summary>Sets right what is out of range, in place, and adds one warning for each value it changed.</summary>
    public static void Apply(SaveData data, List<string> warnings)
    {
        data.coins = AtLeastZero(data.coins, nameof(SaveData.coins), warnings);
        data.Gems = AtLeastZero(data.Gems, nameof(SaveData.Gems), warnings);
        data.critterFood = AtLeastZero(data.critterFood, nameof(SaveData.critterFood), warnings);
        data.lastLevelPlayed = Fit(data.lastLevelPlayed, 0, SaveLimits.MaxLevelFlags, nameof(SaveData.lastLevelPlayed), "the numbers of the levels", warnings);
        data.Duster = AtLeastZero(data.Duster, nameof(SaveData.Duster), warnings);
        data.Snippers = AtLeastZero(data.Snippers, nameof(SaveData.Snippers), warnings);
        data.Sponge = AtLeastZero(data.Sponge, nameof(SaveData.Sponge), warnings);
        data.Fan = AtLeastZero(data.Fan, nameof(SaveData.Fan), warnings);
        data.ALLDESTROIERREMOVER = AtLeastZero(data.ALLDESTROIERREMOVER, nameof(SaveData.ALLDESTROIERREMOVER), warnings);
        data.critterStorageUpgrade = Fit(data.critterStorageUpgrade, 1, int.MaxValue, nameof(SaveData.critterStorageUpgrade), "storage starts at level 1", warnings);
        data.totalCLicks = AtLeastZero(data.totalCLicks, nameof(SaveData.totalCLicks), warnings);
        data.totalCorrectClicks = AtLeastZero(data.totalCorrectClicks, nameof(SaveData.totalCorrectClicks), warnings);
        data.totalIncorrectClicks = AtLeastZero(data.totalIncorrectClicks, nameof(SaveData.totalIncorrectClicks), warnings);
        data.totalCoinsEarned = AtLeastZero(data.totalCoinsEarned, nameof(SaveData.totalCoinsEarned), warnings);
        data.totalGemsCollected = AtLeastZero(data.totalGemsCollected, nameof(SaveData.totalGemsCollected), warnings);
        data.totalGemsSpent = AtLeastZero(data.totalGemsSpent, nameof(SaveData.totalGemsSpent), warnings);
        data.totalCoinsSpent = AtLeastZero(data.totalCoinsSpent, nameof(SaveData.totalCoinsSpent), warnings);

        var critters = data.critterData ?? [];
        for (var i = 0; i < critters.Count; i++)
        {
            Critter(critters[i], data.maxStorageSpacePerCritter, SaveJsonValues.ItemPath(nameof(SaveData.critterData), i) + ".", warnings);
        }

        var stages = data.arcadeData ?? [];
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            var path = SaveJsonValues.ItemPath(nameof(SaveData.arcadeData), i) + ".";
            stage.arcadeMaxScoreCount = Fit(stage.arcadeMaxScoreCount, 0f, float.MaxValue, path + nameof(ArcadeData.arcadeMaxScoreCount), "a best score only rises from 0", warnings);
            stage.stars = Fit(stage.stars, 0f, SaveLimits.MaxStars, path + nameof(ArcadeData.stars), "the stars a stage gives", warnings);
        }
    }

    private static void Critter(CritterData critter, int storageRoom, string path, List<string> warnings)
    {
        // Fewer may be stored (a wrong tap in a level takes one even from none), never more than storage holds.
        critter.critterCount = Fit(critter.critterCount, int.MinValue, storageRoom, path + nameof(CritterData.critterCount), "the storage room of a kind, 20 a storage level", warnings);
        critter.stars = Fit(critter.stars, 0f, SaveLimits.MaxStars, path + nameof(CritterData.stars), "the stars a level gives", warnings);

        // Buying makes level 1 and only buying unlocks, so a locked enclosure is at level 0.
        critter.enclouserCurrentUpgrade = critter.enclosureUnlocked
            ? Fit(critter.enclouserCurrentUpgrade, 1, SaveLimits.MaxEnclosureLevel, path + nameof(CritterData.enclouserCurrentUpgrade), "the levels of a bought enclosure", warnings)
            : Fit(critter.enclouserCurrentUpgrade, 0, 0, path + nameof(CritterData.enclouserCurrentUpgrade), "the level of an enclosure not bought", warnings);

        var room = Saturating.Multiply(5, critter.enclouserCurrentUpgrade);
        critter.critterEnclouserCount = Fit(critter.critterEnclouserCount, 0, room, path + nameof(CritterData.critterEnclouserCount), "the room of the enclosure, 5 a level", warnings);

        // A feeding pays (addons + 3) coins a critter, for no more critters than the room holds now.
        var mostCoins = Saturating.Multiply(room, AddonFlags.CountFitted(critter) + 3);
        critter.enclouserCoinRewardCollectSavedAmount = Fit(critter.enclouserCoinRewardCollectSavedAmount, 0, mostCoins, path + nameof(CritterData.enclouserCoinRewardCollectSavedAmount), "what a feeding of this enclosure pays", warnings);
        critter.enclouserGemRewardCollectSavedAmount = Fit(critter.enclouserGemRewardCollectSavedAmount, 0, 3, path + nameof(CritterData.enclouserGemRewardCollectSavedAmount), "the gems a feeding may pay", warnings);

        if (!string.IsNullOrEmpty(critter.lastFed) && !FeedTimeText.TryParse(critter.lastFed, out _))
        {
            warnings.Add("Save file member " + path + nameof(CritterData.lastFed) + " holds " + Quote(critter.lastFed) + ", which is no time of a feeding; cleared, so a waiting enclosure waits again from when it is opened");
            critter.lastFed = string.Empty;
        }
    }

    private static int AtLeastZero(int value, string path, List<string> warnings) => Fit(value, 0, int.MaxValue, path, "the game never counts below 0", warnings);

    private static T Fit<T>(T value, T lowest, T highest, string path, string range, List<string> warnings)
        where T : INumber<T>
    {
        var fitted = T.Clamp(value, lowest, highest);
        if (fitted != value)
        {
            var bound = value < lowest ? "less than " + Number(lowest) : "more than " + Number(highest);
            warnings.Add("Save file member " + path + " holds " + Number(value) + ", " + bound + " (" + range + "); set to " + Number(fitted));
        }

        return fitted;
    }

    /// <summary>The text as a JSON string, so that whatever it holds stays on the warning's one line.</summary>
    private static string Quote(string text) =>
        text.Length <= MaxQuotedText ? "\"" + JsonEncodedText.Encode(text) + "\"" : "a text of " + text.Length.ToString(CultureInfo.InvariantCulture) + " characters";

    private static string Number<T>(T value)
        where T : INumber<T> => value.ToString(null, CultureInfo.InvariantCulture);
}
