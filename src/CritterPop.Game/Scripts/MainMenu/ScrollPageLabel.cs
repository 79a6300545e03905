using System.Globalization;
using CritterPop.Engine;

namespace CritterPop.Game;

/// <summary>Shows which page of a paged scroll view is in sight, as "page / pages".</summary>
public sealed class ScrollPageLabel : Component
{
    public ScrollView? scrollView;
    public int pageCount = 1;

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
        if (GetComponent<Label>() is { } label)
        {
            label.Text = (CurrentPage + 1).ToString(CultureInfo.InvariantCulture) + " / " + pageCount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
