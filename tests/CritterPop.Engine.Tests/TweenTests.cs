/*
 * Checks the tweens that move, scale and turn an object or feed a value to a callback: their
 * curves, delays, completion, cancelling and independence of each other. The constructor puts a
 * critter under a moved and scaled parent, and the tests start tweens on it through the static
 * Tweens methods and advance the world with Step. Frame lengths are picked so that the expected
 * value can be worked out by hand. The side-by-side test uses Values instead, which plays its
 * tweens in a separate world.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;
using CritterPop.Engine.World;

namespace CritterPop.Engine.Tests;

public sealed class TweenTests : WorldFixture
{
    private SceneObject _critter = null!;

    public TweenTests()
    {
        // The build action runs in the frame in which the scene comes in, so _critter is set only
        // after LoadScene has stepped the world.
        LoadScene("Scenes/Test", () =>
        {
            var hole = new SceneObject("Hole");
            hole.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
            hole.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            _critter = new SceneObject("Critter", hole.Transform);
        });
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.QuartIn, 0.5f, 0.0625f)]
    [InlineData(Ease.QuartIn, 0.75f, 0.31640625f)]
    [InlineData(Ease.QuartIn, 0.25f, 0.00390625f)]
    public void Eased_values_follow_the_curve(Ease ease, float fraction, float expected)
    {
        // A length of one second is 20 frames of 0.05 s, so a fraction of 0.75 runs 15 of them.
        // QuartIn is the fraction to the fourth power: 0.5 gives 0.0625, and X is then 8 * 0.0625
        // = 0.5.
        Tweens.MoveLocalX(_critter, 8f, 1f).SetEase(ease);

        Step((int)MathF.Round(fraction * 20f), 0.05f);

        Assert.Equal(8f * expected, _critter.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(3f, 0f)]
    [InlineData(-1f, 1.5f)]
    public void A_spring_passes_its_target_settles_back_and_ends_exactly_on_it(float from, float to)
    {
        var ended = false;
        Tweens.MoveLocalY(_critter, to, 0.5f).SetEase(Ease.Spring).SetFrom(from).OnComplete(() => ended = true);
        var furthest = from;
        var direction = MathF.Sign(to - from);

        while (!ended)
        {
            Step();
            var y = _critter.Transform.LocalPosition.Y;
            // Multiplying by the direction turns a falling movement into a rising one, so 3 to 0
            // is tracked by the same test as 0 to 3.
            if ((y - furthest) * direction > 0f)
            {
                furthest = y;
            }
        }

        // The overshoot must be more than 1% of the distance: from -1 to 1.5 that means Y went
        // beyond 1.525.
        Assert.True((furthest - to) * direction > 0.01f * MathF.Abs(to - from), "the spring should pass its target, furthest " + furthest);
        Assert.Equal(to, _critter.Transform.LocalPosition.Y);
        Assert.Equal(0f, Easing.Apply(Ease.Spring, 0f));
        Assert.Equal(1f, Easing.Apply(Ease.Spring, 1f));
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_is_when_the_delay_ends()
    {
        var done = -1L;
        var start = World.FrameCount;
        Tweens.ScaleY(_critter, 3f, 0.1f).SetDelay(0.1f).OnComplete(() => done = World.FrameCount - start);

        Step(2, 0.02f);
        Assert.Equal(1f, _critter.Transform.LocalScale.Y);
        _critter.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Step(4, 0.02f);
        // Six frames are 0.12 s, which is 0.02 s past the delay and a fifth of the way from 2 to
        // 3. Had the start been read when the tween was made, going from 1 to 3 would give 1.4
        // here.
        Assert.Equal(2.2f, _critter.Transform.LocalScale.Y, 4);
        Step(4, 0.02f);

        // Five frames of delay and five of movement add up to ten.
        Assert.Equal(10L, done);
        Assert.Equal(3f, _critter.Transform.LocalScale.Y);
    }

    [Fact]
    public void A_tween_completes_once_in_the_frame_it_ends_and_can_destroy_its_object()
    {
        var completions = new List<long>();
        var start = World.FrameCount;
        // A length of 0.1 s ends on the fifth frame of 0.02 s. FrameCount has already counted the
        // running frame when the callback reads it, hence 5 and not 4.
        Tweens.RotateZ(_critter, 90f, 0.1f).OnComplete(() => completions.Add(World.FrameCount - start)).SetDestroyOnComplete();

        Step(4, 0.02f);
        Assert.Empty(completions);
        Step(1, 0.02f);
        Assert.Equal([5L], completions);
        Assert.Equal(90f, _critter.Transform.LocalRotation);
        Assert.True(_critter.IsDestroyed);

        Step(3, 0.02f);
        Assert.Equal([5L], completions);
        Assert.Equal(0, World.Tweens.RunningCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cancelled_tween_stops_where_it_is_without_its_completion(bool cancelAllOfTheObject)
    {
        var completed = false;
        var tween = Tweens.MoveLocalX(_critter, 4f, 0.2f).OnComplete(() => completed = true).SetDestroyOnComplete();
        // Five frames are half of the 0.2 s, so X stands at 2 when the tween is cancelled; the 20
        // frames that follow would be more than enough to finish it.
        Step(5, 0.02f);

        if (cancelAllOfTheObject)
        {
            Tweens.Cancel(_critter);
        }
        else
        {
            tween.Cancel();
        }

        Step(20, 0.02f);
        Assert.False(completed);
        Assert.False(_critter.IsDestroyed);
        Assert.Equal(2f, _critter.Transform.LocalPosition.X, 4);
        Assert.False(World.Tweens.HasTweens(_critter));
    }

    // The critter sits in a hole at (10, 20) scaled by 2, so world and local positions move together.
    public static TheoryData<string, float, string?, float> Properties => new()
    {
        { "MoveX", 14f, "MoveLocalX", 2f },
        { "MoveY", 25f, "MoveLocalY", 2.5f },
        { "MoveLocalX", 1.5f, "MoveX", 13f },
        { "MoveLocalY", -2f, "MoveY", 16f },
        { "ScaleX", 0.5f, null, 0f },
        { "ScaleY", 1.75f, null, 0f },
        { "ScaleZ", 3f, null, 0f },
        { "RotateZ", -45f, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Properties))]
    public void Each_tween_drives_its_own_property_to_the_target(string property, float to, string? partner, float partnerValue)
    {
        var tween = property switch
        {
            "MoveX" => Tweens.MoveX(_critter, to, 0.3f),
            "MoveY" => Tweens.MoveY(_critter, to, 0.3f),
            "MoveLocalX" => Tweens.MoveLocalX(_critter, to, 0.3f),
            "MoveLocalY" => Tweens.MoveLocalY(_critter, to, 0.3f),
            "ScaleX" => Tweens.ScaleX(_critter, to, 0.3f),
            "ScaleY" => Tweens.ScaleY(_critter, to, 0.3f),
            "ScaleZ" => Tweens.ScaleZ(_critter, to, 0.3f),
            _ => Tweens.RotateZ(_critter, to, 0.3f),
        };
        // 30 frames of 1/60 s are 0.5 s, so the 0.3 s tween is over before the values are read.
        Step(30);

        var t = _critter.Transform;
        var values = new Dictionary<string, float>
        {
            ["MoveX"] = t.Position.X,
            ["MoveY"] = t.Position.Y,
            ["MoveLocalX"] = t.LocalPosition.X,
            ["MoveLocalY"] = t.LocalPosition.Y,
            ["ScaleX"] = t.LocalScale.X,
            ["ScaleY"] = t.LocalScale.Y,
            ["ScaleZ"] = t.LocalScale.Z,
            ["RotateZ"] = t.LocalRotation,
        };
        var untouched = new Dictionary<string, float>
        {
            ["MoveX"] = 10f,
            ["MoveY"] = 20f,
            ["MoveLocalX"] = 0f,
            ["MoveLocalY"] = 0f,
            ["ScaleX"] = 1f,
            ["ScaleY"] = 1f,
            ["ScaleZ"] = 1f,
            ["RotateZ"] = 0f,
        };

        Assert.False(tween.IsRunning);
        foreach (var (name, value) in values)
        {
            // A move in one space shows in the other too: world X 14 is local (14 - 10) / 2 = 2. A
            // property that is neither the target nor its partner must still have its starting
            // value.
            var expected = name == property ? to : name == partner ? partnerValue : untouched[name];
            Assert.True(MathF.Abs(expected - value) < 1e-4f, name + " is " + value + ", expected " + expected);
        }
    }

    /// <summary>
    /// The rows vary curve, length and start one at a time around a pair of springs. In the last
    /// row the linear tween starts at frame 2 and joins a spring that is already two frames in.
    /// </summary>
    public static TheoryData<Ease, float, int, Ease, float, int> Neighbours => new()
    {
        // ease, length and start frame of a tween, then of the one that runs right after it
        { Ease.Spring, 0.5f, 0, Ease.Spring, 0.5f, 0 },
        { Ease.Spring, 0.5f, 0, Ease.Spring, 0.5f, 1 },
        { Ease.Spring, 0.5f, 0, Ease.Spring, 0.3f, 0 },
        { Ease.Spring, 0.5f, 0, Ease.QuartIn, 0.5f, 0 },
        { Ease.QuartIn, 0.4f, 0, Ease.Spring, 0.4f, 0 },
        { Ease.Linear, 0.4f, 2, Ease.Spring, 0.4f, 0 },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Tweens_that_run_side_by_side_each_give_the_values_they_give_alone(Ease firstEase, float firstLength, int firstStart, Ease secondEase, float secondLength, int secondStart)
    {
        (Ease Ease, float Length, int Start)[] tweens = [(firstEase, firstLength, firstStart), (secondEase, secondLength, secondStart)];
        var together = Values(tweens);

        // The lists are compared exactly and the lone run keeps its start frame, so anything one
        // tween carried over into its neighbour's values would show.
        Assert.Equal(Values([tweens[0]])[0], together[0]);
        Assert.Equal(Values([tweens[1]])[0], together[1]);
    }

    [Fact]
    public void A_value_tween_hands_each_value_to_its_callback_and_ends_with_its_owner()
    {
        var seen = new List<float>();
        Tweens.Value(_critter, 10f, 20f, 0.1f, seen.Add);
        Step(5, 0.02f);
        Assert.Equal([12f, 14f, 16f, 18f, 20f], seen.Select(v => MathF.Round(v, 3)));

        // Emptied before the second tween is made, so the final check also rules out a value
        // handed over at creation, not just one after the owner is gone.
        seen.Clear();
        Tweens.Value(_critter, 0f, 1f, 1f, seen.Add);
        SceneObject.Destroy(_critter);
        Step(3);
        Assert.Empty(seen);
    }

    // The values each tween hands on over 40 frames, the tweens made in a world of their own, in this order.
    private static List<float>[] Values((Ease Ease, float Length, int Start)[] tweens)
    {
        var world = new GameWorld { RethrowExceptions = true };
        // Objects and tweens made through the static names go to the current world, so the
        // fixture's world is set aside here and put back in the finally block even when a step
        // throws.
        var previous = GameWorld.Current;
        GameWorld.Current = world;
        try
        {
            var owner = new SceneObject("Owner");
            var values = tweens.Select(_ => new List<float>()).ToArray();
            // 40 frames are about 0.67 s, enough for a 0.5 s tween that starts a frame late to
            // reach its end.
            for (var frame = 0; frame < 40; frame++)
            {
                for (var i = 0; i < tweens.Length; i++)
                {
                    if (tweens[i].Start == frame)
                    {
                        Tweens.Value(owner, 0f, 10f, tweens[i].Length, values[i].Add).SetEase(tweens[i].Ease);
                    }
                }

                world.Step(1f / 60f);
            }

            return values;
        }
        finally
        {
            GameWorld.Current = previous;
        }
    }
}
