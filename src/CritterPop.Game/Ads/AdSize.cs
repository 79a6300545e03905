namespace CritterPop.Game.Ads;

/// <summary>
/// A banner size. An adaptive size fits the screen width; a custom width of -1 means no custom
/// width, the same as giving none.
/// </summary>
public readonly record struct AdSize(bool IsAdaptive, int CustomWidth)
{
    public static AdSize CreateAdaptiveAdSize(int customWidth = -1) => new(true, customWidth < 0 ? -1 : customWidth);
}
