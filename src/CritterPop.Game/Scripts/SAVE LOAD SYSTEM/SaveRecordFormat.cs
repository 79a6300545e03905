using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
using System.Text.Json;
using CritterPop.Engine;

namespace SaveLoadSystem;

/// <summary>
/// The file form of one kind of record: its fields in file order. Writing gives every member;
/// reading starts from a fresh record, so members missing from the file keep the constructor's
/// defaults, and members the record does not know are passed over.
/// </summary>
internal sealed class SaveRecordFormat<TRecord>
    where TRecord : class, new()
{
    private readonly Dictionary<string, SaveField<TRecord>> _byName;
    private readonly byte[][] _utf8Names;

    private SaveRecordFormat(SaveField<TRecord>[] fields)
    {
        Fields = fields;
        _byName = fields.ToDictionary(field => field.Name, StringComparer.Ordinal);
        _utf8Names = [.. fields.Select(field => Encoding.UTF8.GetBytes(field.Name))];
    }

    public IReadOnlyList<SaveField<TRecord>> Fields { get; }

    /// <summary>
    /// The record's public fields, each a member under its own name, in the order the record
    /// declares them: a field is declared once, in the record, and saved from then on.
    /// </summary>
    public static SaveRecordFormat<TRecord> OfFields() =>
        new([.. typeof(TRecord).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(field => field.MetadataToken)
            .Select(SaveField<TRecord>.For)]);

    public bool TryGetField(string name, [MaybeNullWhen(false)] out SaveField<TRecord> field) => _byName.TryGetValue(name, out field);

    /// <summary>Writes the record as one object; a missing record is written as a fresh one.</summary>
    public void WriteObject(Utf8JsonWriter writer, TRecord? record, string path)
    {
        var written = record ?? new TRecord();
        writer.WriteStartObject();
        foreach (var field in Fields)
        {
            field.Write(writer, written, new SavePath(path, field.Name));
        }

        writer.WriteEndObject();
    }

    public TRecord ReadObject(JsonElement obj, string path)
    {
        var record = new TRecord();
        foreach (var member in obj.EnumerateObject())
        {
            if (FieldOf(member) is { } field)
            {
                field.Read(member.Value, record, new SavePath(path, field.Name));
            }
            else
            {
                // Unknown members are passed over; one whose name is no text at all is worth a warning.
                TryReadName(member, path, out _);
            }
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
    public bool TryReadList(JsonElement value, SavePath listPath, out List<TRecord>? records)
    {
        var path = listPath.ToString();
        records = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            SaveJsonValues.WarnUnfit(path, value, "an array of objects");
            return false;
        }

        records = [];
        var index = 0;
        foreach (var entry in value.EnumerateArray())
        {
            if (index == SaveLimits.MaxRecords)
            {
                SaveJsonValues.WarnTooMany(path, value, SaveLimits.MaxRecords);
                break;
            }

            var entryPath = SaveJsonValues.ItemPath(path, index);
            if (entry.ValueKind == JsonValueKind.Object)
            {
                records.Add(ReadObject(entry, entryPath));
            }
            else
            {
                SaveJsonValues.WarnUnfit(entryPath, entry, "an object");
                records.Add(new TRecord());
            }

            index++;
        }

        return true;
    }

    /// <summary>The field a member names, matched on its UTF-8 bytes so that a sound file costs no name strings.</summary>
    private SaveField<TRecord>? FieldOf(JsonProperty member)
    {
        try
        {
            for (var i = 0; i < _utf8Names.Length; i++)
            {
                if (member.NameEquals(_utf8Names[i]))
                {
                    return Fields[i];
                }
            }
        }
        catch (InvalidOperationException)
        {
            // A name that is no text (an escaped half of a surrogate pair) names no field.
        }

        return null;
    }

    /// <summary>A member name that is not readable text (an escaped half of a surrogate pair) names no field; it is passed over.</summary>
    private static bool TryReadName(JsonProperty member, string path, out string name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            Log.Warning("Save file " + (path.Length == 0 ? "object" : "member " + path) + " holds a member whose name is not readable text; it is passed over");
            name = string.Empty;
            return false;
        }
    }
}
