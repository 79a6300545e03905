namespace CritterPop.Game.Autoplay;

/// <summary>What routines share: a random source of their own (so autoplay never shifts the game's draws) and a clock.</summary>
public sealed class AutoplayContext
{
    public AutoplayContext(int seed)
    {
        Random = new Random(seed);
    }

    public Random Random { get; }

    /// <summary>Game time of the host at the current call.</summary>
    public double Now { get; internal set; }

    /// <summary>Earliest time the next action may happen; routines set it to act with a human-like pace.</summary>
    public double NextActionAt { get; set; }

    public bool Ready => Now >= NextActionAt;

    /// <summary>Waits a human-like moment (seconds between min and max) before the next action.</summary>
    public void Pause(double min, double max) => NextActionAt = Now + min + (Random.NextDouble() * (max - min));
}
