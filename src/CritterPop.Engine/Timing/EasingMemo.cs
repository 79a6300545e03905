namespace CritterPop.Engine.Timing;

/// <summary>
/// The last easing worked out in a frame's tweens. Tweens started together with one length (a
/// critter's width and height, a star's two scales) ask for the same easing at the same point one
/// after the other, and the spring's wobble is the costliest sum a tween does.
/// </summary>
internal sealed class EasingMemo
{
    private Ease _ease;
    private float _t = float.NaN;
    private float _eased;

    public float Apply(Ease ease, float t)
    {
        // NaN never equals itself, so a first call, or one at NaN, always works the value out.
        if (ease != _ease || t != _t)
        {
            _eased = Easing.Apply(ease, t);
            _ease = ease;
            _t = t;
        }

        return _eased;
    }
}
