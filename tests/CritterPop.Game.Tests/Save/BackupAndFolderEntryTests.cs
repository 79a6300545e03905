/*
 * Checks how saving and loading treat the files around the save: the backup, leftover temporaries,
 * links, and folders that sit where a file belongs. Each test lays out a SaveFolder by hand or
 * through saveGame, then loads or saves and compares the folder, the loaded data and the captured
 * warnings and errors. A missing save that the backup can replace gives a warning, while damage
 * gives an error and the damaged entry is renamed rather than deleted.
 */
using System.Text.Json;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>The backup of the previous save, and entries in the save folder that the game did not put there as they are.</summary>
public sealed class BackupAndFolderEntryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the files or log
    /// lines of another.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Read anew on each use, because a load puts a different object in CurrentSavaData and a kept
    /// reference would change the old one.
    /// </summary>
    private static SaveData Data => SaveGameManager.CurrentSavaData;

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_backup_which_loads_with_a_warning_when_the_file_is_missing()
    {
        Data.coins = 1;
        SaveGameManager.saveGame();
        // The first save has no earlier file to keep. From the second on, the file being replaced
        // becomes the backup, so after saving 1, 2 and 3 the file holds 3 and the backup 2.
        Assert.False(File.Exists(_folder.Backup));
        Data.coins = 2;
        SaveGameManager.saveGame();
        Data.coins = 3;
        SaveGameManager.saveGame();

        Assert.Equal(3, CoinsIn(_folder.SaveFile));
        Assert.Equal(2, CoinsIn(_folder.Backup));

        File.Delete(_folder.SaveFile);
        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad);
        Assert.Equal(2, loaded.coins);
        Assert.Equal(["The save file " + _folder.SaveFile + " is missing; the game goes on from the backup savedata.ysd.bak, the save before the last one"], _folder.Warnings);
        Assert.Empty(_folder.Errors);

        // Saving again keeps that backup: it is still the last good save before the new one.
        Data.coins = 4;
        // The main file is missing at this point, so there is nothing to move into the backup and
        // its 2 coins stay.
        SaveGameManager.saveGame();
        Assert.Equal(4, CoinsIn(_folder.SaveFile));
        Assert.Equal(2, CoinsIn(_folder.Backup));
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_too_and_the_game_goes_on_from_a_fresh_save()
    {
        _folder.WriteSaveFile("{ \"coins\": ");
        File.WriteAllText(_folder.Backup, "[ also broken");

        var loaded = _folder.Load(out var didDataLoad);

        Assert.False(didDataLoad);
        Assert.Equal(0, loaded.coins);
        // Both files are kept aside, the save and the backup, each under its own name.
        Assert.Equal(2, Directory.GetFiles(_folder.SaveDir, "*.damaged-*").Length);
        // The order matters: the backup is reported as damaged first, and only then does the
        // message about the save say what the game falls back to.
        Assert.Collection(
            _folder.Errors,
            e => Assert.StartsWith("The backup save file " + _folder.Backup + " is damaged: ", e),
            e => Assert.EndsWith("; the game goes on from a fresh save", e));
    }

    [Fact]
    public void Temporaries_left_by_a_stopped_save_are_cleared_and_a_folder_of_that_name_is_stepped_around()
    {
        Directory.CreateDirectory(_folder.SaveDir);
        File.WriteAllText(_folder.SaveFile + ".4242-7.tmp", "half a save");
        File.WriteAllText(_folder.Backup + ".4242-8.tmp", "half a backup");
        // A folder takes the plain temporary name, so a save that insisted on that name could not
        // write its file.
        Directory.CreateDirectory(_folder.SaveFile + ".tmp");

        _folder.Load(out _);
        Data.coins = 9;
        SaveGameManager.saveGame();

        // Both numbered temporaries are gone, the folder is still there, and no backup exists
        // because this was the first save.
        Assert.Equal(
            [_folder.SaveFile, _folder.SaveFile + ".tmp"],
            Directory.GetFileSystemEntries(_folder.SaveDir).Order());
        Assert.Equal(["The save folder holds savedata.ysd.tmp, which is not a file the game left; it is left alone and saving does not need its name"], _folder.Warnings);
        Assert.Empty(_folder.Errors);
        Assert.Equal(9, CoinsIn(_folder.SaveFile));
    }

    [Fact]
    public void A_linked_save_file_is_written_through_the_link_which_stays()
    {
        var elsewhere = Path.Combine(_folder.Root, "synced");
        Directory.CreateDirectory(elsewhere);
        Directory.CreateDirectory(_folder.SaveDir);
        // A relative link target is resolved from the folder the link is in, hence the step up out
        // of the save folder.
        File.CreateSymbolicLink(_folder.SaveFile, Path.Combine("..", "synced", "mine.ysd"));

        Data.coins = 5;
        SaveGameManager.saveGame();
        Data.coins = 6;
        SaveGameManager.saveGame();

        // Putting a new file in place of the link would leave a plain file here, and the synced
        // copy would stop receiving saves.
        Assert.NotNull(new FileInfo(_folder.SaveFile).LinkTarget);
        Assert.Equal(6, CoinsIn(Path.Combine(elsewhere, "mine.ysd")));
        // After two saves the target's folder holds nothing else, so neither a backup nor a
        // temporary was left beside the target.
        Assert.Equal(["mine.ysd"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        Assert.Equal(6, _folder.Load(out _).coins);
    }

    [Fact]
    public void A_linked_save_file_that_is_damaged_is_kept_aside_as_the_link_and_its_target_is_left_as_it_was()
    {
        var target = Path.Combine(_folder.Root, "elsewhere.ysd");
        File.WriteAllText(target, "{ \"coins\": ");
        Directory.CreateDirectory(_folder.SaveDir);
        File.CreateSymbolicLink(_folder.SaveFile, target);

        _folder.Load(out var didDataLoad);
        Data.coins = 3;
        SaveGameManager.saveGame();

        Assert.False(didDataLoad);
        var aside = new FileInfo(Assert.Single(Directory.GetFiles(_folder.SaveDir, "savedata.ysd.damaged-*")));
        // The link itself was renamed, so it still points to the target, whose damaged text is
        // untouched. The next save then creates a plain file, for which LinkTarget is null.
        Assert.Equal(target, aside.LinkTarget);
        Assert.Equal("{ \"coins\": ", File.ReadAllText(target));
        Assert.Null(new FileInfo(_folder.SaveFile).LinkTarget);
        Assert.Equal(3, CoinsIn(_folder.SaveFile));
    }

    [Fact]
    public void A_folder_where_the_save_file_belongs_is_moved_aside_and_saving_works_again()
    {
        // Creating the inner folder also creates one at the save file's own path. The inner folder
        // later proves that the contents moved along.
        Directory.CreateDirectory(Path.Combine(_folder.SaveFile, "inside"));

        _folder.Load(out var didDataLoad);
        SaveGameManager.saveGame();

        Assert.False(didDataLoad);
        Assert.StartsWith("The save file " + _folder.SaveFile + " is damaged: it is a folder, not a file. It was kept as savedata.ysd.damaged-", Assert.Single(_folder.Errors));
        Assert.True(Directory.Exists(Assert.Single(Directory.GetDirectories(_folder.SaveDir, "savedata.ysd.damaged-*")) + "/inside"));
        Assert.True(File.Exists(_folder.SaveFile));
    }

    [Fact]
    public void Text_that_is_not_readable_in_memory_still_saves_to_a_file_that_loads()
    {
        // Both strings hold half of a surrogate pair, which has no valid UTF-8 form. Only the
        // record has to survive, so the test does not compare the text.
        Data.critterData = [new CritterData { critterName = "Bee\ud800", lastFed = "\udfff" }];

        Assert.True(SaveGameManager.saveGame());

        var loaded = _folder.Load(out var didDataLoad);
        Assert.True(didDataLoad);
        Assert.Single(loaded.critterData!);
        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// Parses the file directly instead of loading it through SaveGameManager, which would replace
    /// the running save. Broken JSON or a missing member throws and so fails the test.
    /// </summary>
    private static int CoinsIn(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.GetProperty("coins").GetInt32();
    }
}
