/*
 * Builds the statistics panel as a tree of UI nodes and returns the Userstats component that holds
 * the references to it. Build makes the panel and header first, then the totals card through
 * StatRow, and last the chart through StarsChart. No player figures are read here: the total
 * labels start empty, and Userstats and LevelStarsChart receive the labels and images to work on.
 * The level list is read while building, so the number of bars is fixed from then on.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The statistics panel: seven lifetime totals on a card and, under it, a chart of the stars of
/// every level, both filled each time the panel is opened.
/// </summary>
internal static class StatsPanel
{
    public const string Name = "PlayerStatsMenu";

    private const float RowHeight = 118f;
    private const float StatsCardY = 150f;
    /// <summary>
    /// Leaves 32 units between the cards: the stats card is 946 tall round 150, so it ends at -323,
    /// and this one, 500 tall round -605, starts at -355.
    /// </summary>
    private const float ChartCardY = -605f;
    private const float ChartCardHeight = 500f;
    private const float ChartWidth = 840f;
    private const float ChartHeight = 260f;
    private const float ChartY = -12f;
    private const float BarWidth = 18f;

    public static Userstats Build(MainMenu menu)
    {
        var panel = UiBlocks.Panel(Name, MainMenu.PlayerStatsPosition);
        UiBlocks.Header(panel, "Statistics", menu.moveCameraToMainMenu);
        var stats = panel.AddComponent<Userstats>();

        // Seven rows of 118 plus 120 to spare make 946; the 7 must follow the number of rows added
        // below.
        var card = UiBlocks.Shape(panel, "StatsCard", 0f, StatsCardY, 920f, (RowHeight * 7f) + 120f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;
        card.SceneObject.AddComponent<VerticalStack>();
        Label Row(int index, string name, Sprite icon) => StatRow(card.SceneObject, name, index, icon);

        // The stack places the rows in the order they are created; the index only decides which
        // ones get a stripe, so keep the two in step.
        stats.totalCLicks = Row(0, "TotalClicks", GameSprites.Paw);
        stats.totalCorrectClicks = Row(1, "TotalCorrectClicks", GameSprites.StarFull);
        stats.totalIncorrectClicks = Row(2, "TotalIncorrectClicks", GameSprites.Close);
        stats.totalCoinsEarned = Row(3, "TotalCoinsEarned", GameSprites.Coin);
        stats.totalGemsCollected = Row(4, "TotalGemsCollected", GameSprites.Gem);
        stats.totalCoinsSpent = Row(5, "TotalCoinsSpent", GameSprites.Shop);
        stats.totalGemsSpent = Row(6, "TotalGemsSpent", GameSprites.Shop);
        stats.starsChart = StarsChart(panel);
        return stats;
    }

    /// <summary>One bar per level on a card of its own: how many of its three stars the level holds.</summary>
    private static LevelStarsChart StarsChart(SceneObject panel)
    {
        var card = UiBlocks.Shape(panel, "StarsChartCard", 0f, ChartCardY, 920f, ChartCardHeight, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;
        var chart = card.SceneObject.AddComponent<LevelStarsChart>();
        chart.levels = Content.GameContent.Levels;
        chart.fullHeight = ChartHeight;
        chart.barColor = MenuColors.CardRim;
        chart.fullBarColor = MenuColors.LevelFace;
        chart.slotColor = MenuColors.CardStripe;
        chart.lockedSlotColor = MenuColors.LockVeil.WithAlpha(0.18f);

        var title = UiBlocks.Ink(card.SceneObject, "StarsChartTitle", -150f, 192f, 540f, 70f, "Stars per level", 48f);
        title.Align = TextAlign.Left;
        UiBlocks.Image(card.SceneObject, "StarsChartTotalIcon", 200f, 192f, 56f, 56f, GameSprites.StarFull);
        chart.totalText = UiBlocks.Ink(card.SceneObject, "StarsChartTotal", 320f, 192f, 180f, 70f, string.Empty, 44f);
        chart.totalText.Align = TextAlign.Left;

        var plot = UiBlocks.Node(card.SceneObject, "StarsChartPlot", 0f, ChartY, ChartWidth, ChartHeight);
        for (var star = 1; star <= 3; star++)
        {
            // A faint line at each whole star, so a bar's height reads at a glance.
            UiBlocks.Shape(plot, "StarLine" + star, 0f, (-ChartHeight / 2f) + (ChartHeight * star / 3f), ChartWidth, 3f, MenuColors.CardRim.WithAlpha(0.45f), ImageStyle.Flat, 0f);
        }

        var levels = Content.GameContent.Levels;
        // The levels share the fixed width, so 40 levels get 21 units each; above 46 the pitch
        // drops below BarWidth and neighbouring bars overlap.
        var pitch = ChartWidth / levels.Count;
        var slots = new UIImage[levels.Count];
        var bars = new UIImage[levels.Count];
        var crowns = new UIImage[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            // The half step centres each bar in its share: with 40 levels the first sits at -420 +
            // 10.5 = -409.5.
            var x = (-ChartWidth / 2f) + (pitch * (i + 0.5f));
            var number = levels[i].currentLevelNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
            slots[i] = UiBlocks.Shape(plot, "Slot" + number, x, 0f, BarWidth, ChartHeight, MenuColors.CardStripe, ImageStyle.Flat, BarWidth / 2f);
            // Created after the slot at the same place and size, so it covers it; its height
            // equals the fullHeight handed to the chart.
            bars[i] = UiBlocks.Shape(plot, "Bar" + number, x, 0f, BarWidth, ChartHeight, MenuColors.CardRim, ImageStyle.Flat, BarWidth / 2f);
            crowns[i] = UiBlocks.Image(plot, "Crown" + number, x, (ChartHeight / 2f) + 18f, pitch + 4f, pitch + 4f, GameSprites.StarFull);
            // Labels go by position in the list, the 1st, 5th, 10th and so on, while the text is
            // the level's own number.
            if (i == 0 || (i + 1) % 5 == 0)
            {
                UiBlocks.Ink(plot, "Label" + number, x, (-ChartHeight / 2f) - 34f, 70f, 44f, number, 32f);
            }
        }

        // Entry i of each array belongs to entry i of chart.levels, so the three must keep the
        // order of that list.
        chart.slots = slots;
        chart.bars = bars;
        chart.crowns = crowns;
        return chart;
    }

    /// <summary>One total: every other row on a soft stripe, an icon telling what is counted, then the text.</summary>
    private static Label StatRow(SceneObject card, string name, int index, Sprite icon)
    {
        var row = UiBlocks.Node(card, name + "Row", 840f, RowHeight);
        if (index % 2 == 0)
        {
            UiBlocks.Shape(row, name + "Stripe", 840f, RowHeight - 12f, MenuColors.CardStripe, ImageStyle.Flat, 40f);
        }

        // Icon, gap and label take 80 + 20 + 700 = 800 of the 840 width.
        var line = UiBlocks.Row(row, name + "Line", 840f, RowHeight, 20f).SceneObject;
        UiBlocks.Image(line, name + "Icon", 80f, 80f, icon);
        var label = UiBlocks.Ink(line, name, 700f, 96f, string.Empty, 54f);
        label.Align = TextAlign.Left;
        return label;
    }
}
