namespace CritterPop.Engine.Core;

/// <summary>
/// A seedable random generator (xoshiro128**), stable across runtimes so a seed replays the same
/// game. Each world has its own; game code draws from it through <see cref="GameRandom"/>.
/// </summary>
public sealed class RandomSource
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public RandomSource(int seed)
    {
        Seed(seed);
    }

    public void Seed(int seed)
    {
        // SplitMix spreads a small seed over the whole state.
        var x = (ulong)(uint)seed;
        _s0 = NextSplitMix(ref x);
        _s1 = NextSplitMix(ref x);
        _s2 = NextSplitMix(ref x);
        _s3 = NextSplitMix(ref x);
    }

    /// <summary>Uniform over a … b − 1; gives a when b ≤ a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a)
        {
            return a;
        }

        var span = (ulong)((long)b - a);
        return (int)(a + (long)(NextUInt() * span >> 32));
    }

    /// <summary>Uniform over a … b, both ends included.</summary>
    public float Range(float a, float b)
    {
        var v = Value;
        if (v >= 1f)
        {
            return b;
        }

        // Rounding near the top end must not step past it.
        var value = a + ((b - a) * v);
        return a <= b ? Math.Clamp(value, a, b) : Math.Clamp(value, b, a);
    }

    /// <summary>Uniform over 0 … 1, both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    private uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static uint NextSplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }
}
