/*
 * Builds the statistics panel and returns its `Userstats` component with seven labels assigned.
 * The labels start empty; the start panel's Stats button calls `StartStats` on the returned
 * component before it moves the camera here.
 */
using CritterPop.Engine;

namespace CritterPop.Game.Scenes;

/// <summary>The statistics panel: seven lifetime totals on a card, filled each time the panel is opened.</summary>
internal static class StatsPanel
{
    public const string Name = "PlayerStatsMenu";

    private const float RowHeight = 118f;

    public static Userstats Build(MainMenu menu)
    {
        var panel = MenuUi.Panel(Name, MainMenu.PlayerStatsPosition);
        MenuUi.Header(panel, "Statistics", menu.moveCameraToMainMenu);
        var stats = panel.AddComponent<Userstats>();

        var card = MenuUi.Shape(panel, "StatsCard", 0f, 40f, 920f, (RowHeight * 7f) + 120f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;
        // Three rows above the card's centre, so seven rows lie evenly around it, from 354 down to
        // -354 with the fourth at 0. An eighth row would need 8 in the card's height and 3.5 here.
        var top = (RowHeight * 3f);
        Label Row(int index, string name) => StatLabel(card.SceneObject, name, top - (index * RowHeight));

        stats.totalCLicks = Row(0, "TotalClicks");
        stats.totalCorrectClicks = Row(1, "TotalCorrectClicks");
        stats.totalIncorrectClicks = Row(2, "TotalIncorrectClicks");
        stats.totalCoinsEarned = Row(3, "TotalCoinsEarned");
        stats.totalGemsCollected = Row(4, "TotalGemsCollected");
        stats.totalCoinsSpent = Row(5, "TotalCoinsSpent");
        stats.totalGemsSpent = Row(6, "TotalGemsSpent");
        return stats;
    }

    private static Label StatLabel(SceneObject card, string name, float y)
    {
        var label = MenuUi.Ink(card, name, 0f, y, 800f, 96f, string.Empty, 54f);
        label.Align = TextAlign.Left;
        return label;
    }
}
