/*
 * Checks the ranges and repeatability of `RandomSource` and of the static `GameRandom`. Fixed
 * seeds make each run draw the same numbers, so the tests can demand exact results. Integer ranges
 * leave out their upper end, while float ranges include both ends. The float test relies on
 * replay: it finds where the extreme values come up, then returns to them with a fresh source.
 */
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Tests;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(0, 7)]
    public void An_integer_draw_covers_the_lower_end_up_to_one_below_the_upper_end(int a, int b)
    {
        var random = new RandomSource(1);
        var seen = new HashSet<int>();
        // The ranges hold at most seven values, so 5000 draws are ample to meet them all.
        for (var i = 0; i < 5000; i++)
        {
            seen.Add(random.Range(a, b));
        }

        // Equality proves both that nothing is missing and that nothing lies outside: -3 to 3 must
        // give exactly -3 to 2.
        Assert.Equal(Enumerable.Range(a, b - a), seen.Order());
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_integer_draw_from_an_empty_range_gives_its_lower_end(int a, int b)
    {
        // Covers equal ends and reversed ones: from 4 to 1 also gives 4.
        Assert.Equal(a, new RandomSource(1).Range(a, b));
    }

    [Fact]
    public void A_float_draw_reaches_both_ends_and_never_leaves_them()
    {
        // The ends come up about once in sixteen million draws each; find where, then replay to them.
        var random = new RandomSource(3);
        // Index of the first draw that gave exactly 0 or 1; -1 until found.
        long zeroAt = -1, oneAt = -1;
        // Stops as soon as both are found, or after 2^28 draws, about sixteen times the expected
        // wait, so a missing end fails the test instead of looping forever.
        for (long i = 0; i < 1L << 28 && (zeroAt < 0 || oneAt < 0); i++)
        {
            var v = random.Value;
            if (v is < 0f or > 1f)
            {
                Assert.Fail("Value gave " + v);
            }

            if (v == 0f && zeroAt < 0)
            {
                zeroAt = i;
            }
            else if (v == 1f && oneAt < 0)
            {
                oneAt = i;
            }
        }

        Assert.True(zeroAt >= 0 && oneAt >= 0, "both ends of Value should come up");
        // A draw of 0 must land exactly on the lower end and a draw of 1 on the upper, without
        // rounding past it.
        Assert.Equal(2.5f, DrawAt(zeroAt, r => r.Range(2.5f, 7f)));
        Assert.Equal(7f, DrawAt(oneAt, r => r.Range(2.5f, 7f)));
        Assert.Equal(-1f, DrawAt(oneAt, r => r.Range(-3f, -1f)));

        random.Seed(4);
        for (var i = 0; i < 100_000; i++)
        {
            // Neither 0.1 nor 0.3 is exact in binary, so this range would show results that
            // rounding pushes over an end.
            Assert.InRange(random.Range(0.1f, 0.3f), 0.1f, 0.3f);
        }

        // Skips `index` values from the same seed, so `draw` gets the extreme one. This needs a
        // float `Range` to use the same next draw as `Value`.
        static float DrawAt(long index, Func<RandomSource, float> draw)
        {
            var replay = new RandomSource(3);
            for (long i = 0; i < index; i++)
            {
                _ = replay.Value;
            }

            return draw(replay);
        }
    }

    [Fact]
    public void A_seed_replays_the_same_draws_and_another_seed_gives_others()
    {
        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));

        static List<float> Draws(int seed)
        {
            // Reseeding the shared source restarts its sequence. The mixed calls show that
            // integer, ranged and plain draws all replay in step.
            GameRandom.Seed(seed);
            var draws = new List<float>();
            for (var i = 0; i < 50; i++)
            {
                draws.Add(GameRandom.Range(0, 100));
                draws.Add(GameRandom.Range(-1f, 1f));
                draws.Add(GameRandom.Value);
            }

            return draws;
        }
    }
}
