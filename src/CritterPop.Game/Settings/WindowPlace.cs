namespace CritterPop.Game.Settings;

/// <summary>A window's top-left corner on the desktop and its size, in screen pixels.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The smallest window the game opens, keeps and remembers: half the default 540 × 960, where the
    /// smallest labels are still readable. A wide window may be lower than its width, never lower than this.
    /// </summary>
    public const int MinWidth = 270;

    public const int MinHeight = 480;

    /// <summary>True when both sides reach the game's minimum.</summary>
    public bool IsAtLeastMinimum => Width >= MinWidth && Height >= MinHeight;

    /// <summary>The same place with each side raised to the game's minimum where it falls short.</summary>
    public WindowPlace AtLeastMinimum() => this with { Width = Math.Max(Width, MinWidth), Height = Math.Max(Height, MinHeight) };
}
