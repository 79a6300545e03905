/*
 * Draws the balancing results as one picture of four plots. Save builds a plot for each pairing of
 * entry kind and measure, has Fill draw the profiles' lines, the axes and the aim lines, and then
 * lays the plots out in a two-by-two grid and writes the PNG. The rows may come in any order,
 * since Fill filters and sorts them itself.
 */
using ScottPlot;

namespace CritterPop.Balance;

/// <summary>
/// curve.png: pass rate (top) and mean stars (bottom) of each profile, along the level list on the
/// left and along the arcade list on the right, with the pass-rate lines the tuning aims at.
/// </summary>
public static class CurveChart
{
    /// <summary>
    /// Picked by the profile's place in the list; a fifth profile would start again with the first
    /// colour.
    /// </summary>
    private static readonly Color[] ProfileColors = [Color.FromHex("#2e9d57"), Color.FromHex("#2f6fd0"), Color.FromHex("#c0392b"), Color.FromHex("#8e44ad")];

    public static void Save(IReadOnlyList<EntrySummary> rows, IReadOnlyList<string> profiles, string path, string title)
    {
        var plots = new List<Plot>();
        // The order decides the place in the grid, which fills row by row: pass rates for levels
        // and arcade on top, stars for the same two below. The titles set on plots 0 and 1 rely on
        // it too.
        foreach (var (kind, stars) in new[] { (EntryKind.Level, false), (EntryKind.Arcade, false), (EntryKind.Level, true), (EntryKind.Arcade, true) })
        {
            var plot = new Plot();
            Fill(plot, rows.Where(r => r.Entry.Kind == kind).ToList(), profiles, kind, stars);
            plots.Add(plot);
        }

        plots[0].Title(title + ": levels");
        plots[1].Title(title + ": arcade stages");
        var multiplot = new Multiplot(plots[0]) { Layout = new ScottPlot.MultiplotLayouts.Grid(2, 2) };
        // The first plot went in through the constructor, so it is skipped here to avoid adding it
        // twice.
        foreach (var plot in plots.Skip(1))
        {
            multiplot.AddPlot(plot);
        }

        multiplot.SavePng(path, 1600, 1000);
    }

    private static void Fill(Plot plot, List<EntrySummary> rows, IReadOnlyList<string> profiles, EntryKind kind, bool stars)
    {
        for (var p = 0; p < profiles.Count; p++)
        {
            // Scatter joins the points in the order given, so unsorted entries would make the line
            // run back and forth.
            var mine = rows.Where(r => r.Profile == profiles[p]).OrderBy(r => r.Entry.Number).ToList();
            var xs = mine.Select(r => (double)r.Entry.Number).ToArray();
            // The pass rate is a fraction and is drawn as a percentage, so 0.8 becomes 80 and can
            // be compared with the aim lines. Stars are drawn as they are.
            var ys = mine.Select(r => stars ? r.MeanStars : r.PassRate * 100.0).ToArray();
            var line = plot.Add.Scatter(xs, ys);
            line.LegendText = profiles[p];
            line.Color = ProfileColors[p % ProfileColors.Length];
            line.LineWidth = 2.5f;
            line.MarkerSize = 6f;
        }

        if (stars)
        {
            // Reaches a little above 3, so markers at three stars are not cut off at the edge; the
            // 104 on the pass-rate axis does the same for 100 %.
            plot.Axes.SetLimitsY(0, 3.1);
            plot.Axes.Left.Label.Text = "mean stars";
        }
        else
        {
            // The aims are pass rates, so they are drawn only on those plots. Their text goes into
            // the legend, which the star plots do not show.
            foreach (var (at, text) in new[] { (50.0, "casual at most 50 % at the end"), (80.0, "new: 80 % on the first three"), (85.0, "expert: 85 % everywhere") })
            {
                var mark = plot.Add.HorizontalLine(at);
                mark.LinePattern = LinePattern.Dotted;
                mark.Color = Colors.Gray;
                mark.LineWidth = 1f;
                mark.LegendText = text;
            }

            plot.Axes.SetLimitsY(0, 104);
            plot.Axes.Left.Label.Text = "pass rate (%)";
            plot.ShowLegend(Alignment.LowerLeft);
        }

        // The rows hold an entry once for each profile, so duplicates are removed to give one tick
        // per entry.
        var entries = rows.Select(r => r.Entry).Distinct().OrderBy(e => e.Number).ToList();
        // Without entries the last number counts as 1, which keeps the axis valid at 0.5 to 1.5.
        // Otherwise half a step is left free at both ends, so 20 entries numbered from 1 span 0.5
        // to 20.5.
        var last = entries.Count == 0 ? 1 : entries[^1].Number;
        plot.Axes.SetLimitsX(0.5, last + 0.5);
        // Ticks are set by hand because arcade stages are placed by their list number but labelled
        // with their own stage text. A stage without that text gets an empty label.
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            entries.Select(e => (double)e.Number).ToArray(),
            entries.Select(e => kind == EntryKind.Level ? e.Number.ToString(System.Globalization.CultureInfo.InvariantCulture) : e.Data.stageLevelNum ?? string.Empty).ToArray());
        plot.Axes.Bottom.Label.Text = kind == EntryKind.Level ? "level" : "arcade stage (list order)";
    }
}
