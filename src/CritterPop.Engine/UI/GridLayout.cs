using System.Numerics;

namespace CritterPop.Engine;

/// <summary>
/// Children in equal cells, row by row from the top left, a fixed number of columns wide; each
/// child centred in its cell.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columns = 1;
    private Vector2 _cellSize;
    private Vector2 _spacing;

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

    private protected override Vector2 Measure(IReadOnlyList<Transform> children)
    {
        if (children.Count == 0)
        {
            return Vector2.Zero;
        }

        var columns = Math.Min(_columns, children.Count);
        var rows = (children.Count + _columns - 1) / _columns;
        return new Vector2(
            (columns * _cellSize.X) + ((columns - 1) * _spacing.X),
            (rows * _cellSize.Y) + ((rows - 1) * _spacing.Y));
    }

    private protected override void Position(IReadOnlyList<Transform> children, float left, float top)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % _columns;
            var row = i / _columns;
            var x = left + (column * (_cellSize.X + _spacing.X)) + (_cellSize.X / 2f);
            var y = top - (row * (_cellSize.Y + _spacing.Y)) - (_cellSize.Y / 2f);
            MoveTo(children[i], x, y);
        }
    }
}
