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
        SaveGameManager.CurrentSavaData.coins = 42;
        SelectedLevelData.selectedlevelData = new LevelDataSO();

        using var host = new GameHost();

        Assert.Equivalent(new SaveData(), SaveGameManager.CurrentSavaData, strict: true);
        Assert.Null(SelectedLevelData.selectedlevelData);
        SaveGameManager.saveGame();
        Assert.True(File.Exists(Path.Combine(host.DataDirectory, "savedata", "savedata.ysd")));
        Assert.NotEqual(0, host.SaveWrites);
    }

    [Fact]
    public void Two_hosts_side_by_side_keep_their_own_save_level_choice_and_ad_controller()
    {
        using var first = new GameHost();
        first.Step(2);
        SaveGameManager.CurrentSavaData.coins = 4242;
        SelectedLevelData.selectedlevelData = GameContent.Levels[0];
        var firstAds = AdMediationController.Instance;
        Assert.NotNull(firstAds);

        using var second = new GameHost();
        second.Step(2);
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
