/*
 * Covers the access to `SaveData` counters by field name, and the storage cap worked out from one
 * of them. `IntegerFields` is the shared table: it feeds the theory one row per counter, and the
 * theory walks it again to see that the other counters stayed put. `SaveFolder` supplies the
 * captured errors, which must be empty for good names and exact for bad ones.
 */
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

public sealed class SaveDataByNameTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Every integer counter with its default, read straight from the field.</summary>
    public static TheoryData<string, int, Func<SaveData, int>> IntegerFields => new()
    {
        { "coins", 0, d => d.coins },
        { "Gems", 0, d => d.Gems },
        { "critterFood", 5, d => d.critterFood },
        { "lastLevelPlayed", 0, d => d.lastLevelPlayed },
        { "Duster", 10, d => d.Duster },
        { "Snippers", 10, d => d.Snippers },
        { "Sponge", 10, d => d.Sponge },
        { "Fan", 10, d => d.Fan },
        { "ALLDESTROIERREMOVER", 3, d => d.ALLDESTROIERREMOVER },
        { "critterStorageUpgrade", 1, d => d.critterStorageUpgrade },
        { "totalCLicks", 0, d => d.totalCLicks },
        { "totalCorrectClicks", 0, d => d.totalCorrectClicks },
        { "totalIncorrectClicks", 0, d => d.totalIncorrectClicks },
        { "totalCoinsEarned", 0, d => d.totalCoinsEarned },
        { "totalGemsCollected", 0, d => d.totalGemsCollected },
        { "totalGemsSpent", 0, d => d.totalGemsSpent },
        { "totalCoinsSpent", 0, d => d.totalCoinsSpent },
    };

    [Theory]
    [MemberData(nameof(IntegerFields))]
    public void Each_integer_field_is_read_and_written_by_its_exact_name_and_no_other_field_moves(
        string name, int defaultValue, Func<SaveData, int> field)
    {
        // 7 is nobody's default in the table, so a write that lands in the wrong field always
        // shows.
        var data = new SaveData();
        Assert.Equal(defaultValue, data.GetIntByName(name));

        data.SetIntByName(name, 7);

        Assert.Equal(7, field(data));
        Assert.Equal(7, data.GetIntByName(name));
        // Reads the other rows through their delegates rather than by name; a lookup that mixed up
        // two names in both directions would otherwise agree with itself. A counter missing from
        // the table is not watched here.
        foreach (var other in IntegerFields.Select(row => ((string)row[0], (int)row[1], (Func<SaveData, int>)row[2])).Where(row => row.Item1 != name))
        {
            Assert.Equal(other.Item2, other.Item3(data));
        }

        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// The first three names are real fields of other types. "duster" differs from `Duster` only in
    /// case, so the lookup is case-sensitive, and `maxStorageSpacePerCritter` can be read in code
    /// but is not a field.
    /// </summary>
    [Theory]
    [InlineData("musicToggle", "the field is not a 32-bit integer")]
    [InlineData("levelUnlockedSaved", "the field is not a 32-bit integer")]
    [InlineData("critterData", "the field is not a 32-bit integer")]
    [InlineData("duster", "the save data has no field of that name")]
    [InlineData("maxStorageSpacePerCritter", "the save data has no field of that name")]
    [InlineData("", "the save data has no field of that name")]
    public void A_name_that_is_not_an_integer_field_gives_zero_or_changes_nothing_with_an_error(string name, string failure)
    {
        var data = new SaveData();

        Assert.Equal(0, data.GetIntByName(name));
        data.SetIntByName(name, 99);

        // Strict comparison with a new record shows that the 99 ended up nowhere. The get and the
        // set then log one error each, in that order.
        Assert.Equivalent(new SaveData(), data, strict: true);
        Assert.Equal(
            [
                "Failed to get integer value for variable " + name + ": " + failure,
                "Failed to set integer value for variable " + name + ": " + failure,
            ],
            _folder.Errors);
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 60)]
    public void Storage_holds_twenty_critters_of_a_kind_per_storage_level(int storageLevel, int places)
    {
        var data = new SaveData();
        // A new record starts at storage level 1, hence 20 places. The cap follows the level when
        // it changes: level 3 gives 3 × 20 = 60.
        Assert.Equal(20, data.maxStorageSpacePerCritter);

        data.critterStorageUpgrade = storageLevel;

        Assert.Equal(places, data.maxStorageSpacePerCritter);
    }
}
