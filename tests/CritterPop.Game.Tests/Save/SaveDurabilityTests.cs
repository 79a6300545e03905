/*
 * Runs a GameHost on a temporary folder, saves three coin counts with a step after each, and reads
 * the resulting files straight from disk. A second host then starts on the same folder to show
 * that the save is picked up again. The theory does this with DurableSaves on and off and expects
 * the same files both times.
 */
using System.Text.Json;
using CritterPop.Game.Hosting;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>
/// A host whose saves do not wait for the disk (the balancing tool's, the benchmarks') still replaces
/// the file whole and keeps the backup, exactly as the program's durable saves do.
/// </summary>
public sealed class SaveDurabilityTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "critterpop-durability-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saves_replace_the_file_whole_and_keep_the_one_before_whether_or_not_they_wait_for_the_disk(bool durable)
    {
        int writesBefore;
        using (var host = new GameHost(new GameHostOptions { DataDirectory = _root, DurableSaves = durable }))
        {
            // Writes made while the game starts fall into these steps, before the count is taken.
            host.Step(3);
            writesBefore = host.SaveWrites;
            foreach (var coins in new[] { 101, 102, 103 })
            {
                SaveGameManager.CurrentSavaData.coins = coins;
                SaveGameManager.saveGame();
                host.Step();
            }

            // One write for each save, and none added by the steps between them.
            Assert.Equal(writesBefore + 3, host.SaveWrites);
            Assert.Empty(host.LogCapture.Errors);
        }

        var saveDir = Path.Combine(_root, "savedata");
        Assert.Equal(103, CoinsIn(Path.Combine(saveDir, SaveGameManager.Filename)));
        // Each write turns the file before it into the backup, so after 101, 102 and 103 the
        // backup holds 102.
        Assert.Equal(102, CoinsIn(Path.Combine(saveDir, SaveGameManager.BackupFilename)));
        Assert.Empty(Directory.GetFiles(saveDir, "*.tmp"));

        using var again = new GameHost(new GameHostOptions { DataDirectory = _root, DurableSaves = durable });
        again.Step(3);
        Assert.Equal(103, SaveGameManager.CurrentSavaData.coins);
    }

    private static int CoinsIn(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.GetProperty("coins").GetInt32();
    }
}
