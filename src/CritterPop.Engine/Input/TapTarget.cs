using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Input;

/// <summary>What a tap at a point reaches: a UI element (and the control that handles it), or a world tap area.</summary>
public readonly record struct TapTarget(SceneObject? Element, UIElement? Control, ScrollView? ScrollView, TapArea? Area)
{
    public bool IsNothing => Element is null && Area is null;
}
