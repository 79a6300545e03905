/*
 * Lays children in a single run, downward or rightward. LayoutGroup.Arrange calls Measure, stores
 * the result plus padding in ContentSize, then calls Position, which reads it back, so Measure
 * must run first. Changing the spacing rearranges the children at once.
 */
using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>Children one after another along one axis, a fixed gap apart, each aligned across the run.</summary>
public abstract class StackLayout : LayoutGroup
{
    private float _spacing;

    private protected StackLayout(bool vertical)
    {
        IsVertical = vertical;
    }

    /// <summary>The gap between neighbours, in the container's units.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    private bool IsVertical { get; }

    private protected override Vector2 Measure(IReadOnlyList<Transform> children)
    {
        var along = 0f;
        var across = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var size = children[i].Size;
            along += IsVertical ? size.Y : size.X;
            across = MathF.Max(across, IsVertical ? size.X : size.Y);
        }

        // Gaps lie only between neighbours; the Max keeps an empty run at 0 instead of minus one
        // spacing.
        along += _spacing * Math.Max(0, children.Count - 1);
        return IsVertical ? new Vector2(across, along) : new Vector2(along, across);
    }

    private protected override void Position(IReadOnlyList<Transform> children, float left, float top)
    {
        // Without the padding this is Measure's result again, as wide across the run as the
        // largest child.
        var content = ContentSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        var cursor = IsVertical ? top : left;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.Size;
            if (IsVertical)
            {
                var x = Place(left, left + content.X, size.X, HorizontalAlign) + (size.X / 2f);
                // Y grows upward and positions are centres: from top 55, heights 40 and 60 with
                // spacing 10 land at 35 and -25.
                MoveTo(child, x, cursor - (size.Y / 2f));
                cursor -= size.Y + _spacing;
            }
            else
            {
                // Place counts downward from the top here, hence the subtraction.
                var y = top - Place(0f, content.Y, size.Y, VerticalAlign) - (size.Y / 2f);
                MoveTo(child, cursor + (size.X / 2f), y);
                cursor += size.X + _spacing;
            }
        }
    }
}
