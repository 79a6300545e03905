using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>Shows which page of a paged scroll view is in sight, as "page / pages".</summary>
public sealed class ScrollPageLabel : Component
{
    public ScrollView? scrollView;
    public int pageCount = 1;

    private int shownPage = -1;
    private int shownPageCount;
    private string? shownText;

    /// <summary>The page in sight, counted from 0.</summary>
    public int CurrentPage
    {
        get
        {
            if (scrollView is not { PageStep: > 0f } view)
            {
                return 0;
            }

            var along = view.Horizontal ? -view.ContentPosition.X : view.ContentPosition.Y;
            return Math.Clamp((int)MathF.Round(along / view.PageStep), 0, Math.Max(0, pageCount - 1));
        }
    }

    protected override void OnFrame()
    {
        if (GetComponent<Label>() is not { } label)
        {
            return;
        }

        // The text is rebuilt only when the page changes (or someone else wrote the label), not every frame.
        var page = CurrentPage;
        if (page == shownPage && pageCount == shownPageCount && ReferenceEquals(label.Text, shownText))
        {
            return;
        }

        shownPage = page;
        shownPageCount = pageCount;
        shownText = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + pageCount.ToString(CultureInfo.InvariantCulture);
        label.Text = shownText;
    }
}
