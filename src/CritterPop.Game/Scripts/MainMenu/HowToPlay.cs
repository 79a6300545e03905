using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Settings;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The short how-to over the menu: a few pages, each a picture, a heading and a line or two, with
/// Next and Skip. Before the player's first level it comes up once, and either way out starts the
/// level; the options panel shows it again at any time, with a last page about the zoo. Esc skips.
/// </summary>
public sealed class HowToPlay : Component
{
    public const string ObjectName = "HowToPlay";

    /// <summary>The veil and card, shown only while the how-to is up.</summary>
    public SceneObject? panel;

    public UIImage? picture;
    public Label? heading;
    public Label? body;
    public Label? pageNumber;
    public Label? nextCaption;
    public UIButton? nextButton;

    /// <summary>The pages before a level, in order.</summary>
    public List<HowToPage> pages = [];

    /// <summary>The page added when the how-to is shown again from the options panel.</summary>
    public HowToPage? zooPage;

    private readonly List<HowToPage> _showing = [];
    private Action? _afterwards;
    private int _page;
    private string _lastCaption = "Got it!";

    public bool IsShowing => panel is { ActiveSelf: true };

    /// <summary>The page on show, counted from 0.</summary>
    public int Page => _page;

    public int PageCount => _showing.Count;

    protected override void OnCreate() => panel?.SetActive(false);

    protected override void OnFrame()
    {
        if (IsShowing && Keys.BackPressed)
        {
            Skip();
        }
    }

    /// <summary>
    /// Before a level: when the player has not seen the how-to yet, shows it and starts the level
    /// when it is put away; true when it did (the caller then waits), false when the level should start now.
    /// </summary>
    public bool ShowBeforeFirstLevel(Action startLevel)
    {
        if (Preferences.Current.HowToPlaySeen || IsShowing)
        {
            return IsShowing;
        }

        Show([.. pages], "Play!", startLevel);
        return true;
    }

    /// <summary>From the options panel: every page, the zoo's too, and nothing starts afterwards.</summary>
    public void ShowAgain() => Show(zooPage is null ? [.. pages] : [.. pages, zooPage], "Got it!", null);

    public void Next()
    {
        if (!IsShowing)
        {
            return;
        }

        if (_page + 1 < _showing.Count)
        {
            ShowPage(_page + 1);
            return;
        }

        Finish();
    }

    public void Skip()
    {
        if (IsShowing)
        {
            Finish();
        }
    }

    private void Show(List<HowToPage> shown, string lastCaption, Action? afterwards)
    {
        if (shown.Count == 0)
        {
            Log.Warning("The how-to '" + SceneObject.Name + "' has no pages");
            afterwards?.Invoke();
            return;
        }

        _showing.Clear();
        _showing.AddRange(shown);
        _lastCaption = lastCaption;
        _afterwards = afterwards;
        panel?.SetActive(true);
        ShowPage(0);
        SceneObject.World.Focus.Focus(nextButton);
    }

    private void ShowPage(int index)
    {
        _page = index;
        var page = _showing[index];
        if (picture != null)
        {
            picture.Sprite = page.Picture;
        }

        SetText(heading, page.Heading);
        SetText(body, page.Text);
        SetText(pageNumber, (index + 1) + " / " + _showing.Count);
        SetText(nextCaption, index + 1 < _showing.Count ? "Next" : _lastCaption);
    }

    // Seen means put away, whichever way: the player is not asked again.
    private void Finish()
    {
        panel?.SetActive(false);
        if (!Preferences.Current.HowToPlaySeen)
        {
            Preferences.Keep(Preferences.Current with { HowToPlaySeen = true });
        }

        var afterwards = _afterwards;
        _afterwards = null;
        afterwards?.Invoke();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
