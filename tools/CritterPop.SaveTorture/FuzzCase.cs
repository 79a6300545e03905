/*
 * Puts one hostile save file through the real loader and judges what the loader did with it. Run
 * lays out the folder, points the game's data directory at it, loads, and hands over to Check,
 * which saves and loads again to see that the result is stable. The save manager, the data
 * directory and the log capture are shared state, so cases have to run one after another. A failed
 * check leaves its reason in Failure and gives FuzzOutcome.Failed.
 */
using System.Diagnostics;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.SaveTorture;

/// <summary>
/// One hostile file in a fresh data folder: loading it throws nothing; a file not used is kept
/// byte for byte and a good backup is loaded instead; what loaded saves within the read limit,
/// loads again without a complaint and saves to the same bytes.
/// </summary>
internal sealed class FuzzCase(string folder, byte[] bytes, byte[]? backup, LogCapture capture)
{
    private readonly string _saveFolder = Path.Combine(folder, "savedata");

    public string Failure { get; private set; } = string.Empty;

    private string SaveFile => Path.Combine(_saveFolder, SaveGameManager.Filename);

    /// <summary>
    /// The folder must be new for each case, since Check counts the damaged files in it.
    /// </summary>
    public FuzzOutcome Run(out TimeSpan loadTime)
    {
        Directory.CreateDirectory(_saveFolder);
        File.WriteAllBytes(SaveFile, bytes);
        if (backup != null)
        {
            File.WriteAllBytes(Path.Combine(_saveFolder, SaveGameManager.BackupFilename), backup);
        }

        // Has to be set before LoadGame, so that the loader reads this case's folder.
        Platform.DataDirOverride = folder;
        capture.Clear();
        var clock = Stopwatch.StartNew();
        try
        {
            SaveGameManager.LoadGame(out var didDataLoad);
            loadTime = clock.Elapsed;
            return Check(didDataLoad);
        }
        catch (Exception ex)
        {
            // Check runs inside the try as well, so an exception while saving or reloading also
            // ends as a failure of this case.
            loadTime = clock.Elapsed;
            return Fail("an exception escaped: " + ex);
        }
    }

    private FuzzOutcome Check(bool didDataLoad)
    {
        // Whether the main file is still in place tells which way the loader took: used as it is,
        // or set aside as damaged.
        var usedMain = File.Exists(SaveFile);
        if (usedMain)
        {
            if (!didDataLoad || !File.ReadAllBytes(SaveFile).AsSpan().SequenceEqual(bytes))
            {
                return Fail("the file stayed in place but was not loaded as it is");
            }
        }
        else
        {
            var aside = Directory.GetFiles(_saveFolder, SaveGameManager.Filename + ".damaged-*");
            // Exactly one copy is expected: none means the player's bytes were lost.
            if (aside.Length != 1 || !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes))
            {
                return Fail("the damaged file was not kept byte for byte");
            }

            // With the main file rejected, the load may report success only if there was a backup
            // to take the data from.
            if (didDataLoad != (backup != null))
            {
                return Fail(backup != null ? "the good backup was not loaded" : "a fresh game claims to have loaded");
            }
        }

        // From here on the record in memory is tested, whether it came from the file, the backup
        // or a fresh game.
        SaveGameManager.saveGame();
        var saved = File.ReadAllBytes(SaveFile);
        if (saved.Length > SaveGameManager.MaxFileBytes)
        {
            return Fail("the save written is " + saved.Length + " bytes, over the read limit");
        }

        // The backup was written by the game itself, so loading and saving it must give the same
        // bytes.
        if (!usedMain && backup != null && !saved.AsSpan().SequenceEqual(backup))
        {
            return Fail("the game saved something else than the backup it loaded");
        }

        // Drops the messages about the hostile file, so that only complaints about the game's own
        // save count below.
        capture.Clear();
        SaveGameManager.LoadGame(out var reloaded);
        if (!reloaded || capture.Entries.Any(e => e.Level != LogLevel.Info))
        {
            return Fail("its own save did not load cleanly: " + string.Join(" | ", capture.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message)));
        }

        // A second save that differs would mean that loading had changed or lost a value.
        SaveGameManager.saveGame();
        if (!File.ReadAllBytes(SaveFile).AsSpan().SequenceEqual(saved))
        {
            return Fail("saving what its own save loaded gave other bytes");
        }

        return usedMain ? FuzzOutcome.Loaded : backup != null ? FuzzOutcome.FromBackup : FuzzOutcome.KeptAside;
    }

    private FuzzOutcome Fail(string why)
    {
        Failure = why;
        return FuzzOutcome.Failed;
    }
}
