/*
 * Builds the statistics panel: a header, a Userstats component and a card whose VerticalStack
 * arranges the rows. Build stores the label that StatRow returns for each total in a field of that
 * component, then returns the component. Labels start empty and no total is read here, so the
 * figures must be written later through those fields.
 */
using CritterPop.Engine;
using CritterPop.Game.Art;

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

        // Seven rows of 118 take 826, and 120 to spare makes the card 946 high; another row needs
        // the factor raised too.
        var card = MenuUi.Shape(panel, "StatsCard", 0f, 40f, 920f, (RowHeight * 7f) + 120f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;
        card.SceneObject.AddComponent<VerticalStack>();
        Label Row(int index, string name, Sprite icon) => StatRow(card.SceneObject, name, index, icon);

        // The index only decides the striping; each row is created at 0, 0 and the stack places
        // it.
        stats.totalCLicks = Row(0, "TotalClicks", GameSprites.Paw);
        stats.totalCorrectClicks = Row(1, "TotalCorrectClicks", GameSprites.StarFull);
        stats.totalIncorrectClicks = Row(2, "TotalIncorrectClicks", GameSprites.Close);
        stats.totalCoinsEarned = Row(3, "TotalCoinsEarned", GameSprites.Coin);
        stats.totalGemsCollected = Row(4, "TotalGemsCollected", GameSprites.Gem);
        stats.totalCoinsSpent = Row(5, "TotalCoinsSpent", GameSprites.Shop);
        stats.totalGemsSpent = Row(6, "TotalGemsSpent", GameSprites.Shop);
        return stats;
    }

    /// <summary>One total: every other row on a soft stripe, an icon telling what is counted, then the text.</summary>
    private static Label StatRow(SceneObject card, string name, int index, Sprite icon)
    {
        var row = MenuUi.Node(card, name + "Row", 0f, 0f, 840f, RowHeight);
        // Rows 0, 2, 4 and 6 get a stripe, made before the line so that it lies behind icon and
        // text.
        if (index % 2 == 0)
        {
            MenuUi.Shape(row, name + "Stripe", 0f, 0f, 840f, RowHeight - 12f, MenuColors.CardStripe, ImageStyle.Flat, 40f);
        }

        var line = MenuUi.Row(row, name + "Line", 0f, 0f, 840f, RowHeight, 20f).SceneObject;
        MenuUi.Image(line, name + "Icon", 0f, 0f, 80f, 80f, icon);
        var label = MenuUi.Ink(line, name, 0f, 0f, 700f, 96f, string.Empty, 54f);
        label.Align = TextAlign.Left;
        return label;
    }
}
