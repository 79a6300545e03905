using CritterPop.Game.Hosting;
using CritterPop.Game.Tests.Menu;
using CritterPop.Game.Tests.Results;

namespace CritterPop.Game.Tests.Frames;

/// <summary>
/// A frame that only goes on with what is on screen (critters rising and falling, clocks ticking,
/// panels sliding, stars pulsing) allocates nothing, in every screen and while the autoplayer plays
/// the whole loop. Frames where something begins (a scene, an object, a tween, a press) may allocate.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    public static TheoryData<string> Screens =>
    [
        "title",
        "start panel",
        "level list",
        "arcade list",
        "shop",
        "sanctuary",
        "options",
        "stats",
        "level 29",
        "timed level 30",
        "level result",
        "timed level result",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_left_alone_allocates_nothing_a_steady_frame(string screen)
    {
        var frames = Twice(() =>
        {
            using var session = new MenuSession();
            using var run = Open(session, screen);
            var host = run.Host;
            host.StepSeconds(5f);
            return Measure(host, 60 * 30);
        });

        Assert.Empty(frames.Allocating);
        Assert.True(frames.Steady >= frames.Total / 2, screen + ": only " + frames.Steady + " of " + frames.Total + " frames were steady");
    }

    [Fact]
    public void The_autoplayer_playing_levels_menus_zoo_shop_and_results_allocates_nothing_a_steady_frame()
    {
        var scenes = 0;
        var frames = Twice(() =>
        {
            using var session = new MenuSession();
            using var host = session.StartAutoplay(seed: 5);
            host.StepSeconds(180f);
            var scenesBefore = host.World.Scenes.LoadCount;
            var measured = Measure(host, 30 * 60 * 8);
            scenes = host.World.Scenes.LoadCount - scenesBefore;
            return measured;
        });

        Assert.Empty(frames.Allocating);
        Assert.True(scenes >= 4, "the autoplayer went through too few scenes to show anything");
        Assert.True(frames.Steady >= frames.Total / 2, "only " + frames.Steady + " of " + frames.Total + " frames were steady");
    }

    // The first time code runs, the runtime compiles it on this thread, which counts as allocated here;
    // a second run of the same seed takes the same paths, compiled by then, so what it allocates is garbage.
    private static Frames Twice(Func<Frames> run)
    {
        run();
        return run();
    }

    private static Frames Measure(GameHost host, int count)
    {
        var allocating = new List<string>(16);
        var steady = 0;
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!host.World.SteadyFrame)
            {
                continue;
            }

            steady++;
            if (allocated != 0 && allocating.Count < 10)
            {
                allocating.Add(allocated + " B in frame " + host.World.FrameCount + " of " + host.World.Scenes.ActiveScenePath);
            }
        }

        return new Frames(allocating, steady, count);
    }

    private static Run Open(MenuSession session, string screen)
    {
        switch (screen)
        {
            case "level 29":
                return new Run(new GameHost(new GameHostOptions { DataDirectory = session.DataDirectory, StartLevel = 29, AllowPause = false }));
            case "timed level 30":
                return new Run(new GameHost(new GameHostOptions { DataDirectory = session.DataDirectory, StartLevel = 30, AllowPause = false }));
            case "level result":
            case "timed level result":
                var result = ResultRun.Level(screen == "level result" ? 12 : 10);
                result.Host.Step(2);
                result.EndWith(0.9f);
                result.WaitForReveal();
                return new Run(result.Host, result);
        }

        var host = session.Start();
        if (screen == "title")
        {
            return new Run(host);
        }

        session.PressTitle();
        var button = screen switch
        {
            "start panel" => null,
            "level list" => "PlayButton",
            "arcade list" => "ArcadeButton",
            "shop" => "ShopButton",
            "sanctuary" => "ZooButton",
            "options" => "OptionsButton",
            "stats" => "StatsButton",
            _ => throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such screen"),
        };
        if (button != null)
        {
            session.Click(button);
        }

        return new Run(host);
    }

    private sealed record Frames(List<string> Allocating, int Steady, int Total);

    private sealed class Run(GameHost host, IDisposable? owner = null) : IDisposable
    {
        public GameHost Host { get; } = host;

        public void Dispose() => (owner ?? Host).Dispose();
    }
}
