using System.Globalization;
using CritterPop.Engine.Input;
using CritterPop.Game.Ads;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Tests.Menu;
using CritterPop.Game.Tests.Results;
using SaveLoadSystem;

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
        "storage",
        "enclosure, fed",
        "level 29",
        "level 29, paused",
        "timed level 30",
        "arcade steady 7",
        "arcade shuffle 8",
        "arcade switch 9",
        "level result",
        "timed level result",
        "arcade result",
    ];

    /// <summary>A level of every mode, played by the autoplayer: taps, dangers on the field, tools pressed.</summary>
    public static TheoryData<string, int?, int?> PlayedLevels => new()
    {
        { "level 29, normal", 29, null },
        { "level 30, timed", 30, null },
        { "arcade steady 7", null, 7 },
        { "arcade shuffle 8", null, 8 },
        { "arcade switch 9", null, 9 },
    };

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

    [Theory]
    [MemberData(nameof(PlayedLevels))]
    public void A_level_of_each_mode_played_by_the_autoplayer_allocates_nothing_a_steady_frame(string level, int? number, int? stage)
    {
        var frames = Twice(() =>
        {
            using var session = new MenuSession();
            using var host = new GameHost(new GameHostOptions
            {
                DataDirectory = session.DataDirectory,
                StartLevel = number,
                StartArcade = stage,
                AllowPause = false,
                Autoplay = AutoPlayer.WithAllRoutines,
                Seed = 11,
            });
            host.StepSeconds(3f);
            return Measure(host, 60 * 40);
        });

        Assert.Empty(frames.Allocating);
        Assert.True(frames.Steady >= frames.Total / 4, level + ": only " + frames.Steady + " of " + frames.Total + " frames were steady");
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

    [Fact]
    public void The_autoplayer_from_a_fresh_start_allocates_nothing_a_steady_frame_from_its_first_frame_on()
    {
        // As the program's demo plays: its ad network (a video watched now and then), its frame time,
        // measured from the very first frame, so that a list first growing in a quiet frame shows.
        var frames = Twice(() =>
        {
            using var session = new MenuSession();
            using var host = new GameHost(new GameHostOptions
            {
                DataDirectory = session.DataDirectory,
                Autoplay = AutoPlayer.WithAllRoutines,
                Seed = 5,
                AdNetwork = new LocalAdNetwork(new AdSettings()),
            });
            return Measure(host, 60 * 180);
        });

        Assert.Empty(frames.Allocating);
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
            case "level 29, paused":
                var paused = new GameHost(new GameHostOptions { DataDirectory = session.DataDirectory, StartLevel = 29 });
                paused.Step(3);
                paused.World.Keyboard.Press(Key.Escape);
                paused.Step();
                Assert.True(paused.World.Paused);
                return new Run(paused);
            case "timed level 30":
                return new Run(new GameHost(new GameHostOptions { DataDirectory = session.DataDirectory, StartLevel = 30, AllowPause = false }));
            case "arcade steady 7":
            case "arcade shuffle 8":
            case "arcade switch 9":
                return new Run(new GameHost(new GameHostOptions { DataDirectory = session.DataDirectory, StartArcade = int.Parse(screen[^1..], CultureInfo.InvariantCulture), AllowPause = false }));
            case "level result":
            case "timed level result":
            case "arcade result":
                var result = screen == "arcade result" ? ResultRun.Arcade(8) : ResultRun.Level(screen == "level result" ? 12 : 10);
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
        if (screen == "enclosure, fed")
        {
            OpenFedEnclosure(host);
            return new Run(host);
        }

        var button = screen switch
        {
            "start panel" => null,
            "level list" => "PlayButton",
            "arcade list" => "ArcadeButton",
            "shop" => "ShopButton",
            "sanctuary" => "ZooButton",
            "options" => "OptionsButton",
            "stats" => "StatsButton",
            "storage" => "StorageButton",
            _ => throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such screen"),
        };
        if (button != null)
        {
            session.Click(button);
        }

        return new Run(host);
    }

    // A bought enclosure with critters inside, just fed: its countdown runs on a clock that follows game time.
    private static void OpenFedEnclosure(GameHost host)
    {
        var epoch = new DateTime(2027, 1, 1, 9, 0, 0, DateTimeKind.Utc);
        host.World.Services.Platform.SetClock(() => epoch.AddSeconds(host.World.Time));
        var record = SaveGameManager.CurrentSavaData.critterData!.First(r => r.critterName == "Mole");
        record.levelSuccessfullyPlayed = true;
        record.enclosureUnlocked = true;
        record.enclouserCurrentUpgrade = 1;
        record.critterEnclouserCount = 2;
        host.FindComponent<MainMenu>()!.movecameratoZoo();
        var view = host.FindComponent<EnclouserSelector>()!;
        view.startEnclouser(0);
        host.Step();
        view.FeedCritters();
        host.Step();
        Assert.False(record.readyToFeed);
    }

    private sealed record Frames(List<string> Allocating, int Steady, int Total);

    private sealed class Run(GameHost host, IDisposable? owner = null) : IDisposable
    {
        public GameHost Host { get; } = host;

        public void Dispose() => (owner ?? Host).Dispose();
    }
}
