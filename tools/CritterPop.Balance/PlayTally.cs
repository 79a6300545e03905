using System.Diagnostics;
using System.Globalization;

namespace CritterPop.Balance;

/// <summary>
/// How much game time the runs played and what it cost: the wall time and the CPU time of the
/// whole process since the tally began, so the speed of one core reads off as game time over CPU time.
/// </summary>
public sealed class PlayTally
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TimeSpan _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
    private long _playedTicks;

    /// <summary>Game seconds played so far, by every thread.</summary>
    public double PlayedSeconds => TimeSpan.FromTicks(Interlocked.Read(ref _playedTicks)).TotalSeconds;

    public void Add(double gameSeconds) => Interlocked.Add(ref _playedTicks, TimeSpan.FromSeconds(gameSeconds).Ticks);

    /// <summary>The line the tool ends with, e.g. "Played 1 162 game minutes in 28.1 s on 15 cores ...".</summary>
    public string Summary()
    {
        var wall = _clock.Elapsed.TotalSeconds;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalSeconds;
        var played = PlayedSeconds;
        return string.Format(
            CultureInfo.InvariantCulture,
            "Played {0:F0} game minutes in {1:F1} s on {2} ({3:F1} s of CPU): {4:F0}x real time, {5:F0}x on one core",
            played / 60,
            wall,
            Environment.ProcessorCount == 1 ? "1 core" : Environment.ProcessorCount + " cores",
            cpu,
            played / wall,
            played / cpu);
    }
}
