/*
 * Checks a screenshot of the running program against the layout of the same menu built in a
 * GameHost inside the test. The host gives the title's rectangle for the screenshot's size, and
 * WarmShare then measures how much of an area has the logo's colours.
 */
using System.Numerics;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using SkiaSharp;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The first scene in the real window: the main menu's title screen, drawn where the scene puts it.</summary>
public class MenuWindowTests
{
    [WindowFact]
    public void The_title_screen_shows_the_logo_where_the_menu_puts_it_under_a_sky()
    {
        using var run = TitleShot.Take(["--seed", "7"]);

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);
        var shot = TitleShot.Picture(run);
        var (titleMin, titleMax) = TitleRectInWindow(shot.Width, shot.Height);

        var inTitle = WarmShare(shot, titleMin, titleMax);
        Assert.True(inTitle > 0.15, "the logo's letters are not inside its rectangle " + titleMin + "-" + titleMax + ": " + inTitle.ToString("P0"));
        // The strip ends 40 pixels above the title but never before row 8. Without that floor a
        // title near the top would leave an empty strip, which counts as 0 and passes unseen.
        var aboveTitle = WarmShare(shot, new Vector2(titleMin.X, 4f), new Vector2(titleMax.X, Math.Max(8f, titleMin.Y - 40f)));
        Assert.True(aboveTitle < 0.02, "the logo spills above its place: " + aboveTitle.ToString("P0"));

        var sky = shot.At(shot.Width / 2, 6);
        Assert.True(sky.Blue > sky.Red + 30, "no sky at the top: " + sky);
    }

    // Where the title image sits, asked of the real scene.
    private static (Vector2 Min, Vector2 Max) TitleRectInWindow(int windowWidth, int windowHeight)
    {
        using var host = new GameHost();
        host.Step(2);
        var title = host.Find(TitleOverlay.Name)?.Transform.Find("Title")?.SceneObject ?? throw new InvalidOperationException("The menu has no title image.");
        return SceneGeometry.WindowRect(host, title, windowWidth, windowHeight);
    }

    // Orange and pink letters: red well above green and blue.
    private static double WarmShare(Screenshot shot, Vector2 min, Vector2 max)
    {
        int warm = 0, total = 0;
        for (var y = (int)min.Y; y < (int)max.Y; y += 3)
        {
            for (var x = (int)min.X; x < (int)max.X; x += 3)
            {
                // Samples one pixel in nine. A point outside the picture reads the nearest edge
                // pixel and still counts towards the total.
                var c = shot.At(Math.Clamp(x, 0, shot.Width - 1), Math.Clamp(y, 0, shot.Height - 1));
                total++;
                if (IsWarm(c))
                {
                    warm++;
                }
            }
        }

        return total == 0 ? 0 : warm / (double)total;
    }

    /// <summary>
    /// For example, (255, 150, 60) is warm, while white fails because its green is as high as its
    /// red.
    /// </summary>
    private static bool IsWarm(SKColor c) => c.Red > 200 && c.Red > c.Green + 40 && c.Red > c.Blue + 50;
}
