/*
 * Checks that random numbers, log, platform and sounds belong to a world, and that the static
 * names lead to those of the current one. Some tests switch GameWorld.Current by hand; others step
 * a world while another is current, or run worlds in parallel tasks and captured execution
 * contexts. Current follows the flow of work and not the thread, so each test that sets it in its
 * own flow also clears it.
 */
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;

namespace CritterPop.Engine.Tests;

public sealed class WorldServicesTests : IDisposable
{
    private readonly LogCapture _madeHere = new();

    public WorldServicesTests()
    {
        // Added before a test makes its worlds, since a world's lines also reach the log of the
        // code that made it.
        Log.AddSink(_madeHere);
    }

    private static List<float> Draws(int count)
    {
        var draws = new List<float>();
        for (var i = 0; i < count; i++)
        {
            draws.Add(GameRandom.Value);
        }

        return draws;
    }

    [Fact]
    public void The_static_names_reach_the_services_of_the_current_world_and_each_world_has_its_own()
    {
        var a = new GameWorld();
        var b = new GameWorld();
        var heardByA = new LogCapture();
        a.Services.Log.AddSink(heardByA);

        GameWorld.Current = a;
        // Both worlds are seeded with 7, and the draws of b must later repeat these. They would go
        // on from the sixth number instead if the two shared one source.
        GameRandom.Seed(7);
        var drawsOfA = Draws(5);
        Platform.DataDirOverride = "data/a";
        a.Services.DefaultClickSound = "click/a";
        new SceneObject("Button").AddComponent<UIButton>().Press();
        Platform.Quit();
        Log.Info("from a");

        GameWorld.Current = b;
        Assert.Null(Platform.DataDirOverride);
        new SceneObject("Button").AddComponent<UIButton>().Press();
        Assert.False(b.Services.Get<SoundRegistry>().TryTakeOneShot(out _), "a button of the other world clicked with world a's sound");
        Assert.False(Platform.QuitRequested);
        GameRandom.Seed(7);
        Assert.Equal(drawsOfA, Draws(5));
        Log.Info("from b");
        // With no world current, the checks below have to go through a.Services, which shows that
        // the static calls above changed that very world.
        GameWorld.Current = null;

        Assert.Equal(["Quit requested", "from a"], heardByA.Entries.Select(e => e.Message));
        Assert.True(a.Services.Platform.QuitRequested);
        Assert.Equal("data/a", a.Services.Platform.PersistentDataPath);
        Assert.True(a.Services.Get<SoundRegistry>().TryTakeOneShot(out var click));
        Assert.Equal("click/a", click.ClipId);
        // Both worlds were made here, so their lines also reach the log of the code that made them.
        Assert.Equal(["Quit requested", "from a", "from b"], _madeHere.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_component_draws_from_and_logs_to_the_world_it_belongs_to_whichever_world_is_current()
    {
        var level = new GameWorld { RethrowExceptions = true };
        var other = new GameWorld();
        var heardByLevel = new LogCapture();
        level.Services.Log.AddSink(heardByLevel);
        level.Services.Random.Seed(11);
        var expected = new RandomSource(11).Value;
        float drawn = -1f;
        level.Scenes.Add(new SceneDefinition("Scenes/Test", () => Probe.On("Critter").WhenFrame = _ =>
        {
            // The frame callback can run more than once, and -1 marks that nothing was drawn yet.
            // Only the first draw can equal the first value of a new source seeded with 11.
            if (drawn < 0f)
            {
                drawn = GameRandom.Value;
                Log.Info("critter frame");
            }
        }));
        level.Scenes.Load("Scenes/Test");

        // Set before the scene comes in, so building the critter and running its frames both
        // happen while another world is current to the caller.
        GameWorld.Current = other;
        level.Step(1f / 60f);
        level.Step(1f / 60f);

        Assert.Same(other, GameWorld.Current);
        Assert.Equal(expected, drawn);
        Assert.True(heardByLevel.Contains("critter frame"));
        GameWorld.Current = null;
    }

    [Fact]
    public async Task Worlds_on_threads_side_by_side_replay_the_same_game_and_hear_only_their_own_lines()
    {
        const int Worlds = 8;
        var runs = Enumerable.Range(0, Worlds).Select(i => Task.Run(() =>
        {
            var world = new GameWorld();
            var heard = new LogCapture();
            world.Services.Log.AddSink(heard);
            GameWorld.Current = world;
            GameRandom.Seed(3);
            var draws = Draws(1000);
            Log.Info("world " + i);
            return (Draws: draws, Heard: heard.Entries.Select(e => e.Message).ToList());
        }));
        // The query is lazy: WhenAll goes through it and thereby starts the tasks, so going
        // through runs a second time would start new ones. Results come in the order of i,
        // whichever task ends first.
        var results = await Task.WhenAll(runs);

        for (var i = 0; i < Worlds; i++)
        {
            Assert.Equal(results[0].Draws, results[i].Draws);
            Assert.Equal(["world " + i], results[i].Heard);
        }

        // The tasks ran in flows of their own: nothing they set is current here.
        Assert.Null(GameWorld.Current);
    }

    [Fact]
    public void The_current_world_is_that_of_the_flow_of_work_running_now_even_on_a_thread_that_just_ran_another()
    {
        var a = new GameWorld();
        var b = new GameWorld();
        GameWorld.Current = a;
        // Captures the flow while a is current; setting b afterwards does not alter what was
        // captured.
        var flowOfA = ExecutionContext.Capture()!;
        GameWorld.Current = b;
        Assert.Same(b, GameWorld.Current);

        // The same thread goes on in the flow of a, with no one setting the world, then comes back.
        ObjectWorld? seenInA = null;
        ExecutionContext.Run(flowOfA, _ => seenInA = GameWorld.Current, null);
        Assert.Same(a, seenInA);
        Assert.Same(b, GameWorld.Current);

        // Suppressing the flow only stops it from passing to new work; the running code keeps its
        // current world.
        using (ExecutionContext.SuppressFlow())
        {
            Assert.Same(b, GameWorld.Current);
        }

        GameWorld.Current = null;
        Assert.Null(GameWorld.Current);
        // Clearing the world here leaves the captured flow as it was, so a is seen inside it and
        // null again after it.
        ExecutionContext.Run(flowOfA, _ => seenInA = GameWorld.Current, null);
        Assert.Same(a, seenInA);
        Assert.Null(GameWorld.Current);
    }

    public void Dispose() => Log.RemoveSink(_madeHere);
}
