using System.Globalization;
using System.Text.Json;

namespace CritterPop.Game.Content;

/// <summary>Opens a content file: one JSON object whose named list holds the entries.</summary>
public static class ContentFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The items of the list <paramref name="listName"/>, each with its position from 1.</summary>
    public static List<JsonElement> Entries(string file, string json, string listName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? " at line " + (line + 1).ToString(CultureInfo.InvariantCulture) : string.Empty;
            throw new ContentException(file, "is not valid JSON" + where + " (" + e.Message + ")");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(listName, out var list) || list.ValueKind != JsonValueKind.Array)
            {
                throw new ContentException(file, "needs an object with the list \"" + listName + "\"");
            }

            foreach (var property in root.EnumerateObject())
            {
                if (property.Name != listName)
                {
                    throw new ContentException(file, "\"" + property.Name + "\" is not a part of this file (only \"" + listName + "\" is)");
                }
            }

            // The list is copied out of the document once, its entries with it, rather than entry by entry
            // through a query, which was compiled afresh at every start.
            var entries = new List<JsonElement>(list.GetArrayLength());
            foreach (var item in list.Clone().EnumerateArray())
            {
                entries.Add(item);
            }

            return entries;
        }
    }
}
