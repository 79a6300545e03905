using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>
/// A kind of UI component. Each kind says itself whether a tap lands on it, what a press or drag
/// does to it, and what it looks like (<see cref="Describe"/>), so the tap routing and the backend
/// that draws know no kinds: a new control is one new class.
/// </summary>
public abstract class UIElement : Component
{
    /// <summary>A tap on its rectangle lands here and goes no further down.</summary>
    public virtual bool IsTapTarget => false;

    /// <summary>It handles the taps on itself and on the elements under it (a button, a switch).</summary>
    public virtual bool IsControl => false;

    /// <summary>A held press drags it (<see cref="OnDrag"/>) instead of tapping it.</summary>
    public virtual bool TakesDrags => false;

    /// <summary>Its children show, and take taps, only inside its rectangle.</summary>
    public virtual bool ClipsChildren => false;

    /// <summary>It and everything under it look greyed out, as a control that cannot be used now.</summary>
    public virtual bool GreysOut => false;

    /// <summary>It shows the pressed look: its object drawn at <see cref="LookScale"/>, its face sunk.</summary>
    public virtual bool LooksPressed => false;

    /// <summary>The scale its object is drawn at for its look (a pressed button a little smaller).</summary>
    public virtual float LookScale => 1f;

    /// <summary>The keyboard can focus it and press it (Enter), or step it (Left, Right).</summary>
    public virtual bool CanFocus => false;

    /// <summary>How round the corners of a rim drawn round its object are (the focus), in its units.</summary>
    public virtual float OutlineRadius => 0f;

    /// <summary>Where its looks go among the other elements of its object: lower draws first.</summary>
    public virtual int DrawOrder => 0;

    /// <summary>Says what it looks like this frame, in its own units, centred on its object.</summary>
    public virtual void Describe(UiDrawing drawing)
    {
    }

    /// <summary>A tap (a press and a release that did not drag) on a control.</summary>
    protected internal virtual void OnPress()
    {
    }

    /// <summary>A press, or a drag of it, at a point in its own units; <paramref name="released"/> on the last one.</summary>
    protected internal virtual void OnDrag(Vector2 localPoint, bool released)
    {
    }

    /// <summary>A key step left (negative) or right while it has the focus; false leaves the key to move the focus.</summary>
    protected internal virtual bool OnStep(int direction) => false;
}
