/*
 * Checks that each GameHost has its own save, level choice and ad controller, although the game
 * reaches them through static members. Those members answer for the running host: creating a host
 * makes it the running one, and stepping an earlier host switches back to it. The tests also
 * follow the data folder past disposal, which depends on DurableSaves and on whether the caller
 * named the folder.
 */
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

public sealed class FreshHostStateTests
{
    [Fact]
    public void A_new_game_host_starts_like_a_fresh_process_and_saves_into_its_own_data_folder()
    {
        // Leaves values behind before the host exists; the new host must show neither of them.
        SaveGameManager.CurrentSavaData.coins = 42;
        SelectedLevelData.selectedlevelData = new LevelDataSO();

        using var host = new GameHost();

        // Strict comparison, so the save must match a new SaveData in full.
        Assert.Equivalent(new SaveData(), SaveGameManager.CurrentSavaData, strict: true);
        Assert.Null(SelectedLevelData.selectedlevelData);
        SaveGameManager.saveGame();
        Assert.True(File.Exists(Path.Combine(host.DataDirectory, "savedata", "savedata.ysd")));
        Assert.NotEqual(0, host.SaveWrites);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_host_after_another_starts_from_no_save_whether_the_folder_of_the_first_went_or_was_kept_emptied(bool durable)
    {
        string used;
        using (var first = new GameHost(new GameHostOptions { DurableSaves = durable, StartLevel = 1 }))
        {
            first.Step(2);
            SaveGameManager.CurrentSavaData.coins = 777;
            SaveGameManager.saveGame();
            first.Step();
            // A second save with another amount writes over the first, so that a backup lies
            // beside the save for the next host to stumble on.
            SaveGameManager.CurrentSavaData.coins = 778;
            SaveGameManager.saveGame();
            first.Step();
            // Noted before disposal, because the folder is examined after the host is gone.
            used = first.DataDirectory;
            Assert.True(File.Exists(Path.Combine(used, "savedata", "savedata.ysd.bak")), "the test wants a save and its backup left behind");
        }

        // A run whose saves count takes its folder along; a throwaway run leaves it with nothing in it.
        Assert.Equal(!durable, Directory.Exists(used));
        if (!durable)
        {
            Assert.Empty(Directory.EnumerateFiles(used, "*", SearchOption.AllDirectories));
        }

        using var second = new GameHost(new GameHostOptions { DurableSaves = durable, StartLevel = 1 });
        second.Step(2);
        // Either 777 or 778 here would mean that the second host had loaded the first one's save
        // or backup.
        Assert.Equal(0, SaveGameManager.CurrentSavaData.coins);
        // Any entry at another level than Info would show that the start met something unexpected
        // in its folder.
        Assert.DoesNotContain(second.LogCapture.Entries, e => e.Level != CritterPop.Engine.Core.LogLevel.Info);
        Assert.False(File.Exists(Path.Combine(second.DataDirectory, "savedata", "savedata.ysd.bak")));
    }

    [Fact]
    public void A_data_folder_given_to_a_throwaway_run_is_left_as_the_run_left_it()
    {
        // The unique name keeps test runs in the shared temporary folder apart.
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-given-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host has to be disposed before the file is looked for, since disposal is when a
            // throwaway run empties a folder of its own. A folder named by the caller keeps its
            // save.
            using (var host = new GameHost(new GameHostOptions { DataDirectory = folder, DurableSaves = false }))
            {
                host.Step(2);
                SaveGameManager.saveGame();
                host.Step();
            }

            Assert.True(File.Exists(Path.Combine(folder, "savedata", "savedata.ysd")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_hosts_side_by_side_keep_their_own_save_level_choice_and_ad_controller()
    {
        using var first = new GameHost();
        first.Step(2);
        SaveGameManager.CurrentSavaData.coins = 4242;
        SelectedLevelData.selectedlevelData = GameContent.Levels[0];
        // Held as a reference, so it can be compared after the second host has taken over the
        // static Instance.
        var firstAds = AdMediationController.Instance;
        Assert.NotNull(firstAds);

        using var second = new GameHost();
        second.Step(2);
        // From here the static members answer for the second host; the first one's 4242 coins and
        // chosen level are out of sight but not lost.
        Assert.NotEqual(4242, SaveGameManager.CurrentSavaData.coins);
        Assert.Null(SelectedLevelData.selectedlevelData);
        Assert.NotNull(AdMediationController.Instance);
        Assert.NotSame(firstAds, AdMediationController.Instance);

        // Stepping a host makes it the running one again, with everything as it was left.
        first.Step();
        Assert.Equal(4242, SaveGameManager.CurrentSavaData.coins);
        Assert.Same(GameContent.Levels[0], SelectedLevelData.selectedlevelData);
        Assert.Same(firstAds, AdMediationController.Instance);
    }
}
