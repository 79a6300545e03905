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

    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = SaveLimits.MaxDepth };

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
    /// does not fit keeps its default (with a warning) and the rest still loads.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out SaveData data, out string failure)
    {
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

        try
        {
            using var document = JsonDocument.Parse(bytes, ParseOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                failure = "it holds " + Article(document.RootElement.ValueKind) + " instead of a JSON object";
                return false;
            }

            data = SaveDataFields.Format.ReadObject(document.RootElement, string.Empty);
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
        failure = string.Empty;
        return true;
    }

    private static string Article(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "something",
    };
}
