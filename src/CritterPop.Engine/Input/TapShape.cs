/*
 * Decides whether TapArea.Contains measures a point against Radius or Size.
 */
namespace CritterPop.Engine;

public enum TapShape
{
    Circle,
    Rectangle,
}
