namespace CritterPop.Engine.UI;

/// <summary>What one item of a UI element's looks is.</summary>
public enum UiDrawKind
{
    /// <summary>A rounded rectangle (a disc when its corners are round all the way), top to bottom in a gradient.</summary>
    Shape,

    /// <summary>A sprite stretched over a rectangle.</summary>
    Picture,

    /// <summary>A label's text laid out in its rectangle.</summary>
    Text,
}
