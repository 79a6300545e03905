using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game;

/// <summary>
/// A list's page arrows: each is greyed where it could not turn the page, on the first page and on
/// the last, with that as its reason.
/// </summary>
public sealed class PagingButtons : Component
{
    public UIButton? previous;
    public UIButton? next;
    public Func<bool>? canGoBack;
    public Func<bool>? canGoOn;

    protected override void OnFrame()
    {
        previous?.SetUsable(canGoBack?.Invoke() ?? false, "This is the first page");
        next?.SetUsable(canGoOn?.Invoke() ?? false, "This is the last page");
    }
}
