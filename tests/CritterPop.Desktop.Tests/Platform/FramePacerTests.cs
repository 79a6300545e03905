/*
 * Times `FramePacer.Wait` against a stopwatch on Linux; elsewhere `Create` must return null. The
 * single pacer carries its schedule through three phases in order: first call, steady frames, late
 * frame.
 */
using System.Diagnostics;
using CritterPop.Desktop.Platform;

namespace CritterPop.Desktop.Tests.Platform;

public sealed class FramePacerTests
{
    // Ten frames a second: a frame's time stands well apart from what a busy machine adds to a call.
    private const int FramesPerSecond = 10;
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / FramesPerSecond);
    /// <summary>
    /// Half of the 100 ms frame, 50 ms, separates going on at once from waiting.
    /// </summary>
    private static readonly TimeSpan AtOnce = Frame / 2;

    [Fact]
    public void Frames_last_their_time_and_the_first_one_and_a_late_one_go_on_at_once()
    {
        var pacer = FramePacer.Create(FramesPerSecond);
        if (!OperatingSystem.IsLinux())
        {
            // Raylib paces the frames there.
            Assert.Null(pacer);
            return;
        }

        Assert.NotNull(pacer);
        var clock = Stopwatch.StartNew();
        pacer.Wait();
        var first = clock.Elapsed;
        Assert.True(first < AtOnce, "the first frame waited " + first.TotalMilliseconds + " ms");

        clock.Restart();
        for (var i = 0; i < 5; i++)
        {
            pacer.Wait();
        }

        // Five frames should last 500 ms; the 2% allowance accepts 490.
        Assert.True(clock.Elapsed >= 5 * Frame * 0.98, "five frames took " + clock.Elapsed.TotalMilliseconds + " ms");

        // Sleeping 150 ms passes the next frame's due time, so the following wait has nothing left
        // to wait for.
        Thread.Sleep(Frame * 1.5);
        clock.Restart();
        pacer.Wait();
        Assert.True(clock.Elapsed < AtOnce, "a late frame waited " + clock.Elapsed.TotalMilliseconds + " ms");
    }
}
