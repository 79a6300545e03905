/*
 * Redraws one text line in place: a Report call writes a carriage return and then the whole bar
 * again over the old one. The lock keeps reports from several threads from mixing their text or
 * the time of the last drawing.
 */
namespace CritterPop.Balance;

/// <summary>One line that fills up as runs finish; redrawn at most a few times a second.</summary>
public sealed class ProgressBar
{
    private const int Width = 40;
    private readonly object _gate = new();
    private readonly string _label;
    private readonly TextWriter _to;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    /// <summary>
    /// Lies far enough back that the first Report passes the 200 ms test even at clock time 0.
    /// </summary>
    private long _drawnAt = -1000;

    public ProgressBar(string label, TextWriter to)
    {
        _label = label;
        _to = to;
    }

    public void Report(int done, int total)
    {
        lock (_gate)
        {
            // The closing report skips the time limit, so the bar ends full and gets its line
            // break.
            if (done < total && _clock.ElapsedMilliseconds - _drawnAt < 200)
            {
                return;
            }

            _drawnAt = _clock.ElapsedMilliseconds;
            // Multiplies as long before dividing, so big counts don't overflow: 3 of 8 gives 120 /
            // 8 = 15 marks. A total of 0 shows a full bar.
            var filled = total == 0 ? Width : (int)((long)done * Width / total);
            _to.Write("\r" + _label + " [" + new string('#', filled) + new string('.', Width - filled) + "] " + done + "/" + total + "  " + _clock.Elapsed.ToString(@"m\:ss", System.Globalization.CultureInfo.InvariantCulture));
            if (done >= total)
            {
                _to.WriteLine();
            }
        }
    }
}
