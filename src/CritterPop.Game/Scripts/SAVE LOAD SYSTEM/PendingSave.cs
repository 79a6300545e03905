namespace SaveLoadSystem;

/// <summary>A save asked for inside a batch: the file's bytes as they were at that moment, and where they go.</summary>
internal sealed record PendingSave(string Directory, string Path, byte[] Bytes);
