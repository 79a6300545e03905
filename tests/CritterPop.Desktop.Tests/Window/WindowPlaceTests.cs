/*
 * Runs the real program on an X screen and checks the size its window takes in two places: the
 * screenshot it writes and the window entry in its preferences file. Two tests start an Xvfb
 * screen of 1366 × 768 and pass its DISPLAY to the program; the other two resize the live window
 * through XInput. Each run has to end by itself before its exit code, picture and saved
 * preferences are read. A restart is imitated by giving a second run the data directory of the
 * first.
 */
using CritterPop.Game.Settings;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>Where the window opens: fitted to a small screen, and as the player left it after a restart.</summary>
public class WindowPlaceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void On_a_1366x768_screen_the_window_opens_whole_at_9_16_with_room_for_its_title_bar()
    {
        // Declared before the run, so it is disposed after it: the program is gone before its X
        // server stops.
        using var screen = XvfbScreen.Start(1366, 768);
        using var run = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "4", "--screenshot-at", "3"],
            Patience,
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        var shot = run.Screenshot("at-3s.png");
        // The height is the screen's 768 less 40 for the title bar, 728; the width is 728 × 9 / 16
        // = 409.5, cut to 409.
        Assert.Equal((409, 728), (shot.Width, shot.Height));

        // The bottom of the picture (the lawn under the menu) is in the window, not below the screen.
        var bottom = shot.At(shot.Width / 2, shot.Height - 3);
        Assert.True(bottom.Green > bottom.Blue, "the picture's bottom is not drawn: " + bottom);
    }

    /// <summary>Windows kept in the preferences file that no screen can show, and where each opens on a 1366 × 768 screen.</summary>
    public static TheoryData<int, int, int, int> AbsurdKeptWindows() => new()
    {
        { 16384, 1, 1366, 480 },
        { 1, 16384, WindowPlace.MinWidth, 728 },
        { 1, 1, WindowPlace.MinWidth, WindowPlace.MinHeight },
        { 150, 120, WindowPlace.MinWidth, WindowPlace.MinHeight },
    };

    /// <summary>
    /// Each side is limited on its own, without keeping 9 : 16: 16384 × 1 is cut to the screen's
    /// full 1366 across and raised to 480 in height, while 1 × 16384 ends at 728, the height that
    /// leaves room for a title bar.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(AbsurdKeptWindows))]
    public void A_kept_window_no_screen_can_show_opens_within_the_screen_and_the_game_s_minimum_and_is_kept_so(int keptWidth, int keptHeight, int width, int height)
    {
        using var screen = XvfbScreen.Start(1366, 768);
        // A fresh name per row keeps rows that run side by side out of each other's preferences.
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.GetDirectoryName(PreferencesFile.PathIn(folder))!);
        File.WriteAllText(PreferencesFile.PathIn(folder), "{\"window\": {\"x\": 0, \"y\": 0, \"width\": " + keptWidth + ", \"height\": " + keptHeight + "}}");

        using var run = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "4", "--screenshot-at", "3"],
            Patience,
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            dataDirectory: folder);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        // Xlib's default handler prints "X Error" to standard error when the server refuses a
        // request, such as one for an impossible size.
        Assert.DoesNotContain("X Error", run.Errors, StringComparison.Ordinal);
        var shot = run.Screenshot("at-3s.png");
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // With no window kept, the pattern fails and default gives (0, 0), so a missing entry
        // fails the comparison too.
        Assert.Equal((width, height), PreferencesFile.Load(folder).Window is { } kept ? (kept.Width, kept.Height) : default);
    }

    [WindowFact]
    public void A_window_made_smaller_than_the_game_s_minimum_grows_back_and_is_kept_at_the_minimum()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");

        using var run = ProgramRun.Start(
            ["--seed", "7", "--quit-after", "5", "--screenshot-at", "4.5"],
            Patience,
            whileRunning: dataDirectory =>
            {
                // The window has to exist before it can be found by title, so the resize waits for
                // the first game frame.
                InputWindowTests.WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Assert.True(hand!.ResizeWindow("CritterPop", 150, 120), "no CritterPop window to resize");
            });

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        var shot = run.Screenshot("at-4.5s.png");
        Assert.Equal((WindowPlace.MinWidth, WindowPlace.MinHeight), (shot.Width, shot.Height));
        // Read after the program has ended, so this is the size a next start would find, not the
        // 150 × 120 asked for.
        Assert.Equal((WindowPlace.MinWidth, WindowPlace.MinHeight), PreferencesFile.Load(run.DataDirectory).Window is { } w ? (w.Width, w.Height) : default);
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
                InputWindowTests.WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
                Assert.True(hand!.ResizeWindow("CritterPop", 450, 800), "no CritterPop window to resize");
            });
        Assert.True(first.ExitCode == 0, "exit code " + first.ExitCode + "\n" + first.Errors);
        Assert.Equal((450, 800), PreferencesFile.Load(first.DataDirectory).Window is { } w ? (w.Width, w.Height) : default);

        // No size is passed here, so 450 × 800 can only come from the preferences the first run
        // left in this directory.
        using var second = ProgramRun.Start(["--seed", "7", "--quit-after", "3", "--screenshot-at", "2"], Patience, dataDirectory: first.DataDirectory);

        Assert.True(second.ExitCode == 0, "exit code " + second.ExitCode + "\n" + second.Errors);
        var shot = second.Screenshot("at-2s.png");
        Assert.Equal((450, 800), (shot.Width, shot.Height));
    }
}
