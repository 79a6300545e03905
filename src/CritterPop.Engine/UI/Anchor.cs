using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>
/// Pins its object to an edge, a corner or the middle of its parent's rectangle, a margin in from
/// the edges it is pinned to, instead of a place in the run of the parent's container: a badge in a
/// card's corner, a close button in the screen's. The container places its pinned children in its
/// whole rectangle (its padding is room for the run), again whenever it arranges, and leaves them
/// out of its content size. Under a parent with no container the pin places its object itself,
/// when it is created and when a setting changes.
/// </summary>
public sealed class Anchor : Component
{
    private LayoutAlign _horizontal = LayoutAlign.Center;
    private LayoutAlign _vertical = LayoutAlign.Center;
    private Vector2 _margin;

    /// <summary>The left edge (start), the middle, or the right edge (end).</summary>
    public LayoutAlign Horizontal
    {
        get => _horizontal;
        set => Change(ref _horizontal, value);
    }

    /// <summary>The top edge (start), the middle, or the bottom edge (end).</summary>
    public LayoutAlign Vertical
    {
        get => _vertical;
        set => Change(ref _vertical, value);
    }

    /// <summary>How far in from the edges it is pinned to: x from the left or right, y from the top or bottom; the middle takes none.</summary>
    public Vector2 Margin
    {
        get => _margin;
        set => Change(ref _margin, value);
    }

    internal void PlaceIn(Vector2 room)
    {
        var size = Transform.Size;
        var x = FromMiddle(room.X, size.X, _margin.X, _horizontal);
        var y = -FromMiddle(room.Y, size.Y, _margin.Y, _vertical);
        Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
    }

    protected internal override void OnCreate() => Place();

    // Where the centre goes along one axis, counted from the middle towards the end edge.
    private static float FromMiddle(float room, float extent, float margin, LayoutAlign align) => align switch
    {
        LayoutAlign.Start => (-room / 2f) + margin + (extent / 2f),
        LayoutAlign.End => (room / 2f) - margin - (extent / 2f),
        _ => 0f,
    };

    private void Change<T>(ref T field, T value)
    {
        field = value;
        Place();
    }

    private void Place()
    {
        if (Transform.Parent is not { } parent)
        {
            return;
        }

        if (parent.SceneObject.Layout is { } layout)
        {
            layout.Arrange();
        }
        else
        {
            PlaceIn(parent.Size);
        }
    }
}
