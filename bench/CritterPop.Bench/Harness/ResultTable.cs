/*
 * Formats the results as strings, finds the widest cell of each column and writes the padded rows.
 * The headers are row 0, so they count towards the widths too. Numbers use the invariant culture,
 * which keeps the output the same under any regional setting.
 */
using System.Globalization;

namespace CritterPop.Bench.Harness;

/// <summary>Prints results as an aligned plain-text table.</summary>
public static class ResultTable
{
    private static readonly string[] Headers = ["benchmark", "op", "ops", "mean", "median", "best", "alloc/op", "gen0"];

    public static void Print(IReadOnlyList<BenchResult> results, TextWriter output)
    {
        var rows = new List<string[]> { Headers };
        foreach (var r in results)
        {
            rows.Add(
            [
                r.Name,
                r.Operation,
                r.Operations.ToString(CultureInfo.InvariantCulture),
                Time(r.MeanMs),
                Time(r.MedianMs),
                Time(r.BestMs),
                Bytes(r.AllocatedBytesPerOp),
                r.Gen0Collections.ToString(CultureInfo.InvariantCulture),
            ]);
        }

        var widths = new int[Headers.Length];
        foreach (var row in rows)
        {
            for (var i = 0; i < row.Length; i++)
            {
                // Widths are sized from Headers, so a new column needs both a header and a cell in
                // each row.
                widths[i] = Math.Max(widths[i], row[i].Length);
            }
        }

        for (var r = 0; r < rows.Count; r++)
        {
            // The two text columns align left and the figures right, so their digits line up.
            var cells = rows[r].Select((cell, i) => i < 2 ? cell.PadRight(widths[i]) : cell.PadLeft(widths[i]));
            output.WriteLine(string.Join("  ", cells).TrimEnd());
            if (r == 0)
            {
                output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
            }
        }
    }

    /// <summary>
    /// The first matching arm wins: 1500 gives "1.50 s", 2.5 gives "2.500 ms" and 0.0425 gives
    /// "42.5 us".
    /// </summary>
    public static string Time(double ms) => ms switch
    {
        >= 1000 => (ms / 1000).ToString("0.00", CultureInfo.InvariantCulture) + " s",
        >= 1 => ms.ToString("0.000", CultureInfo.InvariantCulture) + " ms",
        _ => (ms * 1000).ToString("0.0", CultureInfo.InvariantCulture) + " us",
    };

    /// <summary>
    /// Units step by 1024, so 1536 gives "1.5 KB"; below that, bytes are rounded whole and 0.4
    /// shows as "0 B".
    /// </summary>
    public static string Bytes(double bytes) => bytes switch
    {
        >= 1024 * 1024 => (bytes / (1024 * 1024)).ToString("0.0", CultureInfo.InvariantCulture) + " MB",
        >= 1024 => (bytes / 1024).ToString("0.0", CultureInfo.InvariantCulture) + " KB",
        _ => bytes.ToString("0", CultureInfo.InvariantCulture) + " B",
    };
}
