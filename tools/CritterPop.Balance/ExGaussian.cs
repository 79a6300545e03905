namespace CritterPop.Balance;

/// <summary>
/// A skewed time distribution: a normal part (the usual speed of a person) plus an exponential
/// tail (the moments of hesitation), the shape human reaction times are known to follow.
/// </summary>
public readonly record struct ExGaussian(double Mu, double Sigma, double Tau)
{
    /// <summary>Below this nobody reacts to what they saw; a draw is never shorter.</summary>
    public const double Floor = 0.1;

    public double Mean => Mu + Tau;

    public double Draw(Random random)
    {
        // Box-Muller for the normal part; 1 - u keeps the logarithms away from zero.
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        var normal = Mu + (Sigma * Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
        var tail = -Tau * Math.Log(1.0 - random.NextDouble());
        return Math.Max(Floor, normal + tail);
    }
}
