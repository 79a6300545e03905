using System.Diagnostics.CodeAnalysis;

namespace SaveLoadSystem;

/// <summary>
/// The members of the save file's top object, in file order: the fields of <see cref="SaveData"/>.
/// The same table serves the danger tools' by-name access to the integer counters, so a new
/// integer field is reachable by name as soon as it is saved.
/// </summary>
internal static class SaveDataFields
{
    public static readonly SaveRecordFormat<SaveData> Format = SaveRecordFormat<SaveData>.OfFields();

    /// <summary>The integer fields: the balances, the tools' uses, the storage level, the lifetime totals.</summary>
    public static readonly SaveField<SaveData>[] Integers = [.. Format.Fields.Where(field => field.IsInteger)];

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
