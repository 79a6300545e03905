using System.Globalization;
using System.Security;
using CritterPop.Engine;

namespace SaveLoadSystem;

/// <summary>
/// Holds the one current save record across scene loads and reads and writes the save file
/// (the persistent data folder + "/savedata/savedata.ysd"). Nothing here throws to the caller:
/// file trouble is logged and the game carries on with what it has.
/// </summary>
public static class SaveGameManager
{
    public const string SaveDirectory = "/savedata/";
    public const string Filename = "savedata.ysd";

    /// <summary>A real save is a few kilobytes; anything this big is not one, and reading it would stall the game.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged-";

    /// <summary>The current save record; every part of the game changes this instance in place.</summary>
    public static SaveData CurrentSavaData { get; set; } = new();

    /// <summary>
    /// Rewrites the whole file from <see cref="CurrentSavaData"/>. The new content goes to a
    /// temporary file that replaces the old one only once it is complete on disk, so a crash
    /// mid-save leaves either the old save or the new one. A failed write is logged and the
    /// previous file stays; the next save tries again. Always returns true.
    /// </summary>
    public static bool saveGame()
    {
        var directory = Platform.PersistentDataPath + SaveDirectory;
        var path = directory + Filename;
        var temporary = path + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(directory);
            var bytes = SaveFileFormat.Write(CurrentSavaData);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Error("Could not write the save file " + path + ": " + e.Message + "; the previous save is kept");
            TryDelete(temporary);
            return true;
        }

        Log.Info("data save script justrun");
        return true;
    }

    /// <summary>
    /// Replaces <see cref="CurrentSavaData"/> by the record in the file, or by a fresh record when
    /// there is no usable file; unsaved changes are dropped either way. A file that cannot be
    /// used is moved aside as savedata.ysd.damaged-(UTC time), never deleted.
    /// </summary>
    public static void LoadGame(out bool didDataLoad)
    {
        var path = SaveFilePath();
        var data = new SaveData();
        didDataLoad = false;
        if (File.Exists(path))
        {
            if (TryReadFile(path, out var loaded))
            {
                data = loaded;
                didDataLoad = true;
                Log.Info("dataExist");
            }
        }
        else
        {
            Log.Info("SAVE FILE NOT IN DIR");
        }

        CurrentSavaData = data;
    }

    public static bool checkIfSaveGameDataExist() => File.Exists(SaveFilePath());

    private static string SaveFilePath() => Platform.PersistentDataPath + SaveDirectory + Filename;

    private static bool TryReadFile(string path, out SaveData data)
    {
        string failure;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                failure = "it is " + length + " bytes long, far more than a save file can be";
            }
            else if (SaveFileFormat.TryRead(File.ReadAllBytes(path), out data, out failure))
            {
                return true;
            }
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            failure = "it cannot be read (" + e.Message + ")";
        }

        KeepAside(path, failure);
        data = new SaveData();
        return false;
    }

    /// <summary>Moves an unusable save out of the way, so the next save does not overwrite what the player had.</summary>
    private static void KeepAside(string path, string failure)
    {
        var stamp = Platform.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (var copy = 2; File.Exists(aside) || Directory.Exists(aside); copy++)
        {
            aside = path + DamagedSuffix + stamp + "-" + copy.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, aside);
            Log.Error("The save file " + path + " is damaged: " + failure + ". It was kept as " + Path.GetFileName(aside) + " and the game goes on from a fresh save");
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Error("The save file " + path + " is damaged: " + failure + ". It could not be moved aside (" + e.Message + ") and the game goes on from a fresh save");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning("Could not remove the unfinished save file " + path + ": " + e.Message);
        }
    }

    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException;
}
