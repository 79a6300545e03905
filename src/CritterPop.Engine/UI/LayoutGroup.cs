using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>
/// A container that places its children inside its own rectangle. It arranges them at once, and
/// again whenever a child comes, goes, changes order or size, or a setting changes, so a builder
/// only adds children and never keeps an offset by hand. Children keep their own sizes and z; the
/// container sets only their x and y. Every child takes part, shown or hidden, so switching one
/// off leaves its place free instead of moving its neighbours; a child with an <see cref="Anchor"/>
/// is pinned to the container's rectangle instead and takes no place in the run.
/// </summary>
public abstract class LayoutGroup : Component, IChildLayout
{
    private Padding _padding;
    private LayoutAlign _horizontalAlign = LayoutAlign.Center;
    private LayoutAlign _verticalAlign = LayoutAlign.Center;
    private bool _fitContent;
    private bool _arranging;
    private readonly List<Transform> _run = [];

    public Padding Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    /// <summary>Where the content sits across the container when it is narrower.</summary>
    public LayoutAlign HorizontalAlign
    {
        get => _horizontalAlign;
        set => Change(ref _horizontalAlign, value);
    }

    /// <summary>Where the content sits up and down the container when it is lower.</summary>
    public LayoutAlign VerticalAlign
    {
        get => _verticalAlign;
        set => Change(ref _verticalAlign, value);
    }

    /// <summary>The container takes the size of its content and padding, so containers nest.</summary>
    public bool FitContent
    {
        get => _fitContent;
        set => Change(ref _fitContent, value);
    }

    /// <summary>The size the children and the padding need, as of the last arrangement.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Places the children now; the container also does this by itself on every change.</summary>
    public void Arrange()
    {
        // Fitting the container's own size would ask for a second arrangement of the same children.
        if (_arranging)
        {
            return;
        }

        _arranging = true;
        try
        {
            var children = Run(out var pinned);
            ContentSize = Measure(children) + new Vector2(_padding.Horizontal, _padding.Vertical);
            if (_fitContent)
            {
                Transform.Size = ContentSize;
            }

            var size = Transform.Size;
            var inner = new Rect(
                (-size.X / 2f) + _padding.Left,
                (size.X / 2f) - _padding.Right,
                (size.Y / 2f) - _padding.Top,
                (-size.Y / 2f) + _padding.Bottom);
            var content = ContentSize - new Vector2(_padding.Horizontal, _padding.Vertical);
            var left = Place(inner.Left, inner.Right, content.X, _horizontalAlign);
            var top = inner.Top - Place(0f, inner.Top - inner.Bottom, content.Y, _verticalAlign);
            Position(children, left, top);
            if (pinned)
            {
                PlacePinned(size);
            }
        }
        finally
        {
            _arranging = false;
        }
    }

    // The children that take a place one after another: all of them, unless some are pinned.
    private IReadOnlyList<Transform> Run(out bool pinned)
    {
        var children = Transform.Children;
        pinned = false;
        _run.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<Anchor>() is null)
            {
                _run.Add(children[i]);
            }
            else
            {
                pinned = true;
            }
        }

        return pinned ? _run : children;
    }

    private void PlacePinned(Vector2 size)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponent<Anchor>()?.PlaceIn(size);
        }
    }

    /// <summary>The size of the children laid out, without padding.</summary>
    private protected abstract Vector2 Measure(IReadOnlyList<Transform> children);

    /// <summary>Places the children in a block whose top-left corner is given.</summary>
    private protected abstract void Position(IReadOnlyList<Transform> children, float left, float top);

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Arrange();
    }

    /// <summary>Where a child of one extent goes inside a cell along one axis, from the cell's start.</summary>
    private protected static float Place(float start, float end, float extent, LayoutAlign align) => align switch
    {
        LayoutAlign.Start => start,
        LayoutAlign.End => end - extent,
        _ => ((start + end) / 2f) - (extent / 2f),
    };

    private protected static void MoveTo(Transform child, float x, float y) =>
        child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);

    private readonly record struct Rect(float Left, float Right, float Top, float Bottom);
}
