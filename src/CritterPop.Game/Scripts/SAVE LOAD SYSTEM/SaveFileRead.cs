namespace SaveLoadSystem;

/// <summary>What reading one save file gave: its bytes and record when usable, else why not (and where it was kept).</summary>
internal sealed record SaveFileRead(bool Exists, byte[]? Bytes, SaveData? Data, string Failure)
{
    public static SaveFileRead Missing { get; } = new(false, null, null, string.Empty);

    public static SaveFileRead Usable(byte[] bytes, SaveData data) => new(true, bytes, data, string.Empty);

    public static SaveFileRead Damaged(string failure) => new(true, null, null, failure);
}
