namespace CritterPop.Engine.Timing;

public enum TweenProperty
{
    PositionX,
    PositionY,
    LocalPositionX,
    LocalPositionY,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotationZ,

    /// <summary>No transform property: the value goes to a callback.</summary>
    Value,
}
