using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Holds frames to the screen's rate the way raylib's own pacing counts them (a frame lasts from the
/// end of one wait to the end of the next), but by sleeping to the frame's end. Raylib spins through the
/// last part of every wait, a core kept busy for nothing each frame; the kernel's absolute sleep wakes
/// within a few tens of microseconds, which keeps the rate as well.
/// </summary>
public sealed partial class FramePacer
{
    private const int MonotonicClock = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;
    private const long NanosecondsPerSecond = 1_000_000_000L;
    private readonly long _frameNanoseconds;
    private long _frameStart;

    private FramePacer(int framesPerSecond)
    {
        _frameNanoseconds = NanosecondsPerSecond / framesPerSecond;

        // A C library without the clock is found out here, where raylib can still pace the frames instead.
        _ = Now();
    }

    /// <summary>A pacer for this rate where the system sleeps to an absolute time (Linux), else none: raylib paces the frames then.</summary>
    public static FramePacer? Create(int framesPerSecond)
    {
        if (!OperatingSystem.IsLinux() || framesPerSecond <= 0)
        {
            return null;
        }

        try
        {
            return new FramePacer(framesPerSecond);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sleeps out what is left of the frame; a frame that took longer, or the first, goes on at once.</summary>
    public void Wait()
    {
        var end = _frameStart + _frameNanoseconds;
        if (_frameStart != 0 && Now() < end)
        {
            var until = new TimeSpec { Seconds = end / NanosecondsPerSecond, Nanoseconds = end % NanosecondsPerSecond };
            while (ClockNanosleep(MonotonicClock, AbsoluteTime, in until, IntPtr.Zero) == Interrupted)
            {
            }
        }

        _frameStart = Now();
    }

    private static long Now()
    {
        _ = ClockGetTime(MonotonicClock, out var now);
        return (now.Seconds * NanosecondsPerSecond) + now.Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    // Returns the error number itself rather than setting errno.
    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec request, IntPtr remaining);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
