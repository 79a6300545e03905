using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace SaveLoadSystem;

/// <summary>
/// The file form of one kind of record: its fields in file order. Writing gives every member;
/// reading starts from a fresh record, so members missing from the file keep the constructor's
/// defaults, and members the record does not know are passed over.
/// </summary>
internal sealed class SaveRecordFormat<TRecord>
    where TRecord : class, new()
{
    private readonly SaveField<TRecord>[] _fields;
    private readonly Dictionary<string, SaveField<TRecord>> _byName;
    private readonly byte[][] _utf8Names;

    private SaveRecordFormat(SaveField<TRecord>[] fields)
    {
        _fields = fields;
        _byName = fields.ToDictionary(field => field.Name, StringComparer.Ordinal);
        _utf8Names = [.. fields.Select(field => Encoding.UTF8.GetBytes(field.Name))];
    }

    /// <summary>
    /// The record's public fields, each a member under its own name, in the order the record
    /// declares them: a field is declared once, in the record, and saved from then on.
    /// </summary>
    public static SaveRecordFormat<TRecord> OfFields() =>
        new([.. typeof(TRecord).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(field => field.MetadataToken)
            .Select(SaveField<TRecord>.For)]);

    /// <summary>The record's fields, in file order.</summary>
    public IReadOnlyList<SaveField<TRecord>> Fields => _fields;

    public bool TryGetField(string name, [MaybeNullWhen(false)] out SaveField<TRecord> field) => _byName.TryGetValue(name, out field);

    /// <summary>Writes the record as one object; a missing record is written as a fresh one.</summary>
    public void WriteObject(Utf8JsonWriter writer, TRecord? record, string path)
    {
        var written = record ?? new TRecord();
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            field.Write(writer, written, new SavePath(path, field.Name));
        }

        writer.WriteEndObject();
    }

    /// <summary>Reads the object the reader is on, leaving it on the object's end.</summary>
    public TRecord ReadObject(ref SaveJsonReader reader, string path)
    {
        var record = new TRecord();
        var expected = 0;
        while (reader.NextMember())
        {
            var index = IndexOfField(ref reader.Json, expected);
            if (index < 0)
            {
                // Unknown members are passed over; one whose name is no text at all is worth a warning.
                WarnOfUnreadableName(ref reader, path);
                reader.PassOver();
                continue;
            }

            var field = _fields[index];
            reader.Json.Read();
            field.Read(ref reader, record, new SavePath(path, field.Name));
            expected = index + 1;
        }

        return record;
    }

    public void WriteList(Utf8JsonWriter writer, List<TRecord>? records, SavePath listPath)
    {
        var path = listPath.ToString();
        writer.WriteStartArray();
        var index = 0;
        foreach (var record in records ?? [])
        {
            WriteObject(writer, record, SaveJsonValues.ItemPath(path, index));
            index++;
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Reads a list at its full length, up to <see cref="SaveLimits.MaxRecords"/>: an entry that
    /// is not an object becomes a fresh record, so the entries after it keep their places. A JSON null reads as absent, without a warning.
    /// </summary>
    public bool TryReadList(ref SaveJsonReader reader, SavePath listPath, out List<TRecord>? records)
    {
        records = null;
        if (reader.Json.TokenType == JsonTokenType.Null)
        {
            return false;
        }

        var path = listPath.ToString();
        if (reader.Json.TokenType != JsonTokenType.StartArray)
        {
            SaveJsonValues.WarnUnfit(ref reader, path, "an array of objects");
            return false;
        }

        records = [];
        var index = 0;
        while (reader.NextEntry())
        {
            if (index == SaveLimits.MaxRecords)
            {
                SaveJsonValues.WarnTooMany(ref reader, path, SaveLimits.MaxRecords);
                break;
            }

            var entryPath = SaveJsonValues.ItemPath(path, index);
            if (reader.Json.TokenType == JsonTokenType.StartObject)
            {
                records.Add(ReadObject(ref reader, entryPath));
            }
            else
            {
                SaveJsonValues.WarnUnfit(ref reader, entryPath, "an object");
                records.Add(new TRecord());
            }

            index++;
        }

        return true;
    }

    /// <summary>
    /// The field a member name names, or -1: matched on its UTF-8 bytes, so that a sound file
    /// costs no name strings. The game writes the fields in order, so the one after the last
    /// found is tried first and a sound file costs one comparison a member.
    /// </summary>
    private int IndexOfField(ref Utf8JsonReader name, int expected)
    {
        if (name.ValueIsEscaped)
        {
            return IndexOfEscapedField(ref name);
        }

        var text = name.ValueSpan;
        if (expected < _utf8Names.Length && text.SequenceEqual(_utf8Names[expected]))
        {
            return expected;
        }

        for (var i = 0; i < _utf8Names.Length; i++)
        {
            if (text.SequenceEqual(_utf8Names[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A name written with escapes is compared as the text it stands for.</summary>
    private int IndexOfEscapedField(ref Utf8JsonReader name)
    {
        try
        {
            for (var i = 0; i < _utf8Names.Length; i++)
            {
                if (name.ValueTextEquals(_utf8Names[i]))
                {
                    return i;
                }
            }
        }
        catch (InvalidOperationException)
        {
            // A name that is no text (an escaped half of a surrogate pair) names no field.
        }

        return -1;
    }

    /// <summary>
    /// A member name that is not readable text (an escaped half of a surrogate pair) names no
    /// field; it is passed over with a warning. Only a name with escapes can be one: the file's
    /// bytes were checked to be UTF-8 before reading.
    /// </summary>
    private static void WarnOfUnreadableName(ref SaveJsonReader reader, string path)
    {
        if (!reader.Json.ValueIsEscaped)
        {
            return;
        }

        try
        {
            _ = reader.Json.GetString();
        }
        catch (InvalidOperationException)
        {
            reader.Warn("Save file " + (path.Length == 0 ? "object" : "member " + path) + " holds a member whose name is not readable text; it is passed over");
        }
    }
}
