using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>
/// Children in equal cells, row by row from the top left, a fixed number of columns wide (a short
/// row keeps to its columns); each child placed in its cell as the cell alignment says.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columns = 1;
    private Vector2 _cellSize;
    private Vector2 _spacing;
    private LayoutAlign _cellHorizontalAlign = LayoutAlign.Center;
    private LayoutAlign _cellVerticalAlign = LayoutAlign.Center;

    public int Columns
    {
        get => _columns;
        set => Change(ref _columns, Math.Max(1, value));
    }

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    /// <summary>The gaps between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    /// <summary>Where a child narrower than its cell sits in it.</summary>
    public LayoutAlign CellHorizontalAlign
    {
        get => _cellHorizontalAlign;
        set => Change(ref _cellHorizontalAlign, value);
    }

    /// <summary>Where a child lower than its cell sits in it.</summary>
    public LayoutAlign CellVerticalAlign
    {
        get => _cellVerticalAlign;
        set => Change(ref _cellVerticalAlign, value);
    }

    private protected override Vector2 Measure(IReadOnlyList<Transform> children)
    {
        if (children.Count == 0)
        {
            return Vector2.Zero;
        }

        var rows = (children.Count + _columns - 1) / _columns;
        return new Vector2(
            (_columns * _cellSize.X) + ((_columns - 1) * _spacing.X),
            (rows * _cellSize.Y) + ((rows - 1) * _spacing.Y));
    }

    private protected override void Position(IReadOnlyList<Transform> children, float left, float top)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % _columns;
            var row = i / _columns;
            var size = children[i].Size;
            var cellLeft = left + (column * (_cellSize.X + _spacing.X));
            var cellTop = top - (row * (_cellSize.Y + _spacing.Y));
            var x = Place(cellLeft, cellLeft + _cellSize.X, size.X, _cellHorizontalAlign) + (size.X / 2f);
            var y = cellTop - Place(0f, _cellSize.Y, size.Y, _cellVerticalAlign) - (size.Y / 2f);
            MoveTo(children[i], x, y);
        }
    }
}
