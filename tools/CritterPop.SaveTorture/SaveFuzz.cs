/*
 * Drives the fuzz test: it makes two good saves, draws hostile files from the first and runs each
 * as a FuzzCase, with the second as backup for every other file. Outcomes are counted, failing
 * files are copied to the keep folder, and a summary line ends the run. Cases run strictly one by
 * one, because they share the save manager, the data directory and one log capture.
 */
using System.Diagnostics;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.SaveTorture;

/// <summary>Hostile files through the real loader, each in a data folder of its own, half of them with a good backup beside.</summary>
internal static class SaveFuzz
{
    public static int Run(int files, int seed, string? keep)
    {
        var root = Path.Combine(Path.GetTempPath(), "critterpop-fuzz-" + Guid.NewGuid().ToString("N"));
        // Lies outside the root folder, which is deleted at the end, so failing files outlast the
        // run.
        keep ??= Path.Combine(Path.GetTempPath(), "critterpop-fuzz-failures-" + seed);
        // The two saves differ in their coins, so FuzzCase can tell by the bytes that it was the
        // backup that got loaded.
        var good = WriteGood(Path.Combine(root, "good"), coins: 1234);
        var backup = WriteGood(Path.Combine(root, "backup"), coins: 77);
        var hostile = new HostileFiles(good, seed);
        var capture = new LogCapture();
        // Added once for the whole run; FuzzCase clears the capture between its steps.
        Log.AddSink(capture);

        int loaded = 0, keptAside = 0, fromBackup = 0, failed = 0;
        var slowest = TimeSpan.Zero;
        var total = Stopwatch.StartNew();
        for (var n = 0; n < files; n++)
        {
            var (bytes, made) = hostile.Next();
            // Odd numbers get the backup: of 5 files, numbers 1 and 3.
            var withBackup = n % 2 == 1;
            var folder = Path.Combine(root, "run");
            var check = new FuzzCase(folder, bytes, withBackup ? backup : null, capture);
            var outcome = check.Run(out var loadTime);
            slowest = loadTime > slowest ? loadTime : slowest;
            switch (outcome)
            {
                case FuzzOutcome.Loaded: loaded++; break;
                case FuzzOutcome.KeptAside: keptAside++; break;
                // Counts in both, since the damaged file was set aside here too. Five without and
                // three with a backup print as 8 kept aside, 3 of them with the backup loaded.
                case FuzzOutcome.FromBackup: fromBackup++; keptAside++; break;
                default:
                    failed++;
                    // Created only on a failure, so a clean run leaves no empty folder.
                    Directory.CreateDirectory(keep);
                    File.WriteAllBytes(Path.Combine(keep, "file-" + n + ".ysd"), bytes);
                    Console.WriteLine("file " + n + " (" + made + (withBackup ? ", with a backup" : string.Empty) + "): " + check.Failure);
                    break;
            }

            // The next case uses the same path and needs it empty.
            Directory.Delete(folder, recursive: true);
        }

        Directory.Delete(root, recursive: true);
        Console.WriteLine(files + " hostile files, seed " + seed + ", in " + total.Elapsed.TotalSeconds.ToString("0.0") + " s: "
            + loaded + " loaded, " + keptAside + " kept aside as damaged (" + fromBackup + " of them with the backup loaded instead), "
            + failed + " failed; slowest load " + slowest.TotalMilliseconds.ToString("0") + " ms");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The bytes the game itself writes for a realistic record.</summary>
    private static byte[] WriteGood(string folder, int coins)
    {
        // The directory and the record must both be set before saving, since saveGame takes no
        // arguments.
        Platform.DataDirOverride = folder;
        SaveGameManager.CurrentSavaData = RealisticSave.Make(coins);
        SaveGameManager.saveGame();
        return File.ReadAllBytes(Path.Combine(folder, "savedata", SaveGameManager.Filename));
    }
}
