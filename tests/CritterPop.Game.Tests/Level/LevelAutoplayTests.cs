/*
 * Lets the automatic player run whole levels in a real host, without scripted taps, and judges how
 * they end. Each test starts the host at a level with a fixed seed, steps two frames so that the
 * manager exists, and then steps until play stops or a time limit runs out. Results are read from
 * the manager and the current save.
 */
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Level;

public sealed class LevelAutoplayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(18)]
    public void Autoplay_plays_a_level_to_its_result_screen(int level)
    {
        using var host = new GameHost(new GameHostOptions { StartLevel = level, Seed = 11, Autoplay = AutoPlayer.WithAllRoutines });
        host.Step(2);
        var manager = host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!;

        Assert.True(host.StepUntil(() => !manager.Gameplaying, 150f));

        Assert.True(manager.score > 0f);
        Assert.NotNull(manager.ResultScreen);
    }

    [Fact]
    public void Autoplay_runs_end_in_varied_results_with_misses_and_wrong_taps()
    {
        // Score and lives are kept as a pair, so two runs count as different when either value
        // differs.
        var results = new List<(float Score, int Lives)>();
        var wrong = 0;
        for (var seed = 1; seed <= 4; seed++)
        {
            using var host = new GameHost(new GameHostOptions { StartLevel = 13, Seed = seed, Autoplay = AutoPlayer.WithAllRoutines });
            host.Step(2);
            var manager = host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!;
            Assert.True(host.StepUntil(() => !manager.Gameplaying, 150f));
            results.Add((manager.score, manager.lives));
            wrong += SaveGameManager.CurrentSavaData.totalIncorrectClicks;
        }

        Assert.True(results.Distinct().Count() > 1);
        Assert.True(wrong > 0);
    }

    [Fact]
    public void Autoplay_in_a_danger_level_clears_the_dangers_it_releases_with_the_tools()
    {
        using var host = new GameHost(new GameHostOptions { StartLevel = 28, Seed = 4, Autoplay = AutoPlayer.WithAllRoutines });
        host.Step(2);
        var manager = host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!;
        var dangers = manager.GetComponent<DangersManager>()!;

        // A field busy with dangers, however often the level itself hands them out.
        dangers.DangerChance = 37f;
        var counters = new[] { "Duster", "Snippers", "Sponge", "Fan", "ALLDESTROIERREMOVER" };
        int Owned() => counters.Sum(SaveGameManager.CurrentSavaData.GetIntByName);
        var ownedAtStart = Owned();
        // Dangers leave the active list when a tool removes them. Adding the list to this set on
        // every check keeps each one counted once, even after it is gone.
        var released = new HashSet<CritterPop.Engine.Core.SceneObject>();

        Assert.True(host.StepUntil(
            () =>
            {
                released.UnionWith(dangers.ActiveDangers);
                return !manager.Gameplaying;
            },
            200f));

        Assert.True(released.Count >= 3, released.Count + " dangers released");
        Assert.True(Owned() < ownedAtStart, "no tool was used");
        // Up to two may remain, since play can stop before the last dangers released have been
        // cleared.
        Assert.True(dangers.ActiveDangers.Count <= 2, dangers.ActiveDangers.Count + " dangers left on the field");
        Assert.Empty(host.LogCapture.Errors);
    }
}
