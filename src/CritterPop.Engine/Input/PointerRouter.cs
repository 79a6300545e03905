using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Input;

/// <summary>
/// Turns pointer presses into taps. A tap goes to the topmost thing under it: screen-space UI first
/// (top canvas first), then world-space UI, then world tap areas (highest sorting order first). A UI
/// element that is a tap target takes the tap even when its button is not interactable. Inside a
/// scrolling element a tap is delivered on release, unless the press turned into a drag.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>
    /// Measured in a straight line from the press point, in screen units. Exactly 24 still counts
    /// as a tap, because the test is strictly greater.
    /// </summary>
    public const float DragThreshold = 24f;

    private readonly ObjectWorld _world;
    private readonly Queue<PointerEvent> _queue = new(16);
    // Room for more canvases than any screen shows at once, so that a tap looked for makes no garbage.
    private readonly List<Canvas> _canvasScratch = new(64);
    // The world's tap areas, kept as a list so a tap never searches the scene.
    private readonly List<TapArea> _tapAreas = [];
    private Press? _press;

    internal PointerRouter(ObjectWorld world)
    {
        _world = world;
    }

    /// <summary>Where a mouse rests over the screen without pressing; none for touch, or off the picture.</summary>
    public Vector2? HoverPoint { get; private set; }

    /// <summary>The last control a tap reached, usable or not, and the game time of that tap.</summary>
    public (UIElement? Control, double Time) LastTapped { get; private set; } = (null, double.NegativeInfinity);

    /// <summary>The window tells where the mouse is now; null when it has left the picture.</summary>
    public void PointerHover(Vector2? screenPoint) => HoverPoint = screenPoint;

    /// <summary>Presses, moves or wheel turns wait for the next frame.</summary>
    public bool HasQueued => _queue.Count > 0;

    public void PointerDown(Vector2 screenPoint) => _queue.Enqueue(new PointerEvent(PointerEventKind.Down, screenPoint, 0f));

    public void PointerMove(Vector2 screenPoint) => _queue.Enqueue(new PointerEvent(PointerEventKind.Move, screenPoint, 0f));

    public void PointerUp(Vector2 screenPoint) => _queue.Enqueue(new PointerEvent(PointerEventKind.Up, screenPoint, 0f));

    public void Wheel(Vector2 screenPoint, float notches) => _queue.Enqueue(new PointerEvent(PointerEventKind.Wheel, screenPoint, notches));

    /// <summary>A press and release at one point, delivered in the next frame's input stage.</summary>
    public void Tap(Vector2 screenPoint)
    {
        // Both events are needed: a target inside a scroll view is only told on the release, which
        // also ends the held press.
        PointerDown(screenPoint);
        PointerUp(screenPoint);
    }

    /// <summary>Where an object sits on the virtual screen (its centre, or its tap area's centre).</summary>
    public Vector2 ScreenPointOf(SceneObject sceneObject) =>
        ScreenPointOf(sceneObject, sceneObject.GetComponent<TapArea>()?.Offset ?? Vector2.Zero);

    /// <summary>Where a point in an object's own units sits on the virtual screen.</summary>
    internal Vector2 ScreenPointOf(SceneObject sceneObject, Vector2 local)
    {
        var point = Vector2.Transform(local, sceneObject.Transform.LocalToWorld);
        var canvas = CanvasOf(sceneObject);
        if (canvas is { Mode: CanvasMode.Screen })
        {
            return point;
        }

        return _world.Drawables.MainCamera?.WorldToScreen(point) ?? point;
    }

    /// <summary>The topmost thing a tap at this point would reach.</summary>
    public TapTarget FindTarget(Vector2 screenPoint)
    {
        var hit = HitCanvases(CanvasMode.Screen, screenPoint);
        if (!hit.IsNothing)
        {
            return hit;
        }

        var camera = _world.Drawables.MainCamera;
        if (camera is null)
        {
            return default;
        }

        var worldPoint = camera.ScreenToWorld(screenPoint);
        hit = HitCanvases(CanvasMode.World, worldPoint);
        if (!hit.IsNothing)
        {
            return hit;
        }

        TapArea? best = null;
        var areas = _tapAreas;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (!area.IsActiveAndEnabled || area.SceneObject.Pending || area.SceneObject.IsGoingAway || !area.Contains(worldPoint))
            {
                continue;
            }

            if (best is null || area.EffectiveSortingOrder > best.EffectiveSortingOrder
                || (area.EffectiveSortingOrder == best.EffectiveSortingOrder && area.SceneObject.CreationIndex > best.SceneObject.CreationIndex))
            {
                best = area;
            }
        }

        return best is null ? default : new TapTarget(null, null, null, best);
    }

    /// <summary>
    /// The number of events is read once before the loop, so events added by handlers stay queued.
    /// A failed dequeue also ends the loop, in case the queue was emptied meanwhile.
    /// </summary>
    internal void ProcessQueued()
    {
        // What a tap handler queues is for the next frame.
        for (var pending = _queue.Count; pending > 0 && _queue.TryDequeue(out var e); pending--)
        {
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    OnDown(e.Point);
                    break;
                case PointerEventKind.Move:
                    OnMove(e.Point);
                    break;
                case PointerEventKind.Up:
                    OnUp(e.Point);
                    break;
                case PointerEventKind.Wheel:
                    OnWheel(e.Point, e.Amount);
                    break;
            }
        }
    }

    internal void Add(TapArea area) => _tapAreas.Add(area);

    internal void Remove(TapArea area) => _tapAreas.RemoveSame(area);

    /// <summary>
    /// A new scene drops the presses and taps made while the old one was on screen: they were aimed
    /// at what is gone, and must not land on whatever the new scene has in that place.
    /// </summary>
    internal void ForgetPointerInput()
    {
        _queue.Clear();
        CurrentPress = null;
        LastTapped = (null, double.NegativeInfinity);
    }

    private void OnDown(Vector2 point)
    {
        _world.Focus.Clear();
        var target = FindTarget(point);
        CurrentPress = new Press(point, point, target, false);
        if (target.Control is { TakesDrags: true } control)
        {
            Drag(control, point, released: false);
        }
        else if (target.Scroller is null)
        {
            Deliver(target);
        }
    }

    private void OnMove(Vector2 point)
    {
        if (CurrentPress is not { } press)
        {
            return;
        }

        if (press.Target.Control is { TakesDrags: true } control)
        {
            Drag(control, point, released: false);
            CurrentPress = press with { Last = point };
            return;
        }

        var scroller = press.Target.Scroller;
        if (scroller != null && (press.Dragging || Vector2.Distance(press.Start, point) > DragThreshold))
        {
            // From the press point when the drag begins, so the content stays under the finger.
            scroller.OnScroll(ToLocalDelta(scroller.SceneObject, press.Dragging ? press.Last : press.Start, point));
            CurrentPress = press with { Last = point, Dragging = true };
            return;
        }

        CurrentPress = press with { Last = point };
    }

    private void OnUp(Vector2 point)
    {
        if (CurrentPress is not { } press)
        {
            return;
        }

        CurrentPress = null;
        if (press.Target.Control is { TakesDrags: true } control)
        {
            Drag(control, point, released: true);
            return;
        }

        if (press.Target.Scroller is not { } scroller)
        {
            return;
        }

        if (press.Dragging)
        {
            scroller.OnScroll(ToLocalDelta(scroller.SceneObject, press.Last, point));
            scroller.OnScrollEnd();
        }
        else
        {
            Deliver(press.Target);
        }
    }

    private void OnWheel(Vector2 point, float notches)
    {
        var target = FindTarget(point);
        target.Scroller?.OnWheel(notches);
    }

    private void Deliver(TapTarget target)
    {
        if (target.Control is { } control)
        {
            LastTapped = (control, _world.Time);
            control.OnPress();
            return;
        }

        if (target.Area is { } area)
        {
            var components = area.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsActiveAndEnabled)
                {
                    _world.Invoke(component, static c => c.OnTap(), nameof(Component.OnTap));
                }
            }
        }
    }

    private void Drag(UIElement control, Vector2 point, bool released) =>
        control.OnDrag(ToLocalPoint(control.SceneObject, point), released);

    private Vector2 ToLocalPoint(SceneObject node, Vector2 screenPoint)
    {
        var point = screenPoint;
        if (CanvasOf(node) is { Mode: CanvasMode.World } && _world.Drawables.MainCamera is { } camera)
        {
            point = camera.ScreenToWorld(screenPoint);
        }

        return Matrix3x2.Invert(node.Transform.LocalToWorld, out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;
    }

    private Vector2 ToLocalDelta(SceneObject scrollObject, Vector2 from, Vector2 to)
    {
        var canvas = CanvasOf(scrollObject);
        Vector2 a = from, b = to;
        if (canvas is { Mode: CanvasMode.World } && _world.Drawables.MainCamera is { } camera)
        {
            a = camera.ScreenToWorld(from);
            b = camera.ScreenToWorld(to);
        }

        var content = scrollObject.Transform;
        if (!Matrix3x2.Invert(content.LocalToWorld, out var toLocal))
        {
            return Vector2.Zero;
        }

        return Vector2.Transform(b, toLocal) - Vector2.Transform(a, toLocal);
    }

    private TapTarget HitCanvases(CanvasMode mode, Vector2 point)
    {
        _canvasScratch.Clear();
        var canvases = _world.Services.Get<CanvasRegistry>().Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode == mode && canvas.IsActiveAndEnabled && !canvas.SceneObject.Pending && !canvas.SceneObject.IsGoingAway)
            {
                _canvasScratch.Add(canvas);
            }
        }

        // Top canvas first; among equals the later one draws on top.
        _canvasScratch.Sort(static (a, b) =>
        {
            var byOrder = b.SortingOrder.CompareTo(a.SortingOrder);
            return byOrder != 0 ? byOrder : b.SceneObject.CreationIndex.CompareTo(a.SceneObject.CreationIndex);
        });

        foreach (var canvas in _canvasScratch)
        {
            SceneObject? topmost = null;
            FindTopmost(canvas.SceneObject, canvas.Transform.LocalToWorld, point, ref topmost);
            if (topmost != null)
            {
                return TargetFor(topmost);
            }
        }

        return default;
    }

    // Pre-order walk: the last element hit is the one drawn on top. Clipping elements clip their
    // children. Each node's matrix is made from its parent's on the way down, as LocalToWorld makes
    // it, rather than walking up the tree again at every node.
    private static void FindTopmost(SceneObject node, Matrix3x2 toWorld, Vector2 point, ref SceneObject? topmost)
    {
        if (!node.ActiveSelf || node.IsDestroying || node.Pending)
        {
            return;
        }

        var inside = LocalPointInside(node, toWorld, point, out var local);
        if (inside && IsHit(node, local))
        {
            topmost = node;
        }

        if (!inside && ClipsChildren(node))
        {
            return;
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            FindTopmost(children[i].SceneObject, children[i].LocalMatrix * toWorld, point, ref topmost);
        }
    }

    // A tap target whose own shape, inside its rectangle, holds the point.
    private static bool IsHit(SceneObject node, Vector2 localPoint)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement { Enabled: true, IsTapTarget: true } element && element.HitTest(localPoint))
            {
                return true;
            }
        }

        return false;
    }

    private static bool ClipsChildren(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement { Enabled: true, ClipsChildren: true })
            {
                return true;
            }
        }

        return false;
    }

    // Whether the point lies in the node's rectangle, and where in its own units; a node without an area is never hit.
    private static bool LocalPointInside(SceneObject node, Matrix3x2 toWorld, Vector2 point, out Vector2 local)
    {
        var size = node.Transform.Size;
        if (size.X <= 0f || size.Y <= 0f || !Matrix3x2.Invert(toWorld, out var toLocal))
        {
            local = Vector2.Zero;
            return false;
        }

        local = Vector2.Transform(point, toLocal);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }

    private static TapTarget TargetFor(SceneObject element)
    {
        UIElement? control = null;
        UIElement? scroller = null;
        for (var node = element.Transform; node != null; node = node.Parent)
        {
            var o = node.SceneObject;
            control ??= ControlOf(o);
            scroller ??= ScrollerOf(o);
        }

        return new TapTarget(element, control, scroller, null);
    }

    /// <summary>
    /// Takes the first component marked as a control, in component order, whether enabled or not.
    /// </summary>
    private static UIElement? ControlOf(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement { IsControl: true } control)
            {
                return control;
            }
        }

        return null;
    }

    private static UIElement? ScrollerOf(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement { Enabled: true, Scrolls: true } scroller)
            {
                return scroller;
            }
        }

        return null;
    }

    /// <summary>
    /// The nearest canvas counts, starting with the object itself. Null means it is under none, and
    /// ScreenPointOf then treats its position as a world point.
    /// </summary>
    internal static Canvas? CanvasOf(SceneObject sceneObject)
    {
        for (var node = sceneObject.Transform; node != null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    // The control under a press that has not turned into a drag is told it is held, for its pressed look.
    private Press? CurrentPress
    {
        get => _press;
        set
        {
            if (HeldBy(_press) is { } released)
            {
                released.Held = false;
            }

            _press = value;
            if (HeldBy(value) is { } held)
            {
                held.Held = true;
            }
        }
    }

    private static UIElement? HeldBy(Press? press) => press is { Dragging: false } p ? p.Target.Control : null;

    /// <summary>
    /// Start stays fixed for the threshold test, while Last follows the pointer so each drag step
    /// covers only the new distance.
    /// </summary>
    private readonly record struct Press(Vector2 Start, Vector2 Last, TapTarget Target, bool Dragging);

    private enum PointerEventKind
    {
        Down,
        Move,
        Up,
        Wheel,
    }

    /// <summary>
    /// Amount holds the wheel notches and is 0 for the other kinds.
    /// </summary>
    private readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Point, float Amount);
}
