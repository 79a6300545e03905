using System.Numerics;
using CritterPop.Game.Settings;
using SkiaSharp;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The real program in a real window: it starts, draws, takes its own screenshots and ends by itself.</summary>
public class WindowRunTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void The_default_window_runs_draws_and_ends_by_itself_cleanly()
    {
        using var run = ProgramRun.Start(["--seed", "7", "--quit-after", "5", "--screenshot-at", "3"], Patience);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        AssertCleanLog(run);
        Assert.Contains(run.LogLines, line => line.StartsWith("First frame drawn", StringComparison.Ordinal));

        // On the test's 1280 × 1024 screen: as tall as fits with room for a title bar, at 9 : 16.
        var shot = run.Screenshot("at-3s.png");
        // 1024 less 40 gives 984, and 984 × 9 / 16 = 553.5, cut to 553.
        Assert.Equal((553, 984), (shot.Width, shot.Height));
        // The grid samples every eighth pixel, here 70 × 123 = 8610 points, so 200 colours is a
        // low bar for a drawn scene.
        Assert.True(shot.DistinctColours() > 200, "the picture is nearly blank: " + shot.DistinctColours() + " colours");
    }

    [WindowFact]
    public void A_start_from_the_art_cache_shows_the_same_picture_as_a_start_that_painted_everything()
    {
        using var scratch = new ScratchFolder("window-cache");
        var cache = scratch.Path;
        // Half a second into a level: art and text of every kind on screen, and, but for the target's
        // portrait, nothing that moves with the frame timing (the title's fades and rays do).
        string[] arguments = ["--seed", "7", "--cache-dir", cache, "--start-level", "1", "--quit-after", "60", "--screenshot-at", "0.5"];
        using var painted = UntilArtReady(arguments);
        using var cached = UntilArtReady(arguments);

        Assert.True(cached.ExitCode == 0, "exit code " + cached.ExitCode + "\n" + cached.Errors);
        AssertCleanLog(cached);
        Assert.Contains(painted.LogLines, line => line.Contains(" 0 from the art cache", StringComparison.Ordinal));
        Assert.Contains(cached.LogLines, line => line.Contains(" 0 painted", StringComparison.Ordinal));
        Assert.Contains(cached.LogLines, line => line.StartsWith("UI font: ", StringComparison.Ordinal) && line.Contains(" from the art cache", StringComparison.Ordinal));
        var (paintedShot, cachedShot) = (painted.Screenshot("at-0.5s.png"), cached.Screenshot("at-0.5s.png"));

        // The target's portrait wiggles with the clock, so the band it sits in is left out.
        var bar = paintedShot.DifferingShare(cachedShot, Vector2.Zero, new Vector2(paintedShot.Width, paintedShot.Height * 0.15f));
        var field = paintedShot.DifferingShare(cachedShot, new Vector2(0, paintedShot.Height * 0.28f), new Vector2(paintedShot.Width, paintedShot.Height));
        Assert.True(Math.Max(bar, field) < 0.002, "the cached art or text looks different: " + bar + " of the top bar, " + field + " of the field");
    }

    [WindowFact]
    public void A_window_that_cannot_open_at_the_size_it_was_left_at_gets_its_art_at_the_size_it_has()
    {
        using var scratch = new ScratchFolder("window-cache");
        var cache = scratch.Path;
        string[] arguments = ["--seed", "7", "--cache-dir", cache, "--start-level", "1", "--quit-after", "60", "--screenshot-at", "0.5"];
        using var fitted = UntilArtReady(arguments);

        // Left far taller than this screen, the window opens shrunk to the fitted size: the art begun
        // for the size it was left at must give way to art of the size it has, all in the cache.
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        PreferencesFile.Save(folder, new Preferences { Window = new WindowPlace(100, 0, 900, 1600) });
        using var shrunk = UntilArtReady(arguments, folder);

        Assert.True(shrunk.ExitCode == 0, "exit code " + shrunk.ExitCode + "\n" + shrunk.Errors);
        AssertCleanLog(shrunk);
        var ready = shrunk.LogLines.Where(line => line.Contains("Sprites ready", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(ready);
        Assert.All(ready, line => Assert.EndsWith(" 0 painted", line, StringComparison.Ordinal));
        var (fittedShot, shrunkShot) = (fitted.Screenshot("at-0.5s.png"), shrunk.Screenshot("at-0.5s.png"));
        Assert.Equal((fittedShot.Width, fittedShot.Height), (shrunkShot.Width, shrunkShot.Height));
        var field = fittedShot.DifferingShare(shrunkShot, new Vector2(0, fittedShot.Height * 0.28f), new Vector2(fittedShot.Width, fittedShot.Height));
        Assert.True(field < 0.002, "the field looks different: " + field);
    }

    [WindowFact]
    public void An_autoplayed_session_plays_on_through_real_taps_without_an_error()
    {
        using var run = ProgramRun.Start(["--seed", "11", "--autoplay", "--quit-after", "25", "--screenshot-at", "4,24"], Patience);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        AssertCleanLog(run);
        // Both pictures come from one run, twenty seconds apart. More than 5 % of the sampled
        // pixels must have changed, so a session stuck on one still screen fails.
        Assert.True(run.Screenshot("at-4s.png").DifferingShare(run.Screenshot("at-24s.png")) > 0.05, "the autoplayer got nowhere in twenty seconds");
    }

    [WindowFact]
    public void A_wide_window_keeps_the_portrait_picture_centred_with_a_calm_border_on_both_sides()
    {
        using var run = ProgramRun.Start(["--seed", "7", "--windowed", "1600x900", "--quit-after", "4", "--screenshot-at", "2.5"], Patience);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        AssertCleanLog(run);
        var shot = run.Screenshot("at-2.5s.png");
        Assert.Equal((1600, 900), (shot.Width, shot.Height));

        // A 9 : 16 picture 900 high is 506 wide: from x 547 to 1053.
        var left = shot.At(300, 450);
        var right = shot.At(1300, 450);
        Assert.True(Screenshot.Distance(left, right) < 30, "the border differs left and right: " + left + " / " + right);
        Assert.True(Brightness(left) < 110, "the border is not calm and dark: " + left);
        foreach (var y in new[] { 120, 450, 780 })
        {
            // The threshold is below the default of 40, so fainter steps count as edges too. That
            // makes the picture's sides easier to find and the check for an empty border stricter.
            var edges = shot.EdgesAlongRow(y, threshold: 25);
            Assert.Contains(edges, x => Math.Abs(x - 547) <= 2);
            Assert.Contains(edges, x => Math.Abs(x - 1053) <= 2);
            // The border must have no edges, apart from a margin of about 17 pixels beside the
            // picture and the last ten columns of the window.
            Assert.DoesNotContain(edges, x => x is < 530 or (> 1070 and < 1590));
        }
    }

    [WindowFact]
    public void Fullscreen_fills_the_screen_and_still_centres_the_picture()
    {
        using var run = ProgramRun.Start(["--seed", "7", "--fullscreen", "--quit-after", "4", "--screenshot-at", "2.5"], Patience);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        var shot = run.Screenshot("at-2.5s.png");
        // 553 × 984 is the default window on the test screen, so being larger in either direction
        // shows that fullscreen took effect.
        Assert.True(shot.Width > 553 || shot.Height > 984, "fullscreen kept the window size: " + shot.Width + "x" + shot.Height);
        var pictureWidth = (int)Math.Round(shot.Height * 9.0 / 16.0);
        // On a 1280 × 1024 screen the picture is 576 wide and starts at x = (1280 − 576) / 2 =
        // 352.
        var left = (shot.Width - pictureWidth) / 2;
        var edges = shot.EdgesAlongRow(shot.Height / 2, threshold: 25);
        Assert.Contains(edges, x => Math.Abs(x - left) <= 2);
    }

    /// <summary>
    /// The plain mean of the channels, from 0 to 255; the bytes are added as ints, so the sum
    /// cannot overflow.
    /// </summary>
    private static double Brightness(SKColor color) => (color.Red + color.Green + color.Blue) / 3.0;

    /// <summary>
    /// Runs the program until its art is all in (read or painted, and the cache written for the next
    /// start) and the half-second screenshot is taken, then closes its window: on a busy machine that
    /// takes longer than a fixed second would give it.
    /// </summary>
    private static ProgramRun UntilArtReady(string[] arguments, string? dataDirectory = null) =>
        ProgramRun.StartUntil(
            arguments,
            Patience,
            folder =>
            {
                var lines = ProgramRun.LogLinesIn(folder).ToList();
                return lines.Any(line => line.StartsWith("Sprites ready", StringComparison.Ordinal) && line.EndsWith(" painted", StringComparison.Ordinal))
                    && lines.Contains("Screenshot written: " + Path.Combine(folder, "screenshots", "at-0.5s.png"));
            },
            dataDirectory);

    /// <summary>
    /// Fails on any error line, on a second audio warning, or on a sign of missing drawing. One
    /// audio warning is tolerated.
    /// </summary>
    public static void AssertCleanLog(ProgramRun run)
    {
        var errors = run.LogLines.Where(line => line.StartsWith("Error:", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, "the log has errors:\n" + string.Join("\n", errors));
        var audioWarnings = run.LogLines.Count(line => line.StartsWith("Warning:", StringComparison.Ordinal) && line.Contains("audio", StringComparison.OrdinalIgnoreCase));
        Assert.True(audioWarnings <= 1, "more than one warning about audio:\n" + run.LogText);

        // What the window could not draw: a sprite without a picture, a letter the font lacks, raylib's own complaints.
        string[] drawingFaults = ["No picture for sprite", "No painter for sprite", "could not be uploaded", "has no glyph", "raylib:", "built-in font"];
        // These phrases are searched for anywhere in a line and with exact case, whatever level
        // the line was logged at. Rewording such a message in the program would make this check
        // miss it without failing.
        var faults = run.LogLines.Where(line => drawingFaults.Any(fault => line.Contains(fault, StringComparison.Ordinal))).ToList();
        Assert.True(faults.Count == 0, "the window could not draw everything:\n" + string.Join("\n", faults));
    }
}
