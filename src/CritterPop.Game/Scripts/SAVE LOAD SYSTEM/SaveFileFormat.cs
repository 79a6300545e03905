using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace SaveLoadSystem;

/// <summary>
/// The save file as bytes: one pretty-printed JSON object of <see cref="SaveData"/>, UTF-8 without
/// a byte-order mark. Every member is always written, in field order, so a fresh record read back
/// has its three collections, empty.
/// </summary>
internal static class SaveFileFormat
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
    };

    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = SaveLimits.MaxDepth };

    public static byte[] Write(SaveData data)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            SaveDataFields.Format.WriteObject(writer, data, string.Empty);
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads the file's bytes. Fails only when they are not one JSON object at all; a member that
    /// does not fit keeps its default and a number out of the game's range is set right (each with
    /// a warning), and the rest still loads. <paramref name="setRight"/> tells whether the record
    /// differs from what the file says, so the file as read is worth keeping.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out SaveData data, out string failure, out bool setRight)
    {
        setRight = false;
        if (bytes.Span.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }

        data = new SaveData();
        if (!Utf8.IsValid(bytes.Span))
        {
            failure = "it is not UTF-8 text";
            return false;
        }

        var reader = new SaveJsonReader(bytes.Span, ReaderOptions);
        try
        {
            // Every fault of the JSON, wherever it is, throws from the reader as the pass comes to it.
            reader.Json.Read();
            var root = reader.Json.TokenType;
            if (root != JsonTokenType.StartObject)
            {
                // The rest is still read, so that a file that is no JSON at all is called that.
                reader.Json.Skip();
                ReadToEnd(ref reader.Json);
                failure = "it holds " + Article(root) + " instead of a JSON object";
                return false;
            }

            var read = SaveDataFields.Format.ReadObject(ref reader, string.Empty);
            ReadToEnd(ref reader.Json);
            data = read;
        }
        catch (JsonException e)
        {
            failure = "it is not valid JSON (" + e.Message + ")";
            return false;
        }
        catch (Exception e)
        {
            // Whatever else goes wrong, the file counts as damaged: kept aside, never saved over.
            failure = "it cannot be read (" + e.GetType().Name + ": " + e.Message + ")";
            return false;
        }

        // Absent collections in the file mean empty ones, so the game can add to them straight away.
        data.levelUnlockedSaved ??= [];
        data.critterData ??= [];
        data.arcadeData ??= [];

        var outOfRange = new List<string>();
        SaveDataRanges.Apply(data, outOfRange);
        foreach (var warning in outOfRange)
        {
            reader.Warn(warning);
        }

        setRight = reader.ChangedAnything;
        reader.LogWarnings();
        failure = string.Empty;
        return true;
    }

    /// <summary>Reads past the file's one value: the reader throws when anything but white space follows it.</summary>
    private static void ReadToEnd(ref Utf8JsonReader reader) => _ = reader.Read();

    private static string Article(JsonTokenType kind) => kind switch
    {
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => "something",
    };
}
