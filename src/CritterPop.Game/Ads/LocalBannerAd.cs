using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Ads;

/// <summary>The local network's banner: loads after a short delay, then shows the house banner while it is wanted.</summary>
public sealed class LocalBannerAd : IBannerAd
{
    private static readonly AdInfo Info = new("house", "banner");
    private readonly float _loadSeconds;
    private float _loadIn = -1f;
    private bool _wanted;
    private bool _loaded;
    private UIImage? _view;

    internal LocalBannerAd(float loadSeconds, bool displayOnLoad)
    {
        _loadSeconds = loadSeconds;
        _wanted = displayOnLoad;
    }

    public event Action<AdInfo>? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    // A house banner drawn by the game itself cannot fail to display, is no link to click, never
    // expands or collapses and never leaves the app, so these are never raised.
    public event Action<AdInfo>? Clicked
    {
        add { }
        remove { }
    }

    public event Action<AdError>? DisplayFailed
    {
        add { }
        remove { }
    }

    public event Action<AdInfo>? Collapsed
    {
        add { }
        remove { }
    }

    public event Action<AdInfo>? LeftApplication
    {
        add { }
        remove { }
    }

    public event Action<AdInfo>? Expanded
    {
        add { }
        remove { }
    }

    /// <summary>The banner on screen; none until it has loaded.</summary>
    public SceneObject? View => _view?.SceneObject.Transform.Parent?.SceneObject;

    public bool IsVisible => _loaded && _wanted;

    public void Load()
    {
        if (!_loaded && _loadIn < 0f)
        {
            _loadIn = _loadSeconds;
        }
    }

    public void Show()
    {
        var wasVisible = IsVisible;
        _wanted = true;
        ApplyVisibility(wasVisible);
    }

    public void Hide()
    {
        _wanted = false;
        ApplyVisibility(false);
    }

    internal void Tick(float deltaTime)
    {
        if (_loadIn < 0f || (_loadIn -= deltaTime) > 0f)
        {
            return;
        }

        _loadIn = -1f;
        if (ObjectWorld.Current is null)
        {
            LoadFailed?.Invoke(new AdError(606, "No screen to show the banner on"));
            return;
        }

        _loaded = true;
        _view = AdServices.Views.Banner();
        Loaded?.Invoke(Info);
        ApplyVisibility(false);
    }

    private void ApplyVisibility(bool wasVisible)
    {
        if (View is not { } view)
        {
            return;
        }

        view.SetActive(IsVisible);
        if (IsVisible && !wasVisible)
        {
            Displayed?.Invoke(Info);
        }
    }
}
