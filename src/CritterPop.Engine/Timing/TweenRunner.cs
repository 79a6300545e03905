using CritterPop.Engine.Core;

namespace CritterPop.Engine.Timing;

/// <summary>Runs the tweens in the tween stage of each frame.</summary>
public sealed class TweenRunner
{
    private readonly ObjectWorld _world;
    // Sized for a busy scene from the start, so a frame that ends more tweens than any before makes no garbage.
    private readonly List<Tween> _tweens = new(128);
    private readonly List<Tween> _finished = new(128);
    private readonly EasingMemo _easing = new();

    internal TweenRunner(ObjectWorld world)
    {
        _world = world;
    }

    public int RunningCount => _tweens.Count;

    /// <summary>Tweens started so far.</summary>
    public long StartedCount { get; private set; }

    internal Tween Add(Tween tween)
    {
        StartedCount++;
        _tweens.Add(tween);
        return tween;
    }

    public void CancelAll(SceneObject target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target)
            {
                tween.Cancel();
            }
        }
    }

    public bool HasTweens(SceneObject target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target && tween.IsRunning)
            {
                return true;
            }
        }

        return false;
    }

    internal void Run()
    {
        var dt = _world.FrameDelta;
        var count = _tweens.Count;
        var stopped = false;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsRunning || tween.Target.IsGoingAway)
            {
                tween.Cancel();
                stopped = true;
                continue;
            }

            bool finished;
            try
            {
                finished = tween.Advance(dt, _easing);
            }
            catch (Exception ex) when (!_world.RethrowExceptions)
            {
                // A value callback that throws ends its tween; the others run on.
                _world.ReportHookFailure(tween, "value update", ex);
                tween.Cancel();
                stopped = true;
                continue;
            }

            if (finished)
            {
                _finished.Add(tween);
            }

            // A value update may stop its own tween or another one.
            stopped |= finished || !tween.IsRunning;
        }

        // Most frames every tween goes on, so the list is swept only when one stopped; one that a
        // value update stopped after its own turn goes at the next frame's sweep.
        if (stopped)
        {
            RemoveStopped();
        }

        for (var i = 0; i < _finished.Count; i++)
        {
            var tween = _finished[i];
            if (tween.Target.IsGoingAway)
            {
                continue;
            }

            try
            {
                tween.Complete();
            }
            catch (Exception ex) when (!_world.RethrowExceptions)
            {
                _world.ReportHookFailure(tween, "completion", ex);
            }
        }

        _finished.Clear();
    }

    // By hand rather than with RemoveAll: its predicate is made the first time, in whatever frame first ends a tween.
    private void RemoveStopped()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsRunning)
            {
                _tweens[kept++] = _tweens[i];
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
