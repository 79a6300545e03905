namespace CritterPop.Engine.Core;

/// <summary>Delayed calls and timed sequences, run after the frame calls; both end with their owner's object.</summary>
public sealed class TimerRunner
{
    private readonly ObjectWorld _world;
    // Sized for a busy scene from the start, so a frame that runs more of them than any before makes no garbage.
    private readonly List<DelayedCall> _calls = new(64);
    private readonly List<Sequence> _sequences = new(64);
    private readonly List<DelayedCall> _dueCalls = new(64);
    private long _nextCallNumber;

    internal TimerRunner(ObjectWorld world)
    {
        _world = world;
    }

    public int PendingCallCount => _calls.Count;

    public int RunningSequenceCount => _sequences.Count;

    /// <summary>Delayed calls and timed sequences started so far.</summary>
    public long StartedCount { get; private set; }

    internal void CallAfter(Component owner, float seconds, Action action)
    {
        StartedCount++;
        _calls.Add(new DelayedCall(owner, _world.Time + Math.Max(0f, seconds), ++_nextCallNumber, action));
    }

    internal Sequence StartSequence(Component owner, IEnumerable<Wait> steps)
    {
        StartedCount++;
        var sequence = new Sequence(owner, steps.GetEnumerator());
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
                sequence.Stop();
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
        _dueCalls.Clear();
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var call = _calls[i];
            if (call.Owner.SceneObject.IsGoingAway)
            {
                _calls.RemoveAt(i);
            }
            else if (call.DueAt <= _world.Time + ObjectWorld.TimeTolerance)
            {
                _calls.RemoveAt(i);
                InsertByDueTime(call);
            }
        }

        for (var i = 0; i < _dueCalls.Count; i++)
        {
            var call = _dueCalls[i];
            if (!call.Owner.SceneObject.IsGoingAway)
            {
                _world.RunGuarded(call.Owner, call.Action, "delayed call");
            }
        }

        _dueCalls.Clear();
    }

    // Calls due in one frame run in the order they fell due, and in the order asked for when due together.
    private void InsertByDueTime(DelayedCall call)
    {
        var at = _dueCalls.Count;
        while (at > 0 && (_dueCalls[at - 1].DueAt > call.DueAt || (_dueCalls[at - 1].DueAt == call.DueAt && _dueCalls[at - 1].Number > call.Number)))
        {
            at--;
        }

        _dueCalls.Insert(at, call);
    }

    private void RunSequences()
    {
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _sequences[i];
            if (!sequence.IsRunning || sequence.Owner.SceneObject.IsGoingAway)
            {
                End(sequence);
                continue;
            }

            if (_world.FrameCount >= sequence.ResumeFrame && _world.Time >= sequence.ResumeAt - ObjectWorld.TimeTolerance)
            {
                Advance(sequence);
            }
        }

        RemoveEnded();
    }

    // By hand rather than with RemoveAll: its predicate is made the first time, in whatever frame first ends a sequence.
    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _sequences.Count; i++)
        {
            if (_sequences[i].IsRunning)
            {
                _sequences[kept++] = _sequences[i];
            }
        }

        _sequences.RemoveRange(kept, _sequences.Count - kept);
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

        if (!more || !sequence.IsRunning)
        {
            End(sequence);
            return;
        }

        var wait = sequence.Steps.Current;
        sequence.ResumeFrame = _world.FrameCount + 1;
        sequence.ResumeAt = wait.IsNextFrame ? 0 : _world.Time + wait.SecondsToWait;
    }

    // Disposing runs the iterator's finally blocks, so a sequence cut short still cleans up after itself.
    private static void End(Sequence sequence)
    {
        sequence.Stop();
        sequence.Steps.Dispose();
    }

    private readonly record struct DelayedCall(Component Owner, double DueAt, long Number, Action Action);
}
