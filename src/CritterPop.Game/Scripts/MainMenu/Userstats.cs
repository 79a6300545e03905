using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The statistics panel: seven lifetime totals and the chart of the levels' stars, filled when the
/// panel is opened. They keep the values of that moment until the panel is opened again.
/// </summary>
public sealed class Userstats : Component
{
    public Label? totalCLicks;
    public Label? totalCorrectClicks;
    public Label? totalIncorrectClicks;
    public Label? totalCoinsEarned;
    public Label? totalGemsCollected;
    public Label? totalCoinsSpent;
    public Label? totalGemsSpent;
    public LevelStarsChart? starsChart;

    public void StartStats()
    {
        var data = SaveGameManager.CurrentSavaData;
        Set(totalCLicks, "Total CLicks: ", data.totalCLicks);
        Set(totalCorrectClicks, "Total Correct Clicks: ", data.totalCorrectClicks);
        Set(totalIncorrectClicks, "Total Incorrect Clicks: ", data.totalIncorrectClicks);
        Set(totalGemsCollected, "Total Gems Collected: ", data.totalGemsCollected);
        Set(totalCoinsEarned, "Total Coins Earned: ", data.totalCoinsEarned);
        Set(totalCoinsSpent, "Total Coins Spent: ", data.totalCoinsSpent);
        Set(totalGemsSpent, "Total Gems Spent: ", data.totalGemsSpent);
        starsChart?.Refresh();
    }

    private static void Set(Label? label, string prefix, int value)
    {
        if (label != null)
        {
            label.Text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
