/*
 * Lets the autoplayer deal with result screens by itself, with a local ad network whose waits are
 * cut short. One test ends level after level and requires that each result screen is left and play
 * starts again; the other starts a rewarded video and requires that it runs to its reward. Both
 * finish runs by setting a score and calling gameOverNormal, so neither depends on how well the
 * autoplayer plays.
 */
using CritterPop.Game.Ads;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Results;

public sealed class ResultAutoplayTests
{
    /// <summary>
    /// Shared by the network and the host options, so both work with the same short times.
    /// </summary>
    private static readonly AdSettings QuickAds = new() { InitSeconds = 0.1f, VideoLoadSeconds = 0.3f, VideoSeconds = 2f };

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(29)]
    public void AutoplayGoesOnFromEveryResultScreen(int seed)
    {
        using var host = new GameHost(new GameHostOptions
        {
            Seed = seed,
            StartLevel = 1,
            Autoplay = AutoPlayer.WithAllRoutines,
            FrameTime = 1f / 30f,
            AdNetwork = new LocalAdNetwork(QuickAds),
            AdSettings = QuickAds,
        });
        host.Step(2);
        // Replaced after the first steps, once the save exists, so that the flags start closed.
        SaveGameManager.CurrentSavaData.levelUnlockedSaved = new bool[ResultRun.LevelCount];

        for (var run = 0; run < 6; run++)
        {
            // After the main menu button the autoplayer picks a level from the menu.
            Assert.True(host.StepUntil(() => host.FindComponent<GameManager>() is { Gameplaying: true }, 60f), "No level was playing after result screen " + run);
            // Looked up again in each round, since leaving a result screen can load a scene with a
            // new manager.
            var manager = host.FindComponent<GameManager>()!;
            manager.score = 5f * manager.amountOfTargetsToWack;
            manager.gameOverNormal();
            var screen = manager.ResultScreen!;

            // A button press loads a scene (or a second chance removes the screen and play resumes).
            Assert.True(host.StepUntil(() => screen.IsDestroyed, 40f), "The autoplayer left result screen " + run + " standing");
            host.Step(2);
        }

        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void AutoplayWatchesAVideoToTheEndWithoutClosingIt()
    {
        using var host = new GameHost(new GameHostOptions
        {
            StartLevel = 1,
            Autoplay = AutoPlayer.WithAllRoutines,
            AdNetwork = new LocalAdNetwork(QuickAds),
            AdSettings = QuickAds,
        });
        host.Step(2);
        // Waits until a video is ready, as one requested earlier would be refused and no reward
        // would follow.
        Assert.True(host.StepUntil(() => AdMediationController.Instance != null && host.AdNetwork.IsRewardedVideoAvailable(), 3f));
        var manager = host.FindComponent<GameManager>()!;
        manager.score = 5f * manager.amountOfTargetsToWack;
        manager.gameOverNormal();
        host.Step();
        var screen = host.FindComponent<ArcadeCompleteMenu>()!;

        // The offer is called directly, so the test does not hang on which button the autoplayer
        // picks. The 10 s limit leaves ample time for the 2 s video.
        screen.MultiplyCoinsAd(2);
        Assert.True(host.StepUntil(() => host.LogCapture.Contains("Level Reward Finished : True : 1"), 10f));
    }
}
