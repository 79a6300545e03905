/*
 * Chooses whether TapArea tests a point against its Radius or its Size.
 */
namespace CritterPop.Engine.Input;

public enum TapShape
{
    Circle,
    Rectangle,
}
