namespace SaveLoadSystem;

/// <summary>
/// What this run knows the save folder holds: the bytes of the last save loaded or written (the
/// save file) and those of its backup; null where it does not know. Saving turns the first into
/// the backup.
/// </summary>
internal sealed record SaveHistory(string? Path, byte[]? Current, byte[]? Backup)
{
    public static SaveHistory Unknown { get; } = new(null, null, null);

    /// <summary>This history if it is of that save file, else one that knows nothing (the data folder changed).</summary>
    public SaveHistory For(string path) => path == Path ? this : new SaveHistory(path, null, null);

    public SaveHistory Saved(byte[] current, byte[]? backup) => this with { Current = current, Backup = backup };
}
