using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace SaveLoadSystem;

/// <summary>
/// One field of a saved record: its key in the save file, how it is written and how it is read
/// back. A value of the wrong JSON kind leaves the field as it is (with a warning), so one bad
/// member never costs the rest of the file.
/// </summary>
internal sealed class SaveField<TRecord>
{
    private readonly Action<Utf8JsonWriter, TRecord, SavePath> _write;
    private readonly MemberReader _read;
    private readonly Func<TRecord, int>? _getInt;
    private readonly Action<TRecord, int>? _setInt;

    private SaveField(
        string name,
        Action<Utf8JsonWriter, TRecord, SavePath> write,
        MemberReader read,
        Func<TRecord, int>? getInt = null,
        Action<TRecord, int>? setInt = null)
    {
        Name = name;
        _write = write;
        _read = read;
        _getInt = getInt;
        _setInt = setInt;
    }

    /// <summary>The member name in the file, which is also the field's name in code.</summary>
    public string Name { get; }

    public bool IsInteger => _getInt is not null;

    public int GetInt(TRecord record) =>
        _getInt is { } get ? get(record) : throw new InvalidOperationException(Name + " is not an integer field");

    public void SetInt(TRecord record, int value)
    {
        if (_setInt is null)
        {
            throw new InvalidOperationException(Name + " is not an integer field");
        }

        _setInt(record, value);
    }

    /// <param name="path">Where the member sits in the file, for warnings ("critterData[2].stars").</param>
    public void Write(Utf8JsonWriter writer, TRecord record, SavePath path)
    {
        writer.WritePropertyName(Name);
        _write(writer, record, path);
    }

    /// <summary>Reads the member's value, which the reader is on, into the record; the reader is left on the value's last token.</summary>
    /// <param name="path">Where the member sits in the file, for warnings ("critterData[2].stars").</param>
    public void Read(ref SaveJsonReader reader, TRecord record, SavePath path) => _read(ref reader, record, path);

    /// <summary>Reads one member's value into the record.</summary>
    private delegate void MemberReader(ref SaveJsonReader reader, TRecord record, SavePath path);

    /// <summary>Reads one value from the file, warning and giving false when it does not fit.</summary>
    private delegate bool ValueReader<TValue>(ref SaveJsonReader reader, SavePath path, out TValue read);

    /// <summary>The member for one field of the record, written and read as the field's type says.</summary>
    public static SaveField<TRecord> For(FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(int))
        {
            return Integer(field.Name, Getter<int>(field), Setter<int>(field));
        }

        if (type == typeof(bool))
        {
            return Boolean(field.Name, Getter<bool>(field), Setter<bool>(field));
        }

        if (type == typeof(float))
        {
            return Single(field.Name, Getter<float>(field), Setter<float>(field));
        }

        if (type == typeof(string))
        {
            return Text(field.Name, Getter<string?>(field), Setter<string?>(field));
        }

        if (type == typeof(bool[]))
        {
            return BooleanArray(field.Name, Getter<bool[]?>(field), Setter<bool[]?>(field), LimitOf(field));
        }

        if (type == typeof(List<bool>))
        {
            return BooleanList(field.Name, Getter<List<bool>>(field), Setter<List<bool>>(field), LimitOf(field));
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && type.GetGenericArguments()[0] is { IsClass: true } item)
        {
            var records = typeof(SaveField<TRecord>).GetMethod(nameof(RecordsOf), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(item);
            return (SaveField<TRecord>)records.Invoke(null, [field])!;
        }

        throw new NotSupportedException(typeof(TRecord).Name + "." + field.Name + " is a " + type.Name + ", which the save file has no form for.");
    }

    private static SaveField<TRecord> Integer(string name, Func<TRecord, int> get, Action<TRecord, int> set) =>
        Of(name, get, set, (writer, value, _) => writer.WriteNumberValue(value), SaveJsonValues.TryReadInt, get, set);

    private static SaveField<TRecord> Boolean(string name, Func<TRecord, bool> get, Action<TRecord, bool> set) =>
        Of(name, get, set, (writer, value, _) => writer.WriteBooleanValue(value), SaveJsonValues.TryReadBool);

    private static SaveField<TRecord> Single(string name, Func<TRecord, float> get, Action<TRecord, float> set) =>
        Of(name, get, set, SaveJsonValues.WriteSingle, SaveJsonValues.TryReadSingle);

    /// <summary>A string field; absent is written as "" and a JSON null reads as absent.</summary>
    private static SaveField<TRecord> Text(string name, Func<TRecord, string?> get, Action<TRecord, string?> set) =>
        Of(name, get, set, (writer, value, _) => writer.WriteStringValue(value ?? string.Empty), SaveJsonValues.TryReadText);

    /// <summary>An array of booleans; absent is written as [] and the array keeps its length on reading, up to <paramref name="maxCount"/>.</summary>
    private static SaveField<TRecord> BooleanArray(string name, Func<TRecord, bool[]?> get, Action<TRecord, bool[]?> set, int maxCount) =>
        Of(
            name,
            get,
            set,
            (writer, value, _) => SaveJsonValues.WriteBooleans(writer, value),
            (ref SaveJsonReader reader, SavePath path, out bool[]? read) =>
            {
                var fits = SaveJsonValues.TryReadBooleans(ref reader, path, maxCount, out var list);
                read = fits ? [.. list] : null;
                return fits;
            });

    /// <summary>A list of booleans; absent is written as [] and the list keeps its length on reading, up to <paramref name="maxCount"/>.</summary>
    private static SaveField<TRecord> BooleanList(string name, Func<TRecord, List<bool>> get, Action<TRecord, List<bool>> set, int maxCount) =>
        Of(
            name,
            get,
            set,
            (writer, value, _) => SaveJsonValues.WriteBooleans(writer, value),
            (ref SaveJsonReader reader, SavePath path, out List<bool> read) => SaveJsonValues.TryReadBooleans(ref reader, path, maxCount, out read));

    /// <summary>A list of nested records; absent is written as [] and the list keeps its length on reading, up to <see cref="SaveLimits.MaxRecords"/>.</summary>
    private static SaveField<TRecord> Records<TItem>(
        string name,
        Func<TRecord, List<TItem>?> get,
        Action<TRecord, List<TItem>?> set,
        SaveRecordFormat<TItem> itemFormat)
        where TItem : class, new() =>
        Of(name, get, set, itemFormat.WriteList, itemFormat.TryReadList);

    private static SaveField<TRecord> RecordsOf<TItem>(FieldInfo field)
        where TItem : class, new() =>
        Records(field.Name, Getter<List<TItem>?>(field), Setter<List<TItem>?>(field), SaveRecordFormat<TItem>.OfFields());

    private static int LimitOf(FieldInfo field) =>
        field.GetCustomAttribute<SaveLimitAttribute>()?.MaxCount
        ?? throw new NotSupportedException(typeof(TRecord).Name + "." + field.Name + " is a list of flags and needs a SaveLimit saying how many entries are read back.");

    // Two instructions each, emitted once per field: reading and writing stay as fast as written-out lambdas.
    private static Func<TRecord, TValue> Getter<TValue>(FieldInfo field)
    {
        var method = new DynamicMethod("get_" + field.Name, typeof(TValue), [typeof(TRecord)], typeof(TRecord), skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<TRecord, TValue>>();
    }

    private static Action<TRecord, TValue> Setter<TValue>(FieldInfo field)
    {
        var method = new DynamicMethod("set_" + field.Name, null, [typeof(TRecord), typeof(TValue)], typeof(TRecord), skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<TRecord, TValue>>();
    }

    private static SaveField<TRecord> Of<TValue>(
        string name,
        Func<TRecord, TValue> get,
        Action<TRecord, TValue> set,
        Action<Utf8JsonWriter, TValue, SavePath> write,
        ValueReader<TValue> read,
        Func<TRecord, int>? getInt = null,
        Action<TRecord, int>? setInt = null) =>
        new(
            name,
            (writer, record, path) => write(writer, get(record), path),
            (ref reader, record, path) =>
            {
                if (read(ref reader, path, out var fitting))
                {
                    set(record, fitting);
                }
            },
            getInt,
            setInt);
}
