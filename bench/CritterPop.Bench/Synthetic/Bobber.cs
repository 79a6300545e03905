/*
 * Gives each synthetic critter the per-frame load of a live one: tweens, a sway and two endless
 * sequences. Rise and Sink call each other through tween completions, which forms the bobbing
 * loop. With Churn on, Sink sometimes replaces the whole object instead, and the fresh copy starts
 * the loop again from its own first frame.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Timing;

namespace CritterPop.Bench.Synthetic;

/// <summary>A critter that bobs on tweens, sways each frame and breathes on a timed sequence.</summary>
public sealed class Bobber : Component
{
    private SpriteRenderer? _renderer;
    private float _phase;

    /// <summary>Ends and restarts its tweens, and sometimes leaves for a fresh copy, as critters in play do.</summary>
    public bool Churn { get; set; }

    protected override void OnCreate() => _renderer = GetComponent<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        // Starting from the x position puts critters in different columns out of step.
        _phase = Transform.Position.X;
        Rise();
        StartSequence(Breathe());
        StartSequence(EveryFrame());
        CallAfter(10_000f, Rise);
    }

    protected override void OnFrame()
    {
        _phase += Frame.DeltaTime;
        Transform.LocalRotation = MathF.Sin(_phase * 3f) * 5f;
        if (Keys.BackPressed && _renderer != null)
        {
            _renderer.FlipX = !_renderer.FlipX;
        }
    }

    private void Rise()
    {
        // With churn, durations spread from 0.5 to 0.99 s so that tweens don't all end together:
        // index 123 gives 0.73 s. Without it the tween outlasts any short run, so Sink is not
        // reached.
        var duration = Churn ? 0.5f + (0.01f * (SceneObject.CreationIndex % 50)) : 10_000f;
        Tweens.MoveLocalY(SceneObject, 0.6f, duration).SetEase(Ease.Spring).OnComplete(Sink);
        Tweens.ScaleX(SceneObject, 1.1f, duration);
    }

    private void Sink()
    {
        // True when both remainders match, about one frame in seven: index 10 leaves at frame 17,
        // as both give 3.
        if (Churn && SceneObject.CreationIndex % 7 == Frame.Count % 7)
        {
            // Leaves, and a fresh critter takes its hole.
            var hole = Transform.Parent!;
            SceneObject.Destroy(SceneObject);
            var fresh = new SceneObject("Critter", hole);
            fresh.AddComponent<SpriteRenderer>().Sprite = _renderer?.Sprite;
            fresh.AddComponent<TapArea>().Radius = 0.4f;
            // Churn must be set before the copy's first frame, when Rise reads it to choose the
            // duration.
            fresh.AddComponent<Bobber>().Churn = true;
            return;
        }

        Tweens.MoveLocalY(SceneObject, 0f, 0.4f).SetEase(Ease.QuartIn).OnComplete(Rise);
    }

    private IEnumerable<Wait> Breathe()
    {
        while (true)
        {
            yield return Wait.Seconds(0.75f);
            if (_renderer != null)
            {
                // The 0.9 threshold lies between the two alphas, so each pass flips to the other
                // one.
                _renderer.Color = _renderer.Color.WithAlpha(_renderer.Color.A > 0.9f ? 0.8f : 1f);
            }
        }
    }

    /// <summary>
    /// Does nothing on waking, so it adds only the cost of resuming a sequence each frame.
    /// </summary>
    private static IEnumerable<Wait> EveryFrame()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }
}
