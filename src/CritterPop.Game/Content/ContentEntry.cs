using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace CritterPop.Game.Content;

/// <summary>
/// One object of a content file, read field by field. Every read names the file, the entry and
/// the field when it fails, and <see cref="RejectUnknownFields"/> catches misspelt field names.
/// </summary>
public sealed class ContentEntry
{
    private readonly JsonElement _element;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public ContentEntry(string file, string entry, JsonElement element)
    {
        File = file;
        Entry = entry;
        _element = element;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, entry + " is not an object");
        }
    }

    public string File { get; }

    /// <summary>How messages name the entry; readers add its name once they know it.</summary>
    public string Entry { get; set; }

    public bool Has(string field) => _element.TryGetProperty(field, out var value) && value.ValueKind != JsonValueKind.Null;

    public ContentException Fault(string field, string problem) => new(File, Entry, field, problem);

    public string RequireString(string field)
    {
        var value = Get(field, JsonValueKind.String, "a text");
        var text = value.GetString()!;
        if (text.Length == 0)
        {
            throw Fault(field, "must not be empty");
        }

        return text;
    }

    /// <summary>A text that may be absent or empty.</summary>
    public string? OptionalString(string field) => Has(field) ? Get(field, JsonValueKind.String, "a text").GetString() : Skip<string?>(field, null);

    public int RequireInt(string field)
    {
        var value = Get(field, JsonValueKind.Number, "a whole number");
        if (!value.TryGetInt32(out var number))
        {
            throw Fault(field, value.GetRawText() + " is not a whole number");
        }

        return number;
    }

    public int? OptionalInt(string field) => Has(field) ? RequireInt(field) : Skip<int?>(field, null);

    public float RequireFloat(string field)
    {
        var value = Get(field, JsonValueKind.Number, "a number");
        var number = value.GetDouble();
        if (double.IsNaN(number) || double.IsInfinity(number) || Math.Abs(number) > float.MaxValue)
        {
            throw Fault(field, value.GetRawText() + " is not a usable number");
        }

        return (float)number;
    }

    public float OptionalFloat(string field, float fallback) => Has(field) ? RequireFloat(field) : Skip(field, fallback);

    public IReadOnlyList<string> RequireStringList(string field)
    {
        var value = Get(field, JsonValueKind.Array, "a list of texts");
        var items = new List<string>();
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(item.GetString()))
            {
                throw Fault(field, "item " + index.ToString(CultureInfo.InvariantCulture) + " is not a name");
            }

            items.Add(item.GetString()!);
            index++;
        }

        return items;
    }

    /// <summary>True or false, or none when the field is absent.</summary>
    public bool? OptionalBool(string field)
    {
        if (!Has(field))
        {
            return Skip<bool?>(field, null);
        }

        _read.Add(field);
        var value = _element.GetProperty(field);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(field, "must be true or false, not " + value.GetRawText()),
        };
    }

    /// <summary>A list of points, each written as [x, y].</summary>
    public IReadOnlyList<Vector2> RequirePointList(string field)
    {
        var value = Get(field, JsonValueKind.Array, "a list of points [x, y]");
        var points = new List<Vector2>();
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() != 2
                || item[0].ValueKind != JsonValueKind.Number || item[1].ValueKind != JsonValueKind.Number)
            {
                throw Fault(field, "item " + index.ToString(CultureInfo.InvariantCulture) + " is not a point [x, y]");
            }

            points.Add(new Vector2((float)item[0].GetDouble(), (float)item[1].GetDouble()));
            index++;
        }

        return points;
    }

    /// <summary>Call after reading every field: a field nobody read is a typo or a leftover.</summary>
    public void RejectUnknownFields()
    {
        foreach (var property in _element.EnumerateObject())
        {
            if (!_read.Contains(property.Name))
            {
                throw Fault(property.Name, "is not a field of this kind of entry");
            }
        }
    }

    private JsonElement Get(string field, JsonValueKind kind, string expected)
    {
        _read.Add(field);
        if (!_element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            throw Fault(field, "is missing");
        }

        if (value.ValueKind != kind)
        {
            throw Fault(field, "must be " + expected + ", not " + value.GetRawText());
        }

        return value;
    }

    // An absent optional field still counts as read, so it is not taken for a misspelt one.
    private T Skip<T>(string field, T fallback)
    {
        _read.Add(field);
        return fallback;
    }
}
