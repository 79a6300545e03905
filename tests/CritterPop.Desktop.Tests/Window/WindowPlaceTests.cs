/*
 * Checks the size the window opens at, using screenshots as the measure. One test gives the
 * program a private small X server; the other resizes a running window from outside, then starts
 * the program again on the same data folder. That second start has to reuse the first run's
 * folder, since the remembered size is stored there.
 */
using CritterPop.Game.Settings;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>Where the window opens: fitted to a small screen, and as the player left it after a restart.</summary>
[Collection(WindowCollection.Name)]
public class WindowPlaceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void On_a_1366x768_screen_the_window_opens_whole_at_9_16_with_room_for_its_title_bar()
    {
        // Declared before the run, so it is disposed after it and the server outlives the program
        // that draws on it.
        using var screen = SmallScreen.Start(1366, 768);
        using var run = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "4", "--screenshot-at", "3"],
            Patience,
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        var shot = run.Screenshot("at-3s.png");
        // 768 less 40 for the title bar leaves 728, and 728 × 9 / 16 = 409.5, cut to 409.
        Assert.Equal((409, 728), (shot.Width, shot.Height));

        // The bottom of the picture (the lawn under the menu) is in the window, not below the screen.
        var bottom = shot.At(shot.Width / 2, shot.Height - 3);
        Assert.True(bottom.Green > bottom.Blue, "the picture's bottom is not drawn: " + bottom);
    }

    [WindowFact]
    public void A_resized_window_comes_back_at_that_size_after_a_restart()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");

        using var first = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "4"],
            Patience,
            whileRunning: dataDirectory =>
            {
                // The resize has to wait for a drawn frame, because before that there may be no
                // window to find.
                InputWindowTests.WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Assert.True(hand!.ResizeWindow("CritterPop", 450, 800), "no CritterPop window to resize");
            });
        Assert.True(first.ExitCode == 0, "exit code " + first.ExitCode + "\n" + first.Errors);
        // With no saved place this compares against (0, 0), so the test fails with a clear
        // difference instead of a null error.
        Assert.Equal((450, 800), PreferencesFile.Load(first.DataDirectory).Window is { } w ? (w.Width, w.Height) : default);

        using var second = ProgramRun.Start(["--seed", "7", "--quit-after", "3", "--screenshot-at", "2"], Patience, dataDirectory: first.DataDirectory);

        Assert.True(second.ExitCode == 0, "exit code " + second.ExitCode + "\n" + second.Errors);
        var shot = second.Screenshot("at-2s.png");
        Assert.Equal((450, 800), (shot.Width, shot.Height));
    }
}
