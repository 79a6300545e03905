/*
 * Lets the autoplayer work the real menu and checks where it ends up. The short test prepares a
 * save and builds its own host on the session's folder, then waits for the first level to load.
 * The long test counts scene loads while the host steps, until the menu has been reached three
 * times and a level is running again. Both give a fixed seed and expect no logged errors.
 */
using CritterPop.Game.Autoplay;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

public sealed class MenuAutoplayTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(99, 12)]
    public void Autoplay_presses_the_title_and_starts_the_highest_open_level(int seed, int openLevels)
    {
        var count = GameContent.Levels.Count;
        // Keeps openLevels - 1 a valid index when the game has fewer levels than the row asks for.
        openLevels = Math.Min(openLevels, count);
        // The first openLevels flags are set: 3 gives true, true, true and then false, so the
        // highest open level is at index 2.
        _session.WriteSave(new SaveData { levelUnlockedSaved = [.. Enumerable.Range(0, count).Select(i => i < openLevels)], critterData = [], arcadeData = [] });

        using var host = new GameHost(new GameHostOptions { DataDirectory = _session.DataDirectory, Autoplay = AutoPlayer.WithAllRoutines, Seed = seed });

        // An empty path means no scene is active yet and must not count as having left the menu.
        Assert.True(host.StepUntil(() => host.World.Scenes.ActiveScenePath != MainMenuScene.Path && host.World.Scenes.ActiveScenePath.Length > 0, 60f));
        Assert.Same(GameContent.Levels[openLevels - 1], SelectedLevelData.selectedlevelData);
        Assert.Equal(GameContent.Levels[openLevels - 1].scene.ScenePath, host.World.Scenes.ActiveScenePath);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(23)]
    public void A_long_autoplay_run_from_the_title_goes_round_the_loop_of_menu_levels_and_results(int seed)
    {
        using var host = _session.StartAutoplay(seed);

        var menuVisits = 0;
        var levelsStarted = 0;
        var seenLoad = 0;
        var done = host.StepUntil(
            () =>
            {
                // The load count is compared instead of the path, because playing the same level
                // again loads the same path and would go unnoticed.
                if (host.World.Scenes.LoadCount != seenLoad)
                {
                    seenLoad = host.World.Scenes.LoadCount;
                    if (host.World.Scenes.ActiveScenePath == MainMenuScene.Path)
                    {
                        menuVisits++;
                    }
                    else
                    {
                        levelsStarted++;
                    }
                }

                // Asking for a running level after the third menu visit makes the run show that it
                // also leaves the menu again: two levels between the visits and one after them
                // give the three expected below.
                return menuVisits >= 3 && host.FindComponent<GameManager>() is { Gameplaying: true };
            },
            1800f);

        Assert.True(done, "Menu visits: " + menuVisits + ", levels started: " + levelsStarted);
        Assert.True(levelsStarted >= 3);
        // Level 1 is open from the start, so a second set flag can only come from a passed level.
        Assert.True(SaveGameManager.CurrentSavaData.levelUnlockedSaved!.Count(open => open) > 1, "No level was passed on the way.");
        Assert.Empty(host.LogCapture.Errors);
    }
}
