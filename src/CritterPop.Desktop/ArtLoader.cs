using System.Diagnostics;
using CritterPop.Desktop.Platform;
using CritterPop.Desktop.Rendering;
using Raylib_cs;

namespace CritterPop.Desktop;

/// <summary>
/// Shows the loading screen until the first scene's pictures are up; the rest of the art comes in while
/// the game runs. Frames of a few dozen milliseconds of uploads each keep the window answering and the
/// bar moving, and the time between them goes to waiting for the pictures.
/// </summary>
public sealed class ArtLoader(RaylibWindow window, ArtStreaming art, FrameRenderer renderer)
{
    private const double UploadBudgetMilliseconds = 40;

    /// <summary>False when the player closed the window before the art was ready.</summary>
    public bool Run()
    {
        var frame = Stopwatch.StartNew();
        var framePeriod = TimeSpan.FromSeconds(1.0 / Math.Max(1, window.FramesPerSecond));
        while (!art.UploadFirst(UploadBudgetMilliseconds))
        {
            if (window.CloseRequested)
            {
                return false;
            }

            // Between two frames of the loading screen the next picture is waited for, not the frame's
            // end, so the game starts the moment the last one is ready rather than up to a frame later.
            var untilFrame = framePeriod - frame.Elapsed;
            if (untilFrame > TimeSpan.Zero)
            {
                art.AwaitFirst(untilFrame);
                continue;
            }

            var deltaTime = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            Raylib.BeginDrawing();
            renderer.DrawLoading(window.Width, window.Height, art.FirstProgress, deltaTime);
            Raylib.EndDrawing();
        }

        return !window.CloseRequested;
    }
}
