using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Input;

/// <summary>
/// Keyboard focus over the controls on screen: the arrow keys (and Tab) move it to the nearest control
/// in that direction, Enter or Space presses the focused one through the tap routing, and Left and
/// Right move a focused slider. A control counts when it is interactable, on screen and not covered.
/// Focus shows only once the keyboard is used; a press of the pointer puts it away.
/// </summary>
public sealed class FocusNavigator
{
    // A candidate off to the side counts this many times its sideways distance.
    private const float SidewaysWeight = 2.5f;
    private const float MinimumStep = 8f;

    private readonly ObjectWorld _world;
    private readonly List<(UIElement Control, Vector2 Point)> _candidates = [];
    private UIElement? _focused;

    internal FocusNavigator(ObjectWorld world)
    {
        _world = world;
    }

    /// <summary>The focused control, while it is still there to press.</summary>
    public UIElement? Focused => _focused is { IsActiveAndEnabled: true, CanFocus: true } focused ? focused : null;

    public void Clear() => _focused = null;

    /// <summary>Focuses a control (it must be one the player could press).</summary>
    public void Focus(UIElement? control) => _focused = control;

    internal void HandleKeys(IReadOnlyList<Key> pressed)
    {
        for (var i = 0; i < pressed.Count; i++)
        {
            switch (pressed[i])
            {
                case Key.Up:
                    Move(new Vector2(0f, 1f));
                    break;
                case Key.Down:
                    Move(new Vector2(0f, -1f));
                    break;
                case Key.Left:
                    StepOrMove(-1);
                    break;
                case Key.Right:
                    StepOrMove(1);
                    break;
                case Key.Tab:
                    Next();
                    break;
                case Key.Enter or Key.Space:
                    PressFocused();
                    break;
            }
        }
    }

    // Left and Right step a focused control that takes steps (a slider), else they move the focus.
    private void StepOrMove(int direction)
    {
        if (Focused?.OnStep(direction) != true)
        {
            Move(new Vector2(direction, 0f));
        }
    }

    private void Move(Vector2 direction)
    {
        Collect();
        if (_candidates.Count == 0)
        {
            return;
        }

        var focused = Focused;
        var at = _candidates.FindIndex(c => c.Control == focused);
        if (focused is null || at < 0)
        {
            _focused = FirstInReadingOrder();
            return;
        }

        var from = _candidates[at].Point;

        UIElement? best = null;
        var bestScore = float.MaxValue;
        foreach (var (control, point) in _candidates)
        {
            var offset = point - from;
            var along = Vector2.Dot(offset, direction);
            if (control == _focused || along < MinimumStep)
            {
                continue;
            }

            var sideways = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        if (best != null)
        {
            _focused = best;
        }
    }

    private void Next()
    {
        Collect();
        if (_candidates.Count == 0)
        {
            return;
        }

        _candidates.Sort(static (a, b) => ReadingOrder(a.Point, b.Point));
        var at = _candidates.FindIndex(c => c.Control == Focused);
        _focused = _candidates[(at + 1) % _candidates.Count].Control;
    }

    private void PressFocused()
    {
        if (Focused is not { } focused)
        {
            // A screen with a single thing to press (the title) needs no aiming first.
            Collect();
            if (_candidates.Count == 1)
            {
                _world.Input.Tap(_candidates[0].Point);
            }
            else
            {
                _focused = FirstInReadingOrder();
            }

            return;
        }

        // A control the pointer drags (a slider) moves by the arrow keys instead.
        if (!focused.TakesDrags)
        {
            _world.Input.Tap(PointOf(focused));
        }
    }

    private UIElement? FirstInReadingOrder()
    {
        UIElement? first = null;
        var firstPoint = Vector2.Zero;
        foreach (var (control, point) in _candidates)
        {
            if (first is null || ReadingOrder(point, firstPoint) < 0)
            {
                first = control;
                firstPoint = point;
            }
        }

        return first;
    }

    // Top to bottom, then left to right; points on nearly the same line count as one line.
    private static int ReadingOrder(Vector2 a, Vector2 b) =>
        MathF.Abs(a.Y - b.Y) > MinimumStep * 4f ? b.Y.CompareTo(a.Y) : a.X.CompareTo(b.X);

    private void Collect()
    {
        _candidates.Clear();
        var objects = _world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var node = objects[i];
            if (node.IsDestroyed || node.Pending || !node.ActiveInHierarchy)
            {
                continue;
            }

            var components = node.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is not UIElement { CanFocus: true } control || !control.IsActiveAndEnabled)
                {
                    continue;
                }

                var point = PointOf(control);
                if (MathF.Abs(point.X) < Screen.Width / 2f && MathF.Abs(point.Y) < Screen.Height / 2f && _world.Input.FindTarget(point).Control == control)
                {
                    _candidates.Add((control, point));
                }
            }
        }
    }

    private Vector2 PointOf(UIElement control) => _world.Input.ScreenPointOf(control.SceneObject);
}
