namespace CritterPop.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>The persistent data folder; none uses the usual one (environment variable, then the user's folder).</summary>
    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }

    /// <summary>A window size asked for; none opens the window where the player left it, or fitted to the screen.</summary>
    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Where screenshots go; none puts them in the data folder's <c>screenshots/</c>.</summary>
    public string? ScreenshotDirectory { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>Levels never pause by themselves (Esc, P, focus loss); for test and benchmark runs.</summary>
    public bool NoPause { get; init; }

    /// <summary>Info lines of the log on the console too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Seconds after the first frame at which the program ends by itself.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>Seconds after the first frame at which the program writes a screenshot of itself.</summary>
    public IReadOnlyList<double> ScreenshotTimes { get; init; } = [];

    /// <summary>Where the painted art is cached; none uses $CRITTERPOP_CACHE_DIR, else the user's cache folder.</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>Paints all art afresh, neither reading nor writing the art cache.</summary>
    public bool NoArtCache { get; init; }

    /// <summary>Draws every frame step by step, with no layers of what did not change.</summary>
    public bool NoLayerCache { get; init; }

    /// <summary>A level to start in, by its number; none starts in the main menu.</summary>
    public int? StartLevel { get; init; }

    /// <summary>An arcade stage to start in, by its number.</summary>
    public int? StartArcade { get; init; }
}
