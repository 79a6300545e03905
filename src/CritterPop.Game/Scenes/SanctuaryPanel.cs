using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The sanctuary browser: six critter cards to a page in two columns, with paging arrows and the
/// page number below. In addon mode a note over the cards says what a pick does.
/// </summary>
internal static class SanctuaryPanel
{
    public const string ContentName = "SanctuaryContent";

    private const float ContentY = -50f;
    private const float ContentWidth = 1000f;
    private const float RowHeight = 430f;
    private const float NavY = -800f;

    public static SancuwarySelector Build(MainMenu menu, CritterManager roster)
    {
        var panel = UiBlocks.Panel(SancuwarySelector.ObjectName, MainMenu.ZooSelectorPosition);
        var selector = panel.AddComponent<SancuwarySelector>();
        selector.critterManager = roster;
        selector.mainMenu = menu;
        UiBlocks.Header(panel, "Sanctuary", () => Back(menu, selector));
        selector.SancuwaryMoleButton = SanctuaryCard.Template;
        selector.viewportContentObject = UiBlocks.Node(panel, ContentName, 0f, ContentY, ContentWidth, RowHeight * 3f);
        selector.slotPositions = SlotPositions(panel);

        var note = UiBlocks.Shape(panel, "AddonModeNote", 0f, 645f, 900f, 80f, MenuColors.Buy, ImageStyle.Panel, 40f);
        note.BorderColor = MenuColors.Buy.Darker(MenuColors.RimShade);
        note.BorderWidth = 5f;
        UiBlocks.Ink(note.SceneObject, "AddonModeText", 840f, 70f, "Pick an enclosure for your addon", 46f);
        selector.addonModeNote = UiBlocks.Hidden(note.SceneObject);

        var paging = panel.AddComponent<PagingButtons>();
        paging.previous = UiBlocks.IconButton(panel, "PreviousPage", -330f, NavY, 124f, MenuColors.Paging, GameSprites.ArrowLeft, selector.left);
        paging.next = UiBlocks.IconButton(panel, "NextPage", 330f, NavY, 124f, MenuColors.Paging, GameSprites.ArrowRight, selector.right);
        paging.canGoBack = () => selector.CanPageBack;
        paging.canGoOn = () => selector.CanPageOn;
        selector.PageShower = UiBlocks.Text(panel, "PageNumber", 0f, NavY, 300f, 100f, "Page: 1", 64f, MenuColors.TitleInk);
        return selector;
    }

    /// <summary>
    /// The card places of a page, two a row: the cells of a grid over the content, which the
    /// selector fills with the cards of the page on show.
    /// </summary>
    private static Vector2[] SlotPositions(SceneObject panel)
    {
        var places = UiBlocks.Node(panel, "CardPlaces", 0f, ContentY, ContentWidth, RowHeight * 3f);
        var grid = places.AddComponent<GridLayout>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(ContentWidth / 2f, RowHeight);
        for (var slot = 0; slot < SancuwarySelector.PageSize; slot++)
        {
            UiBlocks.Node(places, "Place" + (slot + 1), SanctuaryCard.Width, SanctuaryCard.Height);
        }

        return [.. places.Transform.Children.Select(place => new Vector2(place.LocalPosition.X, place.LocalPosition.Y))];
    }

    /// <summary>Back (the button or Esc): out of addon mode to the shop, else to the start panel.</summary>
    public static void Back(MainMenu menu, SancuwarySelector selector)
    {
        if (selector.inclouserAddonMode)
        {
            selector.leaveAddonMode();
        }
        else
        {
            menu.moveCameraToMainMenu();
        }
    }
}
