namespace SaveLoadSystem;

/// <summary>What one run knows of its save folder; each world has its own, so hosts side by side never share it.</summary>
internal sealed class SaveFolderState
{
    /// <summary>What this run knows the save folder holds; it decides what the backup becomes.</summary>
    public SaveHistory History { get; set; } = SaveHistory.Unknown;

    /// <summary>Damaged saves that could not be moved aside; nothing is saved over them.</summary>
    public HashSet<string> ProtectedPaths { get; } = [];

    /// <summary>The folder whose leftovers of an interrupted save were cleared in this run.</summary>
    public string? TidiedFolder { get; set; }
}
