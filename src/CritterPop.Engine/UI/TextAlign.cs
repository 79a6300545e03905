/*
 * Sets text placement across and down; Label starts with Center and Middle.
 */
namespace CritterPop.Engine;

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
