/*
 * Follows the save file through its life on disk: the first run, the backup, loading over unsaved
 * changes, damaged files, and writes that fail. Each test works on a fresh SaveFolder and goes
 * through the static SaveGameManager, then checks the files, the log and the current record
 * together. Failures are never thrown at the caller here; they appear as one logged error, so the
 * tests read the log to tell them apart. Tests with damaged files also fix the platform clock,
 * which SaveFolder resets when it is disposed.
 */
using System.Text;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

public sealed class SaveGameManagerTests : IDisposable
{
    /// <summary>
    /// Becomes the 20250314T170709Z in the names of files kept aside; it is given as UTC so the
    /// result does not depend on the machine's time zone.
    /// </summary>
    private static readonly DateTime DamageTime = new(2025, 3, 14, 17, 7, 9, DateTimeKind.Utc);

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void First_run_has_no_file_then_a_save_creates_folder_and_file_that_loads_with_empty_collections()
    {
        Assert.False(SaveGameManager.checkIfSaveGameDataExist());
        var first = _folder.Load(out var firstLoaded);
        Assert.False(firstLoaded);
        Assert.True(_folder.Capture.Contains("SAVE FILE NOT IN DIR"));
        Assert.Equivalent(new SaveData(), first, strict: true);
        // Looking for a save must not create the folder; only the save below does.
        Assert.False(Directory.Exists(_folder.SaveDir));

        Assert.True(SaveGameManager.saveGame());
        Assert.NotEqual(0, _folder.SaveWrites);
        Assert.True(SaveGameManager.checkIfSaveGameDataExist());

        var second = _folder.Load(out var secondLoaded);
        Assert.True(secondLoaded);
        Assert.True(_folder.Capture.Contains("dataExist"));
        Assert.NotSame(first, second);
        Assert.Empty(second.critterData!);
        Assert.Empty(second.arcadeData!);
        Assert.Empty(second.levelUnlockedSaved!);
        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// The second save makes the first file the backup, and as the record did not change, both hold
    /// the same bytes.
    /// </summary>
    [Fact]
    public void Saving_twice_leaves_the_same_content_in_the_file_and_in_its_backup()
    {
        SaveGameManager.CurrentSavaData.coins = 321;
        SaveGameManager.CurrentSavaData.critterData = [new CritterData { critterName = "Mole", stars = 0.5f }];

        SaveGameManager.saveGame();
        var once = File.ReadAllBytes(_folder.SaveFile);
        SaveGameManager.saveGame();

        Assert.Equal(once, File.ReadAllBytes(_folder.SaveFile));
        Assert.Equal(once, File.ReadAllBytes(_folder.Backup));
        // Lists the whole folder, so a temporary file left behind by a save would fail the test.
        Assert.Equal([_folder.SaveFile, _folder.Backup], Directory.GetFileSystemEntries(_folder.SaveDir).Order());
        // A save of an unchanged record is still written; it is not skipped.
        Assert.Equal(2, _folder.SaveWrites);
    }

    [Fact]
    public void Loading_drops_unsaved_changes_whether_or_not_a_file_exists()
    {
        SaveGameManager.CurrentSavaData.coins = 99;
        _folder.Load(out var noFile);
        Assert.False(noFile);
        // With no file to read, the load puts a new record in place, so the 99 is gone.
        Assert.Equal(0, SaveGameManager.CurrentSavaData.coins);

        SaveGameManager.CurrentSavaData.coins = 40;
        SaveGameManager.saveGame();
        SaveGameManager.CurrentSavaData.coins = 75;
        var loaded = _folder.Load(out var fromFile);
        Assert.True(fromFile);
        Assert.Equal(40, loaded.coins);
    }

    [Fact]
    public void A_list_kept_from_the_previous_record_stays_usable_after_a_load()
    {
        SaveGameManager.CurrentSavaData.critterData = [new CritterData { critterName = "Bee" }];
        SaveGameManager.saveGame();
        var kept = SaveGameManager.CurrentSavaData.critterData;

        _folder.Load(out _);
        // Fails if the load emptied the old record's list to fill it again: kept would then have
        // no entry at index 0.
        kept[0].critterCount = 5;
        SaveGameManager.CurrentSavaData.critterData = kept;
        SaveGameManager.saveGame();

        Assert.Equal(5, _folder.Load(out _).critterData![0].critterCount);
    }

    // Built when a test runs, not when tests are listed: the oversized file would weigh down every test listing.
    private static readonly Dictionary<string, Func<byte[]>> DamagedContent = new()
    {
        ["not JSON"] = () => Encoding.UTF8.GetBytes("{ \"coins\": 12, "),
        ["a JSON array"] = () => Encoding.UTF8.GetBytes("[ { \"coins\": 12 } ]"),
        ["a JSON string"] = () => Encoding.UTF8.GetBytes("\"coins\""),
        ["empty"] = () => [],
        ["not UTF-8"] = () => [(byte)'{', (byte)'"', 0xC3, (byte)'"', (byte)':', (byte)'1', (byte)'}'],
        ["oversized"] = () => Encoding.UTF8.GetBytes("{ \"coins\": 12" + new string(' ', 16 * 1024 * 1024) + "}"),
    };

    /// <summary>
    /// Only the names go to the test runner, and the test looks up the content by name.
    /// </summary>
    public static TheoryData<string> DamagedFiles => [.. DamagedContent.Keys];

    /// <summary>
    /// Valid JSON counts as damaged too when its root is not an object, or when the file is too
    /// large: the oversized case is a correct object padded with 16 MiB of spaces. In the case that
    /// is not UTF-8, 0xC3 opens a two-byte character that the quote after it cannot complete.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_game_goes_on_from_defaults(string kind)
    {
        var content = DamagedContent[kind]();
        Platform.SetClock(() => DamageTime);
        _folder.WriteSaveFile(content);
        SaveGameManager.CurrentSavaData.coins = 500;

        var loaded = _folder.Load(out var didDataLoad);

        Assert.False(didDataLoad, kind);
        Assert.Equivalent(new SaveData(), loaded, strict: true);
        // The damaged file is moved, not copied, which leaves its name free for the next save.
        Assert.False(File.Exists(_folder.SaveFile));
        var aside = _folder.SaveFile + ".damaged-20250314T170709Z";
        Assert.Equal(content, File.ReadAllBytes(aside));
        var error = Assert.Single(_folder.Errors);
        Assert.StartsWith("The save file " + _folder.SaveFile + " is damaged: ", error);
        Assert.Contains("savedata.ysd.damaged-20250314T170709Z", error);
        Assert.False(_folder.Capture.Contains("dataExist"));

        // Play goes on: the next save makes a new file that loads, and the copy kept aside stays
        // as it was.
        SaveGameManager.saveGame();
        Assert.True(_folder.Load(out var afterRepair).critterData is { Count: 0 });
        Assert.True(afterRepair);
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// The clock stands still, so both files would get the same name; the second one gets -2 at its
    /// end.
    /// </summary>
    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first_one_kept()
    {
        Platform.SetClock(() => DamageTime);
        _folder.WriteSaveFile("first");
        _folder.Load(out _);
        _folder.WriteSaveFile("second");
        _folder.Load(out _);

        Assert.Equal("first", File.ReadAllText(_folder.SaveFile + ".damaged-20250314T170709Z"));
        Assert.Equal("second", File.ReadAllText(_folder.SaveFile + ".damaged-20250314T170709Z-2"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_logged_and_the_save_still_returns()
    {
        var blocker = Path.Combine(_folder.Root, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        // A folder cannot be created beneath a plain file, so the write fails on every platform
        // without touching permissions.
        Platform.DataDirOverride = Path.Combine(blocker, "data");

        // The result is true although nothing was written, so a caller cannot learn of the failure
        // from it; the log and the write count show it.
        Assert.True(SaveGameManager.saveGame());

        var error = Assert.Single(_folder.Errors);
        Assert.StartsWith("Could not write the save file " + Path.Combine(blocker, "data") + "/savedata/savedata.ysd: ", error);
        Assert.Equal(0, _folder.SaveWrites);
        Assert.False(SaveGameManager.checkIfSaveGameDataExist());
    }

    /// <summary>
    /// The size is checked before the old file is touched. Otherwise the game would replace a good
    /// save with one that its own reader rejects as damaged at the next start.
    /// </summary>
    [Fact]
    public void A_record_too_big_for_the_reader_is_not_written_the_previous_save_stays_and_the_next_save_tries_again()
    {
        SaveGameManager.CurrentSavaData.coins = 10;
        SaveGameManager.saveGame();
        var previous = File.ReadAllBytes(_folder.SaveFile);

        SaveGameManager.CurrentSavaData.coins = 20;
        // 70,000 records of 13 members each push the file past what the reader accepts.
        SaveGameManager.CurrentSavaData.critterData = [.. Enumerable.Range(0, 70_000).Select(_ => new CritterData())];
        Assert.True(SaveGameManager.saveGame());

        var error = Assert.Single(_folder.Errors);
        Assert.StartsWith("Could not write the save file " + _folder.SaveFile + ": it would be ", error);
        Assert.EndsWith("; the previous save is kept", error);
        Assert.Equal(previous, File.ReadAllBytes(_folder.SaveFile));

        SaveGameManager.CurrentSavaData.critterData = [];
        // Drops the error from the failed save, so the check below sees only what the second try
        // logs.
        _folder.Capture.Clear();
        SaveGameManager.saveGame();
        Assert.Empty(_folder.Errors);
        // The 20 never left the current record when its save was refused, so the smaller save
        // writes it.
        Assert.Equal(20, _folder.Load(out _).coins);
    }
}
