using CritterPop.Game.Ads;
using CritterPop.Game.Settings;

namespace CritterPop.Game.Hosting;

/// <summary>How a <see cref="GameHost"/> runs the game.</summary>
public sealed record GameHostOptions
{
    /// <summary>
    /// The persistent data folder; none gives the host an empty temporary folder that goes with it.
    /// Without <see cref="DurableSaves"/> that folder is one an earlier host of the process left
    /// emptied, where there is one, and is left emptied for the next in turn.
    /// </summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 12345;

    /// <summary>The frame time of <see cref="GameHost.Step"/>.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>The scene to start in: a path, or none for build index 0.</summary>
    public string? StartScene { get; init; }

    /// <summary>Tests let a failing component fail the test; the program logs it and plays on.</summary>
    public bool RethrowExceptions { get; init; } = true;

    /// <summary>
    /// Makes, from the run's seed, the player that plays the game through real taps after every
    /// frame; none leaves the playing to people and tests.
    /// </summary>
    public Func<int, IFramePlayer>? Autoplay { get; init; }

    /// <summary>
    /// The ad network of this run. None gives a <see cref="ScriptedAdNetwork"/> with no video ready
    /// (what tests script); the program passes a <see cref="LocalAdNetwork"/>. A network serves one host.
    /// </summary>
    public IAdNetwork? AdNetwork { get; init; }

    /// <summary>The ad controller's app key and banner unit, and the local network's timings.</summary>
    public AdSettings AdSettings { get; init; } = new();

    /// <summary>Starts straight into this entry of the level list (1 = the first level) instead of the start scene.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Starts straight into this entry of the arcade list (1 = the first stage) instead of the start scene.</summary>
    public int? StartArcade { get; init; }

    /// <summary>Levels pause on Esc, P and focus loss; off for runs that must never stop by themselves.</summary>
    public bool AllowPause { get; init; } = true;

    /// <summary>
    /// Each save waits until the file is on disk, so a power cut cannot cost it. Off only where the
    /// save is thrown away with the run and losing it cannot matter (the balancing tool, the
    /// benchmarks): a save still replaces the file whole, by a rename, but does not wait for the disk.
    /// </summary>
    public bool DurableSaves { get; init; } = true;

    /// <summary>The player's preferences when the program has read them already (its window opens with them); none reads them from the data folder.</summary>
    public Preferences? Preferences { get; init; }
}
