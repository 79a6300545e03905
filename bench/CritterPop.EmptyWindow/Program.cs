/*
 * Opens a bare raylib window, clears it each frame and prints two figures: the time from process
 * launch to the first drawn frame, and the number of frames run. The arguments set the window size
 * and how long to go on after the first frame. The loop ends when that time is up or the window is
 * closed.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace CritterPop.EmptyWindow;

/// <summary>
/// The yardstick of the start-up and frame measurements: an empty raylib window opened with the game's
/// own flags and size, cleared every frame, saying when its first frame was drawn, as the game does.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var quitAfter = 0.0;
        var width = 540;
        var height = 960;
        // Options come as name and value pairs, so each turn takes two arguments.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--quit-after":
                    quitAfter = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--windowed":
                    var parts = args[i + 1].Split('x');
                    width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine("usage: CritterPop.EmptyWindow [--quit-after SECONDS] [--windowed WxH]");
                    return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "CritterPop yardstick");
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        // A reported rate from 1 to 360 is used as it is; 0 or anything else outside that range
        // falls back to 60.
        Raylib.SetTargetFPS(refresh is > 0 and <= 360 ? refresh : 60);
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        double? first = null;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 34, 44, 255));
            Raylib.EndDrawing();
            frames++;
            if (first is null)
            {
                first = clock.Elapsed.TotalSeconds;
                // Counted from process start, so it includes runtime start-up and window creation,
                // which the stopwatch above misses.
                Console.WriteLine("First frame drawn " + (long)SinceLaunch().TotalMilliseconds + " ms after launch");
            }

            // The first frame's time is set by now; with the default of 0 the loop ends after that
            // frame.
            if (clock.Elapsed.TotalSeconds - first >= quitAfter)
            {
                break;
            }
        }

        Console.WriteLine("Ran " + frames + " frames");
        Raylib.CloseWindow();
        return 0;
    }

    private static TimeSpan SinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
