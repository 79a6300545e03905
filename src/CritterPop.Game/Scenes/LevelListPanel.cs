using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The level list: pages of ten level buttons (five rows of two) in a scroll view that moves a
/// whole page per wheel turn, drag or arrow press.
/// </summary>
internal static class LevelListPanel
{
    public const string Name = "LevelSelectMenu";
    public const string ScrollName = "LevelScroll";

    private const int Columns = 2;
    private const float ViewWidth = 1000f;
    private const float ViewY = -30f;
    private const float ColumnGap = 40f;
    private const int Rows = LevelSelect.ButtonsPerPage / Columns;

    // The rows leave room under the last one for its button's drop shadow, which would otherwise
    // show at the top of the next page.
    private const float ShadowRoom = 64f;
    private const float RowHeight = (LevelSelect.PageHeight - ShadowRoom) / Rows;
    private const float TopRoom = ShadowRoom / 4f;
    private const float NavY = -800f;

    public static SceneObject Build(MainMenu menu, IReadOnlyList<LevelDataSO> levels)
    {
        var panel = UiBlocks.Panel(Name, MainMenu.LevelsPosition);
        UiBlocks.Header(panel, "Levels", menu.moveCameraToMainMenu);
        var select = panel.AddComponent<LevelSelect>();

        var viewport = UiBlocks.Node(panel, ScrollName, 0f, ViewY, ViewWidth, LevelSelect.PageHeight);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.PageStep = LevelSelect.PageHeight;
        // The pages run down the content from the viewport's top, one viewport high each.
        var content = UiBlocks.Column(viewport, "LevelContent", ViewWidth, LevelSelect.PageHeight, 0f).SceneObject;
        scroll.Content = content;
        ScrollIndicator.AddTo(scroll);

        var buttons = new UIButton[levels.Count];
        GridLayout? page = null;
        for (var i = 0; i < levels.Count; i++)
        {
            if (i % LevelSelect.ButtonsPerPage == 0)
            {
                page = Page(content, "Page" + ((i / LevelSelect.ButtonsPerPage) + 1));
            }

            buttons[i] = LevelCard.Build(page!.SceneObject, "Level" + (i + 1));
        }

        select.levelButtons = buttons;
        select.Leveldatas = [.. levels];
        select.contentTranform = content;
        scroll.MaxContentPosition = new Vector2(0f, select.LastPage * LevelSelect.PageHeight);

        if (select.LastPage > 0)
        {
            BuildPaging(panel, scroll, select.LastPage + 1);
        }

        return panel;
    }

    /// <summary>One page: rows of level buttons from its top, two a row.</summary>
    private static GridLayout Page(SceneObject content, string name)
    {
        var page = UiBlocks.Node(content, name, ViewWidth, LevelSelect.PageHeight).AddComponent<GridLayout>();
        page.Columns = Columns;
        page.CellSize = new Vector2(LevelCard.Width, RowHeight);
        page.Spacing = new Vector2(ColumnGap, 0f);
        page.VerticalAlign = LayoutAlign.Start;
        page.Padding = new Padding(0f, 0f, TopRoom, 0f);
        return page;
    }

    private static void BuildPaging(SceneObject panel, ScrollView scroll, int pageCount)
    {
        var paging = panel.AddComponent<PagingButtons>();
        paging.previous = UiBlocks.IconButton(panel, "PreviousPage", -330f, NavY, 124f, MenuColors.Paging, GameSprites.ArrowLeft, () => scroll.Wheel(1f));
        paging.next = UiBlocks.IconButton(panel, "NextPage", 330f, NavY, 124f, MenuColors.Paging, GameSprites.ArrowRight, () => scroll.Wheel(-1f));
        paging.canGoBack = () => scroll.CanScrollBack;
        paging.canGoOn = () => scroll.CanScrollOn;
        var label = UiBlocks.Text(panel, "PageNumber", 0f, NavY, 300f, 100f, "1 / " + pageCount, 64f, MenuColors.TitleInk);
        var pages = label.SceneObject.AddComponent<ScrollPageLabel>();
        pages.scrollView = scroll;
        pages.pageCount = pageCount;
    }
}
