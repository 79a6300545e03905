using System.Diagnostics.CodeAnalysis;

namespace SaveLoadSystem;

/// <summary>
/// The members of the save file's top object, in file order. The same table serves the danger
/// tools' by-name access to the integer counters, so a new integer field is reachable by name
/// as soon as it is saved.
/// </summary>
internal static class SaveDataFields
{
    public static readonly SaveRecordFormat<SaveData> Format = new(
        () => new SaveData(),
        SaveField<SaveData>.Integer("coins", d => d.coins, (d, v) => d.coins = v),
        SaveField<SaveData>.Integer("Gems", d => d.Gems, (d, v) => d.Gems = v),
        SaveField<SaveData>.Integer("critterFood", d => d.critterFood, (d, v) => d.critterFood = v),
        SaveField<SaveData>.Boolean("levelUnlockedDataExist", d => d.levelUnlockedDataExist, (d, v) => d.levelUnlockedDataExist = v),
        SaveField<SaveData>.Integer("lastLevelPlayed", d => d.lastLevelPlayed, (d, v) => d.lastLevelPlayed = v),
        SaveField<SaveData>.BooleanArray("levelUnlockedSaved", d => d.levelUnlockedSaved, (d, v) => d.levelUnlockedSaved = v, SaveLimits.MaxLevelFlags),
        SaveField<SaveData>.Integer("Duster", d => d.Duster, (d, v) => d.Duster = v),
        SaveField<SaveData>.Integer("Snippers", d => d.Snippers, (d, v) => d.Snippers = v),
        SaveField<SaveData>.Integer("Sponge", d => d.Sponge, (d, v) => d.Sponge = v),
        SaveField<SaveData>.Integer("Fan", d => d.Fan, (d, v) => d.Fan = v),
        SaveField<SaveData>.Integer("ALLDESTROIERREMOVER", d => d.ALLDESTROIERREMOVER, (d, v) => d.ALLDESTROIERREMOVER = v),
        SaveField<SaveData>.Boolean("musicToggle", d => d.musicToggle, (d, v) => d.musicToggle = v),
        SaveField<SaveData>.Integer("critterStorageUpgrade", d => d.critterStorageUpgrade, (d, v) => d.critterStorageUpgrade = v),
        SaveField<SaveData>.Integer("totalCLicks", d => d.totalCLicks, (d, v) => d.totalCLicks = v),
        SaveField<SaveData>.Integer("totalCorrectClicks", d => d.totalCorrectClicks, (d, v) => d.totalCorrectClicks = v),
        SaveField<SaveData>.Integer("totalIncorrectClicks", d => d.totalIncorrectClicks, (d, v) => d.totalIncorrectClicks = v),
        SaveField<SaveData>.Integer("totalCoinsEarned", d => d.totalCoinsEarned, (d, v) => d.totalCoinsEarned = v),
        SaveField<SaveData>.Integer("totalGemsCollected", d => d.totalGemsCollected, (d, v) => d.totalGemsCollected = v),
        SaveField<SaveData>.Integer("totalGemsSpent", d => d.totalGemsSpent, (d, v) => d.totalGemsSpent = v),
        SaveField<SaveData>.Integer("totalCoinsSpent", d => d.totalCoinsSpent, (d, v) => d.totalCoinsSpent = v),
        SaveField<SaveData>.Records("critterData", d => d.critterData, (d, v) => d.critterData = v, CritterDataFields.Format),
        SaveField<SaveData>.Records("arcadeData", d => d.arcadeData, (d, v) => d.arcadeData = v, ArcadeDataFields.Format));

    /// <summary>Finds the integer field of that exact name, or says why there is none.</summary>
    public static bool TryGetIntField(string? name, [MaybeNullWhen(false)] out SaveField<SaveData> field, out string failure)
    {
        if (name is null)
        {
            field = null;
            failure = "no name was given";
            return false;
        }

        if (!Format.TryGetField(name, out field))
        {
            failure = "the save data has no field of that name";
            return false;
        }

        if (!field.IsInteger)
        {
            failure = "the field is not a 32-bit integer";
            return false;
        }

        failure = string.Empty;
        return true;
    }
}
