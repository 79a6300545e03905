using System.Numerics;
using System.Text.RegularExpressions;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// What does not change is drawn from layers painted once: the picture must be the one drawn step
/// by step, and a layer must be painted again when what it shows changes (a text, the window's size).
/// </summary>
public partial class LayerWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // The level's top bar, and the clock's seconds in its right corner, as shares of the picture.
    private static readonly (Vector2 Min, Vector2 Max) TopBar = (new(0f, 0f), new(1f, 0.16f));
    private static readonly (Vector2 Min, Vector2 Max) Clock = (new(0.88f, 0.02f), new(0.97f, 0.07f));

    [WindowFact]
    public void A_level_drawn_from_layers_shows_the_picture_drawn_step_by_step_and_its_clock_keeps_counting()
    {
        // Long enough for the frame count's log line (it waits for the warm-up) even on a busy machine.
        string[] arguments = ["--seed", "7", "--start-level", "1", "--no-pause", "--quit-after", "8", "--screenshot-at", "1.5,3.5"];
        using var layered = ProgramRun.Start(arguments, Patience);
        using var stepByStep = ProgramRun.Start([.. arguments, "--no-layer-cache"], Patience);

        foreach (var run in new[] { layered, stepByStep })
        {
            Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
            WindowRunTests.AssertCleanLog(run);
        }

        Assert.True(LayersPainted(layered) > 0, "no layer was painted:\n" + layered.LogText);
        Assert.Equal(0, LayersPainted(stepByStep));

        // The clock went from 0:01 to 0:03 in the top bar's layer, as drawn step by step.
        var early = layered.Screenshot("at-1.5s.png");
        var late = layered.Screenshot("at-3.5s.png");
        Assert.True(Differing(early, late, Clock) > 0.03, "the clock did not change in the layered picture");
        foreach (var shot in new[] { "at-1.5s.png", "at-3.5s.png" })
        {
            var share = Differing(layered.Screenshot(shot), stepByStep.Screenshot(shot), TopBar);
            Assert.True(share < 0.01, "the layered top bar differs from the one drawn step by step in " + shot + ": " + share);
        }
    }

    [WindowFact]
    public void A_run_too_short_to_measure_its_frames_still_tells_how_many_it_drew_and_the_layers_it_painted()
    {
        using var run = ProgramRun.Start(["--seed", "7", "--start-level", "1", "--no-pause", "--quit-after", "0.5"], Patience);

        // How many it drew in half a second depends on the machine's load; that it says so does not.
        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        Assert.Contains(run.LogLines, line => ShortRunSummary().IsMatch(line));
    }

    [WindowFact]
    public void After_a_resize_the_layers_are_painted_afresh_at_the_new_size()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");

        string[] arguments = ["--seed", "7", "--start-level", "1", "--no-pause", "--quit-after", "5", "--screenshot-at", "4.5"];
        using var resized = ProgramRun.Start(
            arguments,
            Patience,
            whileRunning: dataDirectory =>
            {
                InputWindowTests.WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                Assert.True(hand!.ResizeWindow("CritterPop", 450, 800), "no CritterPop window to resize");
            });
        using var opened = ProgramRun.Start([.. arguments, "--windowed", "450x800", "--no-layer-cache"], Patience);

        Assert.True(resized.ExitCode == 0, "exit code " + resized.ExitCode + "\n" + resized.Errors);
        var shot = resized.Screenshot("at-4.5s.png");
        Assert.Equal((450, 800), (shot.Width, shot.Height));
        var share = Differing(shot, opened.Screenshot("at-4.5s.png"), TopBar);
        Assert.True(share < 0.03, "the top bar after the resize differs from a window opened at that size: " + share);
    }

    private static double Differing(Screenshot a, Screenshot b, (Vector2 Min, Vector2 Max) area)
    {
        var size = new Vector2(a.Width, a.Height);
        return a.DifferingShare(b, area.Min * size, area.Max * size);
    }

    private static long LayersPainted(ProgramRun run)
    {
        var line = run.LogLines.LastOrDefault(l => l.Contains("layers painted", StringComparison.Ordinal));
        Assert.True(line != null, "no frame count in the log:\n" + run.LogText);
        return long.Parse(PaintedCount().Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"(\d+) layers painted")]
    private static partial Regex PaintedCount();

    [GeneratedRegex(@"^Ran [1-9]\d* frames, too few to measure after warm-up; \d+ layers painted$")]
    private static partial Regex ShortRunSummary();
}
