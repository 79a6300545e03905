using System.Text.Json;
using CritterPop.Engine.Core;

namespace SaveLoadSystem;

/// <summary>
/// One forward pass over the save file's bytes, straight into the record: no document is built.
/// Warnings about single members are held until the pass is through, because a file that turns
/// out further on not to be JSON at all is damaged as a whole, and only that is reported.
/// </summary>
internal ref struct SaveJsonReader(ReadOnlySpan<byte> bytes, JsonReaderOptions options)
{
    /// <summary>The JSON token reader; the member readers leave it on the last token of the value they read.</summary>
    public Utf8JsonReader Json = new(bytes, options);

    private List<string>? _warnings;
    private bool _passedOver;

    /// <summary>Moves to the next member name of the object the reader is in; false at the object's end.</summary>
    public bool NextMember() => Json.Read() && Json.TokenType != JsonTokenType.EndObject;

    /// <summary>Moves to the next entry of the array the reader is in; false at the array's end.</summary>
    public bool NextEntry() => Json.Read() && Json.TokenType != JsonTokenType.EndArray;

    public void Warn(string message) => (_warnings ??= []).Add(message);

    /// <summary>Whether the record read differs from the file: a value was left out or set right, or a member the game does not know passed over.</summary>
    public readonly bool ChangedAnything => _warnings is { Count: > 0 } || _passedOver;

    /// <summary>Notes a member the record has no field for: the next save will not hold it.</summary>
    public void PassOver()
    {
        _passedOver = true;
        Json.Skip();
    }

    /// <summary>Logs the warnings held, once the whole file has been read as JSON.</summary>
    public readonly void LogWarnings()
    {
        foreach (var warning in _warnings ?? [])
        {
            Log.Warning(warning);
        }
    }
}
