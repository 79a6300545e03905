/*
 * Moves one number from a start to an end value and writes it to a transform property or a
 * callback. TweenRunner calls Advance once a frame, which sits out the delay, calls Begin to fix
 * the start value, then writes eased values until the duration is over. When Advance returns true,
 * the runner calls Complete in a later pass, after the other tweens have had their turn. The
 * setters return the tween itself so that calls can be chained.
 */
using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Timing;

/// <summary>
/// One animated value on one object. Configure it right after creating it; it starts in the
/// tween stage of the frame. Destroying the object cancels it without its completion action.
/// </summary>
public sealed class Tween
{
    /// <summary>
    /// Actions add up here, while OnValue replaces the callback set before.
    /// </summary>
    private Action? _onComplete;
    private Action<float>? _onValue;
    /// <summary>
    /// Tells a start value set to 0 apart from one that was never set.
    /// </summary>
    private bool _hasFrom;

    internal Tween(SceneObject target, TweenProperty property, float to, float duration)
    {
        Target = target;
        Property = property;
        To = to;
        Duration = duration;
    }

    public SceneObject Target { get; }

    public TweenProperty Property { get; }

    public float From { get; private set; }

    public float To { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    public bool DestroyOnComplete { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Counts from the first Advance and includes the delay; a double, so that many small float
    /// steps lose little.
    /// </summary>
    internal double Elapsed { get; set; }

    internal bool Begun { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        // A negative delay counts as none.
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Starts from this value instead of the property's value when the tween begins.</summary>
    public Tween SetFrom(float from)
    {
        From = from;
        _hasFrom = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween SetDestroyOnComplete(bool destroy = true)
    {
        DestroyOnComplete = destroy;
        return this;
    }

    internal Tween OnValue(Action<float> onValue)
    {
        _onValue = onValue;
        return this;
    }

    /// <summary>
    /// Clears the flag only; the tween stays in the runner's list until the runner sweeps out
    /// stopped ones.
    /// </summary>
    public void Cancel() => IsRunning = false;

    internal void Begin()
    {
        Begun = true;
        if (!_hasFrom)
        {
            // Read once the delay is over, so a change made to the property during the delay
            // becomes the starting point.
            From = Read();
        }
    }

    /// <summary>Advances by dt; true when the tween has just finished.</summary>
    internal bool Advance(float dt, EasingMemo easing)
    {
        Elapsed += dt;
        if (Elapsed < Delay - ObjectWorld.TimeTolerance)
        {
            return false;
        }

        if (!Begun)
        {
            Begin();
        }

        // Float frame times add up a hair short of whole durations; a tween due within the tolerance ends now.
        var running = Elapsed - Delay;
        // A zero or negative duration skips the easing and jumps to the end value on the first
        // step after the delay.
        if (Duration > 0f && running < Duration - ObjectWorld.TimeTolerance)
        {
            // The delay may end a hair early within the tolerance, which makes the running time
            // slightly negative; that counts as 0. With a delay of 0.5 and a duration of 1, an
            // elapsed 0.75 gives 0.25.
            var t = (float)Math.Max(0.0, running / Duration);
            // From 10 to 20 at a linear 0.25 this writes 12.5. Spring can return more than 1, so
            // the value may pass the end before it settles.
            Write(From + ((To - From) * easing.Apply(Ease, t)));
            return false;
        }

        // Writes the end value itself, so no rounding from the easing sum remains.
        Write(To);
        IsRunning = false;
        return true;
    }

    /// <summary>
    /// An exception from the action still reaches the caller after the target is destroyed;
    /// TweenRunner decides whether to report it.
    /// </summary>
    internal void Complete()
    {
        try
        {
            _onComplete?.Invoke();
        }
        finally
        {
            // A failing completion action must not leave behind an object meant to go.
            if (DestroyOnComplete)
            {
                SceneObject.Destroy(Target);
            }
        }
    }

    /// <summary>
    /// A Value tween has no property to read, so it keeps the From it already has.
    /// </summary>
    private float Read()
    {
        var transform = Target.Transform;
        return Property switch
        {
            TweenProperty.PositionX => transform.Position.X,
            TweenProperty.PositionY => transform.Position.Y,
            TweenProperty.LocalPositionX => transform.LocalPosition.X,
            TweenProperty.LocalPositionY => transform.LocalPosition.Y,
            TweenProperty.ScaleX => transform.LocalScale.X,
            TweenProperty.ScaleY => transform.LocalScale.Y,
            TweenProperty.ScaleZ => transform.LocalScale.Z,
            TweenProperty.RotationZ => transform.LocalRotation,
            _ => From,
        };
    }

    /// <summary>
    /// The other axes are read afresh on each write, so tweens of X and Y on the same object can
    /// run together without undoing each other.
    /// </summary>
    private void Write(float value)
    {
        var transform = Target.Transform;
        switch (Property)
        {
            case TweenProperty.PositionX:
                var p = transform.Position;
                transform.Position = new Vector3(value, p.Y, p.Z);
                break;
            case TweenProperty.PositionY:
                var q = transform.Position;
                transform.Position = new Vector3(q.X, value, q.Z);
                break;
            case TweenProperty.LocalPositionX:
                transform.LocalPosition = transform.LocalPosition with { X = value };
                break;
            case TweenProperty.LocalPositionY:
                transform.LocalPosition = transform.LocalPosition with { Y = value };
                break;
            case TweenProperty.ScaleX:
                transform.LocalScale = transform.LocalScale with { X = value };
                break;
            case TweenProperty.ScaleY:
                transform.LocalScale = transform.LocalScale with { Y = value };
                break;
            case TweenProperty.ScaleZ:
                transform.LocalScale = transform.LocalScale with { Z = value };
                break;
            case TweenProperty.RotationZ:
                transform.LocalRotation = value;
                break;
            default:
                _onValue?.Invoke(value);
                break;
        }
    }
}
