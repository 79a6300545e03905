namespace CritterPop.Game.Content;

/// <summary>
/// A fault in the authored content. Its message names the file, the entry and the field, so the
/// program can print it as it stands and stop before anything half-loaded runs.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string field, string problem)
        : base(file + ", " + entry + ", field \"" + field + "\": " + problem)
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    public ContentException(string file, string problem)
        : base(file + ": " + problem)
    {
        File = file;
        Entry = string.Empty;
        Field = string.Empty;
    }

    public string File { get; }

    public string Entry { get; }

    public string Field { get; }
}
