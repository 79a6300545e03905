namespace CritterPop.Engine.Timing;

public enum Ease
{
    Linear,

    /// <summary>Overshoots the end value, settles back, and ends exactly on it.</summary>
    Spring,

    /// <summary>The fourth power of the elapsed fraction: slow start, fast finish.</summary>
    QuartIn,
}
