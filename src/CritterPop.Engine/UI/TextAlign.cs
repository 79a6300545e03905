/*
 * Choices for placing a Label's text across and down its rectangle.
 */
namespace CritterPop.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
