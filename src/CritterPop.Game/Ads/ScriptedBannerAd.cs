/*
 * Stands in for a real banner by keeping only flags and raising events, with nothing drawn. Load,
 * Show and Hide write to the call log that the ad network and its other banners share, so entries
 * keep their order across them. A requested load waits in the network's event queue behind
 * whatever was queued earlier, while the Raise methods run their handlers at once.
 */
namespace CritterPop.Game.Ads;

/// <summary>A scripted banner: it records its calls and loads in the frame after it is asked to.</summary>
public sealed class ScriptedBannerAd : IBannerAd
{
    private static readonly AdInfo Info = new("scripted", "banner");
    private readonly bool _displayOnLoad;
    private readonly List<string> _calls;
    private readonly Queue<Action> _pending;

    internal ScriptedBannerAd(bool displayOnLoad, List<string> calls, Queue<Action> pending)
    {
        _displayOnLoad = displayOnLoad;
        _calls = calls;
        _pending = pending;
    }

    public event Action<AdInfo>? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdError>? DisplayFailed;

    public event Action<AdInfo>? Clicked;

    public event Action<AdInfo>? Collapsed;

    public event Action<AdInfo>? LeftApplication;

    public event Action<AdInfo>? Expanded;

    /// <summary>False leaves the outcome of a load to the test.</summary>
    public bool LoadsOnRequest { get; set; } = true;

    public bool IsLoaded { get; private set; }

    public bool IsVisible { get; private set; }

    public void Load()
    {
        _calls.Add("Banner Load");
        // Read when the load is requested: clearing the flag afterwards does not withdraw a load
        // already queued.
        if (LoadsOnRequest)
        {
            _pending.Enqueue(RaiseLoaded);
        }
    }

    public void Show()
    {
        _calls.Add("Banner Show");
        // Set even before a load has finished, and without raising Displayed; only RaiseLoaded
        // raises that event.
        IsVisible = true;
    }

    public void Hide()
    {
        _calls.Add("Banner Hide");
        IsVisible = false;
    }

    public void RaiseLoaded()
    {
        // Set before the handlers run, so a Loaded handler already sees the banner as loaded.
        IsLoaded = true;
        Loaded?.Invoke(Info);
        if (_displayOnLoad)
        {
            IsVisible = true;
            Displayed?.Invoke(Info);
        }
    }

    /// <summary>
    /// Only notifies: IsLoaded and IsVisible keep their values.
    /// </summary>
    public void RaiseLoadFailed(string description) => LoadFailed?.Invoke(new AdError(606, description));

    public void RaiseDisplayFailed(string description) => DisplayFailed?.Invoke(new AdError(607, description));

    public void RaiseClicked() => Clicked?.Invoke(Info);

    public void RaiseCollapsed() => Collapsed?.Invoke(Info);

    public void RaiseLeftApplication() => LeftApplication?.Invoke(Info);

    public void RaiseExpanded() => Expanded?.Invoke(Info);
}
