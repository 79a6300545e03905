namespace CritterPop.Game.Scenes;

/// <summary>Where the screen-wide layers of the game sit among the canvases: higher draws on top and takes taps first.</summary>
public static class UiOrder
{
    /// <summary>A question the player must answer before anything else (quit, sell).</summary>
    public const int Confirm = 800;

    /// <summary>The reason a greyed button gives: over the banner, under a video.</summary>
    public const int ReasonTip = 950;
}
