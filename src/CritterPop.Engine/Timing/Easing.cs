namespace CritterPop.Engine.Timing;

public static class Easing
{
    /// <summary>Maps the elapsed fraction t (0..1) to the eased fraction; every easing gives 0 at 0 and exactly 1 at 1.</summary>
    public static float Apply(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Spring => Spring(t),
            Ease.QuartIn => t * t * t * t,
            _ => t,
        };
    }

    // A damped wobble around the straight line: past the end value near the end, then back onto it.
    private static float Spring(float t)
    {
        var wobble = MathF.Sin(t * MathF.PI * (0.2f + (2.5f * t * t * t))) * MathF.Pow(1f - t, 2.2f);
        return (wobble + t) * (1f + (1.2f * (1f - t)));
    }
}
