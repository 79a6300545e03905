namespace CritterPop.Engine.Core;

/// <summary>The game's one seedable random generator: that of the running world.</summary>
public static class GameRandom
{
    public static void Seed(int seed) => WorldServices.Current.Random.Seed(seed);

    /// <summary>Uniform over a … b − 1; gives a when b ≤ a.</summary>
    public static int Range(int a, int b) => WorldServices.Current.Random.Range(a, b);

    /// <summary>Uniform over a … b, both ends included.</summary>
    public static float Range(float a, float b) => WorldServices.Current.Random.Range(a, b);

    /// <summary>Uniform over 0 … 1, both ends included.</summary>
    public static float Value => WorldServices.Current.Random.Value;
}
