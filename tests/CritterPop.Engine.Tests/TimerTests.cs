/*
 * Checks delayed calls and stepwise sequences, which a component starts and the world's frames
 * drive. Each test loads a scene with at least one Probe to own them, then advances time with
 * Step, often with a frame length of its own. Timing is judged in frames, by the difference in
 * World.FrameCount, or by the order in which callbacks write to a list. Several tests also check
 * that the counts on World.Timers return to zero, so that nothing finished stays registered.
 */
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Tests;

public sealed class TimerTests : WorldFixture
{
    // Frame times as float: 0.02 and 1/60 add up a hair short of round times, which must not cost a frame.
    [Theory]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.02f, 0.5f, 25)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(1f / 60f, 2f, 120)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(1f / 60f, 0.01f, 1)]
    [InlineData(1f / 60f, 0f, 1)]
    [InlineData(1f / 60f, -1f, 1)]
    public void A_delayed_call_runs_in_the_first_frame_its_time_has_come(float dt, float seconds, int expectedFrame)
    {
        Probe probe = null!;
        LoadScene("Scenes/Test", () => probe = Probe.On("Timer"), dt);
        // Lets some frames pass first, so the delay is measured from a moment in the middle of a
        // run and not from the load.
        Step(7, dt);
        // Stands for not called yet; a real result is at least 1.
        var calledInFrame = -1L;
        var start = World.FrameCount;

        probe.CallAfter(seconds, () => calledInFrame = World.FrameCount - start);
        // Stops one frame short to prove the call is not early, then the single step after it
        // proves it is not late: 0.1 s at 0.02 s a frame gives four silent frames and a call in
        // the fifth. A delay of zero or less expects frame 1, so no frame is stepped here and the
        // check shows that CallAfter does not run it at once.
        Step(expectedFrame - 1, dt);
        Assert.Equal(-1L, calledInFrame);
        Step(1, dt);

        Assert.Equal(expectedFrame, calledInFrame);
        Assert.Equal(0, World.Timers.PendingCallCount);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_the_order_they_fell_due_then_in_the_order_asked()
    {
        Probe probe = null!;
        LoadScene("Scenes/Test", () => probe = Probe.On("Timer"));
        var order = new List<string>();

        // Asked for out of order on purpose. One frame of 0.1 s covers the first four, which must
        // run by due time, and the two at 0.05 keep the order of asking. The call at 0.2 needs the
        // second frame.
        probe.CallAfter(0.09f, () => order.Add("late"));
        probe.CallAfter(0.02f, () => order.Add("early"));
        probe.CallAfter(0.05f, () => order.Add("middle A"));
        probe.CallAfter(0.05f, () => order.Add("middle B"));
        probe.CallAfter(0.2f, () => order.Add("next frame"));
        Step(dt: 0.1f);

        Assert.Equal(["early", "middle A", "middle B", "late"], order);
        Step(dt: 0.1f);
        Assert.Equal("next frame", order[^1]);
    }

    [Fact]
    public void A_call_asked_for_by_a_delayed_call_comes_no_earlier_than_the_next_frame()
    {
        Probe probe = null!;
        LoadScene("Scenes/Test", () => probe = Probe.On("Timer"));
        var frames = new List<long>();

        probe.CallAfter(0f, () =>
        {
            frames.Add(World.FrameCount);
            // Due at once, yet it must wait a frame. If it ran in the same one, a call that keeps
            // renewing itself with zero delay could stop the frame from ending.
            probe.CallAfter(0f, () => frames.Add(World.FrameCount));
        });
        Step(2);

        Assert.Equal([frames[0], frames[0] + 1], frames);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_inside_the_call_then_resumes_by_frames_and_seconds()
    {
        Probe probe = null!;
        LoadScene("Scenes/Test", () => probe = Probe.On("Intro"), 0.02f);
        var log = new List<string>();
        var start = World.FrameCount;

        // An iterator runs no code until it is advanced, so the entry present before any Step
        // shows that StartSequence itself runs it up to the first wait.
        var sequence = probe.StartSequence(Steps());
        Assert.Equal(["begin@0"], log);
        Assert.True(sequence.IsRunning);

        Step(40, 0.02f);

        // Seconds(0.1) at 50 frames a second is five frames; Seconds(0) still waits for the next frame.
        Assert.Equal(["begin@0", "next frame@1", "after 0.1 s@6", "after zero@7", "end@8"], log);
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, World.Timers.RunningSequenceCount);

        IEnumerable<Wait> Steps()
        {
            log.Add("begin@" + (World.FrameCount - start));
            yield return Wait.NextFrame;
            log.Add("next frame@" + (World.FrameCount - start));
            yield return Wait.Seconds(0.1f);
            log.Add("after 0.1 s@" + (World.FrameCount - start));
            yield return Wait.Seconds(0f);
            log.Add("after zero@" + (World.FrameCount - start));
            yield return Wait.NextFrame;
            log.Add("end@" + (World.FrameCount - start));
        }
    }

    [Fact]
    public void A_sequence_that_never_waits_ends_inside_the_call()
    {
        Probe probe = null!;
        LoadScene("Scenes/Test", () => probe = Probe.On("Instant"));

        var sequence = probe.StartSequence(Steps());

        Assert.False(sequence.IsRunning);
        Assert.Equal(0, World.Timers.RunningSequenceCount);
        // Looks at the last entry only, because creating the probe has already written to the
        // Journal.
        Assert.Equal(["ran"], Journal[^1..]);

        static IEnumerable<Wait> Steps()
        {
            Journal.Add("ran");
            // Makes the method an iterator that ends without handing out a single wait.
            yield break;
        }
    }

    [Fact]
    public void Stopping_sequences_ends_only_that_component_s_and_runs_their_clean_up()
    {
        Probe a = null!, b = null!;
        LoadScene("Scenes/Test", () =>
        {
            a = Probe.On("A");
            b = Probe.On("B");
        });
        var log = new List<string>();
        var first = a.StartSequence(Forever("A1"));
        // No handle is kept for this one, so it can only be ended through its component.
        a.StartSequence(Forever("A2"));
        var other = b.StartSequence(Forever("B"));
        Step();

        a.StopAllSequences();
        Step(3);
        other.Stop();
        Step();

        Assert.False(first.IsRunning);
        // Both of A's clean-ups come first. B keeps running for three more frames and cleans up
        // only at its own Stop, which shows that stopping A left it alone.
        Assert.Equal(["A1 cleaned up", "A2 cleaned up", "B cleaned up"], log);
        Assert.Equal(0, World.Timers.RunningSequenceCount);

        IEnumerable<Wait> Forever(string name)
        {
            // The start of the sequence already runs into this block. That matters because an
            // iterator disposed before its first advance would skip the finally part.
            try
            {
                while (true)
                {
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                // The loop never ends by itself, so this runs only when the sequence is stopped
                // and its iterator is disposed.
                log.Add(name + " cleaned up");
            }
        }
    }
}
