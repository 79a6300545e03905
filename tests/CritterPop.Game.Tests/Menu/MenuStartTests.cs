/*
 * Checks how the main menu reads, repairs and writes the save when the game starts. xUnit builds a
 * new instance for each test case, so each one has its own MenuSession and data folder, which
 * Dispose removes. A test that needs earlier progress calls WriteSave before Start, because the
 * menu takes the file in while starting. Results are then read from two sides: ReadSave loads the
 * file on disk, while the level buttons and SaveGameManager.CurrentSavaData show what the running
 * game holds.
 */
using CritterPop.Game.Content;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

public sealed class MenuStartTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The names stand in roster order and are compared as sequences, so the order of the saved
    /// records is checked too. The content must be loaded first, which the constructor of the
    /// session field does.
    /// </summary>
    private static string[] RosterNames => [.. GameContent.Critters.Select(t => t.GetComponent<enemy>()!.animalName)];

    [Fact]
    public void First_run_creates_the_save_with_one_record_per_roster_kind_and_only_the_first_level_open()
    {
        // The session creates only the empty data folder, so a file found after Start was written
        // by the game.
        Assert.False(File.Exists(_session.SaveFile));
        var host = _session.Start();

        Assert.True(File.Exists(_session.SaveFile));
        Assert.True(_session.Menu.maneMenuDitDataLoad2);
        Assert.True(_session.Menu.didDataLoad);
        Assert.True(host.LogCapture.Contains("SAVE FILE NOT IN DIR"));

        var saved = _session.ReadSave();
        Assert.Equal(RosterNames, saved.critterData!.Select(c => c.critterName));
        Assert.All(saved.critterData!, c => Assert.Equal(0, c.critterCount));
        var flags = saved.levelUnlockedSaved!;

        // One flag per level button, and one for the last level's pass.
        Assert.Equal(GameContent.Levels.Count + 1, flags.Length);
        Assert.True(flags[0]);
        Assert.All(flags.Skip(1), Assert.False);
        Assert.Empty(saved.arcadeData!);

        var buttons = _session.Levels.levelButtons;
        Assert.True(buttons[0].Interactable);
        Assert.All(buttons.Skip(1), b => Assert.False(b.Interactable));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_later_start_keeps_the_progress_and_appends_records_for_roster_kinds_that_are_new()
    {
        var roster = RosterNames;
        // The last roster kind is left out of the save below, which makes it the one that is new
        // to this player.
        var missing = roster[^1];
        _session.WriteSave(new SaveData
        {
            coins = 42,
            lastLevelPlayed = 1,
            levelUnlockedSaved = [true, true],
            critterData =
            [
                .. roster[..^1].Select((name, i) => new CritterData { critterName = name, critterCount = i + 1, stars = i == 0 ? 2f : 0f }),
                new CritterData { critterName = "RetiredKind", critterCount = 7 },
            ],
            arcadeData = [],
        });

        var host = _session.Start();

        Assert.False(host.LogCapture.Contains("SAVE FILE NOT IN DIR"));
        var saved = _session.ReadSave();
        Assert.Equal(42, saved.coins);
        // Saved records keep their places, a kind the roster no longer has is kept too, and the
        // new kind goes to the end: a roster of A, B, C saved as A, B, RetiredKind becomes A, B,
        // RetiredKind, C.
        Assert.Equal([.. roster[..^1], "RetiredKind", missing], saved.critterData!.Select(c => c.critterName));
        Assert.Equal(1, saved.critterData![0].critterCount);
        Assert.Equal(2f, saved.critterData![0].stars);
        Assert.Equal(7, saved.critterData!.Single(c => c.critterName == "RetiredKind").critterCount);
        Assert.Equal(0, saved.critterData![^1].critterCount);
        Assert.True(_session.Levels.levelButtons[1].Interactable);
        // Index 2 lies past the two saved flags, so it has to come up locked.
        Assert.False(_session.Levels.levelButtons[2].Interactable);

        // A second start finds a record for each roster kind and must append nothing, which leaves
        // the roster plus RetiredKind.
        _session.Start();
        Assert.Equal(roster.Length + 1, _session.ReadSave().critterData!.Count);
    }

    public static TheoryData<int> SavedUnlockLengths()
    {
        // xUnit asks for the theory data before it builds an instance, so no session has loaded
        // the content yet.
        GameContent.Load();
        var count = GameContent.Levels.Count;
        // The lengths lie around the edges: nothing saved, one flag, one short of the buttons,
        // exactly the buttons, the full length with the last pass, and too many.
        return [0, 1, count - 1, count, count + 1, count + 5];
    }

    [Theory]
    [MemberData(nameof(SavedUnlockLengths))]
    public void The_unlock_flags_are_resized_to_the_level_buttons_and_the_last_pass_keeping_what_fits(int savedLength)
    {
        // Only odd indexes are open, so the first flag is saved as locked and the test sees
        // whether the start opens it regardless.
        var saved = Enumerable.Range(0, savedLength).Select(i => i % 2 == 1).ToArray();
        _session.WriteSave(new SaveData { levelUnlockedSaved = saved, critterData = [], arcadeData = [] });

        _session.Start();

        var count = GameContent.Levels.Count;
        // With three saved flags, false, true, false, the result is true, true, false and then
        // false up to count + 1 entries; flags saved beyond that length are dropped.
        var expected = Enumerable.Range(0, count + 1).Select(i => i == 0 || (i < savedLength && saved[i])).ToArray();
        Assert.Equal(expected, _session.ReadSave().levelUnlockedSaved);
        Assert.Equal(expected[..count], _session.Levels.levelButtons.Select(b => b.Interactable));
    }

    [Fact]
    public void The_data_loaded_event_calls_each_subscription_once_per_raise()
    {
        _session.Start();
        var menu = _session.Menu;
        var calls = new List<string>();
        void First() => calls.Add("first");
        void Second() => calls.Add("second");

        menu.OnDataLoaded += First;
        menu.OnDataLoaded += Second;
        // First is subscribed twice on purpose. Removing a delegate takes away its last matching
        // entry, so after the single removal below the order is first, second.
        menu.OnDataLoaded += First;
        menu.DataLoadComplete();
        Assert.Equal(["first", "second", "first"], calls);

        calls.Clear();
        menu.OnDataLoaded -= First;
        // LoadData raises the event as well, so the subscribers run without a direct call to
        // DataLoadComplete.
        menu.LoadData();
        Assert.Equal(["first", "second"], calls);
        Assert.True(menu.didDataLoad);
    }

    [Fact]
    public void SaveData_marks_the_save_writes_it_and_replaces_the_record_by_the_file_copy()
    {
        _session.Start();
        var before = SaveGameManager.CurrentSavaData;
        before.coins = 5;

        _session.Menu.SaveData();

        var after = SaveGameManager.CurrentSavaData;
        // The record in memory is now another object, so a reference taken before SaveData no
        // longer points at the current save.
        Assert.NotSame(before, after);
        Assert.True(after.levelUnlockedDataExist);
        Assert.Equal(5, after.coins);
        Assert.True(_session.ReadSave().levelUnlockedDataExist);
    }
}
