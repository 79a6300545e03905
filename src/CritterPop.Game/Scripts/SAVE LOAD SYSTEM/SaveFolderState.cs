namespace SaveLoadSystem;

/// <summary>What one run knows of its save folder; each world has its own, so hosts side by side never share it.</summary>
internal sealed class SaveFolderState
{
    /// <summary>What this run knows the save folder holds; it decides what the backup becomes.</summary>
    public SaveHistory History { get; set; } = SaveHistory.Unknown;

    /// <summary>Save files whose content could not be kept aside (damaged, or loaded with changes); nothing is saved over them.</summary>
    public HashSet<string> ProtectedPaths { get; } = [];

    /// <summary>The last save file kept as it was read because it loaded with changes; it is not kept twice.</summary>
    public KeptOriginal? KeptOriginal { get; set; }

    /// <summary>The folder whose leftovers of an interrupted save were cleared in this run.</summary>
    public string? TidiedFolder { get; set; }

    /// <summary>Saves wait for the disk; off only for runs whose saves are thrown away with them.</summary>
    public bool Durable { get; set; } = true;

    /// <summary>How many batches of saves are open (the host opens one around each frame).</summary>
    public int BatchDepth { get; set; }

    /// <summary>The last save asked for in the open batch, not yet written.</summary>
    public PendingSave? Pending { get; set; }

    /// <summary>How many times this run has put a new save file in place (backups and kept copies not counted).</summary>
    public int Writes { get; set; }
}
