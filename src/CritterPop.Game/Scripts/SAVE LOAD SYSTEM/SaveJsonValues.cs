using System.Globalization;
using System.Text;
using System.Text.Json;
using CritterPop.Engine.Core;

namespace SaveLoadSystem;

/// <summary>
/// Reading and writing of the single values of the save file. A value that does not fit its field
/// is reported with a warning naming the member and left out, so the field keeps its default.
/// </summary>
internal static class SaveJsonValues
{
    private const int MaxQuotedLength = 40;

    /// <summary>
    /// An integer, also when written as a whole-valued number with a fraction or an exponent
    /// (<c>999.0</c>, <c>1e3</c>): that is the same number, read as it stands. A number with a
    /// fraction, one past the 32-bit range and a number inside a string keep the default.
    /// </summary>
    public static bool TryReadInt(ref SaveJsonReader reader, SavePath path, out int read)
    {
        if (reader.Json.TokenType == JsonTokenType.Number && (reader.Json.TryGetInt32(out read) || TryGetWholeNumber(ref reader.Json, out read)))
        {
            return true;
        }

        WarnUnfit(ref reader, path, "a 32-bit integer");
        read = 0;
        return false;
    }

    /// <summary>
    /// A decimal holds 28 significant digits, far past the 10 of a 32-bit integer, so a number
    /// that reads as a whole decimal in range is that integer (only a fraction beyond the 28th
    /// digit would be rounded away first).
    /// </summary>
    private static bool TryGetWholeNumber(ref Utf8JsonReader number, out int read)
    {
        read = 0;
        if (!number.TryGetDecimal(out var value) || value != decimal.Truncate(value) || value < int.MinValue || value > int.MaxValue)
        {
            return false;
        }

        read = (int)value;
        return true;
    }

    public static bool TryReadBool(ref SaveJsonReader reader, SavePath path, out bool read)
    {
        if (reader.Json.TokenType is JsonTokenType.True or JsonTokenType.False)
        {
            read = reader.Json.GetBoolean();
            return true;
        }

        WarnUnfit(ref reader, path, "true or false");
        read = false;
        return false;
    }

    public static bool TryReadSingle(ref SaveJsonReader reader, SavePath path, out float read)
    {
        if (reader.Json.TokenType == JsonTokenType.Number && reader.Json.TryGetSingle(out read) && float.IsFinite(read))
        {
            return true;
        }

        WarnUnfit(ref reader, path, "a 32-bit number");
        read = 0f;
        return false;
    }

    /// <summary>
    /// A JSON null is how an absent string may appear; it keeps the default without a warning. A
    /// string that cannot be read (an escaped half of a surrogate pair is valid JSON but no text)
    /// or that is longer than any name counts as one of the wrong kind.
    /// </summary>
    public static bool TryReadText(ref SaveJsonReader reader, SavePath path, out string? read)
    {
        read = null;
        if (reader.Json.TokenType == JsonTokenType.Null)
        {
            return false;
        }

        if (reader.Json.TokenType != JsonTokenType.String)
        {
            WarnUnfit(ref reader, path, "a string");
            return false;
        }

        string text;
        try
        {
            text = reader.Json.GetString() ?? string.Empty;
        }
        catch (InvalidOperationException)
        {
            reader.Warn("Save file member " + path + " holds a string that is not readable text; keeping its default");
            return false;
        }

        if (text.Length > SaveLimits.MaxTextLength)
        {
            reader.Warn("Save file member " + path + " holds a string of " + text.Length + " characters, more than the " + SaveLimits.MaxTextLength + " a name or time may have; keeping its default");
            return false;
        }

        read = text;
        return true;
    }

    /// <summary>
    /// Reads an array of booleans at its full length, up to <paramref name="maxCount"/>: an entry
    /// that is not a boolean becomes false, so the entries after it keep their places.
    /// </summary>
    public static bool TryReadBooleans(ref SaveJsonReader reader, SavePath path, int maxCount, out List<bool> read)
    {
        read = [];
        if (reader.Json.TokenType == JsonTokenType.Null)
        {
            return false;
        }

        if (reader.Json.TokenType != JsonTokenType.StartArray)
        {
            WarnUnfit(ref reader, path, "an array of true/false values");
            return false;
        }

        var index = 0;
        while (reader.NextEntry())
        {
            if (index == maxCount)
            {
                WarnTooMany(ref reader, path, maxCount);
                break;
            }

            if (reader.Json.TokenType is JsonTokenType.True or JsonTokenType.False)
            {
                read.Add(reader.Json.GetBoolean());
            }
            else
            {
                WarnUnfit(ref reader, ItemPath(path.ToString(), index), "true or false");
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

    /// <summary>Warns of a value that does not fit its field and passes over it.</summary>
    public static void WarnUnfit(ref SaveJsonReader reader, SavePath path, string expected)
    {
        reader.Warn("Save file member " + path + " holds " + Describe(ref reader.Json) + ", not " + expected + "; keeping its default");
        reader.Json.Skip();
    }

    /// <summary>
    /// A list longer than any game makes keeps its first entries, so the file it is saved to stays
    /// readable. The reader is on the first entry not kept; the rest are counted for the warning,
    /// which leaves the reader at the list's end.
    /// </summary>
    public static void WarnTooMany(ref SaveJsonReader reader, SavePath path, int kept)
    {
        var count = kept;
        do
        {
            reader.Json.Skip();
            count++;
        }
        while (reader.NextEntry());

        reader.Warn("Save file member " + path + " holds " + count + " entries, more than any game makes; the first " + kept + " are kept");
    }

    private static string Describe(ref Utf8JsonReader value) => value.TokenType switch
    {
        JsonTokenType.Number => QuoteNumber(value.ValueSpan),
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        JsonTokenType.String => "a string",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        _ => "an unknown value",
    };

    /// <summary>A number's text is ASCII, one character a byte.</summary>
    private static string QuoteNumber(ReadOnlySpan<byte> raw) =>
        raw.Length <= MaxQuotedLength ? "the number " + Encoding.ASCII.GetString(raw) : "a number of " + raw.Length + " characters";
}
