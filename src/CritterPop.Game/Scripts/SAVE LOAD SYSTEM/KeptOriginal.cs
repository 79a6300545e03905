namespace SaveLoadSystem;

/// <summary>A save file kept as it was read: where it was, the bytes it held and the name of the copy.</summary>
internal sealed record KeptOriginal(string Path, byte[] Bytes, string Name);
