using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>Playing a level with the keys: a key per hole, laid out as the holes are, tapping through the real routing.</summary>
public class KeyboardPlayTests
{
    public static TheoryData<Vector2[], Key[]> Layouts() => new()
    {
        // The meadow: pairs in three rows.
        { [new(-1.6f, 1.6f), new(1.6f, 1.6f), new(-2.9f, -2.35f), new(2.9f, -2.35f), new(-1.6f, -6.3f), new(1.6f, -6.3f)], [Key.Q, Key.W, Key.A, Key.S, Key.Z, Key.X] },

        // One hole over three: it takes the key over the middle one.
        { [new(-2f, -1f), new(0f, 2f), new(2f, -1f), new(0f, -1.4f)], [Key.A, Key.W, Key.D, Key.S] },

        // Four rows start at the digits; holes given in any order keep their places.
        { [new(0f, -6f), new(0f, 6f), new(0f, 2f), new(0f, -2f)], [Key.Z, Key.Digit1, Key.Q, Key.A] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Hole_keys_mirror_the_holes(Vector2[] holes, Key[] expected) => Assert.Equal(expected, HoleKeyLayout.Assign(holes));

    [Fact]
    public void A_hole_key_taps_the_critter_in_that_hole_and_shows_the_key_hints_from_then_on()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny", "Hedgehog"));
        var keys = run.Host.FindComponent<HoleKeys>()!;
        Assert.All(Hints(run), hint => Assert.False(hint.ActiveSelf));

        var target = run.WaitForTarget();
        Press(run, keys.KeyOf(target.usedSpawner!.GetComponent<Spawner>()!));
        Assert.Equal(5f, run.Manager.score);
        Assert.Equal(1, run.Manager.amountOfTargetsToWackGatherd);
        Assert.All(Hints(run), hint => Assert.True(hint.ActiveSelf));

        var wrong = run.WaitForWrong();
        Press(run, keys.KeyOf(wrong.usedSpawner!.GetComponent<Spawner>()!));
        Assert.Equal(2, run.Manager.lives);

        // A key on an empty hole hits nothing.
        var empty = run.Spawners.First(s => s.LiveCritter is null);
        var before = (run.Manager.score, run.Manager.lives);
        Press(run, keys.KeyOf(empty));
        Assert.Equal(before, (run.Manager.score, run.Manager.lives));

        // The next level shows the hints from its start.
        run.Host.World.Scenes.Load(run.Host.World.Scenes.ActiveScenePath);
        run.Host.Step(3);
        Assert.All(Hints(run), hint => Assert.True(hint.ActiveSelf));
    }

    [Fact]
    public void Hole_keys_do_nothing_while_paused_or_after_the_run()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        var keys = run.Host.FindComponent<HoleKeys>()!;
        var target = run.WaitForTarget();
        var key = keys.KeyOf(target.usedSpawner!.GetComponent<Spawner>()!);

        Press(run, Key.Escape);
        Press(run, key);
        Press(run, Key.Escape);
        run.Host.Step();
        Assert.Equal(0f, run.Manager.score);

        run.Manager.gameOverNormal();
        run.Host.Step();
        Press(run, key);
        Assert.Equal(0f, run.Manager.score);
    }

    // One level of each lawn: the farm's middle hole and its two close middle holes had badges on top of each other.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(15)]
    [InlineData(23)]
    public void Key_hints_never_cover_each_other(int level)
    {
        using var run = Results.ResultRun.Level(level);
        var hints = run.Host.World.Objects.Where(o => o.Name == HoleKeys.HintName && !o.IsDestroyed).Select(o => o.Transform.Position).ToList();
        Assert.Equal(run.Host.FindComponents<Spawner>().Count, hints.Count);

        for (var i = 0; i < hints.Count; i++)
        {
            for (var j = i + 1; j < hints.Count; j++)
            {
                var apart = MathF.Max(MathF.Abs(hints[i].X - hints[j].X), MathF.Abs(hints[i].Y - hints[j].Y));
                Assert.True(apart >= KeyHint.WorldSide, "Two key hints of level " + level + " overlap at " + hints[i] + " and " + hints[j] + ".");
            }
        }
    }

    private static IEnumerable<SceneObject> Hints(LevelRun run) =>
        run.Spawners.Select(s => s.Transform.Find(HoleKeys.HintName)?.SceneObject ?? throw new InvalidOperationException("A hole has no key hint."));

    private static void Press(LevelRun run, Key key)
    {
        run.Host.World.Keyboard.Press(key);
        run.Host.Step(2);
    }
}
