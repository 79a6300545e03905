using CritterPop.Engine.Core;

namespace SaveLoadSystem;

/// <summary>
/// Everything the game remembers between runs. Each public field is a member of the save file,
/// under its own name and in this order, so new fields go at the end.
/// </summary>
public class SaveData
{
    public int coins;
    public int Gems;
    public int critterFood = 5;
    public bool levelUnlockedDataExist;
    public int lastLevelPlayed;
    [SaveLimit(SaveLimits.MaxLevelFlags)]
    public bool[]? levelUnlockedSaved;
    public int Duster = 10;
    public int Snippers = 10;
    public int Sponge = 10;
    public int Fan = 10;
    public int ALLDESTROIERREMOVER = 3;
    public bool musicToggle = true;
    public int critterStorageUpgrade = 1;
    public int totalCLicks;
    public int totalCorrectClicks;
    public int totalIncorrectClicks;
    public int totalCoinsEarned;
    public int totalGemsCollected;
    public int totalGemsSpent;
    public int totalCoinsSpent;
    public List<CritterData>? critterData;
    public List<ArcadeData>? arcadeData;

    /// <summary>How many critters of one kind storage holds: 20 per storage level.</summary>
    public int maxStorageSpacePerCritter => Saturating.Multiply(20, critterStorageUpgrade);

    /// <summary>
    /// Reads an integer field named at run time (the danger tools name their counter in data).
    /// Logs an error and gives 0 when the name is not one of the integer fields.
    /// </summary>
    public int GetIntByName(string variableName)
    {
        if (SaveDataFields.TryGetIntField(variableName, out var field, out var failure))
        {
            return field.GetInt(this);
        }

        Log.Error("Failed to get integer value for variable " + variableName + ": " + failure);
        return 0;
    }

    /// <summary>Stores into an integer field named at run time; logs an error and changes nothing when the name is not one.</summary>
    public void SetIntByName(string variableName, int value)
    {
        if (SaveDataFields.TryGetIntField(variableName, out var field, out var failure))
        {
            field.SetInt(this, value);
            return;
        }

        Log.Error("Failed to set integer value for variable " + variableName + ": " + failure);
    }
}
