using System.Diagnostics;
using CritterPop.Desktop.Platform;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine;
using Raylib_cs;

namespace CritterPop.Desktop;

/// <summary>
/// Shows the loading screen while the sprites are painted or read back from the art cache, uploading
/// each one as it comes in; frames of a few dozen milliseconds of uploads each keep the window
/// answering and the bar moving. Each sprite's pixels are let go once uploaded.
/// </summary>
public sealed class ArtLoader(RaylibWindow window, SpritePainting painting, TextureCache textures, FrameRenderer renderer)
{
    private const double UploadBudgetMilliseconds = 40;

    /// <summary>False when the player closed the window before the art was ready.</summary>
    public bool Run()
    {
        var frame = Stopwatch.StartNew();
        var uploads = new Stopwatch();
        var uploaded = 0;
        while (!painting.Completion.IsCompleted || painting.HasWaiting)
        {
            if (window.CloseRequested)
            {
                return false;
            }

            var deltaTime = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            Raylib.BeginDrawing();
            renderer.DrawLoading(window.Width, window.Height, painting.Total == 0 ? 1f : uploaded / (float)painting.Total, deltaTime);
            Raylib.EndDrawing();
            uploads.Restart();
            while (uploads.Elapsed.TotalMilliseconds < UploadBudgetMilliseconds && painting.TryTake(out var sprite))
            {
                textures.Upload(sprite);
                uploaded++;
            }
        }

        Log.Info("Uploaded " + textures.Count + " textures (" + (textures.Bytes / (1024 * 1024)) + " MiB)");
        return true;
    }
}
