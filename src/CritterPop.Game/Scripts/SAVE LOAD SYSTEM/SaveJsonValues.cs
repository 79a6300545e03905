using System.Globalization;
using System.Text.Json;
using CritterPop.Engine;

namespace SaveLoadSystem;

/// <summary>
/// Reading and writing of the single values of the save file. A value that does not fit its field
/// is reported with a warning naming the member and left out, so the field keeps its default.
/// </summary>
internal static class SaveJsonValues
{
    private const int MaxQuotedLength = 40;

    public static bool TryReadInt(JsonElement value, SavePath path, out int read)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out read))
        {
            return true;
        }

        WarnUnfit(path, value, "a 32-bit integer");
        read = 0;
        return false;
    }

    public static bool TryReadBool(JsonElement value, SavePath path, out bool read)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            read = value.GetBoolean();
            return true;
        }

        WarnUnfit(path, value, "true or false");
        read = false;
        return false;
    }

    public static bool TryReadSingle(JsonElement value, SavePath path, out float read)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out read) && float.IsFinite(read))
        {
            return true;
        }

        WarnUnfit(path, value, "a 32-bit number");
        read = 0f;
        return false;
    }

    /// <summary>
    /// A JSON null is how an absent string may appear; it keeps the default without a warning. A
    /// string that cannot be read (an escaped half of a surrogate pair is valid JSON but no text)
    /// or that is longer than any name counts as one of the wrong kind.
    /// </summary>
    public static bool TryReadText(JsonElement value, SavePath path, out string? read)
    {
        read = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            WarnUnfit(path, value, "a string");
            return false;
        }

        string text;
        try
        {
            text = value.GetString() ?? string.Empty;
        }
        catch (InvalidOperationException)
        {
            Log.Warning("Save file member " + path + " holds a string that is not readable text; keeping its default");
            return false;
        }

        if (text.Length > SaveLimits.MaxTextLength)
        {
            Log.Warning("Save file member " + path + " holds a string of " + text.Length + " characters, more than the " + SaveLimits.MaxTextLength + " a name or time may have; keeping its default");
            return false;
        }

        read = text;
        return true;
    }

    /// <summary>
    /// Reads an array of booleans at its full length, up to <paramref name="maxCount"/>: an entry
    /// that is not a boolean becomes false, so the entries after it keep their places.
    /// </summary>
    public static bool TryReadBooleans(JsonElement value, SavePath path, int maxCount, out List<bool> read)
    {
        read = [];
        if (value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            WarnUnfit(path, value, "an array of true/false values");
            return false;
        }

        var index = 0;
        foreach (var entry in value.EnumerateArray())
        {
            if (index == maxCount)
            {
                WarnTooMany(path, value, maxCount);
                break;
            }

            if (entry.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                read.Add(entry.GetBoolean());
            }
            else
            {
                WarnUnfit(ItemPath(path.ToString(), index), entry, "true or false");
                read.Add(false);
            }
            index++;
        }

        return true;
    }

    /// <summary>JSON has no NaN or infinity; such a value is written as 0 rather than failing the whole save.</summary>
    public static void WriteSingle(Utf8JsonWriter writer, float value, SavePath path)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
            return;
        }

        Log.Warning("Save file member " + path + " is " + value.ToString(CultureInfo.InvariantCulture) + ", which the file cannot hold; written as 0");
        writer.WriteNumberValue(0);
    }

    public static void WriteBooleans(Utf8JsonWriter writer, IEnumerable<bool>? values)
    {
        writer.WriteStartArray();
        foreach (var flag in values ?? [])
        {
            writer.WriteBooleanValue(flag);
        }

        writer.WriteEndArray();
    }

    public static string MemberPath(string parent, string name) => parent.Length == 0 ? name : parent + "." + name;

    public static string ItemPath(string parent, int index) => parent + "[" + index + "]";

    public static void WarnUnfit(SavePath path, JsonElement value, string expected) =>
        Log.Warning("Save file member " + path + " holds " + Describe(value) + ", not " + expected + "; keeping its default");

    /// <summary>A list longer than any game makes keeps its first entries, so the file it is saved to stays readable.</summary>
    public static void WarnTooMany(SavePath path, JsonElement array, int kept) =>
        Log.Warning("Save file member " + path + " holds " + array.GetArrayLength() + " entries, more than any game makes; the first " + kept + " are kept");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => Quote(value.GetRawText()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.String => "a string",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "an unknown value",
    };

    private static string Quote(string raw) =>
        raw.Length <= MaxQuotedLength ? "the number " + raw : "a number of " + raw.Length + " characters";
}
