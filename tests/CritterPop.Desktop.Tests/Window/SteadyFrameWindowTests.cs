using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using CritterPop.Game.Hosting;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// In the real window, a frame in which nothing begins (no scene, object, tween, press, texture,
/// screenshot or log line) allocates nothing, from input through the game to drawing: the program
/// adds up what such frames allocate after its warm-up and logs it when it ends.
/// </summary>
public partial class SteadyFrameWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    [WindowTheory]
    [InlineData("level 29")]
    [InlineData("title")]
    [InlineData("zoo")]
    public void A_screen_left_alone_allocates_nothing_in_a_steady_frame(string screen)
    {
        string[] common = ["--seed", "7", "--windowed", Width + "x" + Height, "--quit-after", "9"];
        using var run = screen switch
        {
            "level 29" => ProgramRun.Start([.. common, "--start-level", "29", "--no-pause"], TimeSpan.FromSeconds(120)),
            "title" => ProgramRun.Start(common, TimeSpan.FromSeconds(120)),
            _ => ProgramRun.Start(common, TimeSpan.FromSeconds(120), whileRunning: OpenTheZoo),
        };

        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        WindowRunTests.AssertCleanLog(run);
        if (screen == "zoo")
        {
            var shots = Directory.GetFiles(run.ScreenshotDirectory).Order().Select(Screenshot.Load).ToList();
            Assert.Equal(2, shots.Count);
            Assert.True(shots[0].DifferingShare(shots[1]) > 0.2, "the Zoo button did not open the zoo");
        }

        var figures = run.LogLines.Select(line => SteadyFigures().Match(line)).LastOrDefault(m => m.Success);
        Assert.True(figures != null, "no frame figures in the log:\n" + run.LogText);
        var steady = long.Parse(figures.Groups["frames"].Value, CultureInfo.InvariantCulture);
        var bytes = long.Parse(figures.Groups["bytes"].Value, CultureInfo.InvariantCulture);
        Assert.True(steady >= 120, screen + ": only " + steady + " steady frames were measured");
        Assert.True(bytes == 0, screen + ": " + bytes + " bytes allocated in " + steady + " steady frames");
    }

    // A player's taps: the title, then the start panel's Zoo button, with a picture (F12) before and after;
    // the zoo is left alone from then on.
    private static void OpenTheZoo(string dataDirectory)
    {
        using var hand = XInput.Open() ?? throw new InvalidOperationException("The X server has no XTest extension (libXtst.so.6) to click with.");
        var places = WindowPlaces.ForWindow(hand, Width, Height);
        var zoo = ZooButtonCentre();
        InputWindowTests.WaitForLogLine(dataDirectory, "First game frame drawn", TimeSpan.FromSeconds(60));
        Thread.Sleep(TimeSpan.FromSeconds(1));
        hand.Click(hand.ScreenWidth / 2, hand.ScreenHeight / 2, holdMilliseconds: 0);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        hand.PressF12();
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        var (x, y) = places.At(zoo);
        hand.Click(x, y, holdMilliseconds: 0);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        hand.PressF12();
    }

    // The start panel's Zoo button, as a share of the picture's width and height.
    private static Vector2 ZooButtonCentre()
    {
        using var host = new GameHost();
        host.Step(2);
        var button = host.Find("ZooButton") ?? throw new InvalidOperationException("The start panel has no Zoo button.");
        var (min, max) = SceneGeometry.WindowRect(host, button, Width, Height);
        return (min + max) / 2f / new Vector2(Width, Height);
    }

    [GeneratedRegex(@"a steady frame \((?<frames>\d+) steady, (?<bytes>\d+) bytes in all\)")]
    private static partial Regex SteadyFigures();
}
