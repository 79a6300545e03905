namespace CritterPop.Engine.UI;

/// <summary>How a UI image without a sprite is painted: a flat rounded rectangle, a panel, or a chunky button face.</summary>
public enum ImageStyle
{
    Flat,
    Panel,
    Button,
}
