/*
 * Compares two screenshots of the real program, one with the mouse away from the controls and one
 * with it resting on a locked level, at the spot where the reason note should appear. Places works
 * out that spot and the points to click beforehand by playing the same steps in a GameHost inside
 * the test process. The whileRunning callback then moves the mouse and takes the pictures, which
 * are examined after the program has closed.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The mouse resting on a greyed control in the real window brings up its reason; moving away puts it away.</summary>
public class ReasonTipWindowTests
{
    [WindowFact]
    public void Resting_the_mouse_on_a_locked_level_shows_why_it_is_locked()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");
        var (levels, locked, tip) = Places();

        // The fixed waits in the callback add up to 11.7 s after the first frame is logged, so any
        // longer wait has to leave room within the 20 s of --quit-after.
        using var run = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "20", "--screenshot-at", "4.5"],
            TimeSpan.FromSeconds(120),
            whileRunning: dataDirectory =>
            {
                InputWindowTests.WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Thread.Sleep(TimeSpan.FromSeconds(5.5));
                var places = WindowPlaces.FromScreenshot(hand!, dataDirectory, "at-4.5s.png");

                hand.Click(hand.ScreenWidth / 2, hand.ScreenHeight / 2, holdMilliseconds: 0);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                var (lx, ly) = places.At(levels);
                hand.Click(lx, ly, holdMilliseconds: 0);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));

                // Away from every control first, then resting on the locked level.
                var (edgeX, edgeY) = places.At(new Vector2(0f, 0.5f));
                // Share (0, 0.5) is the middle of the picture's left edge; four pixels to the
                // right keeps the pointer inside the window.
                hand.MoveTo(edgeX + 4, edgeY);
                Thread.Sleep(TimeSpan.FromSeconds(0.8));
                hand.PressF12();
                // Gives the screenshot time to be taken before the mouse moves on, or the "away"
                // picture could already show the note.
                Thread.Sleep(TimeSpan.FromSeconds(0.8));
                var (bx, by) = places.At(locked);
                hand.MoveTo(bx, by);
                Thread.Sleep(TimeSpan.FromSeconds(0.8));
                hand.PressF12();
                Thread.Sleep(TimeSpan.FromSeconds(0.8));
                ProgramRun.CloseWindow();
            });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);
        // The timed picture and the two F12 ones make three. The indexes below rely on the names
        // sorting with the timed picture first and the other two in the order they were taken.
        var pictures = Directory.GetFiles(run.ScreenshotDirectory).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(3, pictures.Count);
        var away = run.Screenshot(pictures[1]!);
        var resting = run.Screenshot(pictures[2]!);

        // The note is a dark card where the game places it; without the mouse on the button that place shows the menu.
        var shown = resting.AtShare(tip.X, tip.Y);
        var before = away.AtShare(tip.X, tip.Y);
        // All three channels must be under their limits to count as the dark card, so one brighter
        // channel rules it out: (80, 60, 110) fails on blue. The same test on the "away" picture
        // shows that the darkness came with the hover.
        Assert.True(shown.Red < 90 && shown.Green < 70 && shown.Blue < 100, "no reason note where the game puts it: " + shown);
        Assert.False(before.Red < 90 && before.Green < 70 && before.Blue < 100, "a reason note showed with the mouse away: " + before);
    }

    // Where the Levels button, the locked second level and its note sit, as shares of the picture.
    private static (Vector2 Levels, Vector2 Locked, Vector2 Tip) Places()
    {
        using var host = new GameHost();
        host.Step(2);
        var levels = Share(host, host.Find("PlayButton")!);
        // The Levels button is measured before the camera moves and the locked level after it,
        // matching the view in which the real mouse meets each of them.
        host.FindComponent<MainMenu>()!.movecameratolevels();
        host.Step(2);
        var locked = host.Find("Level2")!;
        // The note exists only as a response to the pointer, so the hover and one step must come
        // before TipBox is looked up.
        host.World.Input.PointerHover(host.World.Input.ScreenPointOf(locked));
        host.Step();
        var box = host.Find("TipBox") ?? throw new InvalidOperationException("No reason note over the locked level.");
        return (levels, Share(host, locked), Share(host, box));
    }

    private static Vector2 Share(GameHost host, SceneObject element)
    {
        var (min, max) = SceneGeometry.WindowRect(host, element, 900, 1600);
        return (min + max) / 2f / new Vector2(900f, 1600f);
    }
}
