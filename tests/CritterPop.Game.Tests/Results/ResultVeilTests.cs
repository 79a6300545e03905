using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;

namespace CritterPop.Game.Tests.Results;

/// <summary>The dim veil of a result screen covers the whole level while the screen grows in, not just the growing panel.</summary>
public sealed class ResultVeilTests
{
    [Theory]
    [InlineData(false, 5, LevelCompleteMenu.ShownScale)]
    [InlineData(true, 1, ArcadeCompleteMenu.ShownScale)]
    public void The_veil_is_full_size_from_the_first_frames_of_the_grow_in(bool arcade, int number, float shownScale)
    {
        using var run = arcade ? ResultRun.Arcade(number) : ResultRun.Level(number);
        run.Host.Step(3);
        var screen = run.EndWith(80f);
        var dim = screen.Transform.Find("Dim")!;

        // From the first frame on the panel is still small, the veil whole.
        foreach (var frames in new[] { 1, 1, 1, 5, 10, 20 })
        {
            run.Host.Step(frames);
            var grown = screen.Transform.LocalScale.X;
            Assert.InRange(grown, 0f, shownScale * 0.9f);
            Assert.True(grown * dim.LocalScale.X >= shownScale * 0.999f, "the veil is smaller than the screen: " + (grown * dim.LocalScale.X));
        }

        run.WaitForReveal();
        Assert.Equal(shownScale, screen.Transform.LocalScale.X, 4);
        Assert.Equal(1f, dim.LocalScale.X, 3);
    }
}
