using System.Diagnostics;
using System.Globalization;
using CritterPop.Desktop.Audio;
using CritterPop.Desktop.Platform;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;
using CritterPop.Game.Hosting;
using Raylib_cs;

namespace CritterPop.Desktop;

/// <summary>
/// One frame after another: input into the game, one step of the same host the tests use with the real
/// elapsed time, sound, drawing, screenshots. Ends when the window closes, the game quits or time is up.
/// </summary>
public sealed class FrameLoop(RaylibWindow window, GameHost host, FrameRenderer renderer, StartingAudio audio, Screenshotter screenshots, double? quitAfterSeconds)
{
    private const int WarmUpFrames = 120;
    private readonly InputBridge _input = new();

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        double? firstFrameAt = null;
        var deltaTime = HostStart.FirstFrameTime;

        // A host that has run its first frame already (on the worker that made it) has that frame drawn as it is.
        var stepped = host.World.FrameCount > 0;
        var frames = 0L;
        var warmAllocated = 0L;
        var warmStart = 0d;
        var steadyFrames = 0L;
        var steadyAllocated = 0L;

        // With the window's own events to hand, the frames sleep out their time; raylib's wait would spin.
        var pacer = GlfwHooks.Installed ? FramePacer.Create(window.FramesPerSecond) : null;
        if (pacer != null)
        {
            Raylib.SetTargetFPS(0);
        }

        while (!window.CloseRequested && !Engine.Core.Platform.QuitRequested)
        {
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            var texturesBefore = renderer.TextureChanges;
            var shotsBefore = screenshots.Taken;
            var linesBefore = host.World.Services.Log.LinesWritten;
            var picture = PictureLayout.Fit(window.Width, window.Height);
            _input.Poll(host.World, picture);
            if (_input.FullscreenRequested)
            {
                window.ToggleFullscreen();
            }

            window.Track();

            if (!stepped)
            {
                host.Advance(deltaTime);
            }

            stepped = false;
            audio.Update(host.World);

            Raylib.BeginDrawing();
            renderer.Draw(host.World, window.Width, window.Height, picture, host.World.FrameDelta);
            var now = clock.Elapsed.TotalSeconds;
            firstFrameAt ??= now;
            var running = now - firstFrameAt.Value;
            screenshots.TakeDue(running);
            for (var i = 0; i < _input.ScreenshotsRequested; i++)
            {
                screenshots.TakeNow();
            }

            Raylib.EndDrawing();
            if (pacer != null)
            {
                // Raylib polls the window's events after its own wait; polled again after this one, input is as fresh.
                _input.KeepKeys();
                pacer.Wait();
                window.PollAgain();
            }

            if (!GlfwHooks.Installed)
            {
                screenshots.AdoptRaylibCaptures();
            }

            if (host.World.FrameCount == 1)
            {
                Log.Info("First game frame drawn " + (long)DesktopApp.SinceLaunch().TotalMilliseconds + " ms after launch");
            }

            if (++frames == WarmUpFrames)
            {
                warmAllocated = GC.GetAllocatedBytesForCurrentThread();
                warmStart = now;
            }
            else if (frames > WarmUpFrames && host.World.SteadyFrame && renderer.TextureChanges == texturesBefore
                && screenshots.Taken == shotsBefore && host.World.Services.Log.LinesWritten == linesBefore)
            {
                // Whatever a frame where nothing began, no texture came or went, no screenshot was taken and
                // nothing was logged allocates, from input to drawing, is garbage made every frame.
                steadyFrames++;
                steadyAllocated += GC.GetAllocatedBytesForCurrentThread() - frameStart;
            }

            if (quitAfterSeconds is { } quitAfter && running >= quitAfter)
            {
                Log.Info("Quitting after " + quitAfter + " s, as asked");
                break;
            }

            now = clock.Elapsed.TotalSeconds;
            deltaTime = (float)(now - last);
            last = now;
        }

        if (frames >= WarmUpFrames + 60)
        {
            var measured = frames - WarmUpFrames;
            var seconds = clock.Elapsed.TotalSeconds - warmStart;
            Log.Info("Ran " + frames + " frames; after warm-up " + (measured / seconds).ToString("0", CultureInfo.InvariantCulture) + " frames a second, "
                + ((GC.GetAllocatedBytesForCurrentThread() - warmAllocated) / measured) + " bytes allocated a frame, "
                + (steadyFrames > 0 ? steadyAllocated / steadyFrames : 0) + " a steady frame (" + steadyFrames + " steady, " + steadyAllocated + " bytes in all); " + renderer.LayersPainted + " layers painted");
        }
        else
        {
            // A short run, or one on a busy machine, has too few frames after the warm-up to measure, but what it drew is still told.
            Log.Info("Ran " + frames + " frames, too few to measure after warm-up; " + renderer.LayersPainted + " layers painted");
        }

        return 0;
    }
}
