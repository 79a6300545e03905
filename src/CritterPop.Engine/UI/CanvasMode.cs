namespace CritterPop.Engine.UI;

public enum CanvasMode
{
    /// <summary>Drawn over everything, in virtual screen units (1080 × 1920, centre origin).</summary>
    Screen,

    /// <summary>Placed in the world like any object, in world units scaled by its hierarchy.</summary>
    World,
}
