/*
 * Keeps delayed calls and step-by-step sequences for components and moves them on when Run is
 * called, calls first and then sequences. A sequence is an enumerator of Wait values: Advance runs
 * it to its next yield and notes the earliest frame and time at which it may go on. Work added
 * while Run is looping waits for a later Run, because each loop settles what it will visit before
 * running any callback.
 */
namespace CritterPop.Engine;

/// <summary>Delayed calls and timed sequences, run after the frame calls; both end with their owner's object.</summary>
public sealed class TimerRunner
{
    private readonly GameWorld _world;
    private readonly List<DelayedCall> _calls = [];
    private readonly List<Sequence> _sequences = [];
    /// <summary>
    /// Kept between runs so that a frame with due calls needs no new list.
    /// </summary>
    private readonly List<DelayedCall> _dueCalls = [];

    internal TimerRunner(GameWorld world)
    {
        _world = world;
    }

    public int PendingCallCount => _calls.Count;

    public int RunningSequenceCount => _sequences.Count;

    /// <summary>
    /// A zero or negative delay is due at the next pass over the calls, not at once.
    /// </summary>
    internal void CallAfter(Component owner, float seconds, Action action) =>
        _calls.Add(new DelayedCall(owner, _world.Time + Math.Max(0f, seconds), action));

    internal Sequence StartSequence(Component owner, IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(owner, steps.GetEnumerator());
        // The first step runs here, inside the caller, so a sequence that ends without yielding is
        // never listed.
        Advance(sequence);
        if (sequence.IsRunning)
        {
            _sequences.Add(sequence);
        }

        return sequence;
    }

    internal void StopSequences(Component owner)
    {
        foreach (var sequence in _sequences)
        {
            if (sequence.Owner == owner)
            {
                // Only the flag changes, as a step may call this while RunSequences is walking the
                // list; the sweep there removes the entry.
                sequence.IsRunning = false;
            }
        }
    }

    internal void Run()
    {
        RunDueCalls();
        RunSequences();
    }

    private void RunDueCalls()
    {
        // Drops what is left if an exception escaped the previous run, so those calls do not run
        // twice.
        _dueCalls.Clear();
        // Going backwards, RemoveAt shifts only entries already looked at.
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var call = _calls[i];
            if (call.Owner.SceneObject.IsDestroyed)
            {
                _calls.RemoveAt(i);
            }
            else if (call.DueAt <= _world.Time + 1e-9)
            {
                _calls.RemoveAt(i);
                _dueCalls.Add(call);
            }
        }

        // Collected backwards; run in the order they were asked for.
        for (var i = _dueCalls.Count - 1; i >= 0; i--)
        {
            var call = _dueCalls[i];
            // A call run earlier in this loop may have destroyed this owner.
            if (call.Owner.SceneObject.IsDestroyed)
            {
                continue;
            }

            try
            {
                call.Action();
            }
            catch (Exception ex) when (!_world.RethrowExceptions)
            {
                _world.ReportHookFailure(call.Owner, "delayed call", ex);
            }
        }

        _dueCalls.Clear();
    }

    private void RunSequences()
    {
        // Sequences started by a step land past this count; their first step has already run, so
        // they wait for the next frame.
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _sequences[i];
            if (!sequence.IsRunning || sequence.Owner.SceneObject.IsDestroyed)
            {
                sequence.IsRunning = false;
                continue;
            }

            // The small allowance absorbs rounding: ten steps of 0.1 add up to 0.9999999999999999,
            // which must still satisfy a wait until 1.
            if (_world.FrameCount >= sequence.ResumeFrame && _world.Time >= sequence.ResumeAt - 1e-9)
            {
                Advance(sequence);
            }
        }

        _sequences.RemoveAll(static s => !s.IsRunning);
    }

    private void Advance(Sequence sequence)
    {
        bool more;
        try
        {
            more = sequence.Steps.MoveNext();
        }
        catch (Exception ex) when (!_world.RethrowExceptions)
        {
            _world.ReportHookFailure(sequence.Owner, "timed sequence", ex);
            more = false;
        }

        // A step may stop its own sequence and then yield; that wait is ignored.
        if (!more || !sequence.IsRunning)
        {
            sequence.IsRunning = false;
            return;
        }

        var wait = sequence.Steps.Current;
        // Even a wait of zero seconds resumes no earlier than the next frame. For a next-frame
        // wait the time is set to 0, which leaves the frame number to decide alone.
        sequence.ResumeFrame = _world.FrameCount + 1;
        sequence.ResumeAt = wait.IsNextFrame ? 0 : _world.Time + wait.SecondsToWait;
    }

    private readonly record struct DelayedCall(Component Owner, double DueAt, Action Action);
}
