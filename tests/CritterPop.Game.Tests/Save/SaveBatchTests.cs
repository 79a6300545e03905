/*
 * Drives the static SaveGameManager through batches by hand, and a whole GameHost frame by frame,
 * and counts how often the file is written. xUnit makes a new instance of the class for each test,
 * so each gets its own SaveFolder, whose write count starts from zero. The manager's record and
 * batch are static, so a test must close the batch it opens and must not run beside another test
 * that saves.
 */
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>
/// The host wraps each frame in a batch of saves: however many save points a frame passes, the file
/// is written once, and no load, in the frame or after it, ever sees anything but the last save.
/// </summary>
public sealed class SaveBatchTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose()
    {
        // A test that fails halfway leaves its batch open, so it is closed here while the data
        // folder still exists. After a test that closed its own batch, this is a second call with
        // no batch open.
        SaveGameManager.EndBatch();
        _folder.Dispose();
    }

    [Fact]
    public void Saves_in_a_batch_write_the_file_once_at_its_end_with_the_last_record_saved()
    {
        SaveGameManager.CurrentSavaData.coins = 1;
        SaveGameManager.saveGame();

        SaveGameManager.BeginBatch();
        foreach (var coins in new[] { 10, 20, 30 })
        {
            SaveGameManager.CurrentSavaData.coins = coins;
            SaveGameManager.saveGame();
        }

        // Changed after the last save, so 99 must not be written: the batch keeps the values as
        // they were at saveGame, here 30.
        SaveGameManager.CurrentSavaData.coins = 99;
        Assert.Equal(1, _folder.SaveWrites);
        SaveGameManager.EndBatch();

        Assert.Equal(2, _folder.SaveWrites);
        Assert.Equal(30, _folder.Load(out _).coins);

        // The save before the batch became the backup; the ones in between never reached the disk.
        File.Copy(_folder.Backup, _folder.SaveFile, overwrite: true);
        Assert.Equal(1, _folder.Load(out _).coins);
    }

    [Fact]
    public void A_load_in_the_batch_sees_the_save_before_it_and_still_drops_the_changes_made_after_it()
    {
        SaveGameManager.CurrentSavaData.coins = 5;
        SaveGameManager.saveGame();

        SaveGameManager.BeginBatch();
        SaveGameManager.CurrentSavaData.coins = 40;
        SaveGameManager.saveGame();
        SaveGameManager.CurrentSavaData.coins = 75;
        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad);
        Assert.Equal(40, loaded.coins);
        Assert.True(SaveGameManager.checkIfSaveGameDataExist());
        SaveGameManager.EndBatch();

        // The load used up nothing: the pending 40 still goes to disk at EndBatch, as the second
        // write after the 5.
        Assert.Equal(40, _folder.Load(out _).coins);
        Assert.Equal(2, _folder.SaveWrites);
    }

    [Fact]
    public void A_first_save_still_in_its_batch_counts_as_a_save_file_that_exists()
    {
        SaveGameManager.BeginBatch();
        SaveGameManager.saveGame();

        // The answer has to come from the pending save, as the next line shows that the disk has
        // no file yet.
        Assert.True(SaveGameManager.checkIfSaveGameDataExist());
        Assert.False(File.Exists(_folder.SaveFile));
        SaveGameManager.EndBatch();
        Assert.True(File.Exists(_folder.SaveFile));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void No_frame_of_the_game_writes_the_save_file_more_than_once(int? startLevel)
    {
        using var host = new GameHost(new GameHostOptions { Autoplay = AutoPlayer.WithAllRoutines, StartLevel = startLevel, Seed = 3 });
        Assert.True(host.SaveWrites <= 1, "the start wrote the file " + host.SaveWrites + " times");

        var most = 0;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            host.Step();
            most = Math.Max(most, host.SaveWritesLastFrame);
        }

        // Exactly 1 rather than at most 1, so a run of 2,400 frames that never saved would fail
        // too.
        Assert.Equal(1, most);
        Assert.Empty(host.LogCapture.Errors);
    }
}
