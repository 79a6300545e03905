namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// A run of the program pictured on its title screen once the opening splash has gone. The splash
/// fades in a hundred steps of at least a frame each, so on a busy machine it lasts longer than any
/// fixed time would allow: the picture is taken with F12 once the program lets go of the splash's
/// sprite (which it does when the splash has not been drawn for a while), and then the window is closed.
/// </summary>
public static class TitleShot
{
    private const string SplashGone = "Let go of sprite \"ui/intro\"";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static ProgramRun Take(string[] arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        ProgramRun.Start(
            [.. arguments, "--quit-after", "120"],
            TimeSpan.FromSeconds(150),
            environment,
            folder =>
            {
                InputWindowTests.WaitForLogLine(folder, SplashGone, Patience);
                using (var hand = XInput.Open() ?? throw new InvalidOperationException("The X server has no XTest extension (libXtst.so.6) to press F12 with."))
                {
                    hand.PressF12();
                }

                InputWindowTests.WaitForLogLine(folder, "Screenshot written: " + Path.Combine(folder, "screenshots", "critterpop-"), Patience);
                ProgramRun.CloseWindow();
            });

    /// <summary>The one picture the run took.</summary>
    public static Screenshot Picture(ProgramRun run) => Screenshot.Load(Directory.GetFiles(run.ScreenshotDirectory).Single());
}
