using CritterPop.Game.Content;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Tests.Level;

public sealed class LevelAutoplayTests
{
    [Theory]
    [InlineData(1, 11)]
    [InlineData(1, 12)]
    [InlineData(5, 13)]
    public void Autoplay_plays_a_level_to_its_result_screen(int level, int seed)
    {
        using var host = new GameHost(new GameHostOptions { StartLevel = level, Seed = seed, Autoplay = true });
        host.Step(2);
        var manager = host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!;
        Assert.True(host.StepUntil(() => !manager.Gameplaying, 120f));
        Assert.True(manager.score > 0f);
        Assert.NotNull(host.Find(ResultScreens.ArcadeName + "(Clone)") ?? host.Find(ResultScreens.LevelName + "(Clone)"));
    }
}
