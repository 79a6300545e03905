using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;

namespace CritterPop.Engine.UI;

/// <summary>
/// A clipped viewport (its object's rectangle) over a content object that code, the mouse wheel
/// and dragging move between <see cref="MinContentPosition"/> and <see cref="MaxContentPosition"/>.
/// With a page step the content settles on whole pages after a drag or a wheel turn.
/// </summary>
public sealed class ScrollView : UIElement
{
    private Tween? _settle;
    private float _settleTarget;

    public SceneObject? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public Vector2 MinContentPosition { get; set; }

    public Vector2 MaxContentPosition { get; set; }

    /// <summary>Distance between pages along the scrolling axis; 0 scrolls freely.</summary>
    public float PageStep { get; set; }

    /// <summary>How far one wheel notch moves the content when it scrolls freely.</summary>
    public float WheelStep { get; set; } = 120f;

    public Vector2 ContentPosition
    {
        get
        {
            var p = Content?.Transform.LocalPosition ?? Vector3.Zero;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>How far along its range the content is, 0 at the first content and 1 at the last; 0 when it cannot scroll.</summary>
    public float Progress
    {
        get
        {
            var range = Range;
            if (range <= 0f)
            {
                return 0f;
            }

            // Earlier content lies at larger x across but at smaller y down the list.
            var along = Horizontal ? MaxContentPosition.X - ContentPosition.X : ContentPosition.Y - MinContentPosition.Y;
            return Math.Clamp(along / range, 0f, 1f);
        }
    }

    /// <summary>How far the content can move along its scrolling axis.</summary>
    public float Range => Horizontal ? MaxContentPosition.X - MinContentPosition.X : MaxContentPosition.Y - MinContentPosition.Y;

    /// <summary>There is earlier content to scroll back to (or a settle under way will get there).</summary>
    public bool CanScrollBack => Range > 0f && SettledProgress > 0.001f;

    /// <summary>There is later content to scroll on to.</summary>
    public bool CanScrollOn => Range > 0f && SettledProgress < 0.999f;

    // Where a settle under way will leave the content, so paging buttons answer the press at once.
    private float SettledProgress
    {
        get
        {
            if (_settle is not { IsRunning: true } || Range <= 0f)
            {
                return Progress;
            }

            var along = Horizontal ? MaxContentPosition.X - _settleTarget : _settleTarget - MinContentPosition.Y;
            return Math.Clamp(along / Range, 0f, 1f);
        }
    }

    /// <summary>Moves the content by a delta in the viewport's units, kept inside the bounds.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null)
        {
            return;
        }

        CancelSettle();
        var p = Content.Transform.LocalPosition;
        var x = Horizontal ? Math.Clamp(p.X + delta.X, MinContentPosition.X, MaxContentPosition.X) : p.X;
        var y = Vertical ? Math.Clamp(p.Y + delta.Y, MinContentPosition.Y, MaxContentPosition.Y) : p.Y;
        Content.Transform.LocalPosition = new Vector3(x, y, p.Z);
    }

    /// <summary>One wheel turn: positive notches move toward earlier content (up, or left).</summary>
    public void Wheel(float notches)
    {
        if (Content is null || notches == 0f)
        {
            return;
        }

        if (PageStep > 0f)
        {
            // Earlier content lies at larger x across but at smaller y down the list.
            var current = AxisValue();
            var toward = Horizontal ? MathF.Sign(notches) : -MathF.Sign(notches);
            var target = (MathF.Round(current / PageStep) + toward) * PageStep;
            SettleTo(target);
            return;
        }

        var step = notches * WheelStep;
        ScrollBy(Horizontal ? new Vector2(step, 0f) : new Vector2(0f, -step));
    }

    /// <summary>After a drag: settle on the nearest page when paged.</summary>
    public void EndDrag()
    {
        if (PageStep > 0f && Content != null)
        {
            SettleTo(MathF.Round(AxisValue() / PageStep) * PageStep);
        }
    }

    private float AxisValue() => Horizontal ? ContentPosition.X : ContentPosition.Y;

    private void SettleTo(float target)
    {
        CancelSettle();
        var min = Horizontal ? MinContentPosition.X : MinContentPosition.Y;
        var max = Horizontal ? MaxContentPosition.X : MaxContentPosition.Y;
        target = Math.Clamp(target, min, max);
        _settleTarget = target;
        _settle = (Horizontal ? Tweens.MoveLocalX(Content!, target, 0.25f) : Tweens.MoveLocalY(Content!, target, 0.25f)).SetEase(Ease.Linear);
    }

    private void CancelSettle()
    {
        _settle?.Cancel();
        _settle = null;
    }

    public override bool IsTapTarget => true;

    public override bool ClipsChildren => true;

    public override bool Scrolls => true;

    protected internal override void OnScroll(Vector2 delta) => ScrollBy(delta);

    protected internal override void OnScrollEnd() => EndDrag();

    protected internal override void OnWheel(float notches) => Wheel(notches);
}
