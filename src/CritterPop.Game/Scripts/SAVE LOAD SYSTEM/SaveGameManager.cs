using CritterPop.Engine.Core;
using CritterPop.Game.Scripts;

namespace SaveLoadSystem;

/// <summary>
/// Holds the one current save record across scene loads and reads and writes the save file
/// (the persistent data folder + "/savedata/savedata.ysd"). Nothing here throws to the caller:
/// file trouble is logged and the game carries on with what it has. The save before the last
/// one is kept as savedata.ysd.bak and is loaded when the save file is damaged or missing.
/// </summary>
public static class SaveGameManager
{
    public const string SaveDirectory = "/savedata/";
    public const string Filename = "savedata.ysd";
    public const string BackupFilename = Filename + ".bak";

    /// <summary>A real save is a few kilobytes; anything this big is not one, and reading it would stall the game.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>What the running world knows of its save folder.</summary>
    private static SaveFolderState Folder => WorldServices.Current.Get<SaveFolderState>();

    private static SaveCountWatch Counts => WorldServices.Current.Get<SaveCountWatch>();

    /// <summary>
    /// Raised after a frame in which a number of <see cref="CurrentSavaData"/> changed (a balance, a
    /// tool's uses, a total) or a load replaced the record, so a counter on screen is told instead
    /// of reading the save at every frame.
    /// </summary>
    public static event Action? CountsChanged
    {
        add => Counts.Changed += value;
        remove => Counts.Changed -= value;
    }

    /// <summary>Looks at the current record's numbers once and raises <see cref="CountsChanged"/> if any differ from the last look; the host calls it after each frame.</summary>
    public static void AnnounceChanges() => AnnounceChanges(WorldServices.Current);

    /// <summary><see cref="AnnounceChanges()"/> for the world of these services, which the host has at hand every frame.</summary>
    internal static void AnnounceChanges(WorldServices services) => services.Get<SaveCountWatch>().Look(services.Get<GameState>().CurrentSavaData);

    /// <summary>How many times the running world has written the save file; a write that failed does not count.</summary>
    public static int FileWrites => Folder.Writes;

    /// <summary>The current save record of the running game; every part of the game changes this instance in place.</summary>
    public static SaveData CurrentSavaData
    {
        get => GameState.Current.CurrentSavaData;
        set => GameState.Current.CurrentSavaData = value;
    }

    /// <summary>
    /// Rewrites the whole file from <see cref="CurrentSavaData"/>, so that a crash or power cut
    /// mid-save leaves either the old save or the new one; then the save the file held before
    /// becomes the backup. A failed write is logged and the previous file stays; the next save
    /// tries again. Inside a batch (a frame) the record is taken as it is now and written when the
    /// batch ends, once however many saves it asked for. Always returns true.
    /// </summary>
    public static bool saveGame()
    {
        Save(CurrentSavaData);
        return true;
    }

    /// <summary>
    /// Makes one change last on its own: it is made to <see cref="CurrentSavaData"/> and to the save
    /// as the file holds it, and only that is written. Whatever else the current record holds that
    /// was never saved stays unsaved: a level run's critters and counts, which leaving the run drops.
    /// </summary>
    public static void SaveChange(Action<SaveData> change)
    {
        change(CurrentSavaData);
        if (LastSaved() is { } saved)
        {
            change(saved);
            Save(saved);
        }
    }

    /// <summary>Writes <paramref name="record"/> as the save file, at once or when the open batch ends.</summary>
    private static void Save(SaveData record)
    {
        var directory = Platform.PersistentDataPath + SaveDirectory;
        var path = directory + Filename;
        if (!TryWriteBytes(path, record, out var bytes))
        {
            return;
        }

        var folder = Folder;
        if (folder.BatchDepth == 0)
        {
            Write(directory, path, bytes);
            return;
        }

        if (folder.Pending is { } earlier && earlier.Path != path)
        {
            WritePending();
        }

        folder.Pending = new PendingSave(directory, path, bytes);
    }

    /// <summary>
    /// The record the save file holds, or is about to hold when this batch ends; a fresh one when
    /// there is no save file. Null, with a warning, when the file is there but cannot be read as
    /// it is (a file no load of this run has seen is only read here, never set right or kept aside).
    /// </summary>
    private static SaveData? LastSaved()
    {
        var path = SaveFilePath();
        var bytes = Folder.Pending is { } pending && pending.Path == path ? pending.Bytes : Folder.History.For(path).Current;
        var unseen = bytes is null;
        try
        {
            if (unseen && File.Exists(path) && !SaveFileStore.TryRead(path, MaxFileBytes, out bytes, out _))
            {
                bytes = [];
            }
        }
        catch (Exception e) when (SaveFileStore.IsFileFailure(e))
        {
            bytes = [];
        }

        if (bytes is null)
        {
            return new SaveData();
        }

        // A file a load has seen had its original kept when it needed setting right; one no load has seen has not.
        if (SaveFileFormat.TryRead(bytes, out var saved, out _, out var setRight) && !(unseen && setRight))
        {
            return saved;
        }

        Log.Warning("The save file " + path + " could not be read to save one change on its own; the change is kept for the next save");
        return null;
    }

    /// <summary>
    /// Starts a batch of saves: the host wraps each frame in one, so that the many save points one
    /// frame may pass (every arcade button's set-up, say) cost a single write. Batches nest.
    /// </summary>
    public static void BeginBatch() => BeginBatch(Folder);

    /// <summary><see cref="BeginBatch()"/> for a world's save folder, which the host has at hand every frame.</summary>
    internal static void BeginBatch(SaveFolderState folder) => folder.BatchDepth++;

    /// <summary>Ends a batch; the outermost one writes the last save asked for in it.</summary>
    public static void EndBatch() => EndBatch(Folder);

    internal static void EndBatch(SaveFolderState folder)
    {
        if (folder.BatchDepth > 0 && --folder.BatchDepth == 0)
        {
            WritePending(folder);
        }
    }

    /// <summary>
    /// Replaces <see cref="CurrentSavaData"/> by the record in the file, or by the backup's when
    /// the file is damaged or missing, or by a fresh record when neither is usable; unsaved
    /// changes are dropped either way. A file that cannot be used is moved aside as
    /// savedata.ysd.damaged-(UTC time), never deleted.
    /// </summary>
    public static void LoadGame(out bool didDataLoad)
    {
        var directory = Platform.PersistentDataPath + SaveDirectory;
        var path = directory + Filename;

        // A save asked for earlier in this batch is what the file is about to hold: it is read
        // from memory, and still written once when the batch ends. Any other is written first.
        if (Folder.Pending is { } pending && pending.Path == path && SaveFileFormat.TryRead(pending.Bytes, out var saved, out _, out _))
        {
            Log.Info("dataExist");
            didDataLoad = true;
            CurrentSavaData = saved;
            return;
        }

        WritePending();
        TidyOnce(directory);
        Folder.ProtectedPaths.Clear();

        var main = ReadSave(path);
        var loaded = main;
        if (main.Data is null)
        {
            var backup = ReadSave(directory + BackupFilename);
            if (backup.Exists && backup.Data is null)
            {
                Log.Error("The backup save file " + directory + BackupFilename + " is damaged: " + backup.Failure);
            }

            LogMainFileLoss(path, main, fromBackup: backup.Data is not null);
            loaded = backup;
        }

        if (loaded.Data is not null)
        {
            Log.Info("dataExist");
        }

        // After a fall-back the backup is what the last good save held, so the next save keeps it.
        Folder.History = new SaveHistory(path, loaded.Bytes, ReferenceEquals(loaded, main) ? null : loaded.Bytes);
        didDataLoad = loaded.Data is not null;
        CurrentSavaData = loaded.Data ?? new SaveData();
    }

    public static bool checkIfSaveGameDataExist()
    {
        var path = SaveFilePath();
        return Folder.Pending?.Path == path || File.Exists(path);
    }

    private static void WritePending() => WritePending(Folder);

    private static void WritePending(SaveFolderState folder)
    {
        if (folder.Pending is { } pending)
        {
            folder.Pending = null;
            Write(pending.Directory, pending.Path, pending.Bytes);
        }
    }

    private static void Write(string directory, string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(directory);
            SaveFileStore.Replace(path, bytes, Folder.Durable);
        }
        catch (Exception e) when (SaveFileStore.IsFileFailure(e))
        {
            Log.Error("Could not write the save file " + path + ": " + e.Message + "; the previous save is kept");
            return;
        }

        var history = Folder.History.For(path);
        Folder.History = history.Saved(bytes, RotateBackup(directory + BackupFilename, history));
        Folder.Writes++;
        Log.Info("data save script justrun");
    }

    private static string SaveFilePath() => Platform.PersistentDataPath + SaveDirectory + Filename;

    /// <summary>The file's bytes, or false with an error logged when the record cannot be written as a file the game would read back.</summary>
    private static bool TryWriteBytes(string path, SaveData record, out byte[] bytes)
    {
        if (Folder.ProtectedPaths.Contains(path))
        {
            Log.Error("Could not write the save file " + path + ": what it holds could not be kept aside (see the load), and the game does not save over it");
            bytes = [];
            return false;
        }

        try
        {
            bytes = SaveFileFormat.Write(record);
        }
        catch (Exception e)
        {
            Log.Error("Could not write the save file " + path + ": the save data cannot be written as text (" + e.Message + "); the previous save is kept");
            bytes = [];
            return false;
        }

        if (bytes.Length > MaxFileBytes)
        {
            Log.Error("Could not write the save file " + path + ": it would be " + bytes.Length + " bytes long, more than the game reads back; the previous save is kept");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Makes the save the file held before this one the backup, once the new file is in place.
    /// Gives what the backup holds afterwards (null when unknown); a backup that cannot be
    /// written costs nothing but a warning.
    /// </summary>
    private static byte[]? RotateBackup(string backup, SaveHistory history)
    {
        if (history.Current is not { } previous || history.Backup is { } kept && kept.AsSpan().SequenceEqual(previous))
        {
            return history.Backup;
        }

        if (Folder.ProtectedPaths.Contains(backup))
        {
            Log.Warning("Could not keep the previous save as " + backup + ": a damaged backup that could not be moved aside is there");
            return null;
        }

        try
        {
            SaveFileStore.Replace(backup, previous, durable: false);
            return previous;
        }
        catch (Exception e) when (SaveFileStore.IsFileFailure(e))
        {
            Log.Warning("Could not keep the previous save as " + backup + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The bytes and record of a usable file; a file that cannot be used is moved aside.</summary>
    private static SaveFileRead ReadSave(string path)
    {
        // Opened straight away: each load asks the file system once, not three times, whether it is there.
        string failure;
        try
        {
            if (SaveFileStore.TryRead(path, MaxFileBytes, out var bytes, out failure)
                && SaveFileFormat.TryRead(bytes, out var data, out failure, out var setRight))
            {
                if (setRight)
                {
                    KeepOriginal(path, bytes);
                }

                return SaveFileRead.Usable(bytes, data);
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException && !Directory.Exists(path))
        {
            return SaveFileRead.Missing;
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the file counts as damaged: kept aside, never saved over.
            failure = Directory.Exists(path) ? "it is a folder, not a file" : "it cannot be read (" + e.Message + ")";
        }

        return SaveFileRead.Damaged(failure + KeepAside(path));
    }

    /// <summary>Moves a damaged file aside and says where it went, for the end of the log line.</summary>
    private static string KeepAside(string path)
    {
        try
        {
            return ". It was kept as " + SaveFileStore.KeepAside(path);
        }
        catch (Exception e) when (SaveFileStore.IsFileFailure(e))
        {
            Folder.ProtectedPaths.Add(path);
            return ". It could not be moved aside (" + e.Message + "), so the game does not save over it";
        }
    }

    /// <summary>
    /// Keeps the file as it was read beside it before a save writes over it, when what loaded is
    /// not all it held: the player's own file is never lost to a value the game set right. Once a
    /// run for the same bytes; a copy that cannot be made keeps the game from saving over the file.
    /// </summary>
    private static void KeepOriginal(string path, byte[] bytes)
    {
        var folder = Folder;
        if (folder.KeptOriginal is { } kept && kept.Path == path && kept.Bytes.AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        try
        {
            var name = SaveFileStore.KeepCopy(path, bytes);
            folder.KeptOriginal = new KeptOriginal(path, bytes, name);
            Log.Info("The save file " + path + " was loaded with values set right or members left out; the file as it was read is kept as " + name);
        }
        catch (Exception e) when (SaveFileStore.IsFileFailure(e))
        {
            folder.ProtectedPaths.Add(path);
            Log.Error("The save file " + path + " was loaded with values set right or members left out, and the file as it was read could not be kept beside it (" + e.Message + "), so the game does not save over it");
        }
    }

    private static void LogMainFileLoss(string path, SaveFileRead main, bool fromBackup)
    {
        var outcome = fromBackup
            ? "; the game goes on from the backup " + BackupFilename + ", the save before the last one"
            : "; the game goes on from a fresh save";
        if (main.Exists)
        {
            Log.Error("The save file " + path + " is damaged: " + main.Failure + outcome);
        }
        else if (fromBackup)
        {
            Log.Warning("The save file " + path + " is missing" + outcome);
        }
        else
        {
            Log.Info("SAVE FILE NOT IN DIR");
        }
    }

    /// <summary>Once per save folder and run: clears what a run stopped mid-save left behind.</summary>
    private static void TidyOnce(string directory)
    {
        if (directory != Folder.TidiedFolder)
        {
            Folder.TidiedFolder = directory;
            SaveFileStore.ClearStaleTemporaries(directory, Filename);
        }
    }
}
