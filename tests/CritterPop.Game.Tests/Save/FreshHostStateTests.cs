using CritterPop.Game.Hosting;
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
        Assert.True(host.LogCapture.Contains("data save script justrun"));
    }
}
