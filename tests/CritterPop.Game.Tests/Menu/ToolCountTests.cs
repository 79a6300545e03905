using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

/// <summary>The tools the player owns, shown on the start panel from the save and kept right as they change.</summary>
public sealed class ToolCountTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_start_panel_shows_each_tool_count_of_a_fresh_save_and_follows_a_purchase()
    {
        var host = _session.Start();
        string Count(string counter) => host.Find(counter + "(Text)")!.GetComponent<Label>()!.Text;

        Assert.Equal("10", Count("Duster"));
        Assert.Equal(["10", "10", "10", "10", "3"], new[] { "Duster", "Snippers", "Sponge", "Fan", "ALLDESTROIERREMOVER" }.Select(Count));

        // What a purchase in the shop does to the counter.
        SaveGameManager.CurrentSavaData.Duster += 1;
        host.Step();
        Assert.Equal("11", Count("Duster"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Counts_used_up_in_a_level_show_in_the_menu_after_a_restart()
    {
        _session.WriteSave(new SaveData { Sponge = 2, ALLDESTROIERREMOVER = 0, critterData = [], arcadeData = [] });

        var host = _session.Start();

        Assert.Equal("2", host.Find("Sponge(Text)")!.GetComponent<Label>()!.Text);
        Assert.Equal("0", host.Find("ALLDESTROIERREMOVER(Text)")!.GetComponent<Label>()!.Text);
    }
}
