using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>
/// A kind of UI component. Each kind says itself whether a tap lands on it, what a press or drag
/// does to it, and what it looks like (<see cref="Describe"/>), so the tap routing and the backend
/// that draws know no kinds: a new control is one new class.
/// </summary>
public abstract class UIElement : Component
{
    /// <summary>A tap on its hit shape (<see cref="HitTest"/>) lands here and goes no further down.</summary>
    public virtual bool IsTapTarget => false;

    /// <summary>It handles the taps on itself and on the elements under it (a button, a switch).</summary>
    public virtual bool IsControl => false;

    /// <summary>A held press drags it (<see cref="OnDrag"/>) instead of tapping it.</summary>
    public virtual bool TakesDrags => false;

    /// <summary>Its children show, and take taps, only inside its rectangle.</summary>
    public virtual bool ClipsChildren => false;

    /// <summary>
    /// A drag across it or a wheel turn over it moves what it holds (<see cref="OnScroll"/>,
    /// <see cref="OnWheel"/>); a tap on anything inside it waits for the release, so a drag is not taken for a tap.
    /// </summary>
    public virtual bool Scrolls => false;

    /// <summary>
    /// The picture it draws centred on its object, in a colour nothing shows through, and the half
    /// size it is drawn at; none when it draws no such picture. Where the sprite's own pixels are
    /// opaque too, nothing beneath it can be seen, and the backend need not draw what lies there.
    /// </summary>
    public virtual (Sprite Sprite, Vector2 Half)? OpaquePicture => null;

    /// <summary>It and everything under it look greyed out, as a control that cannot be used now.</summary>
    public virtual bool GreysOut => false;

    /// <summary>A press rests on it and has not turned into a drag; the pointer says so as the press goes.</summary>
    public bool Held { get; internal set; }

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

    /// <summary>
    /// Whether a point of its rectangle, in its own units centred on its object, lies on it for taps:
    /// the whole rectangle unless it has a shape of its own (a round knob leaves the corners to what lies beneath).
    /// </summary>
    public virtual bool HitTest(Vector2 localPoint) => true;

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

    /// <summary>A drag over a scrolling element moved by this much, in its own units.</summary>
    protected internal virtual void OnScroll(Vector2 delta)
    {
    }

    /// <summary>The drag over a scrolling element was let go.</summary>
    protected internal virtual void OnScrollEnd()
    {
    }

    /// <summary>A wheel turn over a scrolling element: positive notches toward earlier content.</summary>
    protected internal virtual void OnWheel(float notches)
    {
    }

    /// <summary>A key step left (negative) or right while it has the focus; false leaves the key to move the focus.</summary>
    protected internal virtual bool OnStep(int direction) => false;
}
