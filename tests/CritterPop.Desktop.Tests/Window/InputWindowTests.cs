using CritterPop.Game.Hosting;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The window played by hand (through the X server's test extension): a click taps, F12 writes a screenshot.</summary>
public class InputWindowTests
{
    [WindowFact]
    public void Clicks_with_no_hold_land_and_each_F12_writes_one_screenshot()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");
        var levelsButton = LevelsButtonCentre();

        using var run = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "12", "--screenshot-at", "4.5"],
            TimeSpan.FromSeconds(120),
            whileRunning: dataDirectory =>
            {
                // The title screen is up (and pictured at 4.5 s) before the click.
                WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Thread.Sleep(TimeSpan.FromSeconds(5.5));

                // A touchpad tap: press and release in the same instant. The window opens centred on the screen.
                hand!.Click(hand.ScreenWidth / 2, hand.ScreenHeight / 2, holdMilliseconds: 0);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                hand.PressF12();
                Thread.Sleep(TimeSpan.FromSeconds(0.5));

                // A quick click of 1 ms on the Levels button.
                var (x, y) = WindowPlaces.FromScreenshot(hand, dataDirectory, "at-4.5s.png").At(levelsButton);
                hand.Click(x, y, holdMilliseconds: 1);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                hand.PressF12();
            });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);

        // The terminal hears only warnings and errors; the log file has the rest.
        var consoleLines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.All(consoleLines, line => Assert.True(line.StartsWith("warning: ", StringComparison.Ordinal) || line.StartsWith("error: ", StringComparison.Ordinal), "an info line on the console: " + line));
        Assert.Contains(run.LogLines, line => line.StartsWith("Scene loaded", StringComparison.Ordinal));

        // One picture per press, none of them raylib's own, and none written where the program ran.
        var pictures = Directory.GetFiles(run.ScreenshotDirectory).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(3, pictures.Count);
        Assert.Equal("at-4.5s.png", pictures[0]);
        Assert.Empty(Directory.GetFiles(run.DataDirectory, "*.png"));
        var afterTap = run.Screenshot(pictures[1]!);
        var afterClick = run.Screenshot(pictures[2]!);

        Assert.True(run.Screenshot("at-4.5s.png").DifferingShare(afterTap) > 0.2, "the tap with no hold did not get past the title screen");
        Assert.True(afterTap.DifferingShare(afterClick) > 0.2, "the 1 ms click on Levels did not open the level list");
    }

    [WindowFact]
    public void Esc_pauses_a_level_and_it_stands_still_under_the_pause_panel()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");

        using var run = ProgramRun.Start(
            ["--seed", "7", "--start-level", "1", "--quit-after", "6", "--screenshot-at", "1,4,5"],
            TimeSpan.FromSeconds(120),
            whileRunning: dataDirectory =>
            {
                WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Thread.Sleep(TimeSpan.FromSeconds(1.6));
                hand!.PressEscape();
            });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);
        Assert.Contains("Level paused", run.LogLines);
        var playing = run.Screenshot("at-1s.png");
        var paused = run.Screenshot("at-4s.png");
        var secondLater = run.Screenshot("at-5s.png");

        Assert.True(playing.DifferingShare(paused) > 0.2, "no pause panel over the level");

        // A second apart, nothing has moved: not the clock, not a critter, not a hole's dust.
        Assert.True(paused.DifferingShare(secondLater, threshold: 8) < 0.001, "the level moved on while paused: " + paused.DifferingShare(secondLater, threshold: 8).ToString("P2"));
    }

    // The Levels button's centre as a share of the window's width and height.
    private static System.Numerics.Vector2 LevelsButtonCentre()
    {
        using var host = new GameHost();
        host.Step(2);
        var button = host.Find("PlayButton") ?? throw new InvalidOperationException("The menu has no Levels button.");
        var (min, max) = SceneGeometry.WindowRect(host, button, 900, 1600);
        return (min + max) / 2f / new System.Numerics.Vector2(900f, 1600f);
    }

    /// <summary>Waits for a log line that starts so, or with <paramref name="whole"/> is just that (not a line the program is still writing).</summary>
    public static void WaitForLogLine(string dataDirectory, string start, TimeSpan patience, bool whole = false)
    {
        var until = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < until)
        {
            if (ProgramRun.LogLinesIn(dataDirectory).Any(line => whole ? line == start : line.StartsWith(start, StringComparison.Ordinal)))
            {
                return;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The program never logged \"" + start + "\".");
    }
}
