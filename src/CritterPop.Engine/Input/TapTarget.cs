using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Input;

/// <summary>
/// What a tap at a point reaches: a UI element (with the control that handles it and the scrolling
/// element it lies in), or a world tap area.
/// </summary>
public readonly record struct TapTarget(SceneObject? Element, UIElement? Control, UIElement? Scroller, TapArea? Area)
{
    public bool IsNothing => Element is null && Area is null;
}
