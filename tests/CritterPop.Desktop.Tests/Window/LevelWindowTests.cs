using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes.Levels;
using SkiaSharp;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A level in the real window: its world drawn through the camera where the scene puts it, played by the autoplayer.</summary>
public class LevelWindowTests
{
    // The level camera shows 16 units in a 960 pixel high window, centred on the origin.
    private const float PixelsPerUnit = 960f / 16f;

    [WindowFact]
    public void A_level_draws_its_holes_where_its_scene_puts_them_and_the_autoplayer_plays_it()
    {
        using var run = ProgramRun.Start(["--seed", "7", "--windowed", "540x960", "--start-level", "1", "--autoplay", "--quit-after", "10", "--screenshot-at", "1,9.5"], TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);

        GameContent.Load();
        var scenePath = GameContent.Levels[0].scene.ScenePath;
        var layout = LevelScenes.All.Single(l => l.Path == scenePath);
        var early = run.Screenshot("at-1s.png");
        var holeColours = layout.Holes.Select(h => early.At((int)(270 + (h.X * PixelsPerUnit)), (int)(480 - (h.Y * PixelsPerUnit)))).ToList();

        // A critter may stand in a hole; most holes show their dark opening.
        var dark = holeColours.Count(c => Brightness(c) < 90);
        Assert.True(dark * 2 >= layout.Holes.Count, "holes not where the scene puts them: " + string.Join(", ", holeColours));

        // Between the holes lies the lawn.
        var lawn = early.At(270, (int)(480 - (((layout.Holes.Max(h => h.Y) + layout.Holes.Min(h => h.Y)) / 2f) * PixelsPerUnit)));
        Assert.True(lawn.Green > lawn.Red + 20 && lawn.Green > lawn.Blue + 20, "no lawn between the holes: " + lawn);

        // The autoplayer tapped the target kind: the score on screen is no longer what it was.
        var (scoreMin, scoreMax) = ScoreRect(early.Width, early.Height);
        var late = run.Screenshot("at-9.5s.png");
        Assert.True(early.DifferingShare(late, scoreMin, scoreMax) > 0.03, "the score did not change in eight seconds of autoplay");
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) ScoreRect(int windowWidth, int windowHeight)
    {
        using var host = new GameHost(new GameHostOptions { StartLevel = 1 });
        host.Step(2);
        var score = host.Find("ScoreText") ?? throw new InvalidOperationException("The level has no score label.");
        return SceneGeometry.WindowRect(host, score, windowWidth, windowHeight);
    }

    private static double Brightness(SKColor color) => (color.Red + color.Green + color.Blue) / 3.0;
}
