/*
 * Drives the real program with mouse and key input and judges from its exit code and log whether
 * it ended by the answer to its Quit question. ButtonCentres first finds the two buttons in a
 * GameHost inside the test process, as shares of a picture; during the run, WindowPlaces turns
 * those shares into screen points using a screenshot the program took. The input happens in the
 * whileRunning callback, and the assertions follow once the process has ended.
 */
using System.Diagnostics;
using CritterPop.Game;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>Leaving the game by hand in the real window: Esc and Quit ask once, Esc or Stay keeps the game, Quit ends it.</summary>
public class QuitWindowTests
{
    /// <summary>
    /// The program's own time limit, which ends the run if the clicks miss; the test then fails on
    /// the "Quitting after" log line.
    /// </summary>
    private const int QuitAfterSeconds = 60;

    [WindowFact]
    public void Esc_asks_Esc_stays_and_Quit_then_yes_closes_the_window_at_once()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");
        var (quit, yes) = ButtonCentres();
        var clock = Stopwatch.StartNew();

        using var run = ProgramRun.Start(
            ["--seed", "3", "--quit-after", QuitAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot-at", "4.5"],
            TimeSpan.FromSeconds(150),
            whileRunning: dataDirectory =>
            {
                InputWindowTests.WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                // Waits past the 4.5 s screenshot, because the next step reads that file to place
                // the buttons.
                Thread.Sleep(TimeSpan.FromSeconds(5.5));
                var places = WindowPlaces.FromScreenshot(hand!, dataDirectory, "at-4.5s.png");

                // Past the title with a tap of no hold, then Esc asks and Esc again keeps the game.
                hand.Click(hand.ScreenWidth / 2, hand.ScreenHeight / 2, holdMilliseconds: 0);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                hand.PressEscape();
                // The second Esc answers the question only once it is up, so the log must show it
                // was asked before the key is pressed again.
                InputWindowTests.WaitForLogLine(dataDirectory, "Asked: Quit CritterPop?", TimeSpan.FromSeconds(10));
                hand.PressEscape();
                InputWindowTests.WaitForLogLine(dataDirectory, "Answered no: Quit CritterPop?", TimeSpan.FromSeconds(10));
                Thread.Sleep(TimeSpan.FromSeconds(1));

                // The Quit button asks once; its yes ends the game.
                var (qx, qy) = places.At(quit);
                hand.Click(qx, qy, holdMilliseconds: 0);
                Thread.Sleep(TimeSpan.FromSeconds(1));
                var (yx, yy) = places.At(yes);
                hand.Click(yx, yy, holdMilliseconds: 0);
            });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);
        // One question comes from the first Esc and one from the Quit button; a third would mean
        // that a key or click asked again.
        Assert.Equal(2, run.LogLines.Count(l => l.StartsWith("Asked: Quit CritterPop?", StringComparison.Ordinal)));
        Assert.Contains(run.LogLines, l => l.StartsWith("Answered yes: Quit CritterPop?", StringComparison.Ordinal));
        Assert.DoesNotContain(run.LogLines, l => l.StartsWith("Quitting after", StringComparison.Ordinal));
        // The clock started before the program did, so the limit of 60 + 30 = 90 s includes
        // start-up; it lies below the 150 s timeout of the run.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(QuitAfterSeconds + 30), "the game did not end on its Quit");
    }

    // Where the Quit button and the question's yes sit, as shares of the picture.
    private static (System.Numerics.Vector2 Quit, System.Numerics.Vector2 Yes) ButtonCentres()
    {
        using var host = new GameHost();
        host.Step(2);
        var quit = host.Find("QuitButton") ?? throw new InvalidOperationException("The menu has no Quit button.");
        // Only the place of the yes button is wanted, so the question has a dummy text and an
        // empty action; the step after it lets the panel appear before it is looked up.
        host.FindComponent<ConfirmDialog>()!.Ask("?", "Quit", "Stay", () => { });
        host.Step();
        var yes = host.Find(ConfirmPanel.ConfirmName) ?? throw new InvalidOperationException("The question has no yes.");
        return (Centre(host, quit), Centre(host, yes));
    }

    /// <summary>
    /// Dividing by the picture size makes the centre independent of the real window's size: a
    /// rectangle from (300, 1200) to (600, 1300) has its centre at (450, 1250), which gives (0.5,
    /// 0.78125).
    /// </summary>
    private static System.Numerics.Vector2 Centre(GameHost host, Engine.Core.SceneObject element)
    {
        var (min, max) = SceneGeometry.WindowRect(host, element, 900, 1600);
        return (min + max) / 2f / new System.Numerics.Vector2(900f, 1600f);
    }
}
