using System.Diagnostics;
using System.Globalization;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.SaveTorture;

/// <summary>
/// A child process saves in a loop, each save with a new coin count that it reports once the save
/// returned, and is killed with SIGKILL at a random moment. The folder must then hold a save that
/// loads, with no damage kept aside and no temporary left after the load, whose coins are the
/// last count reported or the next one.
/// </summary>
internal static class KillDuringSave
{
    public const string ChildCommand = "save-forever";

    public static int Run(int runs, int seed)
    {
        var random = new Random(seed);
        var capture = new LogCapture();
        Log.AddSink(capture);
        int failed = 0, savesSeen = 0, killedMidSave = 0;
        var total = Stopwatch.StartNew();
        for (var run = 0; run < runs; run++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "critterpop-kill-" + Guid.NewGuid().ToString("N"));
            var lastReported = RunChildUntilKilled(folder, TimeSpan.FromMilliseconds(random.Next(20, 400)));
            savesSeen += Math.Max(lastReported, 0);

            capture.Clear();
            Platform.DataDirOverride = folder;
            SaveGameManager.LoadGame(out var loaded);
            var coins = SaveGameManager.CurrentSavaData.coins;
            var saveFolder = Path.Combine(folder, "savedata");
            var damaged = Directory.Exists(saveFolder) ? Directory.GetFileSystemEntries(saveFolder, "*.damaged-*").Length : 0;
            var leftovers = Directory.Exists(saveFolder) ? Directory.GetFiles(saveFolder, "*.tmp").Length : 0;
            killedMidSave += coins == lastReported + 1 ? 1 : 0;
            var fine = damaged == 0 && leftovers == 0 && !capture.Errors.Any()
                && (lastReported < 1 || loaded && (coins == lastReported || coins == lastReported + 1));
            if (!fine)
            {
                failed++;
                Console.WriteLine("run " + run + ": reported " + lastReported + ", loaded " + loaded + " with coins " + coins + ", " + damaged + " kept aside, " + leftovers + " temporaries left: "
                    + string.Join(" | ", capture.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message)));
            }
            else
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Console.WriteLine(runs + " kills, seed " + seed + ", in " + total.Elapsed.TotalSeconds.ToString("0.0") + " s: " + savesSeen + " saves finished before the kills, "
            + killedMidSave + " kills after a save reached the disk but before it was reported, " + failed + " torn, mixed or lost saves");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The child: saves a realistic record with coins 1, 2, 3, … and writes each count once its save returned.</summary>
    public static int SaveForever(string folder)
    {
        Platform.DataDirOverride = folder;
        SaveGameManager.LoadGame(out _);
        for (var coins = 1; ; coins++)
        {
            SaveGameManager.CurrentSavaData = RealisticSave.Make(coins);
            SaveGameManager.saveGame();
            Console.Out.WriteLine(coins.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    /// <summary>Starts the child, kills it after <paramref name="wait"/> of saving, and gives the last count it reported (0 for none).</summary>
    private static int RunChildUntilKilled(string folder, TimeSpan wait)
    {
        // Started the way this process was: through its own launcher, or as an assembly run by dotnet.
        var host = Environment.ProcessPath!;
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            info.ArgumentList.Add(typeof(Program).Assembly.Location);
        }

        info.ArgumentList.Add(ChildCommand);
        info.ArgumentList.Add(folder);

        using var child = Process.Start(info)!;

        // The wait starts at the first finished save, so every run is killed while saving, not while starting.
        var last = int.TryParse(child.StandardOutput.ReadLine(), CultureInfo.InvariantCulture, out var first) ? first : 0;
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line && int.TryParse(line, CultureInfo.InvariantCulture, out var count))
            {
                Volatile.Write(ref last, count);
            }
        });
        Thread.Sleep(wait);
        child.Kill();
        child.WaitForExit();
        reader.Wait();
        return Volatile.Read(ref last);
    }
}
