using System.Numerics;
using CritterPop.Engine.Input;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// Gives each hole of a level a key so that the keys lie as the holes do: the rows of holes from top
/// to bottom take rows of letter keys from top to bottom (the digits above them when there are four
/// rows), and within a row the holes take keys from left to right, spread as the holes are spread.
/// P is left out: it pauses.
/// </summary>
public static class HoleKeyLayout
{
    /// <summary>Holes whose heights differ by less than this (world units) are one row.</summary>
    public const float RowTolerance = 1.2f;

    private static readonly Key[][] KeyRows =
    [
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9],
        [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O],
        [Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J, Key.K, Key.L],
        [Key.Z, Key.X, Key.C, Key.V, Key.B, Key.N, Key.M],
    ];

    /// <summary>The key of each hole, in the order given; <see cref="Key.None"/> for a hole beyond what the keyboard can mirror.</summary>
    public static Key[] Assign(IReadOnlyList<Vector2> holes)
    {
        var keys = new Key[holes.Count];
        if (holes.Count == 0)
        {
            return keys;
        }

        var rows = Rows(holes);
        var firstKeyRow = rows.Count >= 4 ? 0 : 1;
        var widest = rows.Max(r => r.Count);
        var minX = holes.Min(h => h.X);
        var spanX = MathF.Max(1e-3f, holes.Max(h => h.X) - minX);
        for (var r = 0; r < rows.Count && firstKeyRow + r < KeyRows.Length; r++)
        {
            var keyRow = KeyRows[firstKeyRow + r];
            var columns = Math.Min(widest, keyRow.Length);
            var next = 0;
            foreach (var hole in rows[r].OrderBy(i => holes[i].X))
            {
                // Where the hole sits across the lawn picks its column; holes never share a key.
                var wanted = columns <= 1 ? 0 : (int)MathF.Round((holes[hole].X - minX) / spanX * (columns - 1));
                var column = Math.Max(wanted, next);
                if (column < keyRow.Length)
                {
                    keys[hole] = keyRow[column];
                    next = column + 1;
                }
            }
        }

        return keys;
    }

    // Indices of the holes, grouped into rows from the top of the lawn down.
    private static List<List<int>> Rows(IReadOnlyList<Vector2> holes)
    {
        var rows = new List<List<int>>();
        foreach (var index in Enumerable.Range(0, holes.Count).OrderByDescending(i => holes[i].Y))
        {
            if (rows.Count > 0 && holes[rows[^1][0]].Y - holes[index].Y < RowTolerance)
            {
                rows[^1].Add(index);
            }
            else
            {
                rows.Add([index]);
            }
        }

        return rows;
    }
}
